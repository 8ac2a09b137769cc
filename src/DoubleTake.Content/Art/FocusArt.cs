using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>What the keyboard shows: the ring round the control it is on, and the cursor it taps the pictures with.</summary>
internal static class FocusArt
{
    /// <summary>A gold rounded frame with a dark rim on both sides, to read on light and dark alike; its middle is clear.</summary>
    public static void Ring(SKCanvas canvas, SKRect box)
    {
        var side = Math.Min(box.Width, box.Height);
        var band = Math.Max(2f, side * 0.09f);
        var rim = band * 0.5f;
        var inset = (band / 2f) + rim;
        var path = SKRect.Inflate(box, -inset, -inset);
        var radius = ArtCanvas.CornerRadius(side, 0.3f);
        using var dark = ArtCanvas.Stroke(UiPalette.Ink.WithAlpha(200), band + (2f * rim));
        canvas.DrawRoundRect(path, radius, radius, dark);
        using var gold = ArtCanvas.Stroke(UiPalette.Gold, band);
        canvas.DrawRoundRect(path, radius, radius, gold);
    }

    /// <summary>A gold ring with four ticks pointing at its middle, rimmed dark, its centre left clear to see through.</summary>
    public static void Reticle(SKCanvas canvas, SKRect box)
    {
        var side = Math.Min(box.Width, box.Height);
        var centre = new SKPoint(box.MidX, box.MidY);
        var band = Math.Max(1.5f, side * 0.06f);
        var radius = (side / 2f) - (band * 1.5f);
        foreach (var (colour, width) in (ReadOnlySpan<(UiColor, float)>)[(UiPalette.Ink.WithAlpha(210), band * 2f), (UiPalette.Gold, band)])
        {
            using var paint = ArtCanvas.Stroke(colour, width);
            canvas.DrawCircle(centre, radius, paint);
            for (var i = 0; i < 4; i++)
            {
                var (dx, dy) = i switch { 0 => (1f, 0f), 1 => (-1f, 0f), 2 => (0f, 1f), _ => (0f, -1f) };
                canvas.DrawLine(centre.X + (dx * radius * 0.45f), centre.Y + (dy * radius * 0.45f), centre.X + (dx * radius * 0.8f), centre.Y + (dy * radius * 0.8f), paint);
            }
        }
    }
}
