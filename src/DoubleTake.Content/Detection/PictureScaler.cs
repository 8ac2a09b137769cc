using System.Runtime.InteropServices;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>Brings pictures to the size a level uses, and to the coarser grid the detector compares.</summary>
internal static class PictureScaler
{
    /// <summary>Draws <paramref name="image"/> stretched to <paramref name="size"/> over white, so the result is opaque.</summary>
    public static RgbaImage Draw(SKImage image, SKSizeI size) =>
        Draw(image, new SKRect(0, 0, image.Width, image.Height), size);

    /// <summary><paramref name="picture"/> at <paramref name="size"/>, or the picture itself when it already has that size.</summary>
    public static RgbaImage Fit(RgbaImage picture, SKSizeI size)
    {
        if (picture.Width == size.Width && picture.Height == size.Height)
        {
            return picture;
        }

        return WithImage(picture, image => Draw(image, size));
    }

    /// <summary>
    /// <paramref name="picture"/> shrunk so that each pixel is the mean of a square of <paramref name="cell"/> pixels;
    /// a ragged right or bottom edge is left out.
    /// </summary>
    public static RgbaImage Shrink(RgbaImage picture, int cell)
    {
        if (cell == 1)
        {
            return picture;
        }

        var size = new SKSizeI(picture.Width / cell, picture.Height / cell);
        var source = new SKRect(0, 0, size.Width * cell, size.Height * cell);
        return WithImage(picture, image => Draw(image, source, size));
    }

    /// <summary>The part of <paramref name="picture"/> from (<paramref name="left"/>, <paramref name="top"/>) at <paramref name="size"/>.</summary>
    public static RgbaImage Crop(RgbaImage picture, int left, int top, SKSizeI size)
    {
        if (left == 0 && top == 0 && picture.Width == size.Width && picture.Height == size.Height)
        {
            return picture;
        }

        var pixels = new byte[size.Width * size.Height * 4];
        var rowBytes = size.Width * 4;
        for (var y = 0; y < size.Height; y++)
        {
            Array.Copy(picture.Pixels, (((top + y) * picture.Width) + left) * 4, pixels, y * rowBytes, rowBytes);
        }

        return new RgbaImage(size.Width, size.Height, pixels);
    }

    /// <summary>
    /// Draws straight into the new picture's bytes as an opaque surface: no copy and no conversion out of
    /// premultiplied alpha, which for opaque pixels changes nothing but would cost as much as the drawing.
    /// </summary>
    private static RgbaImage Draw(SKImage image, SKRect source, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[size.Width * size.Height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);

            // Mipmaps keep a large downscale from aliasing, which would read as differences. Down to half size linear
            // filtering alone does (at exactly half it is the mean of each 2 × 2 square), and building mipmaps costs
            // more than the drawing.
            var mipmaps = size.Width * 2 >= source.Width && size.Height * 2 >= source.Height ? SKMipmapMode.None : SKMipmapMode.Linear;
            canvas.DrawImage(image, source, new SKRect(0, 0, size.Width, size.Height), new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(size.Width, size.Height, pixels);
    }

    private static RgbaImage WithImage(RgbaImage picture, Func<SKImage, RgbaImage> use)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            return use(image);
        }
        finally
        {
            handle.Free();
        }
    }
}
