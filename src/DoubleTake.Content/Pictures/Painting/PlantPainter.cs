/*
 * Draws one plant per call, rooted at y = 0 and growing towards negative y to about -1. The
 * methods do not call each other; each reads its colours from the Prop and its variations from
 * Look, where pose 1 selects an alternative form in those that check it. Parts are layered from
 * back to front, so that a bloom, cap or pot covers the ends of the stems and leaves beneath it.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Flowers, toadstools, cacti and potted plants.</summary>
internal static class PlantPainter
{
    /// <summary>
    /// Spot centres as x, y pairs, five in all, so Mushroom's Look.Count must not exceed 5.
    /// </summary>
    private static readonly float[] ToadstoolSpots = [-0.22f, -0.66f, 0.08f, -0.8f, 0.28f, -0.58f, -0.04f, -0.6f, -0.34f, -0.52f];

    public static void Tulip(Ink ink, in Prop p)
    {
        // The lean moves the top of the stem and everything in the bloom together; the leaves
        // stay, since they grow from the foot, which does not move. A new bloom detail has to add
        // it to its x as well.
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
        if (p.Look.Has(0))
        {
            using var second = new SKPath();
            second.MoveTo(0f, -0.1f);
            second.QuadTo(-0.2f, -0.22f, -0.18f, -0.42f);
            second.QuadTo(-0.04f, -0.3f, 0f, -0.1f);
            ink.Shape(second, ColorMath.Darken(Tones.Leaf, 0.12f));
        }

        using var bloom = Ink.Poly(lean - 0.18f, -0.92f, lean - 0.09f, -0.8f, lean, -0.97f, lean + 0.09f, -0.8f, lean + 0.18f, -0.92f, lean + 0.17f, -0.72f, lean + 0.1f, -0.62f, lean - 0.1f, -0.62f, lean - 0.17f, -0.72f);
        ink.Shape(bloom, p.Color);
        ink.Line(lean, -0.66f, lean, -0.8f, ColorMath.Darken(p.Color, 0.2f), 0.02f);
        ink.Sheen(lean - 0.07f, -0.76f, 0.04f, 0.08f, 0.35f);
    }

    public static void Daisy(Ink ink, in Prop p)
    {
        ink.Line(0f, 0f, 0f, -0.6f, ColorMath.Outline(Tones.Stem), 0.06f + (2f * ink.OutlineWidth));
        ink.Line(0f, 0f, 0f, -0.6f, Tones.Stem, 0.06f);
        ink.Ellipse(0.1f, -0.26f, 0.1f, 0.04f, Tones.Leaf);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Canvas.Save();
            // Each petal is drawn upright and turned about the flower's centre in 45 degree steps:
            // petal 2 turns 90 degrees and points right. Eight close the ring, and a ninth would
            // repeat the first. Save and Restore keep the turns from adding up and from reaching
            // later drawing.
            ink.Canvas.RotateDegrees(i * 45f, 0f, -0.77f);
            ink.Ellipse(0f, -0.9f, 0.065f, 0.11f, p.Color);
            ink.Canvas.Restore();
        }

        // Comes last to cover the inner ends of the petals, which reach to y = -0.79.
        ink.Circle(0f, -0.77f, 0.08f, p.Accent);
    }

    public static void Mushroom(Ink ink, in Prop p)
    {
        var c = p.Color;
        var flat = p.Look.Pose == 1;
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
            cap.CubicTo(-0.5f, -1.1f, 0.5f, -1.1f, 0.5f, -0.44f);
            cap.QuadTo(0f, -0.36f, -0.5f, -0.44f);
        }

        cap.Close();
        // The cap follows the stalk because the stalk's top (-0.42 or -0.5) lies above the cap's
        // lower edge and has to be hidden.
        ink.Shape(cap, c);
        ink.Line(-0.36f, flat ? -0.4f : -0.44f, 0.36f, flat ? -0.4f : -0.44f, ColorMath.Darken(c, 0.25f), 0.025f);
        var dot = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(ToadstoolSpots[i * 2], ToadstoolSpots[(i * 2) + 1] + (flat ? 0.06f : 0f), 0.085f, dot, outlined: false);
        }
    }

    public static void Cactus(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The variable is reassigned with each path WithBox returns, which a using declaration
        // does not allow, so the final path is disposed by hand once it has been drawn.
        var body = new SKPath();
        body.AddRoundRect(new SKRect(-0.14f, -0.94f, 0.14f, 0f), 0.14f, 0.14f);
        body = Shapes.WithBox(body, -0.41f, -0.72f, -0.27f, -0.38f, 0.07f);
        // Each arm is an upright box joined to the trunk by a level one. This one runs to x =
        // -0.08, past the trunk's edge at -0.14, so the two overlap.
        body = Shapes.WithBox(body, -0.41f, -0.46f, -0.08f, -0.34f, 0.06f);
        if (p.Look.Pose == 1)
        {
            body = Shapes.WithBox(body, 0.27f, -0.82f, 0.41f, -0.52f, 0.07f);
            body = Shapes.WithBox(body, 0.08f, -0.62f, 0.41f, -0.5f, 0.06f);
        }

        ink.Shape(body, c);
        body.Dispose();
        var rib = ColorMath.Darken(c, 0.2f);
        ink.Line(0f, -0.84f, 0f, -0.08f, rib, 0.025f);
        ink.Line(-0.07f, -0.8f, -0.07f, -0.1f, rib, 0.015f);
        ink.Line(0.07f, -0.8f, 0.07f, -0.1f, rib, 0.015f);
        ink.Sheen(-0.06f, -0.7f, 0.03f, 0.14f, 0.3f);
        if (p.Look.Has(0))
        {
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
        var tips = p.Look.Pose == 1 ? sparse : leafy;
        // The tips are x, y pairs, hence the step of 2; i % 4 below is therefore 0 for every other
        // leaf, which alternates the two shades.
        for (var i = 0; i < tips.Length; i += 2)
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0f, -0.38f);
            // The two edges bend through different control points, 0.08 to the left and to the
            // right, to give the leaf its width. For the tip at x = 0.02 they lie at -0.072 and
            // 0.092; without the offsets that leaf would shrink to almost a line.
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
        // The pot and its rim are drawn after the leaves to cover the point at y = -0.38 where
        // they all meet.
        using var body = Ink.Poly(-0.22f, -0.36f, 0.22f, -0.36f, 0.16f, 0f, -0.16f, 0f);
        ink.Shape(body, pot);
        ink.Cover(p.Look.Pattern, new SKRect(-0.22f, -0.32f, 0.22f, 0f), ink.Against(Tones.Cream, pot), 0.12f, body);
        ink.Box(-0.26f, -0.42f, 0.26f, -0.32f, p.Trim, 0.03f);
    }
}
