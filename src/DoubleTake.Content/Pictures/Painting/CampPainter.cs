/*
 * Draws each prop straight onto the shared ink, in a small local space where the ground is y 0 and
 * height runs to negative y. The methods don't call one another; each reads its colours and
 * options from the prop and paints from back to front, so the order of calls decides what hides
 * what. Numbered look flags switch optional extras on, and several colours or glows depend on
 * whether the ink is set to night. Native paths are disposed when their method or block ends.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Camping and winter gear: tents, fires, lanterns, packs, canoes and sleds.</summary>
internal static class CampPainter
{
    public static void Tent(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The flag goes down before the body, so the foot of its pole at -0.82 is tucked under the
        // tent's peak at -0.84.
        if (p.Look.Has(0))
        {
            ink.Line(0f, -0.82f, 0f, -1.1f, Tones.DarkWood, 0.03f);
            ink.Polygon(ink.OnBehind(p.Accent), 0f, -1.1f, 0.3f, -1.02f, 0f, -0.94f);
        }

        using var body = Ink.Poly(-0.62f, 0f, 0f, -0.84f, 0.62f, 0f);
        // Fill, pattern and outline are separate steps, so the pattern lands on top of the fill
        // but can't cover the outline. The pattern's rectangle also spans the empty corners beside
        // the triangle, which is why the body path is passed with it.
        ink.Plain(body, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.62f, -0.84f, 0.62f, 0f), ink.Against(p.Accent, c), 0.18f, body);
        ink.Outline(body, c);
        ink.Polygon(ink.Night ? Tones.LitWindow : ColorMath.Darken(c, 0.45f), -0.2f, 0f, 0f, -0.5f, 0.2f, 0f);
        // This flap shares the doorway's right edge, from (0, -0.5) to (0.2, 0), so the two must
        // be moved together or a gap opens.
        ink.Polygon(p.Trim, 0f, -0.5f, 0.2f, 0f, 0.3f, 0f);
        ink.Line(0f, -0.84f, 0f, -0.5f, ColorMath.Outline(c), 0.02f);
        ink.Line(-0.62f, 0f, -0.72f, 0.02f, Tones.DarkWood, 0.015f);
        ink.Line(0.62f, 0f, 0.72f, 0.02f, Tones.DarkWood, 0.015f);
    }

    public static void Campfire(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // The glow is painted first so that it lies beneath the fire. The casts are needed because
        // the conditional would otherwise be an int, which doesn't convert implicitly to the byte
        // alpha.
        ink.Glow(0f, -0.45f, 0.5f, c.WithAlpha(ink.Night ? (byte)150 : (byte)70));
        // This setting spans the pot, logs and stones and is switched off again before the flames.
        // An early return added in between would leave it on for whatever the same ink draws next.
        ink.InLight(true);
        if (p.Look.Has(0))
        {
            ink.Line(-0.4f, 0f, 0f, -0.92f, Tones.DarkWood, 0.03f);
            ink.Line(0.4f, 0f, 0f, -0.92f, Tones.DarkWood, 0.03f);
            ink.Line(0f, -0.92f, 0f, -0.7f, Tones.Iron, 0.015f);
            ink.Box(-0.14f, -0.72f, 0.14f, -0.54f, Tones.Iron, 0.04f);
            ink.Box(-0.17f, -0.74f, 0.17f, -0.7f, ColorMath.Lighten(Tones.Iron, 0.2f), 0.01f);
        }

        ink.Box(-0.42f, -0.16f, 0.42f, -0.04f, Tones.Wood, 0.05f);
        ink.Box(-0.36f, -0.22f, 0.36f, -0.12f, Tones.DarkWood, 0.05f);
        // Five stones, at x -0.4, -0.2, 0, 0.2 and 0.4, painted over the feet of the logs.
        for (var i = -2; i <= 2; i++)
        {
            ink.Ellipse(i * 0.2f, -0.04f, 0.1f, 0.05f, new SKColor(150, 150, 160));
        }

        ink.InLight(false);
        using var flame = new SKPath();
        flame.MoveTo(-0.24f, -0.18f);
        flame.CubicTo(-0.3f, -0.5f, -0.06f, -0.56f, 0f, -0.9f);
        flame.CubicTo(0.08f, -0.6f, 0.3f, -0.5f, 0.24f, -0.18f);
        flame.Close();
        ink.Shape(flame, c);
        // The core starts on the same base line as the flame, y -0.18, but peaks at -0.56 against
        // -0.9, so the outer colour stays visible around it.
        using var core = new SKPath();
        core.MoveTo(-0.1f, -0.18f);
        core.CubicTo(-0.12f, -0.36f, 0f, -0.4f, 0.02f, -0.56f);
        core.CubicTo(0.08f, -0.38f, 0.14f, -0.32f, 0.1f, -0.18f);
        core.Close();
        ink.Plain(core, a);
    }

    public static void Lantern(Ink ink, in Prop p)
    {
        var c = p.Color;
        var light = ink.Night ? Tones.LitWindow : new SKColor(255, 240, 200);
        if (ink.Night)
        {
            ink.Glow(0f, -0.45f, 0.3f, Tones.LitWindow.WithAlpha(180));
        }

        if (p.Look.Has(0))
        {
            using var handle = new SKPath();
            // Skia measures angles clockwise from the right, so 180 degrees from 180 traces the
            // upper half of the oval, from (-0.14, -0.86) over the top at y -1 to (0.14, -0.86).
            handle.AddArc(new SKRect(-0.14f, -1f, 0.14f, -0.72f), 180f, 180f);
            ink.Stroke(handle, ink.OnBehind(ColorMath.Outline(c)), 0.035f);
        }

        ink.Polygon(c, -0.2f, -0.72f, 0.2f, -0.72f, 0.14f, -0.84f, -0.14f, -0.84f);
        ink.Box(-0.16f, -0.72f, 0.16f, -0.16f, light, 0.03f);
        ink.Ellipse(0f, -0.4f, 0.05f, 0.1f, Tones.Carrot, outlined: false);
        // The bars follow the pane and the flame so that they stand in front of the light.
        ink.Line(-0.08f, -0.7f, -0.08f, -0.18f, ColorMath.Outline(c), 0.02f);
        ink.Line(0.08f, -0.7f, 0.08f, -0.18f, ColorMath.Outline(c), 0.02f);
        ink.Box(-0.22f, -0.16f, 0.22f, 0f, c, 0.03f);
    }

    public static void Backpack(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The bedroll is painted before the bag and lid, which then overlap its lower edge: it
        // ends at -0.84, while the lid reaches up to -0.92.
        if (p.Look.Has(1))
        {
            var roll = ink.Against(ColorMath.Mix(p.Accent, Tones.White, 0.3f), c);
            ink.Box(-0.44f, -1.12f, 0.44f, -0.84f, roll, 0.12f);
            ink.Box(-0.24f, -1.12f, -0.18f, -0.84f, ColorMath.Outline(roll), 0f, outlined: false);
            ink.Box(0.18f, -1.12f, 0.24f, -0.84f, ColorMath.Outline(roll), 0f, outlined: false);
        }

        var bag = new SKRect(-0.36f, -0.86f, 0.36f, 0f);
        ink.Box(bag.Left, bag.Top, bag.Right, bag.Bottom, c, 0.14f);
        // The pattern fills just the strip between the lid's lower edge at -0.66 and the front
        // pocket's top at -0.42. It is inset 0.02 from the bag's sides, so no clipping path is
        // given.
        ink.Cover(p.Look.Pattern, new SKRect(-0.34f, -0.66f, 0.34f, -0.44f), ink.Against(p.Accent, c), 0.12f);
        ink.Box(-0.38f, -0.92f, 0.38f, -0.66f, ColorMath.Darken(c, 0.12f), 0.12f);
        ink.Box(-0.24f, -0.42f, 0.24f, -0.1f, p.Trim, 0.06f);
        ink.Line(-0.16f, -0.3f, 0.16f, -0.3f, ColorMath.Outline(p.Trim), 0.02f);
        if (p.Look.Has(0))
        {
            ink.Box(0.3f, -0.5f, 0.42f, -0.16f, ColorMath.Darken(c, 0.2f), 0.04f);
        }

        ink.Box(-0.04f, -0.72f, 0.04f, -0.58f, Tones.Gold, 0.01f);
    }

    public static void Canoe(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The paddle comes before the hull, which hides its lower end at (0.3, -0.3).
        if (p.Look.Has(0))
        {
            ink.Line(-0.5f, -0.62f, 0.3f, -0.3f, Tones.Wood, 0.03f);
            ink.Ellipse(-0.52f, -0.64f, 0.1f, 0.05f, Tones.Wood);
        }

        using var hull = new SKPath();
        hull.MoveTo(-0.98f, -0.42f);
        // The rim sags to y -0.35 at the middle, halfway between its ends at -0.42 and the control
        // point at -0.28.
        hull.QuadTo(0f, -0.28f, 0.98f, -0.42f);
        hull.QuadTo(0.7f, 0f, 0f, 0f);
        hull.QuadTo(-0.7f, 0f, -0.98f, -0.42f);
        hull.Close();
        ink.Plain(hull, c);
        // The stripe is a plain box wider than the hull, so it is clipped to the hull's curve. The
        // clip has to be restored before the outline is drawn, or the outer half of that stroke
        // would be cut off.
        ink.Canvas.Save();
        ink.Canvas.ClipPath(hull, SKClipOperation.Intersect, true);
        ink.Box(-1f, -0.24f, 1f, -0.16f, p.Trim, 0f, outlined: false);
        ink.Canvas.Restore();
        ink.Outline(hull, c);
        ink.Line(-0.92f, -0.4f, 0.92f, -0.4f, ColorMath.Darken(c, 0.3f), 0.03f);
        ink.Box(-0.34f, -0.4f, -0.22f, -0.3f, Tones.Wood, 0.01f);
        ink.Box(0.22f, -0.4f, 0.34f, -0.3f, Tones.Wood, 0.01f);
        ink.Ellipse(0f, 0.02f, 0.8f, 0.03f, Tones.White.WithAlpha(110), outlined: false);
    }

    public static void Sled(Ink ink, in Prop p)
    {
        var c = p.Color;
        var runners = p.Trim;
        using var runner = new SKPath();
        runner.MoveTo(-0.66f, -0.05f);
        runner.LineTo(0.5f, -0.05f);
        runner.QuadTo(0.72f, -0.05f, 0.7f, -0.3f);
        // Stroking one path twice, wide and dark and then narrow, leaves an edge of 0.0175 on both
        // sides of the runner.
        ink.Stroke(runner, ColorMath.Outline(runners), 0.07f);
        ink.Stroke(runner, runners, 0.035f);
        ink.Line(-0.4f, -0.06f, -0.4f, -0.22f, runners, 0.035f);
        ink.Line(0.3f, -0.06f, 0.3f, -0.22f, runners, 0.035f);
        var seat = new SKRect(-0.64f, -0.34f, 0.56f, -0.2f);
        ink.Box(seat.Left, seat.Top, seat.Right, seat.Bottom, c, 0.04f);
        ink.Cover(p.Look.Pattern, seat, ink.Against(p.Accent, c), 0.14f);
        ink.Box(-0.64f, -0.46f, -0.5f, -0.2f, c, 0.04f);
        if (p.Look.Has(0))
        {
            using var rope = new SKPath();
            rope.MoveTo(0.68f, -0.28f);
            rope.CubicTo(0.9f, -0.4f, 0.7f, -0.46f, 0.9f, -0.5f);
            ink.Stroke(rope, Tones.DarkWood, 0.025f);
        }
    }
}
