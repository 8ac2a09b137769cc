using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>
/// The tutorial's cut-out: the dark veil over the whole box with a round see-through hole in the middle,
/// ringed in gold. Plain rectangles of <see cref="UiPalette.Veil"/> laid round it darken the rest of the
/// screen, so the corners are the veil exactly.
/// </summary>
internal static class CutOutArt
{
    /// <summary>The hole's radius as a share of the smaller side.</summary>
    public const float HoleShare = 1f / 3f;

    public static void Draw(SKCanvas canvas, SKRect box)
    {
        // On a layer of its own, so the hole clears the veil and nothing drawn before it.
        canvas.SaveLayer();
        using (var veil = new SKPaint { Color = UiPalette.Veil.ToSk() })
        {
            canvas.DrawRect(box, veil);
        }

        var side = Math.Min(box.Width, box.Height);
        var radius = side * HoleShare;
        var centre = new SKPoint(box.MidX, box.MidY);

        // The hole's edge fades, so the picture shows through without a hard rim.
        SKColor[] colors = [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(centre, radius, colors, [0f, 0.86f, 1f], SKShaderTileMode.Clamp);
        using var hole = new SKPaint { IsAntialias = true, Shader = shader, BlendMode = SKBlendMode.DstOut };
        canvas.DrawCircle(centre, radius, hole);
        canvas.Restore();
        using var ring = ArtCanvas.Stroke(UiPalette.Gold.WithAlpha(230), Math.Max(1f, side * 0.018f));
        canvas.DrawCircle(centre, radius * 0.93f, ring);
    }
}
