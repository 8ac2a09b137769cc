/*
 * Paints trees and bushes onto an Ink, each as a trunk or body first, then foliage, then fruit on
 * top. Look.Pose chooses the silhouette, and Look.Count says how many fruits to take, in order,
 * from a fixed table of places. Those tables are read-only by convention and shared by all calls,
 * so nothing may write to them. Tier and Leaves build paths for the methods that need them. The
 * ground is y = 0, and more negative values are higher up.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Trees and bushes, with their fruit, cones and berries.</summary>
internal static class TreePainter
{
    private static readonly SKColor Apple = new(214, 40, 48);
    /// <summary>
    /// Places are stored flat as x, y pairs, so fruit i is at i * 2 and i * 2 + 1. Fruit and
    /// Berries hold six places and Coconuts three; a larger Count would run off the end and throw.
    /// The order matters too, since a small Count uses just the first places.
    /// </summary>
    private static readonly float[] Fruit = [-0.2f, -0.58f, 0.14f, -0.74f, 0.2f, -0.5f, -0.04f, -0.46f, -0.06f, -0.8f, 0.02f, -0.62f];
    private static readonly float[] Berries = [-0.45f, -0.42f, 0.1f, -0.66f, 0.42f, -0.34f, -0.12f, -0.28f, 0.25f, -0.52f, -0.24f, -0.6f];
    private static readonly float[] Coconuts = [0.05f, -0.74f, 0.19f, -0.73f, 0.12f, -0.68f];

    public static void RoundTree(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.065f, -0.45f, 0.065f, 0f, p.Accent, 0.03f);
        ink.Line(0f, -0.3f, 0.12f, -0.42f, p.Accent, 0.04f);
        // Poses other than 1 and 2 fall to the last arm, so an unexpected value still gives a
        // crown.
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
            // Tiers go from the ground up, each a little lighter. Each one starts below the tip of
            // the tier beneath, here -0.32 against -0.46, and being drawn later it covers that
            // tip.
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
            // The places depend on the pose because the tiers differ in height and width. A change
            // to the tiers above needs new places here.
            ReadOnlySpan<float> hanging = p.Look.Pose == 1 ? [-0.14f, -0.38f, 0.14f, -0.2f, 0.06f, -0.56f] : [-0.15f, -0.44f, 0.16f, -0.22f, 0.07f, -0.66f];
            for (var i = 0; i < hanging.Length; i += 2)
            {
                var (x, y) = (hanging[i], hanging[i + 1]);
                ink.Ellipse(x, y, 0.035f, 0.055f, cone);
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
        // Bark rings fall at -0.12, -0.24, -0.36, -0.48 and -0.6; the next, -0.72, fails the test.
        // Since y is negative, multiplying it by a negative factor moves the ring right as it
        // climbs, following the lean: at -0.6 it spans -0.01 to 0.11.
        for (var y = -0.12f; y > -0.7f; y -= 0.12f)
        {
            ink.Line(-0.04f + (y * -0.05f), y, 0.05f + (y * -0.1f), y - 0.02f, ColorMath.Darken(p.Accent, 0.25f), 0.02f);
        }

        ReadOnlySpan<float> tips = [-0.52f, -0.6f, -0.34f, -0.96f, 0.05f, -0.99f, 0.42f, -0.9f, 0.43f, -0.56f];
        for (var i = 0; i < tips.Length; i += 2)
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0.12f, -0.8f);
            // A leaf is two curves between the crown point and its tip, with control points above
            // and below the midpoint of that line. For the first tip the midpoint is (-0.2, -0.7),
            // so the controls lie at -0.84 and -0.68; the space between the curves is the blade.
            var mx = (0.12f + tips[i]) / 2f;
            var my = (-0.8f + tips[i + 1]) / 2f;
            leaf.QuadTo(mx, my - 0.14f, tips[i], tips[i + 1]);
            leaf.QuadTo(mx, my + 0.02f, 0.12f, -0.8f);
            leaf.Close();
            // The index moves in twos, so i % 4 == 0 picks every second leaf: the first, third and
            // fifth keep the base colour.
            ink.Shape(leaf, i % 4 == 0 ? c : ColorMath.Lighten(c, 0.1f));
        }

        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(Coconuts[i * 2], Coconuts[(i * 2) + 1], 0.065f, Tones.DarkWood);
        }
    }

    public static void Bush(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var blob = p.Look.Pose == 1
            ? Shapes.WithBox(Shapes.Blob(-0.5f, -0.3f, 0.3f, -0.1f, -0.46f, 0.36f, 0.3f, -0.44f, 0.34f, 0.5f, -0.28f, 0.28f), -0.72f, -0.26f, 0.72f, 0f, 0.12f)
            : Shapes.WithBox(Shapes.Blob(-0.45f, -0.36f, 0.34f, 0f, -0.55f, 0.44f, 0.45f, -0.38f, 0.33f), -0.6f, -0.3f, 0.6f, 0f, 0.12f);
        ink.Shape(blob, c);
        Leaves(ink, ColorMath.Darken(c, 0.18f), -0.3f, -0.4f, 0.24f, -0.3f, 0f, -0.56f);
        ink.Sheen(-0.2f, -0.62f, 0.18f, 0.08f, 0.25f);
        var berry = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(Berries[i * 2], Berries[(i * 2) + 1], 0.1f, berry);
        }
    }

    /// <summary>A few darker leaf curls on a crown, so a tree reads as leaves rather than a blob.</summary>
    private static void Leaves(Ink ink, SKColor color, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        using var curls = new SKPath();
        ReadOnlySpan<float> at = [x0, y0, x1, y1, x2, y2];
        for (var i = 0; i < at.Length; i += 2)
        {
            // Each MoveTo opens a new contour, so the three curls share one path and one stroke.
            // The control point lies below the ends, which makes them sag.
            curls.MoveTo(at[i] - 0.06f, at[i + 1]);
            curls.QuadTo(at[i], at[i + 1] + 0.06f, at[i] + 0.06f, at[i + 1]);
        }

        ink.Stroke(curls, color, 0.025f);
    }

    private static void Tier(Ink ink, SKColor c, float bottom, float top, float halfWidth)
    {
        using var tier = new SKPath();
        tier.MoveTo(0f, top);
        tier.LineTo(halfWidth, bottom);
        // A quadratic curve goes only halfway to its control point, so the hem dips 0.03 below
        // bottom in the middle, not 0.06.
        tier.QuadTo(0f, bottom + 0.06f, -halfWidth, bottom);
        tier.Close();
        ink.Shape(tier, c);
    }
}
