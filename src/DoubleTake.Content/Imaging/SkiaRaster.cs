using System.Runtime.InteropServices;
using SkiaSharp;

namespace DoubleTake.Content.Imaging;

/// <summary>Draws with SkiaSharp into a fresh picture and hands it out as <see cref="RgbaImage"/>.</summary>
internal static class SkiaRaster
{
    /// <summary>Runs <paramref name="draw"/> on a transparent canvas of the given size.</summary>
    public static RgbaImage Render(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }

        return Copy(bitmap);
    }

    /// <summary>
    /// Draws <paramref name="under"/>, then <paramref name="first"/> over it, and hands that out as the first picture;
    /// then goes on drawing on the same canvas with <paramref name="second"/>, which is given what
    /// <paramref name="under"/> alone drew, and hands out the second. Whatever the second drawing leaves alone is byte
    /// for byte the first picture, and what lies under both is painted only once.
    /// </summary>
    public static (RgbaImage First, RgbaImage Second) RenderTwice(
        int width, int height, Action<SKCanvas> under, Action<SKCanvas> first, Action<SKCanvas, SKImage> second)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        under(canvas);
        canvas.Flush();
        using var below = SKImage.FromBitmap(bitmap);
        first(canvas);
        canvas.Flush();
        var one = Copy(bitmap);
        second(canvas, below);
        canvas.Flush();
        return (one, Copy(bitmap));
    }

    /// <summary>The bitmap's pixels with straight alpha.</summary>
    private static RgbaImage Copy(SKBitmap bitmap)
    {
        var info = bitmap.Info;
        var pixels = new byte[info.Width * info.Height * 4];
        var premultiplied = bitmap.GetPixelSpan();
        if (Opaque(premultiplied))
        {
            // Where every pixel is opaque, premultiplied and straight alpha are the same bytes.
            premultiplied.CopyTo(pixels);
            return new RgbaImage(info.Width, info.Height, pixels);
        }

        // Skia only rasterises into premultiplied surfaces; the copy out converts to straight alpha.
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

        return new RgbaImage(info.Width, info.Height, pixels);
    }

    private static bool Opaque(ReadOnlySpan<byte> rgba)
    {
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(rgba))
        {
            if ((pixel & alpha) != alpha)
            {
                return false;
            }
        }

        return true;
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
