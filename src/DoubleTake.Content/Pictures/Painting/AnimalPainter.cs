/*
 * Draws the cat, duck, sheep, snail, penguin and snowman, one static method for each, given the
 * ink to draw with and the prop to show. Coordinates are units of the prop's size around its
 * bottom centre with y pointing down, so the ground is y = 0 and heights are negative. Depth comes
 * from paint order alone: a later shape covers an earlier one, so moving a call changes what hides
 * what. The methods share no state and don't call each other; the prop's look picks its parts,
 * pose, pattern and count, and its three colours tell props of one kind apart.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Animals, and the snowman, who is nearly one.</summary>
internal static class AnimalPainter
{
    /// <summary>
    /// Pose 1 lies down and any other pose sits. The face is drawn relative to one head centre, so
    /// both poses share the same code for it.
    /// </summary>
    public static void Cat(Ink ink, in Prop p)
    {
        var c = p.Color;
        var lying = p.Look.Pose == 1;
        // The tail goes before the body so that the body hides its root: both curves start at
        // (0.2, -0.08), which is inside either body oval.
        if (p.Look.Has(0))
        {
            using var tail = new SKPath();
            tail.MoveTo(0.2f, -0.08f);
            if (lying)
            {
                tail.CubicTo(0.5f, -0.04f, 0.64f, -0.1f, 0.6f, -0.24f);
            }
            else
            {
                tail.CubicTo(0.6f, -0.05f, 0.62f, -0.4f, 0.45f, -0.5f);
            }

            ink.Band(tail, c, 0.1f);
            // The dark tip sits on the end point of whichever curve was chosen above, so the two
            // must be changed together.
            ink.Circle(lying ? 0.6f : 0.45f, lying ? -0.24f : -0.5f, 0.06f, ColorMath.Darken(c, 0.3f), outlined: false);
        }

        using var body = new SKPath();
        if (lying)
        {
            body.AddOval(new SKRect(-0.3f, -0.36f, 0.46f, 0f));
        }
        else
        {
            body.AddOval(new SKRect(-0.3f, -0.6f, 0.3f, 0f));
        }

        // Fill, pattern and outline are separate steps so that the pattern lies over the coat but
        // under the edge line.
        ink.Plain(body, c);
        // Lying, the pattern starts at x = -0.04, just right of the head, whose edge is at -0.28 +
        // 0.22 = -0.06, so the head doesn't hide it.
        ink.Cover(p.Look.Pattern, lying ? new SKRect(-0.04f, -0.36f, 0.46f, 0f) : new SKRect(-0.3f, -0.6f, 0.3f, -0.08f), ColorMath.Darken(c, 0.28f), 0.16f, body);
        ink.Outline(body, c);
        if (!lying)
        {
            ink.Ellipse(0f, -0.24f, 0.16f, 0.2f, ColorMath.Lighten(c, 0.35f), outlined: false);
        }

        // Everything from here on is an offset from this centre; the ear tips at hy - 0.3 come to
        // -1.0 sitting and -0.7 lying.
        var (hx, hy) = lying ? (-0.28f, -0.4f) : (0f, -0.7f);
        ink.Polygon(c, hx - 0.21f, hy - 0.08f, hx - 0.17f, hy - 0.3f, hx - 0.03f, hy - 0.16f);
        ink.Polygon(c, hx + 0.21f, hy - 0.08f, hx + 0.17f, hy - 0.3f, hx + 0.03f, hy - 0.16f);
        ink.Circle(hx, hy, 0.22f, c);
        // The step of 2 skips 0, so the loop runs for -1 and 1 and draws an eye and two whiskers
        // mirrored about hx.
        for (var side = -1; side <= 1; side += 2)
        {
            ink.Ellipse(hx + (side * 0.085f), hy - 0.03f, 0.045f, 0.055f, p.Accent);
            ink.Ellipse(hx + (side * 0.085f), hy - 0.03f, 0.015f, 0.04f, Tones.Night, outlined: false);
            ink.Line(hx + (side * 0.1f), hy + 0.07f, hx + (side * 0.3f), hy + 0.04f, ColorMath.Outline(c), 0.012f);
            ink.Line(hx + (side * 0.1f), hy + 0.09f, hx + (side * 0.3f), hy + 0.12f, ColorMath.Outline(c), 0.012f);
        }

        ink.PlainPolygon(Tones.Pink, hx - 0.03f, hy + 0.04f, hx + 0.03f, hy + 0.04f, hx, hy + 0.07f);
        ink.Box(hx - 0.15f, hy + 0.16f, hx + 0.15f, hy + 0.23f, p.Trim, 0.02f);
        ink.Circle(hx, hy + 0.26f, 0.045f, Tones.Gold);
    }

    public static void Duck(Ink ink, in Prop p)
    {
        var c = p.Color;
        // Pose 1 lowers the head by 0.1. Each piece of the head adds this offset, and a new one
        // must too, or it stays behind when the head drops.
        var low = p.Look.Pose == 1 ? 0.1f : 0f;
        ink.Polygon(c, 0.36f, -0.4f, 0.55f, -0.62f, 0.3f, -0.55f);
        ink.Ellipse(0.05f, -0.3f, 0.45f, 0.27f, c);
        if (p.Look.Has(0))
        {
            // Drawn before the head circle, which reaches up to -0.9 and so covers the foot of the
            // tuft.
            ink.Polygon(ink.OnBehind(ColorMath.Darken(c, 0.3f)), -0.28f, -0.86f + low, -0.22f, -0.98f + low, -0.18f, -0.84f + low);
        }

        ink.Circle(-0.25f, -0.7f + low, 0.2f, c);
        ink.Polygon(p.Accent, -0.42f, -0.74f + low, -0.55f, -0.66f + low, -0.42f, -0.6f + low);
        ink.Circle(-0.3f, -0.74f + low, 0.035f, Tones.Night, outlined: false);
        ink.Ellipse(0.12f, -0.34f, 0.22f, 0.12f, ColorMath.Darken(c, 0.12f));
        ink.Line(0f, -0.34f, 0.24f, -0.34f, ColorMath.Darken(c, 0.25f), 0.015f);
        ink.Sheen(-0.3f, -0.8f + low, 0.06f, 0.04f, 0.4f);
    }

    public static void Sheep(Ink ink, in Prop p)
    {
        var c = p.Color;
        var grazing = p.Look.Pose == 1;
        // The legs come first so that the wool covers their upper ends.
        ink.Box(-0.32f, -0.32f, -0.2f, 0f, Tones.Night, 0.03f);
        ink.Box(0.2f, -0.32f, 0.32f, 0f, Tones.Night, 0.03f);
        using var wool = Shapes.Blob(-0.34f, -0.48f, 0.22f, -0.14f, -0.66f, 0.22f, 0.16f, -0.66f, 0.22f, 0.36f, -0.48f, 0.22f, 0f, -0.38f, 0.3f);
        ink.Shape(wool, c);
        using var curls = new SKPath();
        // Read as x, y pairs, so the length must stay even; eight numbers give four curls.
        ReadOnlySpan<float> at = [-0.2f, -0.5f, 0.04f, -0.6f, 0.22f, -0.46f, -0.02f, -0.4f];
        for (var i = 0; i < at.Length; i += 2)
        {
            curls.AddCircle(at[i], at[i + 1], 0.05f);
        }

        ink.Stroke(curls, ColorMath.Darken(c, 0.12f), 0.018f);
        // Pose 1 brings the head down to graze. The ear and eye follow this centre, while the
        // collar and bell keep fixed places that serve both poses.
        var (hx, hy) = grazing ? (-0.56f, -0.36f) : (-0.54f, -0.6f);
        ink.Ellipse(hx, hy, 0.15f, 0.18f, p.Accent);
        ink.Ellipse(hx + 0.1f, hy - 0.14f, 0.08f, 0.04f, p.Accent);
        ink.Circle(hx - 0.04f, hy - 0.04f, 0.03f, Tones.White, outlined: false);
        ink.Box(-0.5f, -0.48f, -0.36f, -0.42f, p.Trim, 0.02f, outlined: false);
        if (p.Look.Has(0))
        {
            ink.Circle(-0.43f, -0.38f, 0.05f, Tones.Gold);
        }

        ink.Sheen(-0.1f, -0.74f, 0.14f, 0.06f, 0.5f);
    }

    public static void Snail(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // The stalks start at y = -0.5, inside the neck drawn after them, so only their upper
        // lengths show.
        ink.Line(-0.5f, -0.5f, -0.56f, -0.76f, ColorMath.Outline(c), 0.03f);
        ink.Line(-0.42f, -0.5f, -0.4f, -0.78f, ColorMath.Outline(c), 0.03f);
        ink.Circle(-0.56f, -0.78f, 0.04f, Tones.Night, outlined: false);
        ink.Circle(-0.4f, -0.8f, 0.04f, Tones.Night, outlined: false);
        using var body = Shapes.WithBox(Shapes.WithBox(new SKPath(), -0.56f, -0.2f, 0.56f, 0f, 0.1f), -0.58f, -0.58f, -0.36f, -0.05f, 0.11f);
        ink.Shape(body, c);
        using var shell = new SKPath();
        shell.AddCircle(0.1f, -0.5f, 0.38f);
        ink.Plain(shell, a);
        // The rectangle is the box around the shell circle: 0.1 and -0.5, each plus and minus
        // 0.38.
        ink.Cover(p.Look.Pattern, new SKRect(-0.28f, -0.88f, 0.48f, -0.12f), ink.Against(Tones.Cream, a), 0.18f, shell);
        ink.Outline(shell, a);
        using var spiral = new SKPath();
        // Winds outwards from the shell's centre in four curves, each starting where the last
        // ended. It is stroked after the pattern so that it stays visible on a patterned shell.
        spiral.MoveTo(0.1f, -0.5f);
        spiral.QuadTo(0.22f, -0.56f, 0.16f, -0.66f);
        spiral.QuadTo(0f, -0.74f, -0.06f, -0.56f);
        spiral.QuadTo(-0.1f, -0.3f, 0.16f, -0.28f);
        spiral.QuadTo(0.4f, -0.32f, 0.36f, -0.6f);
        ink.Stroke(spiral, ColorMath.Outline(a), 0.04f);
        ink.Sheen(-0.05f, -0.72f, 0.1f, 0.06f, 0.35f);
    }

    public static void Penguin(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        ink.Ellipse(-0.1f, -0.02f, 0.1f, 0.04f, a);
        ink.Ellipse(0.1f, -0.02f, 0.1f, 0.04f, a);
        ink.Ellipse(-0.3f, -0.44f, 0.06f, 0.18f, c);
        ink.Ellipse(0.3f, -0.44f, 0.06f, 0.18f, c);
        // Body and head are one oval reaching up to -0.92. It is painted over the feet and
        // flippers, hiding their inner edges.
        ink.Ellipse(0f, -0.47f, 0.3f, 0.45f, c);
        ink.Ellipse(0f, -0.4f, 0.2f, 0.32f, Tones.Snow, outlined: false);
        ink.Circle(-0.08f, -0.72f, 0.035f, Tones.Night, outlined: false);
        ink.Circle(0.08f, -0.72f, 0.035f, Tones.Night, outlined: false);
        ink.Polygon(a, -0.06f, -0.66f, 0.06f, -0.66f, 0f, -0.58f);
        ink.Box(-0.22f, -0.58f, 0.22f, -0.5f, p.Trim, 0.03f);
        ink.Box(0.08f, -0.56f, 0.16f, -0.36f, p.Trim, 0.02f);
        if (p.Look.Has(0))
        {
            var hat = ink.OnBehind(new SKColor(220, 60, 70));
            using var cap = new SKPath();
            // A sweep of 180 degrees from 180 traces the upper half of the oval. Closing it leaves
            // a flat edge at y = -0.89, which the brim then covers.
            cap.AddArc(new SKRect(-0.26f, -1.06f, 0.26f, -0.72f), 180f, 180f);
            cap.Close();
            ink.Shape(cap, hat);
            ink.Box(-0.27f, -0.9f, 0.27f, -0.84f, ink.OnBehind(Tones.White), 0.02f);
            ink.Circle(0f, -1.06f, 0.07f, ink.OnBehind(Tones.White));
        }

        ink.Sheen(-0.12f, -0.8f, 0.07f, 0.05f, 0.3f);
    }

    public static void Snowman(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Line(-0.16f, -0.64f, -0.38f, -0.8f, Tones.DarkWood, 0.035f);
        ink.Line(-0.3f, -0.74f, -0.36f, -0.68f, Tones.DarkWood, 0.025f);
        // Only this arm is optional; the other is painted every time. Both start inside the middle
        // ball, which is painted later and hides their inner ends.
        if (p.Look.Has(1))
        {
            ink.Line(0.16f, -0.6f, 0.42f, -0.78f, Tones.DarkWood, 0.04f);
            ink.Line(0.32f, -0.7f, 0.4f, -0.62f, Tones.DarkWood, 0.03f);
            ink.Circle(0.43f, -0.8f, 0.05f, ink.OnBehind(new SKColor(220, 60, 70)));
        }

        ink.Circle(0f, -0.27f, 0.27f, c);
        ink.Circle(0f, -0.62f, 0.19f, c);
        ink.Circle(0f, -0.85f, 0.14f, c);
        ink.Box(-0.15f, -0.76f, 0.15f, -0.7f, p.Trim, 0.03f);
        ink.Box(0.05f, -0.76f, 0.13f, -0.56f, p.Trim, 0.03f);
        if (p.Look.Has(0))
        {
            var hat = ink.OnBehind(Tones.Night);
            ink.Box(-0.14f, -0.98f, 0.14f, -0.94f, hat, 0.01f);
            ink.Box(-0.09f, -1.1f, 0.09f, -0.96f, hat, 0.02f);
            ink.Box(-0.09f, -1f, 0.09f, -0.97f, new SKColor(220, 60, 70), 0f, outlined: false);
        }

        ink.Polygon(Tones.Carrot, 0.02f, -0.87f, 0.26f, -0.84f, 0.02f, -0.82f);
        ink.Circle(-0.05f, -0.9f, 0.022f, Tones.Night, outlined: false);
        ink.Circle(0.06f, -0.9f, 0.022f, Tones.Night, outlined: false);
        // Buttons run downwards from -0.6 in steps of 0.14, so three sit at -0.6, -0.46 and -0.32,
        // and a count of 0 draws none. A sixth would land at 0.1, below the ground.
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(0f, -0.6f + (i * 0.14f), 0.03f, Tones.Night, outlined: false);
        }

        ink.Sheen(-0.1f, -0.36f, 0.1f, 0.07f, 0.5f);
    }
}
