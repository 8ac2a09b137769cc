/*
 * Paints each surface as nested shapes from the outside in: a dark shape fills the box, and
 * smaller, lighter ones laid over it leave its edge showing as rim and lip. The order of the fills
 * is therefore what makes the relief. Buttons, tiles and headers share GlossyBlob, while the
 * switch and the bar background share SunkenTrack. Measures are fractions of the box's smaller
 * side, many with a minimum so that thin edges survive at small sizes. Boxes are in the caller's
 * own units, not on the 100-unit square.
 */
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>Stretchable backgrounds: buttons, panels, bars and switches. Corners follow the smaller side.</summary>
internal static class SurfaceArt
{
    public static void RoundButton(SKCanvas canvas, SKRect box)
    {
        // A radius of half a square's side makes a circle. In a 200 × 80 box it is 80 wide and
        // runs from x = 60 to 140.
        var side = Math.Min(box.Width, box.Height);
        var square = SKRect.Create(box.MidX - (side / 2), box.MidY - (side / 2), side, side);
        GlossyBlob(canvas, square, side / 2, ArtTone.Accent);
    }

    /// <summary>
    /// Half the smaller side as radius turns the short ends into half circles.
    /// </summary>
    public static void PillButton(SKCanvas canvas, SKRect box, ArtTone tone) => GlossyBlob(canvas, box, MinSide(box) / 2, tone);

    public static void Tile(SKCanvas canvas, SKRect box, ArtTone tone) => GlossyBlob(canvas, box, MinSide(box) * 0.22f, tone);

    public static void Header(SKCanvas canvas, SKRect box) => GlossyBlob(canvas, box, MinSide(box) * 0.3f, ArtTone.Accent);

    public static void Panel(SKCanvas canvas, SKRect box)
    {
        var side = MinSide(box);
        var radius = ArtCanvas.CornerRadius(side, 0.1f);
        var rim = Math.Max(1f, side * 0.02f);
        canvas.FillRound(box, radius, UiPalette.PanelDark);
        // The larger inset below leaves a dark lip. With a smaller side of 200 the rim is 4: the
        // border sits 4 in from the left, top and right and 10 from the bottom, and the body
        // another 8 inside it.
        var border = Inset(box, rim, rim, rim, rim * 2.5f);
        canvas.FillRound(border, radius - rim, UiPalette.PanelLight.Lighten(0.2f), UiPalette.PanelLight);
        var body = Inset(border, rim * 2, rim * 2, rim * 2, rim * 2);
        canvas.FillRound(body, Math.Max(0f, radius - (rim * 3)), UiPalette.Panel);
        using var glint = ArtCanvas.Stroke(UiPalette.White.WithAlpha(60), Math.Max(1f, rim * 0.5f));
        // Runs along the light border, between its outer edge and the body, so the body does not
        // cover it.
        var line = Inset(border, rim * 0.5f, rim * 0.5f, rim * 0.5f, rim * 0.5f);
        canvas.DrawRoundRect(line, radius - (rim * 1.5f), radius - (rim * 1.5f), glint);
    }

    /// <summary>A top bar; the bottom bar is the same drawing flipped upside down.</summary>
    public static void Bar(SKCanvas canvas, SKRect box, bool roundedAtBottom)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        if (!roundedAtBottom)
        {
            // Mirrors about the box's own middle, so the bar stays in place while its lip,
            // rounding and shading all turn over.
            canvas.Scale(1, -1, 0, box.MidY);
        }

