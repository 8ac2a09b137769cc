/*
 * Paints plants, rocks and sea creatures on an Ink, in local units with the ground at y = 0 and up
 * negative. Each public method draws from back to front, so bodies, crowns and pots hide the roots
 * of what was drawn before them. Repeated parts come from loops over flat x, y pairs, over a
 * mirrored side or over a rotated canvas. Silhouettes made of several pieces are first merged
 * through Shapes, so they are filled and outlined as one. Fruit picks a colour that suits the
 * leaves, and Tier draws one layer of the pine.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Trees, plants, rocks and the creatures of beach and sea floor.</summary>
internal static class NaturePainter
{
    public static void RoundTree(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.065f, -0.45f, 0.065f, 0f, a, 0.03f);
        // The circles overlap and the lowest reaches -0.25, so the crown hides the trunk's top at
        // -0.45.
        using var crown = Shapes.Blob(0f, -0.68f, 0.3f, -0.2f, -0.52f, 0.22f, 0.2f, -0.54f, 0.22f, 0f, -0.45f, 0.2f);
        ink.Shape(crown, c);
        ink.Ellipse(0.08f, -0.42f, 0.22f, 0.08f, ColorMath.Darken(c, 0.18f), outlined: false);
        ink.Sheen(-0.1f, -0.78f, 0.13f, 0.08f, 0.3f);
        if (look.HasFlag(PropLook.Detail))
        {
            float[] fruit = [-0.22f, -0.62f, 0.14f, -0.74f, 0.24f, -0.5f, -0.04f, -0.5f];
            for (var i = 0; i < fruit.Length; i += 2)
            {
                ink.Circle(fruit[i], fruit[i + 1], 0.05f, Fruit(c));
            }
        }
    }

    public static void PineTree(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.05f, -0.2f, 0.05f, 0f, a, 0.02f);
        // Tiers go from the ground up, each covering the tip of the one below: the first peaks at
        // -0.56 and the second starts at -0.38. Reversing the order would put the lower tips in
        // front.
        Tier(ink, c, -0.14f, -0.56f, 0.32f);
        Tier(ink, ColorMath.Lighten(c, 0.06f), -0.38f, -0.79f, 0.26f);
        Tier(ink, ColorMath.Lighten(c, 0.12f), -0.6f, -0.99f, 0.2f);
    }

    public static void PalmTree(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(0f, 0f);
        trunk.QuadTo(-0.02f, -0.5f, 0.12f, -0.78f);
        ink.Band(trunk, a, 0.09f);
        // Leaf tips as x, y pairs. The list must keep an even length, because the loop reads i and
        // i + 1.
        float[] tips = [-0.52f, -0.6f, -0.34f, -0.96f, 0.05f, -0.99f, 0.42f, -0.9f, 0.43f, -0.56f];
        for (var i = 0; i < tips.Length; i += 2)
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0.12f, -0.8f);
            var mx = (0.12f + tips[i]) / 2f;
            var my = (-0.8f + tips[i + 1]) / 2f;
            // Both edges join the trunk's top to the tip, but the outward one is pulled 0.14 above
            // the midpoint and the return one 0.02 below it, which makes a thin arched leaf. For
            // the first tip the midpoint is (-0.2, -0.7), so the control points are (-0.2, -0.84)
            // and (-0.2, -0.68).
            leaf.QuadTo(mx, my - 0.14f, tips[i], tips[i + 1]);
            leaf.QuadTo(mx, my + 0.02f, 0.12f, -0.8f);
            leaf.Close();
            // Since i goes up by two, i % 4 is zero for every other leaf: 0, 4 and 8 take the
            // plain colour, 2 and 6 the lighter one. This keeps neighbours apart.
            ink.Shape(leaf, i % 4 == 0 ? c : ColorMath.Lighten(c, 0.1f));
        }

        ink.Circle(0.08f, -0.76f, 0.045f, Tones.DarkWood);
        ink.Circle(0.17f, -0.75f, 0.045f, Tones.DarkWood);
    }

    public static void Bush(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The circles stop short of the ground, the lowest at -0.02, so a rounded box is merged in
        // to give the bush a broad base at y = 0.
        using var blob = Shapes.WithBox(Shapes.Blob(-0.45f, -0.36f, 0.34f, 0f, -0.55f, 0.44f, 0.45f, -0.38f, 0.33f), -0.6f, -0.3f, 0.6f, 0f, 0.12f);
        ink.Shape(blob, c);
        ink.Sheen(-0.2f, -0.72f, 0.18f, 0.09f, 0.25f);
        // What follows is drawn only with Detail, so a part meant for all bushes belongs above
        // this test.
        if (!look.HasFlag(PropLook.Detail))
        {
            return;
        }

        float[] dots = [-0.45f, -0.42f, 0.1f, -0.66f, 0.42f, -0.34f, -0.12f, -0.28f, 0.25f, -0.52f];
        for (var i = 0; i < dots.Length; i += 2)
        {
            ink.Circle(dots[i], dots[i + 1], 0.06f, ink.Against(a, c));
        }
    }

    public static void Tulip(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // A wider line in the outline colour lies under the stem and shows by one outline width on
        // each side. It is the same trick as Ink.Band, but needs no path for a straight stem.
        ink.Line(0f, 0f, 0f, -0.62f, ColorMath.Outline(Tones.Stem), 0.06f + (2f * ink.OutlineWidth));
        ink.Line(0f, 0f, 0f, -0.62f, Tones.Stem, 0.06f);
        using var leaf = new SKPath();
        leaf.MoveTo(0f, -0.12f);
        leaf.QuadTo(0.22f, -0.28f, 0.19f, -0.5f);
        leaf.QuadTo(0.04f, -0.36f, 0f, -0.12f);
        ink.Shape(leaf, Tones.Leaf);
        // Poly returns a new path that belongs to the caller, hence the using.
        using var bloom = Ink.Poly(-0.18f, -0.92f, -0.09f, -0.8f, 0f, -0.97f, 0.09f, -0.8f, 0.18f, -0.92f, 0.17f, -0.72f, 0.1f, -0.62f, -0.1f, -0.62f, -0.17f, -0.72f);
        ink.Shape(bloom, c);
        ink.Sheen(-0.07f, -0.76f, 0.04f, 0.08f, 0.35f);
    }

    public static void Daisy(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(0f, 0f, 0f, -0.6f, ColorMath.Outline(Tones.Stem), 0.06f + (2f * ink.OutlineWidth));
        ink.Line(0f, 0f, 0f, -0.6f, Tones.Stem, 0.06f);
        for (var i = 0; i < 8; i++)
        {
            // The same upright petal is drawn eight times with the canvas turned about the
            // flower's centre; for i = 2, a quarter turn puts it on the right. Saving and
            // restoring on each pass stops the angles from adding up.
            ink.Canvas.Save();
            ink.Canvas.RotateDegrees(i * 45f, 0f, -0.77f);
            ink.Ellipse(0f, -0.9f, 0.065f, 0.11f, c);
            ink.Canvas.Restore();
        }

        // The petals' inner ends lie only 0.02 from the centre, so this disc of radius 0.08 covers
        // where they crowd together.
        ink.Circle(0f, -0.77f, 0.08f, a);
    }

    public static void Mushroom(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.14f, -0.5f, 0.14f, 0f, Tones.Cream, 0.07f);
        using var cap = new SKPath();
        cap.MoveTo(-0.5f, -0.44f);
        // The curve does not reach its control points: with them at -1.1 and the ends at -0.44,
        // the cap peaks at about -0.94. Raise the controls by 0.1 and the peak rises by 0.075.
        cap.CubicTo(-0.5f, -1.1f, 0.5f, -1.1f, 0.5f, -0.44f);
        cap.QuadTo(0f, -0.36f, -0.5f, -0.44f);
        cap.Close();
        ink.Shape(cap, c);
        if (!look.HasFlag(PropLook.Pattern))
        {
            return;
        }

        var dot = ink.Against(a, c);
        ink.Circle(-0.22f, -0.66f, 0.07f, dot, outlined: false);
        ink.Circle(0.08f, -0.8f, 0.08f, dot, outlined: false);
        ink.Circle(0.28f, -0.58f, 0.06f, dot, outlined: false);
    }

    public static void Cactus(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // Not a using variable, because C# forbids assigning to one and each merge below replaces
        // body. The last result is disposed by hand after it is drawn.
        var body = new SKPath();
        body.AddRoundRect(new SKRect(-0.14f, -0.94f, 0.14f, 0f), 0.14f, 0.14f);
        body = Shapes.WithBox(body, -0.41f, -0.72f, -0.27f, -0.38f, 0.07f);
        // This crosspiece overlaps both the upright arm, x from -0.41 to -0.27, and the trunk,
        // whose left side is at -0.14. Without both overlaps the arm would come loose from the
        // merged silhouette.
        body = Shapes.WithBox(body, -0.41f, -0.46f, -0.08f, -0.34f, 0.06f);
        body = Shapes.WithBox(body, 0.27f, -0.82f, 0.41f, -0.52f, 0.07f);
        body = Shapes.WithBox(body, 0.08f, -0.62f, 0.41f, -0.5f, 0.06f);
        ink.Shape(body, c);
        body.Dispose();
        ink.Line(0f, -0.84f, 0f, -0.08f, ColorMath.Darken(c, 0.2f), 0.025f);
        ink.Sheen(-0.06f, -0.7f, 0.03f, 0.14f, 0.3f);
        ink.Circle(0f, -0.95f, 0.06f, a);
    }

    public static void PottedPlant(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        float[] tips = [-0.36f, -0.78f, -0.2f, -0.97f, 0.02f, -1f, 0.22f, -0.96f, 0.37f, -0.8f];
        for (var i = 0; i < tips.Length; i += 2)
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0f, -0.38f);
            // The two edges bend through different points, which gives the leaf its width. For the
            // first tip, (-0.36, -0.78), they are (-0.224, -0.496) on the way out and (-0.136,
            // -0.468) on the way back.
            leaf.QuadTo((tips[i] * 0.4f) - 0.08f, (tips[i + 1] * 0.7f) + 0.05f, tips[i], tips[i + 1]);
            leaf.QuadTo((tips[i] * 0.6f) + 0.08f, tips[i + 1] * 0.6f, 0f, -0.38f);
            leaf.Close();
            ink.Shape(leaf, i % 4 == 0 ? c : ColorMath.Lighten(c, 0.12f));
        }

        ink.Polygon(a, -0.22f, -0.36f, 0.22f, -0.36f, 0.16f, 0f, -0.16f, 0f);
        // Comes last because the leaves all spring from (0, -0.38), and the rim, from -0.42 to
        // -0.32, hides that point.
        ink.Box(-0.26f, -0.42f, 0.26f, -0.32f, ColorMath.Lighten(a, 0.15f), 0.03f);
    }

    public static void Seaweed(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var tall = new SKPath();
        tall.MoveTo(-0.02f, 0f);
        // Control points on opposite sides of the stem give the S-shaped sway. The shorter frond
        // is painted after this one, so it passes in front where they cross.
        tall.CubicTo(-0.28f, -0.35f, 0.26f, -0.62f, -0.08f, -0.94f);
        ink.Band(tall, c, 0.11f);
        using var low = new SKPath();
        low.MoveTo(0.06f, 0f);
        low.CubicTo(0.24f, -0.2f, -0.08f, -0.42f, 0.18f, -0.62f);
        ink.Band(low, ColorMath.Lighten(c, 0.15f), 0.09f);
    }

    public static void Rock(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var rock = new SKPath();
        rock.MoveTo(-0.8f, 0f);
        rock.QuadTo(-0.84f, -0.55f, -0.35f, -0.84f);
        rock.QuadTo(0.05f, -1.08f, 0.45f, -0.8f);
        rock.QuadTo(0.84f, -0.5f, 0.8f, 0f);
        // Closing joins the two ends at y = 0, which gives the rock a flat base on the ground.
        rock.Close();
        ink.Shape(rock, c);
        ink.Ellipse(0.3f, -0.2f, 0.4f, 0.14f, ColorMath.Darken(c, 0.15f), outlined: false);
        ink.Sheen(-0.3f, -0.66f, 0.2f, 0.1f, 0.3f);
        ink.Circle(0.1f, -0.5f, 0.07f, a, outlined: false);
    }

    public static void Shell(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var fan = new SKPath();
        fan.MoveTo(0f, -0.1f);
        fan.LineTo(-0.52f, -0.55f);
        fan.CubicTo(-0.5f, -1.1f, 0.5f, -1.1f, 0.52f, -0.55f);
        fan.Close();
        ink.Shape(fan, c);
        for (var i = -2; i <= 2; i++)
        {
            // The outer ribs stop lower to follow the rounded edge: the middle one ends at -0.9,
            // the outermost at (±0.38, -0.7). All start at (0, -0.12), which the hinge box then
            // covers.
            ink.Line(0f, -0.12f, i * 0.19f, -0.9f + (Math.Abs(i) * 0.1f), ColorMath.Darken(c, 0.25f), 0.03f);
        }

        ink.Box(-0.14f, -0.16f, 0.14f, 0f, a, 0.04f);
    }

    public static void Starfish(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var star = Ink.Poly(Shapes.Star(0f, -0.52f, 0.5f, 0.22f, 5));
        ink.Shape(star, c);
        ink.Circle(0f, -0.52f, 0.06f, a, outlined: false);
        float[] dots = Shapes.Star(0f, -0.52f, 0.28f, 0.12f, 5);
        // Two floats make a vertex, so a step of four puts a dot on every second vertex of the
        // smaller star.
        for (var i = 0; i < dots.Length; i += 4)
        {
            ink.Circle(dots[i], dots[i + 1], 0.035f, a, outlined: false);
        }
    }

    public static void Crab(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // Runs for -1 and 1 only. Each x is multiplied by side, so one set of numbers gives both
        // halves and they cannot drift apart.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var leg = 0; leg < 3; leg++)
            {
                // Each leg starts lower and reaches further than the one before. The last goes
                // from 0.3 to 0.66 across and ends at y = 0, on the ground.
                ink.Line(side * 0.3f, -0.3f + (leg * 0.05f), side * (0.58f + (leg * 0.04f)), -0.08f + (leg * 0.04f), ColorMath.Outline(c), 0.05f);
            }

            ink.Line(side * 0.3f, -0.45f, side * 0.55f, -0.68f, ColorMath.Outline(c), 0.06f);
            ink.Circle(side * 0.6f, -0.78f, 0.15f, c);
            ink.PlainPolygon(a, side * 0.6f, -0.78f, side * 0.78f, -0.98f, side * 0.5f, -0.99f);
            ink.Line(side * 0.12f, -0.5f, side * 0.15f, -0.78f, ColorMath.Outline(c), 0.04f);
            ink.Circle(side * 0.15f, -0.8f, 0.07f, Tones.White);
            ink.Circle(side * 0.16f, -0.8f, 0.035f, Tones.Night, outlined: false);
        }

        // The shell follows the loop so that it covers the inner ends of the legs, arms and eye
        // stalks.
        ink.Ellipse(0f, -0.35f, 0.42f, 0.26f, c);
        ink.Sheen(-0.12f, -0.46f, 0.16f, 0.07f, 0.3f);
    }

    public static void Fish(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Polygon(ColorMath.Darken(c, 0.1f), 0.3f, -0.5f, 0.82f, -0.86f, 0.74f, -0.5f, 0.82f, -0.14f);
        ink.Polygon(a, -0.2f, -0.84f, 0.05f, -0.98f, 0.22f, -0.8f);
        using var body = new SKPath();
        body.AddOval(new SKRect(-0.7f, -0.86f, 0.45f, -0.14f));
        // Filled without an outline because the stripes go on next and the rim must lie over their
        // ends. The tail and fin are already down, so the body hides their roots.
        ink.Plain(body, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Canvas.Save();
            // The stripes are plain boxes taller than the fish, and the clip trims them to its
            // curved edge. It must be restored before the outline is drawn, or the outer half of
            // that stroke would be cut away.
            ink.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
            var stripe = ink.Against(a, c);
            ink.Box(-0.12f, -0.9f, 0.02f, -0.1f, stripe, 0f, outlined: false);
            ink.Box(0.18f, -0.9f, 0.28f, -0.1f, stripe, 0f, outlined: false);
            ink.Canvas.Restore();
        }
        ink.Outline(body, c);
        ink.Circle(-0.42f, -0.58f, 0.1f, Tones.White);
        ink.Circle(-0.44f, -0.58f, 0.05f, Tones.Night, outlined: false);
        ink.Sheen(-0.2f, -0.72f, 0.18f, 0.06f, 0.3f);
    }

    public static void Jellyfish(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = -0.24f + (i * 0.16f);
            using var tentacle = new SKPath();
            // Tentacles start at -0.56, just above the bell's scalloped hem, so the bell painted
            // later hides their tops.
            tentacle.MoveTo(x, -0.56f);
            tentacle.CubicTo(x - 0.08f, -0.4f, x + 0.08f, -0.2f, x, -0.03f);
            ink.Band(tentacle, a, 0.04f);
        }

        using var bell = new SKPath();
        bell.MoveTo(-0.38f, -0.55f);
        bell.CubicTo(-0.38f, -1.15f, 0.38f, -1.15f, 0.38f, -0.55f);
        for (var i = 0; i < 4; i++)
        {
            // Four scallops of 0.19 run from right to left and add up to the bell's width of 0.76,
            // so the last ends at x = -0.38, where the path began. The count and the width must
            // change together.
            var x = 0.38f - (i * 0.19f);
            bell.QuadTo(x - 0.095f, -0.46f, x - 0.19f, -0.55f);
        }

        bell.Close();
        ink.Shape(bell, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            var spot = ink.Against(a, c);
            ink.Circle(-0.2f, -0.8f, 0.06f, spot, outlined: false);
            ink.Circle(0.16f, -0.86f, 0.05f, spot, outlined: false);
            ink.Circle(0.22f, -0.68f, 0.05f, spot, outlined: false);
        }

        ink.Sheen(-0.14f, -0.86f, 0.1f, 0.06f, 0.45f);
        ink.Circle(-0.1f, -0.7f, 0.035f, Tones.Night, outlined: false);
        ink.Circle(0.1f, -0.7f, 0.035f, Tones.Night, outlined: false);
    }

    /// <summary>Red apples among green leaves; pale blossom among autumn or frosted ones, where red would not show.</summary>
    private static SKColor Fruit(SKColor leaves)
    {
        var (hue, saturation, lightness) = ColorMath.ToHsl(leaves);
        // All three tests must pass for the brighter red, and the limits themselves fail: a hue of
        // exactly 60 or a lightness of 0.7 gives the deeper (150, 40, 60). So does a very pale
        // green, whatever its hue.
        return hue is > 60f and < 200f && saturation > 0.25f && lightness < 0.7f ? new SKColor(214, 40, 48) : new SKColor(150, 40, 60);
    }

    /// <summary>
    /// Draws a triangle with a sagging lower edge. The curve drops half of the 0.06 offset, so the
    /// lowest tier, with bottom at -0.14, hangs to -0.11 in the middle. As up is negative, top must
    /// be the smaller number.
    /// </summary>
    private static void Tier(Ink ink, SKColor c, float bottom, float top, float halfWidth)
    {
        using var tier = new SKPath();
        tier.MoveTo(0f, top);
        tier.LineTo(halfWidth, bottom);
        tier.QuadTo(0f, bottom + 0.06f, -halfWidth, bottom);
        tier.Close();
        ink.Shape(tier, c);
    }
}
