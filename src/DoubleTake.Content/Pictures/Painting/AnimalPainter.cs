/*
 * Paints animals and a snowman as stacks of simple shapes, one method per kind. Coordinates are in
 * units of the prop's size, with the anchor at the bottom centre and y pointing down, so heights
 * are negative. Later shapes cover earlier ones, so the order of the calls decides what is in
 * front. Colour c is the main colour and a the accent, while a few tones are fixed. Only the cat
 * and the snowman read look, and only its Detail flag.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Animals, and the snowman, who is nearly one.</summary>
internal static class AnimalPainter
{
    public static void Cat(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The tail goes down first so that the body covers its root at x 0.2.
        using var tail = new SKPath();
        tail.MoveTo(0.2f, -0.08f);
        tail.CubicTo(0.6f, -0.05f, 0.62f, -0.4f, 0.45f, -0.5f);
        ink.Band(tail, c, 0.09f);
        ink.Ellipse(0f, -0.3f, 0.3f, 0.3f, c);
        ink.Ellipse(0f, -0.24f, 0.16f, 0.2f, ColorMath.Lighten(c, 0.35f), outlined: false);
        // The ears come before the head, whose circle reaches up to -0.92 and hides their bases,
        // leaving the tips at -1 showing.
        ink.Polygon(c, -0.21f, -0.78f, -0.17f, -1f, -0.03f, -0.86f);
        ink.Polygon(c, 0.21f, -0.78f, 0.17f, -1f, 0.03f, -0.86f);
        ink.Circle(0f, -0.7f, 0.22f, c);
        // Runs twice, with side at -1 and then 1, to mirror one eye and two whiskers. The eyes
        // land at x -0.085 and 0.085, each pupil over its iris.
        for (var side = -1; side <= 1; side += 2)
        {
            ink.Ellipse(side * 0.085f, -0.73f, 0.045f, 0.055f, a);
            ink.Ellipse(side * 0.085f, -0.73f, 0.015f, 0.04f, Tones.Night, outlined: false);
            ink.Line(side * 0.1f, -0.63f, side * 0.3f, -0.66f, ColorMath.Outline(c), 0.012f);
            ink.Line(side * 0.1f, -0.61f, side * 0.3f, -0.58f, ColorMath.Outline(c), 0.012f);
        }

        ink.PlainPolygon(Tones.Pink, -0.03f, -0.66f, 0.03f, -0.66f, 0f, -0.63f);
        // The collar must follow the head: its top at -0.54 overlaps the chin, which ends at
        // -0.48. The bell then hangs over the collar's lower edge.
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Box(-0.16f, -0.54f, 0.16f, -0.48f, ink.Against(new SKColor(220, 50, 60), c), 0.02f);
            ink.Circle(0f, -0.46f, 0.035f, Tones.Gold);
        }
    }

    /// <summary>
    /// Does not read look, so toggling a flag changes no pixel of this kind.
    /// </summary>
    public static void Duck(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Polygon(c, 0.36f, -0.4f, 0.55f, -0.62f, 0.3f, -0.55f);
        ink.Ellipse(0.05f, -0.3f, 0.45f, 0.27f, c);
        ink.Circle(-0.25f, -0.7f, 0.2f, c);
        // The beak starts at x -0.42, just inside the head's left edge at -0.45, so no gap shows
        // between them.
        ink.Polygon(a, -0.42f, -0.74f, -0.55f, -0.66f, -0.42f, -0.6f);
        ink.Circle(-0.3f, -0.74f, 0.035f, Tones.Night, outlined: false);
        ink.Ellipse(0.12f, -0.34f, 0.22f, 0.12f, ColorMath.Darken(c, 0.12f));
        ink.Sheen(-0.3f, -0.8f, 0.06f, 0.04f, 0.4f);
    }

    public static void Sheep(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The legs are painted before the wool, which hides their tops.
        ink.Box(-0.32f, -0.32f, -0.2f, 0f, Tones.Night, 0.03f);
        ink.Box(0.2f, -0.32f, 0.32f, 0f, Tones.Night, 0.03f);
        using var wool = Shapes.Blob(-0.34f, -0.48f, 0.22f, -0.14f, -0.66f, 0.22f, 0.16f, -0.66f, 0.22f, 0.36f, -0.48f, 0.22f, 0f, -0.38f, 0.3f);
        ink.Shape(wool, c);
        ink.Ellipse(-0.54f, -0.6f, 0.15f, 0.18f, a);
        ink.Ellipse(-0.44f, -0.74f, 0.08f, 0.04f, a);
        ink.Circle(-0.58f, -0.64f, 0.03f, Tones.White, outlined: false);
        ink.Sheen(-0.1f, -0.74f, 0.14f, 0.06f, 0.5f);
    }

    public static void Snail(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(-0.5f, -0.5f, -0.56f, -0.76f, ColorMath.Outline(c), 0.03f);
        ink.Line(-0.42f, -0.5f, -0.4f, -0.78f, ColorMath.Outline(c), 0.03f);
        ink.Circle(-0.56f, -0.78f, 0.04f, Tones.Night, outlined: false);
        ink.Circle(-0.4f, -0.8f, 0.04f, Tones.Night, outlined: false);
        // The inner call lays the long foot and the outer one adds the upright neck at the left,
        // so both are painted as one shape.
        using var body = Shapes.WithBox(Shapes.WithBox(new SKPath(), -0.56f, -0.2f, 0.56f, 0f, 0.1f), -0.58f, -0.58f, -0.36f, -0.05f, 0.11f);
        ink.Shape(body, c);
        ink.Circle(0.1f, -0.5f, 0.38f, a);
        using var spiral = new SKPath();
        // Starts at the shell's centre and winds outward to (0.36, -0.6), about 0.28 from it and
        // so inside the shell's radius of 0.38. Moving the shell means moving these points too.
        spiral.MoveTo(0.1f, -0.5f);
        spiral.QuadTo(0.22f, -0.56f, 0.16f, -0.66f);
        spiral.QuadTo(0f, -0.74f, -0.06f, -0.56f);
        spiral.QuadTo(-0.1f, -0.3f, 0.16f, -0.28f);
        spiral.QuadTo(0.4f, -0.32f, 0.36f, -0.6f);
        ink.Stroke(spiral, ColorMath.Outline(a), 0.04f);
        ink.Sheen(-0.05f, -0.72f, 0.1f, 0.06f, 0.35f);
    }

    public static void Penguin(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The feet reach 0.02 below the anchor, and the body, ending at -0.02, overlaps their
        // tops.
        ink.Ellipse(-0.1f, -0.02f, 0.1f, 0.04f, a);
        ink.Ellipse(0.1f, -0.02f, 0.1f, 0.04f, a);
        ink.Ellipse(0f, -0.47f, 0.3f, 0.45f, c);
        ink.Ellipse(0f, -0.4f, 0.2f, 0.32f, Tones.Snow, outlined: false);
        ink.Circle(-0.08f, -0.72f, 0.035f, Tones.Night, outlined: false);
        ink.Circle(0.08f, -0.72f, 0.035f, Tones.Night, outlined: false);
        ink.Polygon(a, -0.06f, -0.66f, 0.06f, -0.66f, 0f, -0.58f);
        ink.Sheen(-0.12f, -0.8f, 0.07f, 0.05f, 0.3f);
    }

    public static void Snowman(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(-0.16f, -0.64f, -0.38f, -0.8f, Tones.DarkWood, 0.035f);
        ink.Line(0.16f, -0.6f, 0.4f, -0.72f, Tones.DarkWood, 0.035f);
        // The balls are stacked from the ground up, each overlapping the one below: the lowest
        // tops out at -0.54 while the middle one reaches down to -0.43. The arms were drawn
        // earlier so that the middle ball covers their inner ends.
        ink.Circle(0f, -0.27f, 0.27f, c);
        ink.Circle(0f, -0.62f, 0.19f, c);
        ink.Circle(0f, -0.85f, 0.14f, c);
        // The scarf hides the seam where the head, ending at -0.71, meets the middle ball; the
        // second box is its hanging end.
        ink.Box(-0.15f, -0.76f, 0.15f, -0.7f, a, 0.03f);
        ink.Box(0.05f, -0.76f, 0.13f, -0.56f, a, 0.03f);
        if (look.HasFlag(PropLook.Detail))
        {
            // The colour is worked out once so that brim and crown match. The hat rises to -1.1,
            // above the head's top at -0.99, so the kind's extent has to leave room for it.
            var hat = ink.OnBehind(Tones.Night);
            ink.Box(-0.14f, -0.98f, 0.14f, -0.94f, hat, 0.01f);
            ink.Box(-0.09f, -1.1f, 0.09f, -0.96f, hat, 0.02f);
        }
        ink.Polygon(Tones.Carrot, 0.02f, -0.87f, 0.26f, -0.84f, 0.02f, -0.82f);
        ink.Circle(-0.05f, -0.9f, 0.022f, Tones.Night, outlined: false);
        ink.Circle(0.06f, -0.9f, 0.022f, Tones.Night, outlined: false);
        ink.Circle(0f, -0.6f, 0.025f, Tones.Night, outlined: false);
        ink.Circle(0f, -0.48f, 0.025f, Tones.Night, outlined: false);
        ink.Sheen(-0.1f, -0.36f, 0.1f, 0.07f, 0.5f);
    }
}
