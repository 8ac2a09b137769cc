/*
 * Draws fruit and a fruit basket from fixed curves in a local space with the ground at y 0 and
 * height in negative y. Each public method paints its prop from back to front on the given ink,
 * taking colours, optional extras and item counts from the prop. Small private helper Leaf is
 * shared by the apple, pear, orange and cherries. Counts index coordinate tables without a check,
 * so they have to stay within the table's number of pairs.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Fruit and what it is sold in.</summary>
internal static class FoodPainter
{
    /// <summary>
    /// Five x, y pairs for the basket's fruit, lower row first, so small counts fill the bottom
    /// before the two upper places at y -0.78. A count above 5 would throw.
    /// </summary>
    private static readonly float[] Heap = [0f, -0.64f, -0.3f, -0.58f, 0.3f, -0.58f, -0.16f, -0.78f, 0.16f, -0.78f];
    /// <summary>
    /// Six x, y pairs for the melon's seeds, which limits that count to 6.
    /// </summary>
    private static readonly float[] Pips = [0f, -0.5f, -0.2f, -0.3f, 0.2f, -0.3f, 0f, -0.72f, -0.32f, -0.2f, 0.32f, -0.2f];

    public static void Apple(Ink ink, in Prop p)
    {
        ink.Line(0f, -0.72f, 0.05f, -0.92f, Tones.DarkWood, 0.05f);
        if (p.Look.Has(0))
        {
            Leaf(ink, 0.2f, -0.86f, 25f);
        }

        // The two lobes mirror each other about x 0 and overlap, since their centres are 0.28
        // apart and their radii 0.34.
        using var body = Shapes.Blob(-0.14f, -0.42f, 0.34f, 0.14f, -0.42f, 0.34f);
        ink.Shape(body, p.Color);
        ink.Sheen(-0.2f, -0.56f, 0.08f, 0.12f, 0.4f);
    }

    public static void Pear(Ink ink, in Prop p)
    {
        ink.Line(0f, -0.82f, 0.04f, -0.97f, Tones.DarkWood, 0.05f);
        if (p.Look.Has(0))
        {
            Leaf(ink, 0.17f, -0.9f, 30f);
        }

        using var neck = Ink.Poly(-0.2f, -0.64f, 0.2f, -0.64f, 0.3f, -0.34f, -0.3f, -0.34f);
        // The neck polygon fills the waist between the lower and upper lobes. Joining everything
        // into one path before drawing keeps inner edges from being outlined.
        using var body = Shapes.Union(Shapes.Blob(0f, -0.32f, 0.32f, 0f, -0.66f, 0.18f), neck);
        ink.Shape(body, p.Color);
        ink.Sheen(-0.14f, -0.44f, 0.07f, 0.12f, 0.4f);
    }

    public static void Orange(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Circle(0f, -0.46f, 0.44f, c);
        // Here the leaf follows the fruit and so lies on top of it, whereas the apple and pear
        // paint theirs first.
        if (p.Look.Has(0))
        {
            Leaf(ink, 0.1f, -0.9f, -20f);
        }

        var dimple = ColorMath.Darken(c, 0.12f);
        ReadOnlySpan<float> dots = [0.18f, -0.3f, 0.25f, -0.5f, 0.08f, -0.2f, 0.22f, -0.66f];
        for (var i = 0; i < dots.Length; i += 2)
        {
            ink.Circle(dots[i], dots[i + 1], 0.025f, dimple, outlined: false);
        }

        ink.Sheen(-0.18f, -0.62f, 0.12f, 0.09f, 0.4f);
    }

    public static void Watermelon(Ink ink, in Prop p)
    {
        using var rind = new SKPath();
        rind.MoveTo(0f, -0.98f);
        rind.LineTo(0.68f, -0.22f);
        rind.QuadTo(0f, 0.18f, -0.68f, -0.22f);
        rind.Close();
        ink.Shape(rind, p.Accent);
        // The flesh is a smaller copy drawn over the rind, so what remains visible is the rind's
        // border. At the middle of the base the curves reach y -0.02 and -0.1, leaving 0.08 of
        // rind.
        using var flesh = new SKPath();
        flesh.MoveTo(0f, -0.9f);
        flesh.LineTo(0.58f, -0.26f);
        flesh.QuadTo(0f, 0.06f, -0.58f, -0.26f);
        flesh.Close();
        ink.Plain(flesh, p.Color);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Ellipse(Pips[i * 2], Pips[(i * 2) + 1], 0.03f, 0.05f, Tones.Night, outlined: false);
        }
    }

    public static void Cherries(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var stems = new SKPath();
        stems.MoveTo(-0.2f, -0.36f);
        stems.QuadTo(-0.16f, -0.7f, 0.06f, -0.92f);
        stems.MoveTo(0.22f, -0.42f);
        stems.QuadTo(0.2f, -0.7f, 0.06f, -0.92f);
        // A count above 2 adds a third cherry, and any lower value still draws two. The count is
        // tested twice because this stem belongs under the fruit, while the cherry that covers its
        // end goes on top of the other two.
        if (p.Look.Count > 2)
        {
            stems.MoveTo(0.02f, -0.5f);
            stems.QuadTo(0.02f, -0.7f, 0.06f, -0.92f);
        }

        ink.Stroke(stems, Tones.DarkWood, 0.04f);
        Leaf(ink, 0.22f, -0.88f, 20f);
        ink.Circle(-0.22f, -0.2f, 0.2f, c);
        ink.Circle(0.22f, -0.26f, 0.2f, c);
        ink.Sheen(-0.28f, -0.26f, 0.05f, 0.07f, 0.45f);
        ink.Sheen(0.16f, -0.32f, 0.05f, 0.07f, 0.45f);
        if (p.Look.Count > 2)
        {
            ink.Circle(0.02f, -0.36f, 0.18f, ColorMath.Darken(c, 0.1f));
            ink.Sheen(-0.03f, -0.42f, 0.04f, 0.06f, 0.45f);
        }
    }

    public static void Basket(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var handle = new SKPath();
        // This traces the upper half of the oval, whose ends come down at y -0.55, level with the
        // basket's rim.
        handle.AddArc(new SKRect(-0.55f, -0.95f, 0.55f, -0.15f), 180f, 180f);
        ink.Band(handle, c, 0.06f);
        if (p.Look.Has(0))
        {
            var bow = ink.OnBehind(new SKColor(230, 70, 100));
            ink.Polygon(bow, -0.2f, -0.98f, -0.06f, -0.92f, -0.2f, -0.84f);
            ink.Polygon(bow, 0.08f, -0.98f, -0.06f, -0.92f, 0.08f, -0.84f);
            ink.Circle(-0.06f, -0.92f, 0.035f, bow);
        }

        // Fruit is drawn after the handle but before the basket's front, which hides the lower
        // part of the heap.
        var fruit = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(Heap[i * 2], Heap[(i * 2) + 1], 0.17f, i % 2 == 0 ? fruit : ColorMath.Darken(fruit, 0.15f));
        }

        ink.Polygon(c, -0.66f, -0.55f, 0.66f, -0.55f, 0.5f, 0f, -0.5f, 0f);
        var weave = ColorMath.Darken(c, 0.22f);
        ink.Line(-0.6f, -0.38f, 0.6f, -0.38f, weave, 0.03f);
        ink.Line(-0.55f, -0.18f, 0.55f, -0.18f, weave, 0.03f);
        for (var i = -2; i <= 2; i++)
        {
            // The uprights lean with the tapering sides: the outermost go from x 0.44 at the top
            // to 0.36 at the bottom.
            ink.Line(i * 0.22f, -0.53f, i * 0.18f, -0.03f, weave, 0.03f);
        }

        using var cloth = Ink.Poly(-0.68f, -0.6f, 0.68f, -0.6f, 0.62f, -0.46f, 0.4f, -0.52f, 0.2f, -0.44f, 0f, -0.52f, -0.2f, -0.44f, -0.4f, -0.52f, -0.62f, -0.46f);
        ink.Shape(cloth, p.Trim);
    }

    private static void Leaf(Ink ink, float x, float y, float degrees)
    {
        // The leaf turns about its own centre, so x and y stay where the caller put them. Save and
        // Restore confine the rotation to this ellipse; without them the rest of the fruit would
        // be drawn tilted.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, x, y);
        ink.Ellipse(x, y, 0.12f, 0.05f, Tones.Leaf);
        ink.Canvas.Restore();
    }
}
