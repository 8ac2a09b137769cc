/*
 * Makes and distorts RGBA pictures in memory, four bytes a pixel, rows packed one after another.
 * Plain fills a new buffer with one opaque colour, Shifted copies a picture's rows to a new buffer
 * at an offset, and Encode lets Skia turn a picture into a file's bytes. Nothing is kept between
 * calls, and the picture passed in is only read.
 */
using System.Runtime.InteropServices;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Detection;

/// <summary>Encodings and distortions of pictures, as a player's files would have them.</summary>
public static class TestPictures
{
    public static byte[] Encode(RgbaImage picture, SKEncodedImageFormat format, int quality = 100)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia reads the array by its address, so it must not move until the image is disposed;
        // both usings end inside the try, before the handle is freed.
        var handle = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = image.Encode(format, quality);
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>The picture's content moved by (dx, dy), the uncovered edge filled with its nearest row or column, as a slightly moved camera gives.</summary>
    public static RgbaImage Shifted(RgbaImage picture, int dx, int dy)
    {
        var (width, height) = (picture.Width, picture.Height);
        var pixels = new byte[picture.Pixels.Length];
        for (var y = 0; y < height; y++)
        {
            // Rows that would come from outside the picture repeat the nearest one: with dy = 3,
            // rows 0 to 3 all read row 0.
            var source = Math.Clamp(y - dy, 0, height - 1) * width * 4;
            var row = y * width * 4;
            // Needs |dx| below the width. In a row of 10 with dx = 3, seven pixels go from columns
            // 0–6 to 3–9; with dx = -3 they go from 3–9 to 0–6.
            var kept = (width - Math.Abs(dx)) * 4;
            Array.Copy(picture.Pixels, source + (Math.Max(0, -dx) * 4), pixels, row + (Math.Max(0, dx) * 4), kept);
            for (var x = 0; x < Math.Abs(dx); x++)
            {
                // Fills from the outer edge inwards, out of the row just copied: width 10 and dx =
                // 3 fill columns 0, 1, 2 from column 3; dx = -3 fills 9, 8, 7 from column 6.
                var (to, from) = dx > 0 ? (x, dx) : (width - 1 - x, width - 1 + dx);
                Array.Copy(pixels, row + (from * 4), pixels, row + (to * 4), 4);
            }
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>A plain picture of one colour.</summary>
    public static RgbaImage Plain(int width, int height, byte red, byte green, byte blue)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (red, green, blue, 255);
        }

        return new RgbaImage(width, height, pixels);
    }
}
