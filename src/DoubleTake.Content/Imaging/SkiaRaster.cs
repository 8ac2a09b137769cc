using System.Runtime.InteropServices;
using SkiaSharp;

namespace DoubleTake.Content.Imaging;

/// <summary>Draws with SkiaSharp into a fresh picture and hands it out as <see cref="RgbaImage"/>.</summary>
internal static class SkiaRaster
{
    /// <summary>Runs <paramref name="draw"/> on a transparent canvas of the given size.</summary>
    public static RgbaImage Render(int width, int height, Action<SKCanvas> draw)
    {
        // Skia only rasterises into premultiplied surfaces; the copy out converts to straight alpha.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }

        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var straight = info.WithAlphaType(SKAlphaType.Unpremul);
            bitmap.PeekPixels().ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes, 0, 0);
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>
    /// Runs <paramref name="draw"/> over a copy of an opaque picture. Pixels the drawing leaves alone come back
    /// byte for byte as they were: for opaque pixels straight and premultiplied alpha are the same bytes.
    /// </summary>
    public static RgbaImage RenderOver(RgbaImage under, Action<SKCanvas> draw)
    {
        ArgumentNullException.ThrowIfNull(under);
        for (var i = 3; i < under.Pixels.Length; i += 4)
        {
            if (under.Pixels[i] != 255)
            {
                throw new ArgumentException("only an opaque picture can be drawn over without loss", nameof(under));
            }
        }

        var info = new SKImageInfo(under.Width, under.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = (byte[])under.Pixels.Clone();
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using (var bitmap = new SKBitmap())
            {
                bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
                using var canvas = new SKCanvas(bitmap);
                draw(canvas);
                canvas.Flush();
            }
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(under.Width, under.Height, pixels);
    }

    /// <summary>Encodes a picture as PNG.</summary>
    public static void WritePng(RgbaImage image, Stream output)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(image.Pixels);
        using var skImage = SKImage.FromPixels(info, data, info.RowBytes);
        using var png = skImage.Encode(SKEncodedImageFormat.Png, 100);
        png.SaveTo(output);
    }
}
