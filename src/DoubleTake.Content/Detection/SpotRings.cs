using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>A level's second picture with a ring round each spot, as the player and the content tool check them.</summary>
public static class SpotRings
{
    /// <summary>
    /// <paramref name="picture"/> at most <paramref name="longSide"/> pixels long (never larger than it is) with each of
    /// <paramref name="spots"/> (in the picture's own pixels) ringed.
    /// </summary>
    public static RgbaImage Draw(RgbaImage picture, IReadOnlyList<SpotCircle> spots, int longSide)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(spots);
        var scale = Math.Min(1f, longSide / (float)Math.Max(picture.Width, picture.Height));
        var (width, height) = (Math.Max(1, (int)MathF.Round(picture.Width * scale)), Math.Max(1, (int)MathF.Round(picture.Height * scale)));
        return SkiaRaster.Render(width, height, canvas =>
        {
            var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using (var data = SKData.CreateCopy(picture.Pixels))
            using (var image = SKImage.FromPixels(info, data, info.RowBytes))
            {
                canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }

            var stroke = Math.Max(2f, Math.Max(width, height) / 240f);
            using var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 2.2f, Color = new SKColor(0, 0, 0, 110) };
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = new SKColor(255, 40, 90) };
            foreach (var s in spots)
            {
                canvas.DrawCircle(s.X * scale, s.Y * scale, s.Radius * scale, shadow);
                canvas.DrawCircle(s.X * scale, s.Y * scale, s.Radius * scale, ring);
            }
        });
    }
}