        var side = MinSide(box);
        var radius = side * 0.35f;
        var lip = Math.Max(1f, side * 0.07f);
        var bevel = Math.Max(1f, side * 0.035f);
        using var outline = RoundedBottom(box, radius);
        canvas.FillPath(outline, UiPalette.PanelDark);
        using var edge = RoundedBottom(Inset(box, 0, 0, 0, lip), radius - (lip / 2));
        canvas.FillPath(edge, UiPalette.PanelLight);
        // No inset at the top, so the bar meets that edge flush. With a smaller side of 100 the
        // lip is 7 and the bevel 3.5, so the body ends 10.5 above the bottom with its radius down
        // from 35 to 28.
        using var body = RoundedBottom(Inset(box, bevel, 0, bevel, lip + bevel), radius - (lip / 2) - bevel);
        canvas.FillPath(body, UiPalette.Panel.Mix(UiPalette.PanelDark, 0.3f), UiPalette.Panel);
    }

    public static void PictureFrame(SKCanvas canvas, SKRect box)
    {
        var side = MinSide(box);
        var radius = ArtCanvas.CornerRadius(side, 0.05f);
        var thickness = FrameBand(side);
        var line = Math.Max(1f, thickness * 0.2f);
        // The even-odd fill leaves the middle unpainted, so what lies under the frame stays
        // visible.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddRoundRect(box, radius, radius);
        var hole = Inset(box, thickness, thickness, thickness, thickness);
        var holeRadius = Math.Max(0f, radius - (thickness * 0.6f));
        ring.AddRoundRect(hole, holeRadius, holeRadius);
        canvas.FillPath(ring, UiPalette.Cream);
        using var outer = ArtCanvas.Stroke(UiPalette.CreamDark, line);
        // Moved in by half its width to stay inside the box. The line round the hole is centred on
        // the edge instead, so half of it reaches into the opening: 1.4 for a smaller side of 400.
        canvas.DrawRoundRect(Inset(box, line / 2, line / 2, line / 2, line / 2), radius - (line / 2), radius - (line / 2), outer);
        canvas.DrawRoundRect(hole, holeRadius, holeRadius, outer);
    }

    /// <summary>How far the picture frame's band reaches in from its edges, for a frame whose smaller side is <paramref name="side"/>.</summary>
    public static float FrameBand(float side) => Math.Max(2f, side * 0.035f);

    public static void Switch(SKCanvas canvas, SKRect box, bool on)
    {
        var side = MinSide(box);
        var track = on ? ArtTone.Good : ArtTone.Slate;
        SunkenTrack(canvas, box, track.Dark, track.Base);
        var knobRadius = side * 0.42f;
        var inset = (side / 2) - knobRadius;
        // Both cases put the knob half the smaller side from its end, concentric with the track's
        // rounding. With a side of 50 the knob's radius is 21, the gap 4 and the centre 25 from
        // the end.
        var x = on ? box.Right - inset - knobRadius : box.Left + inset + knobRadius;
        var y = box.MidY;
        canvas.FillCircle(x, y + (side * 0.03f), knobRadius, UiPalette.CreamDark);
        canvas.FillCircle(x, y, knobRadius * 0.96f, UiPalette.White);
        canvas.FillCircle(x, y + (side * 0.02f), knobRadius * 0.78f, UiPalette.Cream);
    }

    public static void BarBack(SKCanvas canvas, SKRect box, UiColor dark, UiColor floor) => SunkenTrack(canvas, box, dark, floor);

    public static void BarFill(SKCanvas canvas, SKRect box, ArtTone tone)
    {
        // When the fill is narrower than it is tall, this is its width, so the insets shrink with
        // it and the body cannot turn inside out: 10 × 40 gives a body of 8.4 × 37.6.
        var side = MinSide(box);
        canvas.FillRound(box, side / 2, tone.Dark);
        var body = Inset(box, side * 0.08f, side * 0.08f, side * 0.08f, side * 0.16f);
        canvas.FillRound(body, MinSide(body) / 2, tone.Base.Lighten(0.25f), tone.Base);
        Gloss(canvas, body, MinSide(body) / 2);
    }

    /// <summary>The house style: dark rim and bottom lip, a lit body, and a soft gloss band on top.</summary>
    public static void GlossyBlob(SKCanvas canvas, SKRect box, float radius, ArtTone tone)
    {
        var side = MinSide(box);
        var rim = Math.Max(0.75f, side * 0.04f);
        var lip = Math.Max(1f, side * 0.08f);
        canvas.FillRound(box, radius, tone.Dark);
        // The bottom inset adds the lip to the rim. A smaller side of 100 gives 4 on three sides
        // and 12 below; the minimums take over under 18.75 for the rim and 12.5 for the lip.
        var body = Inset(box, rim, rim, rim, rim + lip);
        var bodyRadius = Math.Max(0f, radius - rim);
        canvas.FillRound(body, bodyRadius, tone.Base.Lighten(0.22f), tone.Base);
        Gloss(canvas, body, bodyRadius);
    }

    private static void Gloss(SKCanvas canvas, SKRect body, float radius)
    {
        var side = MinSide(body);
        var band = SKRect.Create(body.Left + (side * 0.1f), body.Top + (side * 0.06f), body.Width - (side * 0.2f), body.Height * 0.42f);
        // Follows the body's corner, less the band's distance from it, but no more than half the
        // band's smaller side. For a 300 × 100 body with radius 50 that is 42, cut to 21 because
        // the band is 42 high.
        var bandRadius = Math.Min(Math.Max(0f, radius - (side * 0.08f)), MinSide(band) / 2);
        canvas.FillRound(band, bandRadius, UiPalette.White.WithAlpha(110), UiPalette.White.WithAlpha(12));
    }

    private static void SunkenTrack(SKCanvas canvas, SKRect box, UiColor dark, UiColor floor)
    {
        var side = MinSide(box);
        canvas.FillRound(box, side / 2, UiPalette.PanelLight.Mix(dark, 0.3f));
        var groove = Inset(box, side * 0.08f, side * 0.08f, side * 0.08f, side * 0.08f);
        canvas.FillRound(groove, MinSide(groove) / 2, dark);
        // Only the top has a wide inset, so a dark strip stays there like a shadow cast into the
        // groove, while the floor runs down to the lower edge.
        var floorRect = Inset(groove, side * 0.04f, side * 0.12f, side * 0.04f, 0);
        canvas.FillRound(floorRect, MinSide(floorRect) / 2, dark.Mix(floor, 0.5f), floor);
    }

    private static SKPath RoundedBottom(SKRect rect, float radius)
    {
        // Keeps the two corners from overlapping on a thin rect. The rect must not be inverted: a
        // negative side makes the upper limit fall below 0, and Math.Clamp throws.
        radius = Math.Clamp(radius, 0f, MinSide(rect) / 2);
        var path = new SKPath();
        using var rounded = new SKRoundRect();
        // Radii go clockwise from the top left, so the last two are the bottom corners. The
        // returned path belongs to the caller, which disposes it.
        rounded.SetRectRadii(rect, [SKPoint.Empty, SKPoint.Empty, new SKPoint(radius, radius), new SKPoint(radius, radius)]);
        path.AddRoundRect(rounded);
        return path;
    }

    /// <summary>
    /// Positive amounts move an edge inwards. Nothing is clamped, so insets larger than the rect
    /// turn it inside out.
    /// </summary>
    private static SKRect Inset(SKRect rect, float left, float top, float right, float bottom) =>
        new(rect.Left + left, rect.Top + top, rect.Right - right, rect.Bottom - bottom);

    private static float MinSide(SKRect rect) => Math.Min(rect.Width, rect.Height);
}
