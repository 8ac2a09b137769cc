/*
 * Draws soft lights, ribbon tails and white shapes, each fitted to the box it is given. Glow and
 * Flare fade out through radial gradients whose last stop has zero alpha. Wing places its points
 * as fractions of the box, and WingRight reuses it through a mirrored canvas. Methods that change
 * the canvas transform restore it on return.
 */
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>Glows, rays, the banner wing and plain white shapes for tinting.</summary>
internal static class EffectArt
{
    private const int RayCount = 12;

    public static void Glow(SKCanvas canvas, SKRect box)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        canvas.Translate(box.MidX, box.MidY);
        // A unit circle is drawn under this scale, so gradient and shape stretch together: a 200
        // by 100 box gets an ellipse that fills it. The move to the centre must come first, or the
        // offset would be scaled too.
        canvas.Scale(box.Width / 2, box.Height / 2);
        SKColor[] colors =
        [
            new(255, 250, 232, 235), new(255, 226, 140, 150), new(255, 196, 80, 50), new(255, 180, 60, 0),
        ];
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, 1, colors, [0f, 0.3f, 0.65f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(0, 0, 1, paint);
    }

    public static void Flare(SKCanvas canvas, SKRect box)
    {
        var radius = Math.Min(box.Width, box.Height) / 2;
        using var rays = new SKPath();
        const float Step = 360f / RayCount;
        for (var i = 0; i < RayCount; i++)
        {
            // Each ray spans 0.3 of a step to either side of its axis. With 12 rays a step is 30
            // degrees, so the first runs from -9 to 9 and a gap of 12 degrees follows.
            var from = ((i * Step) - (Step * 0.3f)) * MathF.PI / 180f;
            var to = ((i * Step) + (Step * 0.3f)) * MathF.PI / 180f;
            rays.MoveTo(box.MidX, box.MidY);
            rays.LineTo(box.MidX + (MathF.Cos(from) * radius), box.MidY + (MathF.Sin(from) * radius));
            rays.LineTo(box.MidX + (MathF.Cos(to) * radius), box.MidY + (MathF.Sin(to) * radius));
            rays.Close();
        }

        SKColor[] colors = [new(255, 246, 210, 200), new(255, 220, 120, 110), new(255, 200, 80, 0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(box.MidX, box.MidY), radius, colors, [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(rays, paint);
    }

    /// <summary>The left tail of a ribbon: a notched band tucked behind the banner by a darker fold.</summary>
    public static void Wing(SKCanvas canvas, SKRect box)
    {
        SKPoint At(float u, float v) => new(box.Left + (u * box.Width), box.Top + (v * box.Height));
        var line = Math.Max(1f, Math.Min(box.Width, box.Height) * 0.05f);
        using var fold = ArtCanvas.Polygon(At(0.7f, 0.34f), At(0.92f, 0.12f), At(0.92f, 0.34f));
        canvas.FillPath(fold, UiPalette.AccentDark.Mix(UiPalette.Ink, 0.35f));
        // The last point is the notch: 0.6 lies midway between the edges at 0.34 and 0.86.
        using var tail = ArtCanvas.Polygon(At(0.1f, 0.34f), At(0.92f, 0.34f), At(0.92f, 0.86f), At(0.1f, 0.86f), At(0.28f, 0.6f));
        // The outline goes first, so the fill covers its inner half and only the outer half shows.
        canvas.StrokePath(tail, UiPalette.AccentDark, line);
        canvas.FillPath(tail, UiPalette.Accent, UiPalette.AccentDark.Mix(UiPalette.Accent, 0.4f));
        canvas.StrokeLine(At(0.2f, 0.44f), At(0.88f, 0.44f), UiPalette.Accent.Lighten(0.35f), line * 0.6f);
    }

    public static void WingRight(SKCanvas canvas, SKRect box)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        // Flips about the middle of the box, so the mirrored wing stays within the same box.
        canvas.Scale(-1, 1, box.MidX, box.MidY);
        Wing(canvas, box);
    }

    public static void Circle(SKCanvas canvas, SKRect box)
    {
        using var paint = ArtCanvas.Fill(UiPalette.White);
        canvas.DrawOval(box, paint);
    }

    /// <summary>
    /// The corner is a fifth of the smaller side, with a floor for small boxes: a side of 100 gives
    /// 20, while 10 gives 2.5 instead of 2.
    /// </summary>
    public static void RoundedRect(SKCanvas canvas, SKRect box) =>
        canvas.FillRound(box, ArtCanvas.CornerRadius(Math.Min(box.Width, box.Height), 0.2f), UiPalette.White);
}
