using System.Runtime.InteropServices;
using SkiaSharp;

namespace DoubleTake.Content.Imaging;

/// <summary>Fits a picture of any shape whole into a frame of a fixed size, as a level's place on screen needs.</summary>
public static class PictureFrame
{
    /// <summary>
    /// <paramref name="picture"/> as large as it fits into <paramref name="width"/> × <paramref name="height"/>, centred,
    /// with <paramref name="fill"/> round it; the result says where its pixels went.
    /// </summary>
    public static FramedPicture Fit(RgbaImage picture, int width, int height, UiColor fill)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var scale = Math.Min(width / (float)picture.Width, height / (float)picture.Height);
        var placed = SKRect.Create((width - (picture.Width * scale)) / 2f, (height - (picture.Height * scale)) / 2f, picture.Width * scale, picture.Height * scale);
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            using var source = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            var framed = SkiaRaster.Render(width, height, canvas =>
            {
                canvas.Clear(new SKColor(fill.R, fill.G, fill.B, fill.A));

                // Mipmaps keep a large shrink from aliasing into false detail.
                var mipmaps = scale < 0.5f ? SKMipmapMode.Linear : SKMipmapMode.None;
                canvas.DrawImage(source, placed, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
            });
            return new FramedPicture(framed, scale, placed.Left, placed.Top);
        }
        finally
        {
            handle.Free();
        }
    }
}
