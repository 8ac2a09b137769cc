using System.Runtime.InteropServices;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Detection;

/// <summary>A small made-up scene of coloured discs on a gradient, and copies of it with squares painted in.</summary>
public static class TestScene
{
    public const int Width = 480;
    public const int Height = 300;

    /// <summary>
    /// The scene drawn from <paramref name="seed"/>, at <paramref name="scale"/> times its size, with a 20 × 20 square
    /// painted at each of <paramref name="changes"/> (in the scene's own units).
    /// </summary>
    public static RgbaImage Draw(int seed, float scale = 1f, params (float X, float Y)[] changes) => Draw(seed, scale, SKMatrix.Identity, changes);

    /// <summary>
    /// The scene as a second camera sees it: <paramref name="view"/> (in the scene's units) moves, turns or zooms it
    /// within the frame, whose edges it fills, as a real shot's are.
    /// </summary>
    public static RgbaImage Draw(int seed, float scale, SKMatrix view, params (float X, float Y)[] changes)
    {
        var (width, height) = ((int)(Width * scale), (int)(Height * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Scale(scale);
            canvas.Concat(view);
            SKColor[] colours = [new(90, 150, 220), new(230, 200, 150)];
            using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), colours, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = sky };
            canvas.DrawRect(-Width, -Height, 3 * Width, 3 * Height, paint);
            paint.Shader = null;

            // A fixed little generator, so a seed always gives the same scene.
            var state = (uint)seed * 2654435761u;
            float Next() => (state = (state * 1664525u) + 1013904223u) / (float)uint.MaxValue;
            for (var i = 0; i < 40; i++)
            {
                paint.Color = new SKColor((byte)(Next() * 255), (byte)(Next() * 255), (byte)(Next() * 255));
                canvas.DrawCircle(Next() * Width, Next() * Height, 6 + (Next() * 30), paint);
            }

            paint.Color = new SKColor(200, 30, 160);
            foreach (var (x, y) in changes)
            {
                canvas.DrawRect(x - 10, y - 10, 20, 20, paint);
            }
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(width, height, pixels);
    }
}
