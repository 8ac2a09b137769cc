/*
 * Paints fruit and a fruit basket as layered shapes in local units, with the ground at y = 0 and
 * heights negative. Each public method lays down what is furthest back first, such as stems and
 * leaves, then the body, then marks and sheen. Raw colours are passed in, since Ink applies the
 * scene's light when it fills or strokes. The small Leaf helper is shared by several fruits and
 * briefly turns the canvas, restoring it before it returns.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Fruit and what it is sold in.</summary>
internal static class FoodPainter
{
    public static void Apple(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(0f, -0.72f, 0.05f, -0.92f, Tones.DarkWood, 0.05f);
        Leaf(ink, 0.2f, -0.86f, 25f);
        using var body = Shapes.Blob(-0.14f, -0.42f, 0.34f, 0.14f, -0.42f, 0.34f);
        ink.Shape(body, c);
        ink.Sheen(-0.2f, -0.56f, 0.08f, 0.12f, 0.4f);
    }

    public static void Pear(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(0f, -0.82f, 0.04f, -0.97f, Tones.DarkWood, 0.05f);
        Leaf(ink, 0.17f, -0.9f, 30f);
        using var neck = Ink.Poly(-0.2f, -0.64f, 0.2f, -0.64f, 0.3f, -0.34f, -0.3f, -0.34f);
        // Belly, top and tapering neck become one path, so the pear gets a single rim and one even
        // fill with no seams.
        using var body = Shapes.Union(Shapes.Blob(0f, -0.32f, 0.32f, 0f, -0.66f, 0.18f), neck);
        ink.Shape(body, c);
        ink.Sheen(-0.14f, -0.44f, 0.07f, 0.12f, 0.4f);
    }

    public static void Orange(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Circle(0f, -0.46f, 0.44f, c);
        Leaf(ink, 0.1f, -0.9f, -20f);
        var dimple = ColorMath.Darken(c, 0.12f);
        // Flat x, y pairs read two at a time, four dimples in all. The length must stay even, or
        // dots[i + 1] runs past the end.
        float[] dots = [0.18f, -0.3f, 0.25f, -0.5f, 0.08f, -0.2f, 0.22f, -0.66f];
        for (var i = 0; i < dots.Length; i += 2)
        {
            ink.Circle(dots[i], dots[i + 1], 0.025f, dimple, outlined: false);
        }

        ink.Sheen(-0.18f, -0.62f, 0.12f, 0.09f, 0.4f);
    }

    public static void Watermelon(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var rind = new SKPath();
        rind.MoveTo(0f, -0.98f);
        rind.LineTo(0.68f, -0.22f);
        rind.QuadTo(0f, 0.18f, -0.68f, -0.22f);
        rind.Close();
        ink.Shape(rind, a);
        using var flesh = new SKPath();
        flesh.MoveTo(0f, -0.9f);
        flesh.LineTo(0.58f, -0.26f);
        flesh.QuadTo(0f, 0.06f, -0.58f, -0.26f);
        flesh.Close();
        // The flesh is a smaller copy of the wedge without an outline, so the rind shows as a
        // border. At the bottom middle the curves reach -0.02 and -0.1, leaving 0.08 of rind.
        ink.Plain(flesh, c);
        float[] seeds = [0f, -0.5f, -0.2f, -0.3f, 0.2f, -0.3f, 0f, -0.72f, -0.32f, -0.2f, 0.32f, -0.2f];
        for (var i = 0; i < seeds.Length; i += 2)
        {
            ink.Ellipse(seeds[i], seeds[i + 1], 0.025f, 0.04f, Tones.Night, outlined: false);
        }
    }

    public static void Cherries(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var stems = new SKPath();
        stems.MoveTo(-0.2f, -0.36f);
        stems.QuadTo(-0.16f, -0.7f, 0.06f, -0.92f);
        // A second MoveTo starts a new contour in the same path, so one stroke draws both stems,
        // which meet at (0.06, -0.92).
        stems.MoveTo(0.22f, -0.42f);
        stems.QuadTo(0.2f, -0.7f, 0.06f, -0.92f);
        ink.Stroke(stems, Tones.DarkWood, 0.04f);
        Leaf(ink, 0.22f, -0.88f, 20f);
        ink.Circle(-0.22f, -0.2f, 0.2f, c);
        ink.Circle(0.22f, -0.26f, 0.2f, c);
        ink.Sheen(-0.28f, -0.26f, 0.05f, 0.07f, 0.45f);
        ink.Sheen(0.16f, -0.32f, 0.05f, 0.07f, 0.45f);
    }

    public static void Basket(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var handle = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces the upper half of the oval. Its ends
        // land at y = -0.55, level with the basket's rim.
        handle.AddArc(new SKRect(-0.55f, -0.95f, 0.55f, -0.15f), 180f, 180f);
        ink.Band(handle, c, 0.06f);
        ink.Circle(-0.3f, -0.58f, 0.18f, a);
        ink.Circle(0.3f, -0.58f, 0.18f, ColorMath.Lighten(a, 0.2f));
        ink.Circle(0f, -0.64f, 0.19f, ColorMath.Darken(a, 0.1f));
        // Drawn after the fruit to hide their lower parts: the side ones reach down to -0.4, while
        // the rim is at -0.55.
        ink.Polygon(c, -0.66f, -0.55f, 0.66f, -0.55f, 0.5f, 0f, -0.5f, 0f);
        var weave = ColorMath.Darken(c, 0.22f);
        ink.Line(-0.6f, -0.38f, 0.6f, -0.38f, weave, 0.03f);
        ink.Line(-0.55f, -0.18f, 0.55f, -0.18f, weave, 0.03f);
        // The lower ends are closer together than the upper ones, so the strands lean in with the
        // sides; the outermost go from 0.44 to 0.36.
        for (var i = -2; i <= 2; i++)
        {
            ink.Line(i * 0.22f, -0.53f, i * 0.18f, -0.03f, weave, 0.03f);
        }
    }

    /// <summary>
    /// Turns the leaf about its own centre, so x and y still say where it sits. Save and Restore
    /// must stay paired, or whatever is drawn next would be tilted too.
    /// </summary>
    private static void Leaf(Ink ink, float x, float y, float degrees)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, x, y);
        ink.Ellipse(x, y, 0.12f, 0.05f, Tones.Leaf);
        ink.Canvas.Restore();
    }
}
