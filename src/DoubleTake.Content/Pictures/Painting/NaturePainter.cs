/*
 * Draws trees, plants, rocks and sea creatures in local units, mostly rooted at y = 0 with
 * negative y upwards. The public methods are independent; each reads colours, pose, count and
 * optional parts from the prop and paints back to front, so later shapes hide the roots of earlier
 * ones. Solid silhouettes go through Ink.Shape, while the patterned fish and jellyfish use Plain,
 * Cover, Outline so the pattern stays under the edge line. Two private helpers draw leaf curls and
 * pine tiers. Counts index fixed position tables unchecked, so a prop must not ask for more items
 * than a table holds.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Trees, plants, rocks and the creatures of beach and sea floor.</summary>
internal static class NaturePainter
{
    /// <summary>
    /// The same red for every tree; RoundTree adjusts it against the crown colour before use, so
    /// fruit still shows on a reddish crown.
    /// </summary>
    private static readonly SKColor Apple = new(214, 40, 48);
    /// <summary>
    /// Six x, y pairs, taken in order, so a tree carries at most six fruits. The places have to lie
    /// on the crown in every pose.
    /// </summary>
    private static readonly float[] Fruit = [-0.2f, -0.58f, 0.14f, -0.74f, 0.2f, -0.5f, -0.04f, -0.46f, -0.06f, -0.8f, 0.02f, -0.62f];
    /// <summary>
    /// Six x, y pairs shared by both bush shapes; Look.Count may be at most 6.
    /// </summary>
    private static readonly float[] Berries = [-0.45f, -0.42f, 0.1f, -0.66f, 0.42f, -0.34f, -0.12f, -0.28f, 0.25f, -0.52f, -0.24f, -0.6f];
    /// <summary>
    /// Three x, y pairs grouped round the top of the palm's trunk at (0.12, -0.78); Look.Count may
    /// be at most 3.
    /// </summary>
    private static readonly float[] Coconuts = [0.05f, -0.74f, 0.19f, -0.73f, 0.12f, -0.68f];
    /// <summary>
    /// Five x, y pairs placed for the tall cap; Mushroom shifts them down for the flat one.
    /// Look.Count may be at most 5.
    /// </summary>
    private static readonly float[] ToadstoolSpots = [-0.22f, -0.66f, 0.08f, -0.8f, 0.28f, -0.58f, -0.04f, -0.6f, -0.34f, -0.52f];

    public static void RoundTree(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.065f, -0.45f, 0.065f, 0f, p.Accent, 0.03f);
        ink.Line(0f, -0.3f, 0.12f, -0.42f, p.Accent, 0.04f);
        // The numbers are triples of x, y and radius. Pose 1 is a narrow, upright crown, pose 2 a
        // wide, low one, and any other pose the full round one. All reach down over the top of the
        // trunk at -0.45, so no gap opens between them.
        using var crown = p.Look.Pose switch
        {
            1 => Shapes.Blob(0f, -0.74f, 0.24f, -0.14f, -0.58f, 0.2f, 0.14f, -0.6f, 0.2f, 0f, -0.46f, 0.2f, 0f, -0.84f, 0.15f),
            2 => Shapes.Blob(0f, -0.66f, 0.26f, -0.26f, -0.52f, 0.2f, 0.26f, -0.54f, 0.2f, -0.1f, -0.44f, 0.2f, 0.12f, -0.44f, 0.2f),
            _ => Shapes.Blob(0f, -0.68f, 0.3f, -0.2f, -0.52f, 0.22f, 0.2f, -0.54f, 0.22f, 0f, -0.45f, 0.2f),
        };
        ink.Shape(crown, c);
        Leaves(ink, ColorMath.Darken(c, 0.2f), -0.16f, -0.7f, 0.12f, -0.58f, -0.02f, -0.52f);
        ink.Sheen(-0.1f, -0.78f, 0.13f, 0.08f, 0.3f);
        var fruit = ink.Against(Apple, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(Fruit[i * 2], Fruit[(i * 2) + 1], 0.07f, fruit);
        }
    }

    public static void PineTree(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.05f, -0.2f, 0.05f, 0f, p.Accent, 0.02f);
        if (p.Look.Pose == 1)
        {
            // Tiers are painted from the ground up, each overlapping the one below: the second
            // starts at -0.32 while the first reaches -0.46. They get lighter towards the top,
            // which keeps the layers apart.
            Tier(ink, c, -0.14f, -0.46f, 0.28f);
            Tier(ink, ColorMath.Lighten(c, 0.05f), -0.32f, -0.64f, 0.24f);
            Tier(ink, ColorMath.Lighten(c, 0.1f), -0.5f, -0.82f, 0.19f);
            Tier(ink, ColorMath.Lighten(c, 0.15f), -0.68f, -0.99f, 0.14f);
        }
        else
        {
            Tier(ink, c, -0.14f, -0.56f, 0.32f);
            Tier(ink, ColorMath.Lighten(c, 0.06f), -0.38f, -0.79f, 0.26f);
            Tier(ink, ColorMath.Lighten(c, 0.12f), -0.6f, -0.99f, 0.2f);
        }

        if (p.Look.Has(0))
        {
            // Cones sit apart, low on each tier, so they read as cones and not as one dark blot or wheels at the foot.
            var cone = ink.Against(Tones.Wood, c);
            var seam = ColorMath.Darken(cone, 0.3f);
            // x, y pairs for three cones. Each pose has its own set because the tiers sit at
            // different heights.
            ReadOnlySpan<float> hanging = p.Look.Pose == 1 ? [-0.14f, -0.38f, 0.14f, -0.2f, 0.06f, -0.56f] : [-0.15f, -0.44f, 0.16f, -0.22f, 0.07f, -0.66f];
            for (var i = 0; i < hanging.Length; i += 2)
            {
                var (x, y) = (hanging[i], hanging[i + 1]);
                ink.Ellipse(x, y, 0.035f, 0.055f, cone);
                // Two short seams, one just above the middle and one below it, the lower slightly
                // shorter to follow the cone's taper.
                ink.Line(x - 0.025f, y - 0.01f, x + 0.025f, y - 0.01f, seam, 0.012f);
                ink.Line(x - 0.02f, y + 0.02f, x + 0.02f, y + 0.02f, seam, 0.012f);
            }
        }
    }

    public static void PalmTree(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var trunk = new SKPath();
        trunk.MoveTo(0f, 0f);
        trunk.QuadTo(-0.02f, -0.5f, 0.12f, -0.78f);
        ink.Band(trunk, p.Accent, 0.09f);
        // Five rings, from -0.12 to about -0.6; the next step, -0.72, ends the loop.
        for (var y = -0.12f; y > -0.7f; y -= 0.12f)
        {
            // y is negative, so both ends move right as the rings climb, following the leaning
            // trunk. At y = -0.6 the ring runs from -0.01 to 0.11, against about -0.03 to 0.06 at
            // the foot.
            ink.Line(-0.04f + (y * -0.05f), y, 0.05f + (y * -0.1f), y - 0.02f, ColorMath.Darken(p.Accent, 0.25f), 0.02f);
        }

        // Five x, y pairs, one for each frond's tip.
        ReadOnlySpan<float> tips = [-0.52f, -0.6f, -0.34f, -0.96f, 0.05f, -0.99f, 0.42f, -0.9f, 0.43f, -0.56f];
        for (var i = 0; i < tips.Length; i += 2)
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0.12f, -0.8f);
            var mx = (0.12f + tips[i]) / 2f;
            var my = (-0.8f + tips[i + 1]) / 2f;
            // Both curves bend about the midpoint between trunk and tip: the way out is pulled up
            // by 0.14 and the way back down by 0.02, which leaves a thin arched blade between
            // them.
            leaf.QuadTo(mx, my - 0.14f, tips[i], tips[i + 1]);
            leaf.QuadTo(mx, my + 0.02f, 0.12f, -0.8f);
            leaf.Close();
            // i advances by 2, so i % 4 is 0 for every other frond: the first, third and fifth
            // take the base colour and the two between are lighter, so neighbours stay distinct.
            ink.Shape(leaf, i % 4 == 0 ? c : ColorMath.Lighten(c, 0.1f));
        }

        // Coconuts come after the fronds so they sit in front of the point where the fronds meet.
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(Coconuts[i * 2], Coconuts[(i * 2) + 1], 0.065f, Tones.DarkWood);
        }
    }

    public static void Bush(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The circles end at or just above the ground, the middle one of the default shape at
        // -0.11. The rounded box added to them fills the gaps underneath and gives the bush a flat
        // foot at y = 0.
        using var blob = p.Look.Pose == 1
            ? Shapes.WithBox(Shapes.Blob(-0.5f, -0.3f, 0.3f, -0.1f, -0.46f, 0.36f, 0.3f, -0.44f, 0.34f, 0.5f, -0.28f, 0.28f), -0.72f, -0.26f, 0.72f, 0f, 0.12f)
            : Shapes.WithBox(Shapes.Blob(-0.45f, -0.36f, 0.34f, 0f, -0.55f, 0.44f, 0.45f, -0.38f, 0.33f), -0.6f, -0.3f, 0.6f, 0f, 0.12f);
        ink.Shape(blob, c);
        Leaves(ink, ColorMath.Darken(c, 0.18f), -0.3f, -0.4f, 0.24f, -0.3f, 0f, -0.56f);
        ink.Sheen(-0.2f, -0.62f, 0.18f, 0.08f, 0.25f);
        // Berries lie on the leaves, so their colour is contrasted with the bush and not with the
        // backdrop.
        var berry = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(Berries[i * 2], Berries[(i * 2) + 1], 0.1f, berry);
        }
    }

    public static void Tulip(Ink ink, in Prop p)
    {
        // The sideways shift of the flower. The stem's end, the bloom, its crease and its shine
        // all use it, so the head stays on the stalk in both poses.
        var lean = p.Look.Pose == 1 ? 0.08f : 0f;
        using var stem = new SKPath();
        stem.MoveTo(0f, 0f);
        stem.QuadTo(0f, -0.4f, lean, -0.64f);
        ink.Band(stem, Tones.Stem, 0.06f);
        using var leaf = new SKPath();
        leaf.MoveTo(0f, -0.12f);
        leaf.QuadTo(0.22f, -0.28f, 0.19f, -0.5f);
        leaf.QuadTo(0.04f, -0.36f, 0f, -0.12f);
        ink.Shape(leaf, Tones.Leaf);
        // The optional second leaf is darker and on the other side, so it can be told from the
        // first.
        if (p.Look.Has(0))
        {
            using var second = new SKPath();
            second.MoveTo(0f, -0.1f);
            second.QuadTo(-0.2f, -0.22f, -0.18f, -0.42f);
            second.QuadTo(-0.04f, -0.3f, 0f, -0.1f);
            ink.Shape(second, ColorMath.Darken(Tones.Leaf, 0.12f));
        }

        // Three petal tips with two notches between them, then the cup's sides. The flat bottom at
        // -0.62 overlaps the stem's end at -0.64 and hides it.
        using var bloom = Ink.Poly(lean - 0.18f, -0.92f, lean - 0.09f, -0.8f, lean, -0.97f, lean + 0.09f, -0.8f, lean + 0.18f, -0.92f, lean + 0.17f, -0.72f, lean + 0.1f, -0.62f, lean - 0.1f, -0.62f, lean - 0.17f, -0.72f);
        ink.Shape(bloom, p.Color);
        ink.Line(lean, -0.66f, lean, -0.8f, ColorMath.Darken(p.Color, 0.2f), 0.02f);
        ink.Sheen(lean - 0.07f, -0.76f, 0.04f, 0.08f, 0.35f);
    }

    public static void Daisy(Ink ink, in Prop p)
    {
        // The same two strokes Ink.Band makes, outline first and colour over it, but for a
        // straight line, which needs no path.
        ink.Line(0f, 0f, 0f, -0.6f, ColorMath.Outline(Tones.Stem), 0.06f + (2f * ink.OutlineWidth));
        ink.Line(0f, 0f, 0f, -0.6f, Tones.Stem, 0.06f);
        ink.Ellipse(0.1f, -0.26f, 0.1f, 0.04f, Tones.Leaf);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Canvas.Save();
            // Petals stand 45 degrees apart round (0, -0.77), so eight complete the ring and a
            // smaller count leaves a gap on one side. Restore undoes each turn before the next.
            ink.Canvas.RotateDegrees(i * 45f, 0f, -0.77f);
            ink.Ellipse(0f, -0.9f, 0.065f, 0.11f, p.Color);
            ink.Canvas.Restore();
        }

        // Drawn last because the petals reach to within 0.02 of the centre; the disc of radius
        // 0.08 covers their inner ends.
        ink.Circle(0f, -0.77f, 0.08f, p.Accent);
    }

    public static void Mushroom(Ink ink, in Prop p)
    {
        var c = p.Color;
        var flat = p.Look.Pose == 1;
        // The stalk's top lies slightly above the cap's rim in both poses, so the cap painted
        // afterwards overlaps it and leaves no gap.
        ink.Box(-0.14f, flat ? -0.42f : -0.5f, 0.14f, 0f, Tones.Cream, 0.07f);
        using var cap = new SKPath();
        if (flat)
        {
            cap.MoveTo(-0.5f, -0.4f);
            cap.CubicTo(-0.44f, -0.86f, 0.44f, -0.86f, 0.5f, -0.4f);
            cap.QuadTo(0f, -0.32f, -0.5f, -0.4f);
        }
        else
        {
            cap.MoveTo(-0.5f, -0.44f);
            // The curve does not reach its control points: the cap peaks at a quarter of -0.44
            // plus three quarters of -1.1, about -0.94. The flat cap peaks near -0.75 by the same
            // sum.
            cap.CubicTo(-0.5f, -1.1f, 0.5f, -1.1f, 0.5f, -0.44f);
            cap.QuadTo(0f, -0.36f, -0.5f, -0.44f);
        }

        cap.Close();
        ink.Shape(cap, c);
        ink.Line(-0.36f, flat ? -0.4f : -0.44f, 0.36f, flat ? -0.4f : -0.44f, ColorMath.Darken(c, 0.25f), 0.025f);
        var dot = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // The spots move down 0.06 with the flat cap; one at -0.8 is drawn at -0.74.
            ink.Circle(ToadstoolSpots[i * 2], ToadstoolSpots[(i * 2) + 1] + (flat ? 0.06f : 0f), 0.085f, dot, outlined: false);
        }
    }

    public static void Cactus(Ink ink, in Prop p)
    {
        var c = p.Color;
        var body = new SKPath();
        body.AddRoundRect(new SKRect(-0.14f, -0.94f, 0.14f, 0f), 0.14f, 0.14f);
        // An arm is an upright box and a crossbar whose inner end, at -0.08, lies inside the
        // trunk, whose edge is at -0.14. All parts go into one path before filling, so the joints
        // show no lines.
        body = Shapes.WithBox(body, -0.41f, -0.72f, -0.27f, -0.38f, 0.07f);
        body = Shapes.WithBox(body, -0.41f, -0.46f, -0.08f, -0.34f, 0.06f);
        if (p.Look.Pose == 1)
        {
            body = Shapes.WithBox(body, 0.27f, -0.82f, 0.41f, -0.52f, 0.07f);
            body = Shapes.WithBox(body, 0.08f, -0.62f, 0.41f, -0.5f, 0.06f);
        }

        ink.Shape(body, c);
        // The variable is reassigned as parts are added, which a using declaration does not allow,
        // so the final path is released by hand once it has been drawn.
        body.Dispose();
        var rib = ColorMath.Darken(c, 0.2f);
        ink.Line(0f, -0.84f, 0f, -0.08f, rib, 0.025f);
        ink.Line(-0.07f, -0.8f, -0.07f, -0.1f, rib, 0.015f);
        ink.Line(0.07f, -0.8f, 0.07f, -0.1f, rib, 0.015f);
        ink.Sheen(-0.06f, -0.7f, 0.03f, 0.14f, 0.3f);
        if (p.Look.Has(0))
        {
            // The flowers sit at the tip, largely against the backdrop, so their colour is
            // contrasted with that and not with the cactus.
            var bloom = ink.OnBehind(p.Accent);
            ink.Circle(-0.06f, -0.95f, 0.06f, bloom);
            ink.Circle(0.06f, -0.95f, 0.06f, bloom);
            ink.Circle(0f, -0.98f, 0.045f, Tones.Gold);
        }
    }

    public static void PottedPlant(Ink ink, in Prop p)
    {
        var c = p.Color;
        ReadOnlySpan<float> leafy = [-0.36f, -0.78f, -0.2f, -0.97f, 0.02f, -1f, 0.22f, -0.96f, 0.37f, -0.8f];
        ReadOnlySpan<float> sparse = [-0.34f, -0.7f, 0.02f, -0.8f, 0.34f, -0.72f];
        // Pose 1 means three lower leaves with room for flowers above them; any other pose gives
        // five taller leaves and no flowers. The loop reads the length of the chosen list, so
        // either can grow without touching it.
        var tips = p.Look.Pose == 1 ? sparse : leafy;
        for (var i = 0; i < tips.Length; i += 2)
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0f, -0.38f);
            // Both control points are derived from the tip and pushed 0.08 to opposite sides,
            // which gives the leaf its width. For the tip (-0.36, -0.78) they are (-0.224, -0.496)
            // on the way out and (-0.136, -0.468) on the way back.
            leaf.QuadTo((tips[i] * 0.4f) - 0.08f, (tips[i + 1] * 0.7f) + 0.05f, tips[i], tips[i + 1]);
            leaf.QuadTo((tips[i] * 0.6f) + 0.08f, tips[i + 1] * 0.6f, 0f, -0.38f);
            leaf.Close();
            ink.Shape(leaf, i % 4 == 0 ? c : ColorMath.Lighten(c, 0.12f));
        }

        if (p.Look.Pose == 1)
        {
            var bloom = ink.OnBehind(Tones.Pink);
            ink.Circle(-0.12f, -0.9f, 0.07f, bloom);
            ink.Circle(0.14f, -0.92f, 0.07f, bloom);
            ink.Circle(0.01f, -0.98f, 0.06f, bloom);
        }

        var pot = p.Accent;
        // The pot is painted over the leaves. They spring from (0, -0.38), which the rim, from
        // -0.42 to -0.32, then covers.
        using var body = Ink.Poly(-0.22f, -0.36f, 0.22f, -0.36f, 0.16f, 0f, -0.16f, 0f);
        ink.Shape(body, pot);
        // Shape has already put the outline outside the fill, and the pattern is clipped to the
        // pot, so no outline pass is needed after it.
        ink.Cover(p.Look.Pattern, new SKRect(-0.22f, -0.32f, 0.22f, 0f), ink.Against(Tones.Cream, pot), 0.12f, body);
        ink.Box(-0.26f, -0.42f, 0.26f, -0.32f, p.Trim, 0.03f);
    }

    public static void Seaweed(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var tall = new SKPath();
        tall.MoveTo(-0.02f, 0f);
        tall.CubicTo(-0.28f, -0.35f, 0.26f, -0.62f, -0.08f, -0.94f);
        ink.Band(tall, c, 0.11f);
        // Count adds strands in a fixed order: 1 draws the tall one alone, 2 adds the paler one on
        // the right, and 3 or more adds the darker one on the left.
        if (p.Look.Count > 1)
        {
            using var low = new SKPath();
            low.MoveTo(0.06f, 0f);
            low.CubicTo(0.24f, -0.2f, -0.08f, -0.42f, 0.18f, -0.62f);
            // Lightened first and then checked against the tall strand's colour, so the two stay
            // distinct where they meet even if the prop's colour is already pale.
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
        // Both outlines run from (-0.8, 0) over the top to (0.8, 0), and Close draws the flat base
        // between them. Pose 1 is the low, long stone; otherwise it is a tall one.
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
        ink.Ellipse(0.3f, -0.2f, 0.4f, 0.14f, ColorMath.Darken(c, 0.15f), outlined: false);
        ink.Line(-0.2f, -0.2f, 0f, -0.42f, ColorMath.Darken(c, 0.3f), 0.03f);
        ink.Sheen(-0.3f, -0.5f, 0.2f, 0.1f, 0.3f);
        if (p.Look.Has(0))
        {
            using var moss = Shapes.Blob(-0.3f, -0.52f, 0.14f, -0.1f, -0.58f, 0.16f, 0.12f, -0.52f, 0.13f);
            // Bright moss on a dark stone, deep moss on a pale one: never the near-black a forced contrast gives.
            var green = ColorMath.Lightness(c.Red, c.Green, c.Blue) < 60f ? new SKColor(150, 205, 90) : new SKColor(85, 135, 55);
            // The chosen green still passes through the contrast step. On a dark stone the bright
            // green is the starting colour, on a pale one the deep green.
            ink.Shape(moss, ink.Against(green, c));
        }
    }

    public static void Shell(Ink ink, in Prop p)
    {
        var c = p.Color;
        // Pose 1 draws a whole different shell and returns, so nothing of the fan below is painted
        // under it.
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
        for (var i = -2; i <= 2; i++)
        {
            // Five ribs spread from one point. Their ends drop 0.1 for each step from the middle,
            // to -0.9, -0.8 and -0.7, to follow the domed edge.
            ink.Line(0f, -0.12f, i * 0.19f, -0.9f + (Math.Abs(i) * 0.1f), ColorMath.Darken(c, 0.25f), 0.03f);
        }

        // Covers the fan's lower point at -0.1 and the common start of the ribs at -0.12, so it
        // has to come after both.
        ink.Box(-0.14f, -0.16f, 0.14f, 0f, p.Accent, 0.04f);
    }

    public static void Starfish(Ink ink, in Prop p)
    {
        using var star = Ink.Poly(Shapes.Star(0f, -0.52f, 0.5f, 0.22f, 5));
        ink.Shape(star, p.Color);
        var dot = ink.Against(p.Accent, p.Color);
        ink.Circle(0f, -0.52f, 0.06f, dot, outlined: false);
        // A smaller star with the same centre and number of points supplies the dot positions, so
        // the dots line up with the arms.
        var dots = Shapes.Star(0f, -0.52f, 0.28f, 0.12f, 5);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Two floats make a corner, so a step of 4 takes every second corner and skips those
            // between: i = 1 reads dots[4] and dots[5]. Five dots fill the star's five points, so
            // Look.Count may be at most 5.
            ink.Circle(dots[i * 4], dots[(i * 4) + 1], 0.065f, dot, outlined: false);
        }
    }

    public static void Crab(Ink ink, in Prop p)
    {
        var c = p.Color;
        var up = p.Look.Pose == 1;
        // side is -1 and then 1, and multiplying x by it mirrors legs, claws and eyes, so a change
        // to one half applies to both.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var leg = 0; leg < 3; leg++)
            {
                // Legs spread as they go back: the first ends at 0.58 across and 0.08 above the
                // ground, the third at 0.66 and on the ground.
                ink.Line(side * 0.3f, -0.3f + (leg * 0.05f), side * (0.58f + (leg * 0.04f)), -0.08f + (leg * 0.04f), ColorMath.Outline(c), 0.05f);
            }

            // Pose 1 raises the claws and brings them closer in; otherwise they are held out at
            // the sides. The arm's end and the notch are placed from this centre, so they move
            // with it.
            var (cx, cy) = up ? (side * 0.5f, -0.84f) : (side * 0.62f, -0.6f);
            ink.Line(side * 0.3f, -0.45f, cx, cy + 0.1f, ColorMath.Outline(c), 0.06f);
            ink.Circle(cx, cy, 0.15f, c);
            ink.PlainPolygon(p.Accent, cx, cy, cx + (side * 0.18f), cy - 0.14f, cx - (side * 0.06f), cy - 0.15f);
            ink.Line(side * 0.12f, -0.5f, side * 0.15f, -0.74f, ColorMath.Outline(c), 0.04f);
            ink.Circle(side * 0.15f, -0.76f, 0.07f, Tones.White);
            ink.Circle(side * 0.16f, -0.76f, 0.035f, Tones.Night, outlined: false);
        }

        // The body comes after the loop because legs, arms and eyestalks all start inside this
        // ellipse, and it hides their inner ends.
        ink.Ellipse(0f, -0.35f, 0.42f, 0.26f, c);
        ink.Sheen(-0.12f, -0.46f, 0.16f, 0.07f, 0.3f);
    }

    public static void Fish(Ink ink, in Prop p)
    {
        var c = p.Color;
        var fins = p.Trim;
        // The fish faces left, with its tail on the right. The fins are drawn before the body so
        // that it covers their roots.
        ink.Polygon(fins, 0.3f, -0.5f, 0.82f, -0.86f, 0.74f, -0.5f, 0.82f, -0.14f);
        if (p.Look.Has(0))
        {
            ink.Polygon(fins, -0.26f, -0.78f, 0.02f, -1.04f, 0.26f, -0.76f);
        }

        ink.Polygon(fins, -0.05f, -0.2f, 0.12f, -0.06f, 0.16f, -0.22f);
        using var body = new SKPath();
        body.AddOval(new SKRect(-0.7f, -0.86f, 0.45f, -0.14f));
        ink.Plain(body, c);
        // The pattern begins at x = -0.34 although the body starts at -0.7, which keeps the face
        // plain for the eye and mouth.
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
            // Tentacles are placed from left to right, 0.14 apart, so a count of 5 spans -0.28 to
            // 0.28 evenly and a smaller one leaves the right side bare. They start at -0.56, where
            // the bell drawn afterwards covers them.
            var x = -0.28f + (i * 0.14f);
            using var tentacle = new SKPath();
            tentacle.MoveTo(x, -0.56f);
            tentacle.CubicTo(x - 0.08f, -0.4f, x + 0.08f, -0.2f, x, -0.03f);
            ink.Band(tentacle, p.Accent, 0.065f);
        }

        using var bell = new SKPath();
        bell.MoveTo(-0.38f, -0.55f);
        bell.CubicTo(-0.38f, -1.15f, 0.38f, -1.15f, 0.38f, -0.55f);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.38f - (i * 0.19f);
            // Four scallops of 0.19 make up the width of 0.76, going right to left and ending at
            // the starting point, -0.38. The control point lies 0.09 below the edge, so each curve
            // sags half of that, 0.045.
            bell.QuadTo(x - 0.095f, -0.46f, x - 0.19f, -0.55f);
        }

        bell.Close();
        ink.Plain(bell, c);
        // The pattern ends at -0.74, above the eyes at -0.66, so the face stays clear.
        ink.Cover(p.Look.Pattern, new SKRect(-0.38f, -1.02f, 0.38f, -0.74f), ink.Against(p.Accent, c), 0.18f, bell);
        ink.Outline(bell, c);
        ink.Sheen(-0.14f, -0.86f, 0.1f, 0.06f, 0.45f);
        ink.Circle(-0.1f, -0.66f, 0.035f, Tones.Night, outlined: false);
        ink.Circle(0.1f, -0.66f, 0.035f, Tones.Night, outlined: false);
    }

    /// <summary>A few darker leaf curls on a crown, so a tree reads as leaves rather than a blob.</summary>
    private static void Leaves(Ink ink, SKColor color, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        using var curls = new SKPath();
        ReadOnlySpan<float> at = [x0, y0, x1, y1, x2, y2];
        for (var i = 0; i < at.Length; i += 2)
        {
            // Each point is the middle of a curl 0.12 wide that sags 0.03. MoveTo begins a
            // separate contour, so one stroke call draws all three without joining them.
            curls.MoveTo(at[i] - 0.06f, at[i + 1]);
            curls.QuadTo(at[i], at[i + 1] + 0.06f, at[i] + 0.06f, at[i + 1]);
        }

        ink.Stroke(curls, color, 0.025f);
    }

    /// <summary>
    /// One pine layer: a triangle with its apex at top and a base that bows 0.03 below bottom. Up
    /// is negative, so top has to be the smaller number. Shape outlines each tier separately, which
    /// leaves a visible edge where one overlaps the next.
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
