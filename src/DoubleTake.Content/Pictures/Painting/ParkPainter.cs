/*
 * Draws one playground, fair or castle-yard prop per call; the methods are independent of each
 * other. The ground is y = 0 and up is negative, so the props stand roughly one unit tall. Colours
 * come from the Prop, while its Look supplies a repeat count, pose, pattern and optional parts,
 * whose meaning each method sets for itself. Later calls paint over earlier ones, and many joints
 * are hidden that way, so the order of the calls matters.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Playgrounds, fairs and castle yards: slides, swings, balls, dogs, balloons, stalls, tents, banners.</summary>
internal static class ParkPainter
{
    /// <summary>
    /// Balloon centres as x, y pairs: balloon 2 reads entries 4 and 5 and sits at (0.2, -0.78).
    /// There are five pairs, so 5 is the highest Look.Count BalloonBunch can take before the index
    /// runs off the end.
    /// </summary>
    private static readonly float[] Bunch = [0f, -0.56f, -0.2f, -0.74f, 0.2f, -0.78f, -0.04f, -0.9f, 0.28f, -0.5f];

    public static void Slide(Ink ink, in Prop p)
    {
        var (c, ladder) = (p.Color, p.Trim);
        ink.Box(-0.52f, -1f, -0.46f, 0f, ladder, 0.02f);
        ink.Box(-0.28f, -1f, -0.22f, 0f, ladder, 0.02f);
        // Rungs climb 0.16 apart from y = -0.14: five of them end at -0.78, under the platform,
        // and a sixth at -0.94 would be painted over by it.
        for (var i = 0; i < p.Look.Count; i++)
        {
            var y = -0.14f - (i * 0.16f);
            ink.Line(-0.48f, y, -0.26f, y, ladder, 0.03f);
        }

        ink.Box(-0.54f, -0.98f, -0.04f, -0.9f, ColorMath.Darken(ladder, 0.1f), 0.02f);
        using var chute = new SKPath();
        chute.MoveTo(-0.1f, -0.96f);
        chute.CubicTo(0.2f, -0.9f, 0.3f, -0.2f, 0.68f, -0.08f);
        chute.LineTo(0.68f, 0f);
        chute.CubicTo(0.26f, -0.1f, 0.14f, -0.8f, -0.1f, -0.86f);
        chute.Close();
        ink.Plain(chute, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.1f, -0.96f, 0.68f, 0f), ink.Against(p.Accent, c), 0.14f, chute);
        ink.Outline(chute, c);
        ink.Sheen(0.18f, -0.5f, 0.03f, 0.16f, 0.35f);
    }

    public static void Swing(Ink ink, in Prop p)
    {
        var a = p.Accent;
        ink.Line(-0.7f, 0f, -0.5f, -0.96f, a, 0.045f);
        ink.Line(-0.3f, 0f, -0.5f, -0.96f, a, 0.045f);
        ink.Line(0.7f, 0f, 0.5f, -0.96f, a, 0.045f);
        ink.Line(0.3f, 0f, 0.5f, -0.96f, a, 0.045f);
        ink.Box(-0.56f, -1f, 0.56f, -0.94f, ColorMath.Darken(a, 0.1f), 0.02f);
        // Index 0 goes left and any later one right, so the beam holds two distinct seats; a third
        // would land exactly on the second.
        for (var i = 0; i < p.Look.Count; i++)
        {
            var x = i == 0 ? -0.2f : 0.2f;
            ink.Line(x - 0.1f, -0.95f, x - 0.1f, -0.3f, Tones.Iron, 0.015f);
            ink.Line(x + 0.1f, -0.95f, x + 0.1f, -0.3f, Tones.Iron, 0.015f);
            ink.Box(x - 0.14f, -0.32f, x + 0.14f, -0.26f, i == 0 ? p.Trim : p.Color, 0.02f);
        }
    }

    public static void Ball(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var ball = new SKPath();
        ball.AddCircle(0f, -0.45f, 0.44f);
        ink.Plain(ball, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.44f, -0.89f, 0.44f, -0.01f), ink.Against(p.Accent, c), 0.3f, ball);
        ink.Outline(ball, c);
        ink.Sheen(-0.16f, -0.64f, 0.1f, 0.07f, 0.45f);
    }

    public static void Dog(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // Pose 1 sits and every other value stands. Head, ear and collar stay put in both, so the
        // two body ovals must keep nearly the same top edge, -0.58 and -0.59.
        var sitting = p.Look.Pose == 1;
        if (sitting)
        {
            ink.Box(-0.26f, -0.34f, -0.16f, 0f, c, 0.02f);
            ink.Box(-0.08f, -0.34f, 0.02f, 0f, c, 0.02f);
            ink.Ellipse(0.14f, -0.14f, 0.2f, 0.14f, c);
        }
        else
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.24f, -0.12f, 0.18f, 0.3f])
            {
                ink.Box(x - 0.045f, -0.3f, x + 0.045f, 0f, c, 0.02f);
            }
        }

        // Standing, the tail starts at x = 0.34, inside the body oval that ends at 0.4, so it is
        // drawn first and the body hides its root.
        if (p.Look.Has(0))
        {
            using var tail = new SKPath();
            tail.MoveTo(0.34f, sitting ? -0.16f : -0.42f);
            tail.QuadTo(0.54f, sitting ? -0.2f : -0.5f, 0.52f, sitting ? -0.44f : -0.74f);
            ink.Band(tail, c, 0.07f);
        }

        using var body = new SKPath();
        body.AddOval(sitting ? new SKRect(-0.24f, -0.58f, 0.3f, -0.12f) : new SKRect(-0.32f, -0.59f, 0.4f, -0.25f));
        ink.Shape(body, c);
        var patch = ink.Against(a, c);
        // Two x, y pairs, so Look.Count may be at most 2 here; a third patch would index past the
        // end.
        ReadOnlySpan<float> patches = [0.12f, -0.46f, -0.08f, -0.34f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Ellipse(patches[i * 2], patches[(i * 2) + 1], 0.12f, 0.08f, patch, outlined: false);
        }

        ink.Circle(-0.34f, -0.62f, 0.17f, c);
        ink.Ellipse(-0.5f, -0.56f, 0.09f, 0.07f, ColorMath.Lighten(c, 0.2f));
        ink.Circle(-0.58f, -0.58f, 0.03f, Tones.Night, outlined: false);
        ink.Ellipse(-0.24f, -0.58f, 0.07f, 0.14f, a);
        ink.Circle(-0.38f, -0.66f, 0.022f, Tones.Night, outlined: false);
        ink.Box(-0.3f, -0.5f, -0.18f, -0.43f, p.Trim, 0.02f);
    }

    public static void BalloonBunch(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        SKColor third = ColorMath.Mix(c, a, 0.5f);
        // The strings get a loop of their own first, so that none crosses the front of a balloon.
        // Each stops 0.14 below its balloon's centre, inside the 0.18 half-height, and the balloon
        // then hides the end.
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Line(0f, -0.06f, Bunch[i * 2], Bunch[(i * 2) + 1] + 0.14f, Tones.Night, 0.012f);
        }

        for (var i = 0; i < p.Look.Count; i++)
        {
            var colour = (i % 3) switch { 0 => c, 1 => a, _ => third };
            ink.Ellipse(Bunch[i * 2], Bunch[(i * 2) + 1], 0.15f, 0.18f, colour);
            ink.Sheen(Bunch[i * 2] - 0.05f, Bunch[(i * 2) + 1] - 0.07f, 0.04f, 0.06f, 0.45f);
        }

        ink.Polygon(p.Trim, -0.1f, -0.14f, 0f, -0.09f, -0.1f, -0.04f);
        ink.Polygon(p.Trim, 0.1f, -0.14f, 0f, -0.09f, 0.1f, -0.04f);
        ink.Box(-0.06f, -0.08f, 0.06f, 0f, Tones.Iron, 0.02f);
    }

    public static void PopcornCart(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            ink.Line(0f, -1f, 0f, -1.12f, Tones.Iron, 0.02f);
            ink.Polygon(ink.OnBehind(p.Accent), 0f, -1.12f, 0.16f, -1.08f, 0f, -1.04f);
        }

        ink.Polygon(p.Trim, -0.56f, -0.8f, 0f, -1f, 0.56f, -0.8f);
        ink.Box(-0.04f, -0.8f, 0.04f, -0.66f, Tones.Iron, 0f);
        ink.Box(-0.4f, -0.7f, 0.4f, -0.4f, Tones.Glass, 0.02f);
        // The heap reaches down to -0.36 (centre -0.46 plus radius 0.1); the stand, drawn next
        // from -0.42, cuts it off level.
        using var corn = Shapes.Blob(-0.22f, -0.46f, 0.1f, 0f, -0.5f, 0.12f, 0.22f, -0.46f, 0.1f, -0.1f, -0.56f, 0.08f, 0.12f, -0.58f, 0.08f);
        ink.Shape(corn, Tones.Cream);
        var stand = new SKRect(-0.44f, -0.42f, 0.44f, -0.12f);
        ink.Box(stand.Left, stand.Top, stand.Right, stand.Bottom, c, 0.03f);
        ink.Cover(p.Look.Pattern, stand, ink.Against(Tones.White, c), 0.16f);
        ink.Box(-0.2f, -0.32f, 0.2f, -0.22f, Tones.White, 0.03f);
        ink.Circle(-0.3f, -0.1f, 0.1f, Tones.Tyre);
        ink.Circle(0.3f, -0.1f, 0.1f, Tones.Tyre);
    }

    public static void CircusTent(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The pole goes in before the tent because its foot at -0.86 reaches below the peak at
        // -0.88 and has to be hidden by the canvas.
        if (p.Look.Has(0))
        {
            ink.Line(0f, -0.86f, 0f, -1.04f, Tones.DarkWood, 0.02f);
            ink.Polygon(ink.OnBehind(p.Accent), 0f, -1.04f, 0.18f, -0.99f, 0f, -0.94f);
        }

        using var body = Ink.Poly(-0.62f, 0f, -0.62f, -0.46f, 0f, -0.88f, 0.62f, -0.46f, 0.62f, 0f);
        // White is the ground here and the prop colour makes the pattern, the reverse of the
        // cart's stand.
        ink.Plain(body, Tones.White);
        ink.Cover(p.Look.Pattern, new SKRect(-0.62f, -0.88f, 0.62f, 0f), c, 0.24f, body);
        ink.Outline(body, c);
        ink.Line(-0.62f, -0.46f, 0.62f, -0.46f, ColorMath.Outline(c), 0.02f);
        // Ten bulbs, from -0.54 to 0.54. The limit lies half a step past the last one, so rounding
        // in the repeated float additions can neither drop it nor add another.
        for (var x = -0.54f; x < 0.6f; x += 0.12f)
        {
            ink.Circle(x, -0.44f, 0.03f, Tones.Gold);
        }

        ink.Polygon(ink.Night ? Tones.LitWindow : ColorMath.Darken(c, 0.4f), -0.14f, 0f, 0f, -0.32f, 0.14f, 0f);
        ink.Polygon(p.Trim, 0f, -0.32f, 0.14f, 0f, 0.22f, 0f);
        ink.Polygon(p.Trim, 0f, -0.32f, -0.14f, 0f, -0.22f, 0f);
    }

    public static void Banner(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.03f, -1f, 0.03f, 0f, Tones.DarkWood, 0.01f);
        ink.Circle(0f, -1f, 0.04f, p.Trim);
        // The middle point at x = 0.5 lies 0.1 inside the two outer corners and cuts the notch in
        // the flag's free end.
        using var flag = Ink.Poly(0.03f, -0.96f, 0.6f, -0.96f, 0.5f, -0.78f, 0.6f, -0.6f, 0.03f, -0.6f);
        ink.Plain(flag, c);
        ink.Cover(p.Look.Pattern, new SKRect(0.03f, -0.96f, 0.6f, -0.6f), ink.Against(p.Accent, c), 0.14f, flag);
        ink.Outline(flag, c);
        ink.Polygon(ink.Against(p.Accent, c), 0.22f, -0.86f, 0.3f, -0.78f, 0.22f, -0.7f, 0.14f, -0.78f);
    }
}
