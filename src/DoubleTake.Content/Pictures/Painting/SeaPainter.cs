/*
 * Draws sea and beach props in the local frame set up by PropPainter, where y = 0 is the foot and
 * up is negative. The methods are independent and keep no state; they read colours and variations
 * from the prop and send marks to the ink. Marks are laid from back to front, so a later one hides
 * the ends of those before it, and changing the order changes the picture. Look.Pose picks between
 * outlines, Look.Has(0) adds an optional part, and Look.Count repeats one.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Rocks and seaweed, and the creatures of beach and sea floor.</summary>
internal static class SeaPainter
{
    public static void Seaweed(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var tall = new SKPath();
        tall.MoveTo(-0.02f, 0f);
        tall.CubicTo(-0.28f, -0.35f, 0.26f, -0.62f, -0.08f, -0.94f);
        ink.Band(tall, c, 0.11f);
        // The count works as a threshold: 1 or less gives the tall strand alone, 2 adds the low
        // one, and 3 or more adds the third and last.
        if (p.Look.Count > 1)
        {
            using var low = new SKPath();
            low.MoveTo(0.06f, 0f);
            low.CubicTo(0.24f, -0.2f, -0.08f, -0.42f, 0.18f, -0.62f);
            ink.Band(low, ink.Against(ColorMath.Lighten(c, 0.3f), c), 0.1f);
        }

        if (p.Look.Count > 2)
        {
            using var third = new SKPath();
            third.MoveTo(-0.06f, 0f);
            third.CubicTo(-0.2f, -0.16f, 0.02f, -0.3f, -0.16f, -0.5f);
            ink.Band(third, ink.Against(ColorMath.Darken(c, 0.3f), c), 0.1f);
        }
    }

    public static void Rock(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var rock = new SKPath();
        // Both outlines share a base from -0.8 to 0.8. Pose 1 is the flat stone, about 0.66 high,
        // and any other pose gives one about 0.95 high.
        if (p.Look.Pose == 1)
        {
            rock.MoveTo(-0.8f, 0f);
            rock.QuadTo(-0.8f, -0.46f, -0.3f, -0.6f);
            rock.QuadTo(0.2f, -0.74f, 0.56f, -0.54f);
            rock.QuadTo(0.84f, -0.36f, 0.8f, 0f);
        }
        else
        {
            rock.MoveTo(-0.8f, 0f);
            rock.QuadTo(-0.84f, -0.55f, -0.35f, -0.84f);
            rock.QuadTo(0.05f, -1.08f, 0.45f, -0.8f);
            rock.QuadTo(0.84f, -0.5f, 0.8f, 0f);
        }

        rock.Close();
        ink.Shape(rock, c);
        // The dark patch, line and sheen have one set of coordinates for both poses, so they are
        // kept low enough to fall inside the flat outline.
        ink.Ellipse(0.3f, -0.2f, 0.4f, 0.14f, ColorMath.Darken(c, 0.15f), outlined: false);
        ink.Line(-0.2f, -0.2f, 0f, -0.42f, ColorMath.Darken(c, 0.3f), 0.03f);
        ink.Sheen(-0.3f, -0.5f, 0.2f, 0.1f, 0.3f);
        if (p.Look.Has(0))
        {
            using var moss = Shapes.Blob(-0.3f, -0.52f, 0.14f, -0.1f, -0.58f, 0.16f, 0.12f, -0.52f, 0.13f);
            // Bright moss on a dark stone, deep moss on a pale one: never the near-black a forced contrast gives.
            var green = ColorMath.Lightness(c.Red, c.Green, c.Blue) < 60f ? new SKColor(150, 205, 90) : new SKColor(85, 135, 55);
            ink.Shape(moss, ink.Against(green, c));
        }
    }

    public static void Shell(Ink ink, in Prop p)
    {
        var c = p.Color;
        // Pose 1 draws a different shell altogether and returns; the fan below is for the other
        // poses.
        if (p.Look.Pose == 1)
        {
            using var conch = Ink.Poly(-0.5f, -0.1f, -0.2f, -0.9f, 0.1f, -0.96f, 0.5f, -0.3f, 0.3f, -0.04f);
            ink.Shape(conch, c);
            var ridge = ColorMath.Darken(c, 0.25f);
            ink.Line(-0.3f, -0.5f, 0.34f, -0.36f, ridge, 0.03f);
            ink.Line(-0.14f, -0.72f, 0.2f, -0.66f, ridge, 0.03f);
            ink.Ellipse(0.02f, -0.2f, 0.2f, 0.08f, p.Accent);
            return;
        }

        using var fan = new SKPath();
        fan.MoveTo(0f, -0.1f);
        fan.LineTo(-0.52f, -0.55f);
        fan.CubicTo(-0.5f, -1.1f, 0.5f, -1.1f, 0.52f, -0.55f);
        fan.Close();
        ink.Shape(fan, c);
        // The ribs spread from one point and shorten towards the sides to follow the rounded rim:
        // the middle one ends at (0, -0.9), the outermost at (±0.38, -0.7).
        for (var i = -2; i <= 2; i++)
        {
            ink.Line(0f, -0.12f, i * 0.19f, -0.9f + (Math.Abs(i) * 0.1f), ColorMath.Darken(c, 0.25f), 0.03f);
        }

        // Drawn last to cover the point at (0, -0.12) where the ribs meet.
        ink.Box(-0.14f, -0.16f, 0.14f, 0f, p.Accent, 0.04f);
    }

    public static void Starfish(Ink ink, in Prop p)
    {
        using var star = Ink.Poly(Shapes.Star(0f, -0.52f, 0.5f, 0.22f, 5));
        ink.Shape(star, p.Color);
        var dot = ink.Against(p.Accent, p.Color);
        ink.Circle(0f, -0.52f, 0.06f, dot, outlined: false);
        // The same centre and angles as the body but smaller radii, which puts the outer points of
        // this second star along the middle of the arms.
        var dots = Shapes.Star(0f, -0.52f, 0.28f, 0.12f, 5);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Star returns x, y pairs that alternate outer and inner points, so a step of 4 floats
            // goes from arm to arm. For i = 1 it reads indexes 4 and 5, about (0.27, -0.61). The
            // array holds 20 floats, so Count must not exceed 5; a sixth dot would index past the
            // end and throw.
            ink.Circle(dots[i * 4], dots[(i * 4) + 1], 0.065f, dot, outlined: false);
        }
    }

    public static void Crab(Ink ink, in Prop p)
    {
        var c = p.Color;
        var up = p.Look.Pose == 1;
        // One pass per side: multiplying x by -1 or 1 mirrors the legs, claw and eye.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var leg = 0; leg < 3; leg++)
            {
                // Later legs reach further out and down; the third ends at y = 0, level with the
                // anchor.
                ink.Line(side * 0.3f, -0.3f + (leg * 0.05f), side * (0.58f + (leg * 0.04f)), -0.08f + (leg * 0.04f), ColorMath.Outline(c), 0.05f);
            }

            var (cx, cy) = up ? (side * 0.5f, -0.84f) : (side * 0.62f, -0.6f);
            ink.Line(side * 0.3f, -0.45f, cx, cy + 0.1f, ColorMath.Outline(c), 0.06f);
            ink.Circle(cx, cy, 0.15f, c);
            ink.PlainPolygon(p.Accent, cx, cy, cx + (side * 0.18f), cy - 0.14f, cx - (side * 0.06f), cy - 0.15f);
            ink.Line(side * 0.12f, -0.5f, side * 0.15f, -0.74f, ColorMath.Outline(c), 0.04f);
            ink.Circle(side * 0.15f, -0.76f, 0.07f, Tones.White);
            ink.Circle(side * 0.16f, -0.76f, 0.035f, Tones.Night, outlined: false);
        }

        // The body follows the loop so that it hides the inner ends of the legs, arms and eye
        // stalks.
        ink.Ellipse(0f, -0.35f, 0.42f, 0.26f, c);
        ink.Sheen(-0.12f, -0.46f, 0.16f, 0.07f, 0.3f);
    }

    public static void Fish(Ink ink, in Prop p)
    {
        var c = p.Color;
        var fins = p.Trim;
        ink.Polygon(fins, 0.3f, -0.5f, 0.82f, -0.86f, 0.74f, -0.5f, 0.82f, -0.14f);
        if (p.Look.Has(0))
        {
            ink.Polygon(fins, -0.26f, -0.78f, 0.02f, -1.04f, 0.26f, -0.76f);
        }

        // Placed before the body, which covers its root and leaves only the tip showing below the
        // belly.
        ink.Polygon(fins, -0.05f, -0.2f, 0.12f, -0.06f, 0.16f, -0.22f);
        using var body = new SKPath();
        body.AddOval(new SKRect(-0.7f, -0.86f, 0.45f, -0.14f));
        ink.Plain(body, c);
        // The area starts at x = -0.34 to keep the pattern off the face. The outline comes after
        // it, so the pattern cannot paint over the edge.
        ink.Cover(p.Look.Pattern, new SKRect(-0.34f, -0.86f, 0.45f, -0.14f), ink.Against(p.Accent, c), 0.22f, body);
        ink.Outline(body, c);
        ink.Circle(-0.42f, -0.58f, 0.1f, Tones.White);
        ink.Circle(-0.44f, -0.58f, 0.05f, Tones.Night, outlined: false);
        ink.Line(-0.62f, -0.42f, -0.52f, -0.4f, ColorMath.Outline(c), 0.025f);
        ink.Sheen(-0.2f, -0.72f, 0.18f, 0.06f, 0.3f);
    }

    public static void Jellyfish(Ink ink, in Prop p)
    {
        var c = p.Color;
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Five tentacles fill -0.28 to 0.28 evenly; a sixth would stand at 0.42, outside the
            // bell's edge at 0.38. Their tops at y = -0.56 are hidden by the bell drawn later.
            var x = -0.28f + (i * 0.14f);
            using var tentacle = new SKPath();
            tentacle.MoveTo(x, -0.56f);
            tentacle.CubicTo(x - 0.08f, -0.4f, x + 0.08f, -0.2f, x, -0.03f);
            ink.Band(tentacle, p.Accent, 0.065f);
        }

        using var bell = new SKPath();
        bell.MoveTo(-0.38f, -0.55f);
        bell.CubicTo(-0.38f, -1.15f, 0.38f, -1.15f, 0.38f, -0.55f);
        // Four scallops of width 0.19 lead from 0.38 back to -0.38, where the bell's path began.
        for (var i = 0; i < 4; i++)
        {
            var x = 0.38f - (i * 0.19f);
            bell.QuadTo(x - 0.095f, -0.46f, x - 0.19f, -0.55f);
        }

        bell.Close();
        ink.Plain(bell, c);
        // The pattern stops at y = -0.74, clear of the eyes at -0.66.
        ink.Cover(p.Look.Pattern, new SKRect(-0.38f, -1.02f, 0.38f, -0.74f), ink.Against(p.Accent, c), 0.18f, bell);
        ink.Outline(bell, c);
        ink.Sheen(-0.14f, -0.86f, 0.1f, 0.06f, 0.45f);
        ink.Circle(-0.1f, -0.66f, 0.035f, Tones.Night, outlined: false);
        ink.Circle(0.1f, -0.66f, 0.035f, Tones.Night, outlined: false);
    }
}
