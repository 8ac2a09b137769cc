using System.Runtime.InteropServices;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Detection;

/// <summary>
/// A made-up piece of artwork, as a wallpaper is: mostly a plain pale ground that darkens a little towards one side,
/// with one large emblem of thin rings in a soft glow and a line of fine strokes under it, and copies of it with
/// squares painted in.
/// </summary>
public static class TestArtwork
{
    public const int Width = 960;
    public const int Height = 600;

    /// <summary>
    /// The artwork as a camera sees it: <paramref name="view"/> moves, turns or zooms it within the frame, whose edges
    /// it fills; a 40 × 40 square is painted at each of <paramref name="changes"/>.
    /// </summary>
    public static RgbaImage Draw(SKMatrix view, params (float X, float Y)[] changes)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[Width * Height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Concat(view);
            SKColor[] ground = [new(212, 212, 212), new(246, 246, 246), new(248, 248, 248)];
            using var shade = SKShader.CreateLinearGradient(new SKPoint(-Width, 0), new SKPoint(2 * Width, 0), ground, [0.3f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shade };
            canvas.DrawRect(-Width, -Height, 3 * Width, 3 * Height, paint);
            paint.Shader = null;
            Emblem(canvas, paint);
            paint.Color = new SKColor(200, 30, 160);
            paint.Style = SKPaintStyle.Fill;
            foreach (var (x, y) in changes)
            {
                canvas.DrawRect(x - 20, y - 20, 40, 40, paint);
            }
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(Width, Height, pixels);
    }

    /// <summary>Three thin green rings in a soft glow, and a row of fine grey strokes under them, as lettering is.</summary>
    private static void Emblem(SKCanvas canvas, SKPaint paint)
    {
        var (cx, cy) = (Width / 2f, Height * 0.42f);
        paint.Style = SKPaintStyle.Stroke;
        using (var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f))
        {
            (paint.Color, paint.StrokeWidth, paint.MaskFilter) = (new SKColor(150, 225, 150), 26f, glow);
            canvas.DrawCircle(cx, cy, 150, paint);
            paint.MaskFilter = null;
        }

        (paint.Color, paint.StrokeWidth) = (new SKColor(110, 200, 115), 9f);
        foreach (var r in (ReadOnlySpan<float>)[150f, 118f, 86f])
        {
            canvas.DrawCircle(cx, cy, r, paint);
        }

        (paint.Color, paint.StrokeWidth) = (new SKColor(165, 165, 165), 1.5f);
        for (var i = 0; i < 40; i++)
        {
            var x = 300f + (i * 9f);
            canvas.DrawLine(x, 520, x + (i % 3 * 2f), 532 - (i % 4 * 2f), paint);
        }
    }
}
