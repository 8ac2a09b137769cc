using System.Runtime.InteropServices;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>Brings pictures to the size a level uses, and to the coarser grid the detector compares.</summary>
internal static class PictureScaler
{
    /// <summary>
    /// Draws <paramref name="image"/> over white at <paramref name="size"/>, so the result is opaque;
    /// <paramref name="place"/> maps the image's pixels onto the new picture's.
    /// </summary>
    public static RgbaImage Draw(SKImage image, SKSizeI size, SKMatrix place)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[size.Width * size.Height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // Straight into the new picture's bytes as an opaque surface: no copy and no conversion out of
            // premultiplied alpha, which for opaque pixels changes nothing but would cost as much as the drawing.
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            canvas.SetMatrix(place);

            // Mipmaps keep a large downscale from aliasing, which would read as differences. Down to half size linear
            // filtering alone does (at exactly half it is the mean of each 2 × 2 square), and building mipmaps costs
            // more than the drawing.
            var shrink = (double)image.Width * image.Height / ((double)size.Width * size.Height);
            var mipmaps = shrink > 4.5 ? SKMipmapMode.Linear : SKMipmapMode.None;
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(size.Width, size.Height, pixels);
    }

    /// <summary><paramref name="picture"/> stretched to <paramref name="size"/>, or the picture itself when it already has that size.</summary>
    public static RgbaImage Fit(RgbaImage picture, SKSizeI size)
    {
        if (picture.Width == size.Width && picture.Height == size.Height)
        {
            return picture;
        }

        var place = SKMatrix.CreateScale(size.Width / (float)picture.Width, size.Height / (float)picture.Height);
        return WithImage(picture, image => Draw(image, size, place));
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
        return WithImage(picture, image => Draw(image, size, SKMatrix.CreateScale(1f / cell, 1f / cell)));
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
