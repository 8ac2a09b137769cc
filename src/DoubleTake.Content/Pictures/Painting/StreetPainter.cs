/*
 * Draws vehicles, street furniture and beach objects onto an Ink, one public method to a picture,
 * with colours and options taken from the Prop passed in. Shapes sit in a small unit space: x
 * spans roughly -1 to 1, y is 0 at the ground and about -1 at the top, since Skia's y grows
 * downwards. Look.Has turns a detail on, Look.Pose picks a variant and Look.Count sets how many
 * times a part repeats. The order of the calls is the depth order, as later shapes cover earlier
 * ones. The class holds no state, so each call stands alone.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Vehicles and the furniture of streets, quays and beaches.</summary>
internal static class StreetPainter
{
    public static void Car(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            // The rack and its two bags come before the cabin, so the roof edge at -0.94 is
            // painted over the rack line and not under it.
            var rack = ink.OnBehind(Tones.Iron);
            ink.Line(-0.4f, -0.96f, 0.22f, -0.96f, rack, 0.03f);
            ink.Box(-0.34f, -1.08f, -0.04f, -0.96f, ink.OnBehind(p.Accent), 0.02f);
            ink.Box(0f, -1.05f, 0.18f, -0.96f, ink.OnBehind(ColorMath.Darken(p.Accent, 0.3f)), 0.02f);
        }

        // Pose 1 is the longer cabin, 1.36 wide at its foot against 1.12 for the other. Both reach
        // down past -0.58, the top of the body, so the body drawn next hides their lower edge and
        // that of the windows.
        if (p.Look.Pose == 1)
        {
            ink.Polygon(p.Trim, -0.8f, -0.54f, -0.7f, -0.94f, 0.3f, -0.94f, 0.56f, -0.54f);
            ink.PlainPolygon(ink.Window, -0.7f, -0.57f, -0.62f, -0.86f, -0.2f, -0.86f, -0.2f, -0.57f);
            ink.PlainPolygon(ink.Window, -0.12f, -0.57f, -0.12f, -0.86f, 0.26f, -0.86f, 0.44f, -0.57f);
        }
        else
        {
            ink.Polygon(p.Trim, -0.62f, -0.52f, -0.42f, -0.94f, 0.24f, -0.94f, 0.5f, -0.52f);
            ink.PlainPolygon(ink.Window, -0.5f, -0.55f, -0.36f, -0.86f, -0.12f, -0.86f, -0.12f, -0.55f);
            ink.PlainPolygon(ink.Window, -0.04f, -0.55f, -0.04f, -0.86f, 0.2f, -0.86f, 0.38f, -0.55f);
        }

        var body = new SKRect(-0.96f, -0.58f, 0.96f, -0.16f);
        ink.Box(body.Left, body.Top, body.Right, body.Bottom, c, 0.14f);
        ink.Cover(p.Look.Pattern, new SKRect(-0.9f, -0.44f, 0.9f, -0.24f), ink.Against(p.Accent, c), 0.16f);
        ink.Line(-0.1f, -0.56f, -0.1f, -0.2f, ColorMath.Darken(c, 0.25f), 0.02f);
        ink.Box(-0.28f, -0.44f, -0.18f, -0.4f, ColorMath.Darken(c, 0.35f), 0.01f, outlined: false);
        // The lit lamp is at the right end and the red one at the left, so the car faces right.
        ink.Ellipse(0.88f, -0.45f, 0.06f, 0.05f, Tones.LitWindow);
        ink.Box(-0.96f, -0.5f, -0.88f, -0.4f, new SKColor(230, 60, 60), 0.02f);
        ink.Sheen(-0.3f, -0.52f, 0.4f, 0.03f, 0.3f);
        // Wheels go last to overlap the lower edge of the body at -0.16.
        Wheel(ink, -0.55f);
        Wheel(ink, 0.55f);
    }

    public static void SailBoat(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Ellipse(0f, 0.03f, 0.58f, 0.05f, Tones.White.WithAlpha(110), outlined: false);
        // The mast ends at -0.22, just below the deck line at -0.24, so the hull painted later
        // hides its foot.
        ink.Line(0f, -0.22f, 0f, -0.97f, Tones.DarkWood, 0.035f);
        if (p.Look.Has(0))
        {
            ink.Polygon(ink.OnBehind(p.Accent), 0f, -0.97f, 0.2f, -0.92f, 0f, -0.87f);
        }

        // The sail is kept as a path because three steps share it: fill, pattern, then outline.
        // The pattern's rectangle is only the bounding box of the triangle, so the path is passed
        // with it, and the outline comes last so that the pattern can't cover it.
        using var sail = Ink.Poly(0.05f, -0.9f, 0.05f, -0.3f, 0.5f, -0.3f);
        ink.Plain(sail, c);
        ink.Cover(p.Look.Pattern, new SKRect(0.05f, -0.9f, 0.5f, -0.3f), ink.Against(p.Accent, c), 0.16f, sail);
        ink.Outline(sail, c);
        ink.Polygon(ColorMath.Lighten(c, 0.35f), -0.05f, -0.82f, -0.05f, -0.3f, -0.4f, -0.3f);
        ink.Polygon(p.Accent, -0.6f, -0.24f, 0.6f, -0.24f, 0.42f, 0.02f, -0.45f, 0.02f);
        ink.Box(-0.54f, -0.2f, 0.54f, -0.15f, p.Trim, 0f, outlined: false);
        // Portholes land at x = -0.26, -0.02 and 0.22. A fourth, at 0.46, would already touch the
        // slanted right edge of the hull, so raise the limit only with a smaller step.
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(-0.26f + (i * 0.24f), -0.08f, 0.035f, Tones.Glass);
        }
    }

    public static void Submarine(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            // The periscope starts at -0.84, inside the tower whose top is -0.86, and is drawn
            // first so that the tower covers the joint. The tower in turn runs down behind the
            // hull.
            var scope = ink.OnBehind(Tones.Iron);
            ink.Line(0.05f, -0.84f, 0.05f, -0.97f, scope, 0.05f);
            ink.Line(0.05f, -0.97f, 0.2f, -0.97f, scope, 0.05f);
        }

        ink.Box(-0.3f, -0.86f, 0.16f, -0.5f, ColorMath.Darken(c, 0.1f), 0.06f);
        ink.Polygon(p.Trim, -0.86f, -0.38f, -0.99f, -0.58f, -0.99f, -0.18f);
        ink.Box(-0.9f, -0.62f, 0.78f, -0.14f, c, 0.24f);
        ink.Line(-0.6f, -0.62f, -0.6f, -0.14f, ColorMath.Darken(c, 0.2f), 0.02f);
        // Windows start at -0.42 and step by 0.3, so four end at 0.48. A fifth would be centred at
        // 0.78, right on the end of the hull.
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(-0.42f + (i * 0.3f), -0.38f, 0.085f, ink.Window);
        }

        ink.Sheen(-0.2f, -0.54f, 0.4f, 0.04f, 0.3f);
    }

    public static void StreetLamp(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (ink.Night)
        {
            // The glow is laid down before the lamp head, which must stay sharp on top of it.
            ink.Glow(-0.15f, -0.74f, 0.12f, Tones.LitWindow.WithAlpha(220));
        }

        ink.Box(-0.02f, -0.08f, 0.12f, 0f, c, 0.02f);
        ink.Box(0.02f, -0.9f, 0.08f, -0.06f, c, 0.02f);
        if (p.Look.Has(1))
        {
            ink.Box(0.08f, -0.66f, 0.24f, -0.46f, ink.OnBehind(p.Accent), 0.01f);
            ink.Line(0.1f, -0.56f, 0.22f, -0.56f, ink.OnBehind(Tones.White), 0.02f);
        }

        // The arm is an open curve from the top of the post to the lamp head, so it is drawn as a
        // band of a given width and not filled as a shape.
        using var arm = new SKPath();
        arm.MoveTo(0.05f, -0.88f);
        arm.QuadTo(0.02f, -0.98f, -0.15f, -0.92f);
        ink.Band(arm, c, 0.035f);
        ink.Polygon(p.Trim, -0.15f, -0.94f, -0.26f, -0.82f, -0.04f, -0.82f);
        ink.Ellipse(-0.15f, -0.8f, 0.07f, 0.04f, ink.Night ? Tones.LitWindow : Tones.Gold);
        // The basket hangs from a bracket at -0.44, and the two flowers follow the greenery so
        // they show on it.
        if (p.Look.Has(0))
        {
            ink.Line(0.05f, -0.44f, -0.12f, -0.44f, c, 0.02f);
            using var basket = Shapes.Blob(-0.2f, -0.38f, 0.07f, -0.12f, -0.4f, 0.08f, -0.04f, -0.38f, 0.07f);
            ink.Shape(basket, ink.OnBehind(new SKColor(90, 160, 70)));
            ink.Circle(-0.18f, -0.42f, 0.03f, new SKColor(230, 70, 110));
            ink.Circle(-0.06f, -0.41f, 0.03f, new SKColor(250, 200, 60));
        }
    }

    public static void Bench(Ink ink, in Prop p)
    {
        var c = p.Color;
        var legs = p.Accent;
        // The legs come first, and the slats then run across them.
        ink.Box(-0.72f, -0.98f, -0.64f, 0f, legs, 0.02f);
        ink.Box(0.64f, -0.98f, 0.72f, 0f, legs, 0.02f);
        ink.Box(-0.86f, -0.98f, 0.86f, -0.84f, p.Trim, 0.03f);
        ink.Box(-0.86f, -0.76f, 0.86f, -0.62f, c, 0.03f);
        ink.Box(-0.9f, -0.48f, 0.9f, -0.38f, ColorMath.Lighten(c, 0.1f), 0.03f);
        if (p.Look.Has(0))
        {
            // The cushion exactly fills the gap between the lower back slat, ending at -0.62, and
            // the seat, starting at -0.48. Move either slat and this box must follow.
            ink.Box(-0.3f, -0.62f, 0.3f, -0.48f, ink.Against(new SKColor(230, 90, 110), c), 0.06f);
        }
    }

    public static void Fence(Ink ink, in Prop p)
    {
        var c = p.Color;
        var rail = p.Trim;
        ink.Box(-0.98f, -0.7f, 0.98f, -0.6f, rail, 0.02f);
        ink.Box(-0.98f, -0.35f, 0.98f, -0.25f, rail, 0.02f);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Pickets are centred 0.4 apart from -0.8, so five reach 0.8 and their outer edges, at
            // 0.92 either way, stay within the rails. A sixth would stand at 1.2, past the rail
            // ends.
            var x = -0.8f + (i * 0.4f);
            ink.Polygon(c, x - 0.12f, 0f, x - 0.12f, -0.85f, x, -0.99f, x + 0.12f, -0.85f, x + 0.12f, 0f);
            ink.Line(x, -0.8f, x, -0.1f, ColorMath.Darken(c, 0.12f), 0.02f);
        }
    }

    public static void Mailbox(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.05f, -0.56f, 0.05f, 0f, Tones.Wood, 0.01f);
        if (p.Look.Has(0))
        {
            // The flag is painted before the box, which then hides the lower part of its pole.
            ink.Box(0.27f, -0.96f, 0.31f, -0.62f, Tones.Iron, 0.01f);
            ink.Box(0.28f, -0.98f, 0.4f, -0.88f, p.Trim, 0.01f);
        }

        using var box = new SKPath();
        box.MoveTo(-0.32f, -0.55f);
        box.LineTo(-0.32f, -0.74f);
        // The arc starts at 180 degrees and sweeps 180 clockwise, over the top of its oval. It
        // begins at (-0.32, -0.74), the oval's mid height, exactly where the line before it ended,
        // and finishes at (0.28, -0.74). If the oval moves, that line must end at its new middle.
        box.ArcTo(new SKRect(-0.32f, -0.88f, 0.28f, -0.6f), 180f, 180f, false);
        box.LineTo(0.28f, -0.55f);
        box.Close();
        ink.Shape(box, c);
        ink.Box(-0.2f, -0.72f, 0.08f, -0.68f, ColorMath.Outline(c), 0.02f, outlined: false);
        ink.Box(0.22f, -0.8f, 0.3f, -0.6f, p.Trim, 0.01f, outlined: false);
        if (p.Look.Has(1))
        {
            ink.Box(-0.2f, -0.64f, 0.08f, -0.57f, Tones.White, 0.01f);
            ink.Line(-0.16f, -0.605f, 0.04f, -0.605f, Tones.Night, 0.02f);
        }
    }

    public static void TrafficCone(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var cone = Ink.Poly(-0.28f, -0.1f, -0.06f, -0.98f, 0.06f, -0.98f, 0.28f, -0.1f);
        ink.Plain(cone, c);
        // The bands are plain rectangles wider than the cone, and the clip trims them to its
        // slanted sides. Restore has to come before the outline, or the outer half of that stroke
        // would be cut off too.
        ink.Canvas.Save();
        ink.Canvas.ClipPath(cone, SKClipOperation.Intersect, true);
        ink.Box(-0.4f, -0.5f, 0.4f, -0.36f, p.Accent, 0f, outlined: false);
        // One band is always there; a Count of 2 or more adds the upper one.
        if (p.Look.Count > 1)
        {
            ink.Box(-0.4f, -0.76f, 0.4f, -0.66f, p.Accent, 0f, outlined: false);
        }

        ink.Canvas.Restore();
        ink.Outline(cone, c);
        ink.Box(-0.4f, -0.12f, 0.4f, 0f, ColorMath.Darken(c, 0.1f), 0.03f);
    }

    public static void BeachUmbrella(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Line(0.12f, 0f, -0.05f, -0.9f, Tones.Wood, 0.04f);
        using var canopy = new SKPath();
        canopy.MoveTo(-0.62f, -0.66f);
        canopy.CubicTo(-0.56f, -1.06f, 0.46f, -1.06f, 0.52f, -0.66f);
        // The scalloped hem is traced from right to left. Four steps of 0.285 make 1.14, the full
        // width from 0.52 to -0.62, so the last scallop ends where the path began. The number of
        // steps, the step and the two ends must change together.
        for (var i = 0; i < 4; i++)
        {
            var x = 0.52f - (i * 0.285f);
            canopy.QuadTo(x - 0.14f, -0.74f, x - 0.285f, -0.66f);
        }

        canopy.Close();
        ink.Plain(canopy, c);
        var stripe = ink.Against(p.Accent, c);
        // Stripes on a canopy should fan out from its tip, so they are drawn here as two wedges
        // from (-0.05, -0.96), clipped to the canopy. Other patterns go through Cover.
        if (p.Look.Pattern == Pattern.Stripes)
        {
            ink.Canvas.Save();
            ink.Canvas.ClipPath(canopy, SKClipOperation.Intersect, true);
            ink.PlainPolygon(stripe, -0.05f, -0.96f, -0.5f, -0.6f, -0.28f, -0.6f);
            ink.PlainPolygon(stripe, -0.05f, -0.96f, 0.1f, -0.6f, 0.34f, -0.6f);
            ink.Canvas.Restore();
        }
        else
        {
            ink.Cover(p.Look.Pattern, new SKRect(-0.62f, -0.98f, 0.52f, -0.66f), stripe, 0.18f, canopy);
        }

        ink.Outline(canopy, c);
        ink.Circle(-0.05f, -0.96f, 0.03f, Tones.Wood);
        if (p.Look.Has(0))
        {
            // Five beads for four scallops: the same start and step as the hem put one at each
            // joint and one at each end, from 0.52 to -0.62.
            for (var i = 0; i < 5; i++)
            {
                var x = 0.52f - (i * 0.285f);
                ink.Circle(x, -0.64f, 0.03f, stripe);
            }
        }
    }

    public static void Crate(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.5f, -0.88f, 0.5f, 0f, c, 0.03f);
        var seam = ColorMath.Darken(c, 0.25f);
        ink.Line(-0.46f, -0.6f, 0.46f, -0.6f, seam, 0.025f);
        ink.Line(-0.46f, -0.3f, 0.46f, -0.3f, seam, 0.025f);
        ink.Line(-0.42f, -0.06f, 0.42f, -0.82f, seam, 0.04f);
        // Pairs of x and y for three fruits. Count must not exceed 3, as a fourth would index past
        // the end and throw.
        ReadOnlySpan<float> heaps = [0f, -0.84f, -0.28f, -0.82f, 0.26f, -0.81f];
        var fruit = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(heaps[i * 2], heaps[(i * 2) + 1], 0.15f, i == 0 ? ColorMath.Lighten(fruit, 0.1f) : fruit);
        }

        if (p.Look.Has(0))
        {
            ink.Box(-0.22f, -0.54f, 0.22f, -0.36f, Tones.Cream, 0.02f);
            ink.Circle(0f, -0.45f, 0.05f, fruit, outlined: false);
        }
    }

    /// <summary>
    /// Tyre, rim and hub share one centre and must be drawn from the largest to the smallest. The
    /// tyre reaches 0.01, a hair below the ground line.
    /// </summary>
    private static void Wheel(Ink ink, float x)
    {
        ink.Circle(x, -0.17f, 0.18f, Tones.Tyre);
        ink.Circle(x, -0.17f, 0.09f, new SKColor(200, 204, 216));
        ink.Circle(x, -0.17f, 0.03f, Tones.Tyre, outlined: false);
    }
}
