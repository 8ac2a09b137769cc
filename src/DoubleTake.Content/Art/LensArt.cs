using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>
/// The magnifier: a round gold-rimmed lens centred in the box, its glass almost clear so the enlarged
/// picture drawn under it shows through, and a handle down to the bottom edge, where the finger holds it.
/// </summary>
internal static class LensArt
{
    /// <summary>Share of the radius the rim takes.</summary>
    private const float RimShare = 0.12f;

    public static void Draw(SKCanvas canvas, SKRect box)
    {
        var radius = Math.Min(box.Width, box.Height) / 2 * 0.96f;
        var centre = new SKPoint(box.MidX, box.MidY);
        Handle(canvas, box, centre, radius);
        Glass(canvas, centre, radius);
        Rim(canvas, centre, radius);
    }

    private static void Handle(SKCanvas canvas, SKRect box, SKPoint centre, float radius)
    {
        var width = radius * 0.3f;
        var top = centre.Y + (radius * 0.9f);
        var bottom = box.Bottom - Math.Max(1f, width * 0.1f);
        if (bottom - top < width)
        {
            return;
        }

        var grip = SKRect.Create(centre.X - (width / 2), top + (width * 0.8f), width, bottom - top - (width * 0.8f));
        canvas.FillRound(grip, width / 2, UiPalette.AccentDark, UiPalette.AccentDark.Mix(UiPalette.Ink, 0.5f));
        var collar = SKRect.Create(centre.X - (width * 0.4f), top, width * 0.8f, width * 1.1f);
        canvas.FillRound(collar, width * 0.2f, UiPalette.Gold, UiPalette.GoldDark);
    }

    private static void Glass(SKCanvas canvas, SKPoint centre, float radius)
    {
        canvas.FillCircle(centre.X, centre.Y, radius * (1 - RimShare), UiPalette.Cream.WithAlpha(14));
        using var glint = ArtCanvas.Stroke(UiPalette.White.WithAlpha(110), Math.Max(1f, radius * 0.05f));
        var arc = SKRect.Create(centre.X - (radius * 0.68f), centre.Y - (radius * 0.68f), radius * 1.36f, radius * 1.36f);
        canvas.DrawArc(arc, 200, 50, false, glint);
    }

    private static void Rim(SKCanvas canvas, SKPoint centre, float radius)
    {
        var rim = radius * RimShare;
        using var edge = ArtCanvas.Stroke(UiPalette.Ink, rim);
        canvas.DrawCircle(centre, radius - (rim / 2), edge);
        using var band = ArtCanvas.Stroke(UiPalette.Gold, rim * 0.6f);
        canvas.DrawCircle(centre, radius - (rim / 2), band);
        using var shine = ArtCanvas.Stroke(UiPalette.Gold.Lighten(0.5f), Math.Max(1f, rim * 0.15f));
        canvas.DrawCircle(centre, radius - (rim * 0.6f), shine);
    }
}
