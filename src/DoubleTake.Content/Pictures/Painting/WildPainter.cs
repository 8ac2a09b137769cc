/*
 * Paints zoo, lake and reef life onto an Ink, each public method drawing one subject from its
 * Prop. Legs, necks and trunks are mostly laid down before the body or head that covers their
 * ends, so the joints don't show. Eyes and markings come after the skin they lie on. Look.Pose and
 * Look.Has change single details, and Look.Count picks how many spots or polyps are taken from an
 * ordered table. Feet rest on y = 0, and height grows towards -1.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Zoo and lake animals, and the reef's turtle and coral.</summary>
internal static class WildPainter
{
    /// <summary>
    /// Six x, y pairs, so a giraffe can have up to 6 spots. The first three lie on the body and the
    /// next two up the neck, so a Count of 3 or less leaves the neck plain.
    /// </summary>
    private static readonly float[] GiraffeSpots = [0.06f, -0.6f, 0.24f, -0.54f, -0.08f, -0.52f, -0.16f, -0.7f, -0.2f, -0.82f, 0.14f, -0.48f];

    public static void Giraffe(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // The legs start at -0.5, inside the body oval that is painted over them later. The dark
        // hoof is the lowest 0.04 of each leg.
        foreach (var x in (ReadOnlySpan<float>)[-0.14f, -0.04f, 0.22f, 0.32f])
        {
            ink.Box(x - 0.03f, -0.5f, x + 0.03f, 0f, c, 0.01f);
            ink.Box(x - 0.03f, -0.04f, x + 0.03f, 0f, Tones.Night, 0.01f, outlined: false);
        }

        using var tail = new SKPath();
        tail.MoveTo(0.38f, -0.56f);
        tail.LineTo(0.46f, -0.34f);
        ink.Stroke(tail, ColorMath.Outline(c), 0.02f);
        // The neck is drawn before both body and head, and each of them hides one of its ends.
        using var neck = Ink.Poly(-0.16f, -0.52f, -0.02f, -0.58f, -0.2f, -0.92f, -0.3f, -0.9f);
        ink.Shape(neck, c);
        ink.Ellipse(0.1f, -0.56f, 0.3f, 0.13f, c);
        ink.Ellipse(-0.32f, -0.92f, 0.13f, 0.07f, c);
        ink.Line(-0.26f, -0.96f, -0.26f, -1.01f, ColorMath.Outline(c), 0.02f);
        ink.Line(-0.2f, -0.96f, -0.19f, -1.01f, ColorMath.Outline(c), 0.02f);
        ink.Circle(-0.3f, -0.94f, 0.018f, Tones.Night, outlined: false);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(GiraffeSpots[i * 2], GiraffeSpots[(i * 2) + 1], 0.06f, a, outlined: false);
        }
    }

    public static void Elephant(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, -0.06f, 0.22f, 0.4f])
        {
            // The legs are slightly darker than the body, so they look set back beneath it.
            ink.Box(x - 0.08f, -0.36f, x + 0.08f, 0f, ColorMath.Darken(c, 0.06f), 0.04f);
        }

        ink.Ellipse(0.1f, -0.5f, 0.46f, 0.3f, c);
        ink.Box(-0.02f, -0.78f, 0.34f, -0.52f, p.Trim, 0.04f);
        ink.Line(-0.02f, -0.56f, 0.34f, -0.56f, Tones.Gold, 0.025f);
        // The trunk is a stroked curve that starts under the head, which is drawn next and hides
        // its square end.
        using var trunk = new SKPath();
        trunk.MoveTo(-0.52f, -0.56f);
        trunk.QuadTo(-0.66f, -0.3f, -0.6f, -0.1f);
        ink.Band(trunk, c, 0.1f);
        ink.Circle(-0.4f, -0.6f, 0.2f, c);
        // The ear is drawn after the head and overlaps its right side. The tusk follows for the
        // same reason, as it must lie over both head and trunk.
        ink.Ellipse(-0.22f, -0.6f, 0.14f, 0.2f, a);
        if (p.Look.Has(0))
        {
            ink.Polygon(Tones.Cream, -0.5f, -0.5f, -0.6f, -0.36f, -0.42f, -0.48f);
        }

        ink.Circle(-0.46f, -0.66f, 0.022f, Tones.Night, outlined: false);
        ink.Sheen(0.1f, -0.7f, 0.2f, 0.06f, 0.25f);
    }

    public static void Flamingo(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        var leg = ColorMath.Darken(c, 0.2f);
        ink.Line(0.02f, -0.5f, 0.02f, 0f, leg, 0.025f);
        // One leg is always straight. Pose 1 adds a second reaching the ground; otherwise a short
        // line from the first leg's middle, rising to -0.38, shows the other leg tucked up.
        if (p.Look.Pose == 1)
        {
            ink.Line(0.1f, -0.5f, 0.12f, 0f, leg, 0.025f);
        }
        else
        {
            ink.Line(0.02f, -0.3f, 0.14f, -0.38f, leg, 0.025f);
        }

        using var neck = new SKPath();
        neck.MoveTo(-0.1f, -0.62f);
        neck.CubicTo(-0.3f, -0.7f, 0.06f, -0.86f, -0.08f, -0.96f);
        ink.Band(neck, c, 0.05f);
        ink.Ellipse(0.06f, -0.6f, 0.2f, 0.11f, c);
        ink.Polygon(ColorMath.Darken(c, 0.12f), 0.1f, -0.64f, 0.3f, -0.6f, 0.12f, -0.54f);
        ink.Circle(-0.08f, -0.96f, 0.06f, c);
        ink.Polygon(a, -0.12f, -0.96f, -0.26f, -0.9f, -0.12f, -0.92f);
        ink.Circle(-0.08f, -0.97f, 0.014f, Tones.Night, outlined: false);
    }

    public static void Swan(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var body = new SKPath();
        body.MoveTo(-0.2f, -0.3f);
        body.CubicTo(-0.2f, 0f, 0.5f, 0.02f, 0.54f, -0.4f);
        body.QuadTo(0.3f, -0.3f, 0.1f, -0.36f);
        body.Close();
        using var neck = new SKPath();
        neck.MoveTo(-0.16f, -0.3f);
        neck.CubicTo(-0.36f, -0.6f, -0.06f, -0.8f, -0.3f, -0.94f);
        // The neck is painted before the body although its path is built second, so the body
        // covers the base of the neck.
        ink.Band(neck, c, 0.07f);
        ink.Shape(body, c);
        ink.Line(0.1f, -0.26f, 0.4f, -0.34f, ColorMath.Darken(c, 0.15f), 0.02f);
        ink.Circle(-0.3f, -0.93f, 0.06f, c);
        ink.Polygon(p.Accent, -0.34f, -0.96f, -0.5f, -0.9f, -0.34f, -0.9f);
        ink.Circle(-0.3f, -0.95f, 0.014f, Tones.Night, outlined: false);
        ink.Ellipse(0.14f, 0.01f, 0.4f, 0.03f, Tones.White.WithAlpha(110), outlined: false);
    }

    public static void Turtle(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // The skin is an even mix of the shell colour and a fixed green, so it changes with the
        // shell yet remains distinct from it.
        var skin = ColorMath.Mix(c, new SKColor(180, 200, 120), 0.5f);
        ink.Ellipse(-0.3f, -0.2f, 0.16f, 0.06f, skin);
        ink.Ellipse(0.34f, -0.22f, 0.16f, 0.06f, skin);
        ink.Ellipse(-0.52f, -0.4f, 0.13f, 0.1f, skin);
        ink.Circle(-0.55f, -0.42f, 0.02f, Tones.Night, outlined: false);
        using var shell = new SKPath();
        shell.MoveTo(-0.44f, -0.3f);
        shell.CubicTo(-0.4f, -0.8f, 0.5f, -0.8f, 0.54f, -0.3f);
        shell.Close();
        ink.Plain(shell, c);
        // The rectangle boxes in a domed shell, so the path is passed as well. The outline waits
        // until after the pattern, and the rim below then covers the flat edge of the shell.
        ink.Cover(p.Look.Pattern, new SKRect(-0.44f, -0.68f, 0.54f, -0.3f), ink.Against(a, c), 0.22f, shell);
        ink.Outline(shell, c);
        ink.Box(-0.46f, -0.32f, 0.56f, -0.28f, ColorMath.Darken(c, 0.2f), 0.02f);
    }

    public static void Coral(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        using var arms = new SKPath();
        // Five branches fan out from the origin. For i = 2 the tip is (0.44, -0.59), while the
        // middle one, i = 0, reaches the full -0.95.
        for (var i = -2; i <= 2; i++)
        {
            var tipX = i * 0.22f;
            var tipY = -0.95f + (Math.Abs(i) * 0.18f);
            var midX = i * 0.08f;
            arms.MoveTo(0f, 0f);
            arms.QuadTo(midX, -0.45f, tipX, tipY);
            // A side twig starts halfway between the curve's control point and its tip, and ends
            // 0.14 outwards and 0.2 lower than the tip. For i = 2 it runs from (0.3, -0.52) to
            // (0.58, -0.39). The middle branch counts as right-hand, because only i < 0 turns
            // left.
            arms.MoveTo(midX + ((tipX - midX) * 0.5f), -0.45f + ((tipY + 0.45f) * 0.5f));
            arms.LineTo(tipX + (0.14f * (i < 0 ? -1f : 1f)), tipY + 0.2f);
        }

        ink.Band(arms, c, 0.08f);
        // Polyps fill the centre first, then the outer pair, then the inner pair, so an odd Count
        // looks balanced. There are five entries, which is the most Count may be.
        ReadOnlySpan<int> order = [0, -2, 2, -1, 1];
        var polyp = ink.Against(a, c);
        for (var n = 0; n < p.Look.Count; n++)
        {
            var i = order[n];
            // This repeats the tipX and tipY sums from the loop above; change them together, or
            // the polyps will drift off the branch tips.
            ink.Circle(i * 0.22f, -0.95f + (Math.Abs(i) * 0.18f), 0.09f, polyp);
        }
    }
}
