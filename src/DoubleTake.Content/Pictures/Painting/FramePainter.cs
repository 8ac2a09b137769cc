/*
 * Paints foliage and cloth meant to stand at the border of a scene, each method working alone on
 * the given ink. Branch and Frond walk flat lists of x, y pairs to repeat a leaf shape, then add
 * as many blooms as the look's count asks for. Drape builds one cloth path and layers fill,
 * pattern, outline, folds and tie over it. The bloom tables are indexed without a check, so counts
 * must fit them.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>What frames a picture from its edges: a leafy branch from the top, fronds from below, a curtain at the side.</summary>
internal static class FramePainter
{
    /// <summary>
    /// Six x, y pairs, so Branch can take a count of at most 6. The heights are for the undrooped
    /// pose.
    /// </summary>
    private static readonly float[] Blossom = [-0.5f, -0.62f, -0.18f, -0.5f, 0.18f, -0.36f, -0.34f, -0.8f, 0.02f, -0.66f, 0.4f, -0.2f];
    /// <summary>
    /// Three x, y pairs, which limits Frond's count to 3.
    /// </summary>
    private static readonly float[] Sprays = [-0.38f, -0.86f, 0f, -0.72f, 0.36f, -0.84f];

    public static void Branch(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // Positive y points down, so adding this value makes the branch sag. It has to be added to
        // the bough, leaves and blossoms alike, or they would drift apart.
        var droop = p.Look.Pose == 1 ? 0.1f : 0f;
        using var bough = new SKPath();
        // The bough's first point takes no droop, so it stays anchored while the far end sinks by
        // 0.1. The first twig, nearer the anchor, starts just 0.06 lower.
        bough.MoveTo(-0.9f, -1.02f);
        bough.CubicTo(-0.6f, -0.7f + droop, -0.1f, -0.5f, 0.5f, -0.2f + droop);
        bough.MoveTo(-0.5f, -0.76f + (droop * 0.6f));
        bough.QuadTo(-0.4f, -0.5f, -0.3f, -0.36f);
        bough.MoveTo(-0.06f, -0.52f + droop);
        bough.QuadTo(0.06f, -0.7f, 0.22f, -0.76f);
        ink.Band(bough, a, 0.05f);
        ReadOnlySpan<float> leaves = [-0.7f, -0.86f, -0.54f, -0.7f, -0.3f, -0.5f, -0.34f, -0.4f, -0.04f, -0.48f, 0.1f, -0.66f, 0.26f, -0.34f, 0.44f, -0.22f, -0.16f, -0.62f, 0.2f, -0.8f];
        for (var i = 0; i < leaves.Length; i += 2)
        {
            var (x, y) = (leaves[i], leaves[i + 1] + droop);
            ink.Canvas.Save();
            // The index steps by 2, so each leaf turns 18 degrees further than the last: -30, -12,
            // 6 and so on up to 132. The canvas is restored at the end of each pass, so the turns
            // don't accumulate.
            ink.Canvas.RotateDegrees(-30f + (i * 9f), x, y);
            using var leaf = new SKPath();
            leaf.MoveTo(x - 0.13f, y);
            leaf.QuadTo(x, y - 0.08f, x + 0.13f, y);
            leaf.QuadTo(x, y + 0.08f, x - 0.13f, y);
            leaf.Close();
            // As i is always even here, the test for multiples of 4 picks every other leaf.
            ink.Shape(leaf, i % 4 == 0 ? c : ColorMath.Lighten(c, 0.12f));
            ink.Line(x - 0.1f, y, x + 0.1f, y, ColorMath.Darken(c, 0.25f), 0.012f);
            ink.Canvas.Restore();
        }

        var bloom = ink.Against(Tones.Cream, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            var (x, y) = (Blossom[i * 2], Blossom[(i * 2) + 1] + droop);
            ink.Circle(x, y, 0.055f, bloom);
            ink.Circle(x, y, 0.02f, Tones.Gold, outlined: false);
        }
    }

    public static void Frond(Ink ink, in Prop p)
    {
        var c = p.Color;
        ReadOnlySpan<float> tips = [-0.8f, -0.5f, -0.5f, -0.86f, -0.1f, -1f, 0.3f, -0.8f, 0.6f, -0.46f];
        for (var i = 0; i < tips.Length; i += 2)
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0f, 0.1f);
            // Half the tip's position is the midpoint of the frond, and shifting the control
            // points to either side of it gives the blade its width. For the first tip, (-0.8,
            // -0.5), the controls are (-0.56, -0.25) and (-0.24, -0.15).
            var mx = tips[i] / 2f;
            var my = tips[i + 1] / 2f;
            leaf.QuadTo(mx - 0.16f, my, tips[i], tips[i + 1]);
            leaf.QuadTo(mx + 0.16f, my + 0.1f, 0.08f, 0.1f);
            leaf.Close();
            var shade = i % 4 == 0 ? c : ColorMath.Darken(c, 0.12f);
            ink.Shape(leaf, shade);
            // The vein stops at nine tenths of the tip's coordinates, so it ends inside the blade.
            ink.Line(0.04f, 0.1f, tips[i] * 0.9f, tips[i + 1] * 0.9f, ColorMath.Darken(shade, 0.25f), 0.02f);
        }

        var bloom = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(Sprays[i * 2], Sprays[(i * 2) + 1], 0.07f, bloom);
            ink.Circle(Sprays[i * 2], Sprays[(i * 2) + 1], 0.025f, Tones.Gold, outlined: false);
        }
    }

    public static void Drape(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.2f, -1.01f, 0.2f, -0.985f, Tones.DarkWood, 0.01f);
        using var cloth = new SKPath();
        cloth.MoveTo(-0.18f, -0.99f);
        cloth.LineTo(0.1f, -0.99f);
        // The cloth's free edge draws in to x -0.02 at y -0.44, the height of the tie drawn later.
        // Moving this waist means moving the tie and tassel as well.
        cloth.CubicTo(0.05f, -0.7f, -0.05f, -0.52f, -0.02f, -0.44f);
        cloth.CubicTo(0.04f, -0.3f, 0.05f, -0.12f, 0.07f, 0f);
        cloth.LineTo(-0.18f, 0f);
        cloth.Close();
        ink.Plain(cloth, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.18f, -0.99f, 0.1f, 0f), ink.Against(p.Accent, c), 0.06f, cloth);
        ink.Outline(cloth, c);
        var fold = ColorMath.Darken(c, 0.18f);
        // The upper folds end at -0.5 and the lower one begins at -0.4, leaving room for the tie
        // between -0.47 and -0.43.
        ink.Line(-0.13f, -0.96f, -0.11f, -0.5f, fold, 0.008f);
        ink.Line(-0.06f, -0.96f, -0.06f, -0.5f, fold, 0.008f);
        ink.Line(-0.11f, -0.4f, -0.13f, -0.04f, fold, 0.008f);
        ink.Box(-0.18f, -0.47f, 0f, -0.43f, p.Trim, 0.01f);
        if (p.Look.Has(0))
        {
            ink.Line(-0.01f, -0.44f, -0.01f, -0.36f, p.Trim, 0.006f);
            ink.Ellipse(-0.01f, -0.34f, 0.016f, 0.03f, p.Trim);
        }
    }
}
