/*
 * Draws kitchen vessels and baked goods, one static method for each kind, from a pot and a kettle
 * to a croissant and a pie. Shapes are given in units of the prop's size, upwards from the ground
 * at y = 0, and are stacked from back to front by the order of the calls. Where a kind has a
 * removable piece, such as a lid, steam or a label, part 0 of the look switches it. The look's
 * count sets how many sweets, slashes or candles appear, and must stay within the places each
 * method lays out for them. The only shared state is one constant colour.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Pans, pots and what comes out of the oven.</summary>
internal static class BakePainter
{
    /// <summary>
    /// Shared by the cake and the cupcake, which pass it through ink.Against with the icing colour
    /// instead of painting it as it stands.
    /// </summary>
    private static readonly SKColor Cherry = new(206, 30, 50);

    public static void Pot(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The handles reach in to 0.36 while the body reaches out to 0.42, so the body, painted
        // next, covers their inner ends and they look attached.
        ink.Box(-0.56f, -0.52f, -0.36f, -0.44f, Tones.Iron, 0.03f);
        ink.Box(0.36f, -0.52f, 0.56f, -0.44f, Tones.Iron, 0.03f);
        var body = new SKRect(-0.42f, -0.6f, 0.42f, 0f);
        ink.Box(body.Left, body.Top, body.Right, body.Bottom, c, 0.06f);
        // The pattern is a strip between rim and foot. It keeps clear of the body's rounded
        // corners, so a plain rectangle fits without a shape to cut it.
        ink.Cover(p.Look.Pattern, new SKRect(-0.42f, -0.44f, 0.42f, -0.14f), ink.Against(p.Accent, c), 0.16f);
        ink.Box(-0.46f, -0.65f, 0.46f, -0.55f, p.Trim, 0.03f);
        if (p.Look.Has(0))
        {
            using var lid = new SKPath();
            // The upper half of the oval, closed flat at y = -0.64, which rests on the rim
            // spanning -0.65 to -0.55.
            lid.AddArc(new SKRect(-0.4f, -0.78f, 0.4f, -0.5f), 180f, 180f);
            lid.Close();
            ink.Shape(lid, ColorMath.Darken(c, 0.1f));
            ink.Box(-0.08f, -0.86f, 0.08f, -0.76f, Tones.Iron, 0.03f);
        }

        ink.Sheen(-0.24f, -0.36f, 0.05f, 0.16f, 0.3f);
    }

    public static void Kettle(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            using var steam = new SKPath();
            // The wisp begins just above the spout's tip at (-0.54, -0.62), so it has to move with
            // the spout.
            steam.MoveTo(-0.54f, -0.66f);
            steam.CubicTo(-0.64f, -0.76f, -0.44f, -0.82f, -0.54f, -0.94f);
            ink.Stroke(steam, ink.OnBehind(Tones.White.WithAlpha(230)), 0.04f);
        }

        // The spout's two lower corners lie inside the body, which is painted later and hides the
        // join.
        ink.Polygon(c, -0.3f, -0.34f, -0.54f, -0.62f, -0.46f, -0.64f, -0.22f, -0.46f);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(-0.26f, -0.94f, 0.26f, -0.5f), 180f, 180f);
        ink.Band(handle, p.Trim, 0.06f);
        using var body = new SKPath();
        // The two curves mirror each other about x = 0. They meet at (0, -0.66) with control
        // points at that same height, so the top is smooth.
        body.MoveTo(-0.38f, 0f);
        body.CubicTo(-0.44f, -0.5f, -0.2f, -0.66f, 0f, -0.66f);
        body.CubicTo(0.2f, -0.66f, 0.44f, -0.5f, 0.38f, 0f);
        body.Close();
        ink.Shape(body, c);
        ink.Line(-0.36f, -0.14f, 0.36f, -0.14f, ColorMath.Darken(c, 0.2f), 0.025f);
        ink.Box(-0.08f, -0.74f, 0.08f, -0.64f, p.Accent, 0.03f);
        ink.Sheen(-0.16f, -0.42f, 0.06f, 0.14f, 0.35f);
    }

    public static void Teapot(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var spout = new SKPath();
        spout.MoveTo(-0.3f, -0.3f);
        spout.QuadTo(-0.5f, -0.36f, -0.6f, -0.6f);
        ink.Band(spout, c, 0.07f);
        using var handle = new SKPath();
        // From -90 degrees a sweep of 180 traces the right half of the oval, from its top to its
        // bottom.
        handle.AddArc(new SKRect(0.22f, -0.6f, 0.54f, -0.2f), -90f, 180f);
        ink.Band(handle, c, 0.06f);
        using var body = new SKPath();
        body.AddOval(new SKRect(-0.36f, -0.66f, 0.36f, -0.02f));
        ink.Plain(body, c);
        // At y = -0.56 the rectangle is wider than the oval, so the body path is passed along as
        // the shape to cover. The outline follows to keep the edge on top.
        ink.Cover(p.Look.Pattern, new SKRect(-0.36f, -0.56f, 0.36f, -0.1f), ink.Against(p.Accent, c), 0.14f, body);
        ink.Outline(body, c);
        ink.Ellipse(0f, -0.66f, 0.2f, 0.06f, ColorMath.Darken(c, 0.1f));
        if (p.Look.Has(0))
        {
            ink.Circle(0f, -0.76f, 0.06f, p.Accent);
        }

        ink.Ellipse(0f, -0.02f, 0.22f, 0.03f, ColorMath.Darken(c, 0.2f), outlined: false);
    }

    public static void Jar(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.28f, -0.8f, 0.28f, 0f, Tones.Glass.WithAlpha(230), 0.08f);
        // This bottom layer is painted whatever the count, so a jar with a count of 0 still has
        // something in it.
        ink.Box(-0.24f, -0.3f, 0.24f, -0.04f, c, 0.06f, outlined: false);
        // Pairs of x and y in the order the sweets fill: the low middle one, then left, then
        // right. There are three places, so a count above 3 would read past the end and throw.
        ReadOnlySpan<float> sweets = [0f, -0.38f, -0.13f, -0.46f, 0.13f, -0.46f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(sweets[i * 2], sweets[(i * 2) + 1], 0.09f, i % 2 == 0 ? c : ColorMath.Lighten(c, 0.3f));
        }

        ink.Box(-0.3f, -0.9f, 0.3f, -0.78f, p.Trim, 0.03f);
        if (p.Look.Has(0))
        {
            // The label ends at -0.56, just above the highest sweet's edge at -0.46 - 0.09 =
            // -0.55, so it doesn't hide the number of sweets.
            ink.Box(-0.2f, -0.68f, 0.2f, -0.56f, Tones.Cream, 0.02f);
            ink.Line(-0.12f, -0.62f, 0.12f, -0.62f, Tones.Night, 0.015f);
        }

        ink.Sheen(-0.16f, -0.5f, 0.04f, 0.18f, 0.45f);
    }

    public static void Bread(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var loaf = new SKPath();
        loaf.MoveTo(-0.56f, 0f);
        // The control points are at -0.7, but the curve rises only three quarters of that, to
        // -0.525; the slashes stop at -0.44 to stay on the crust.
        loaf.CubicTo(-0.62f, -0.7f, 0.62f, -0.7f, 0.56f, 0f);
        loaf.Close();
        ink.Shape(loaf, c);
        var score = ink.Against(ColorMath.Lighten(c, 0.35f), c);
        // Middle, left, right: the order in which slashes appear, so a count of 2 shows the middle
        // and left ones. A count above 3 would read past the end and throw.
        ReadOnlySpan<float> at = [0f, -0.3f, 0.3f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Line(at[i] - 0.08f, -0.28f, at[i] + 0.08f, -0.44f, score, 0.04f);
        }

        ink.Sheen(-0.2f, -0.4f, 0.12f, 0.04f, 0.3f);
    }

    public static void Cake(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Four candles stand at -0.21, -0.07, 0.07 and 0.21, evenly about the centre. A fifth
            // would be at 0.35, beyond the upper tier's edge at 0.3.
            var x = -0.21f + (i * 0.14f);
            ink.Box(x - 0.025f, -0.9f, x + 0.025f, -0.74f, ink.OnBehind(Tones.Cream), 0.01f);
            ink.Ellipse(x, -0.94f, 0.025f, 0.04f, Tones.Gold, outlined: false);
        }

        ink.Ellipse(0f, -0.03f, 0.54f, 0.05f, Tones.White);
        var lower = new SKRect(-0.46f, -0.42f, 0.46f, -0.04f);
        ink.Box(lower.Left, lower.Top, lower.Right, lower.Bottom, a, 0.04f);
        // Starts at -0.3, just below the trimmed band that ends at -0.32, so the band hides none
        // of the pattern.
        ink.Cover(p.Look.Pattern, new SKRect(-0.46f, -0.3f, 0.46f, -0.06f), ink.Against(c, a), 0.14f);
        ink.Box(-0.46f, -0.44f, 0.46f, -0.32f, p.Trim, 0.04f);
        ink.Box(-0.3f, -0.72f, 0.3f, -0.42f, a, 0.04f);
        ink.Box(-0.3f, -0.74f, 0.3f, -0.64f, c, 0.04f);
        if (p.Look.Has(0))
        {
            ink.Circle(0.2f, -0.8f, 0.07f, ink.Against(Cherry, c));
        }
    }

    public static void Cupcake(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        using var wrapper = Ink.Poly(-0.3f, -0.46f, 0.3f, -0.46f, 0.22f, 0f, -0.22f, 0f);
        ink.Plain(wrapper, a);
        // The wrapper narrows from 0.3 to 0.22 towards its foot, so its path goes along with the
        // rectangle around it.
        ink.Cover(p.Look.Pattern, new SKRect(-0.3f, -0.46f, 0.3f, 0f), ColorMath.Darken(a, 0.25f), 0.12f, wrapper);
        ink.Outline(wrapper, a);
        using var frosting = Shapes.Blob(-0.18f, -0.5f, 0.16f, 0.18f, -0.5f, 0.16f, 0f, -0.62f, 0.18f);
        ink.Shape(frosting, c);
        if (p.Look.Has(0))
        {
            // The cherry's foot overlaps the icing and the rest stands against the background, so
            // its colour is adjusted for the icing first and then for what is behind.
            ink.Circle(0f, -0.86f, 0.1f, ink.OnBehind(ink.Against(Cherry, c)));
        }
    }

    public static void Croissant(Ink ink, in Prop p)
    {
        // Only the main colour is used; look, accent and trim have no effect on a croissant.
        var c = p.Color;
        using var roll = new SKPath();
        roll.MoveTo(-0.6f, -0.08f);
        roll.CubicTo(-0.5f, -0.62f, 0.5f, -0.62f, 0.6f, -0.08f);
        roll.QuadTo(0.3f, -0.2f, 0f, -0.16f);
        roll.QuadTo(-0.3f, -0.2f, -0.6f, -0.08f);
        roll.Close();
        ink.Shape(roll, c);
        var fold = ColorMath.Darken(c, 0.2f);
        foreach (var x in (ReadOnlySpan<float>)[-0.32f, -0.1f, 0.12f, 0.34f])
        {
            // The upper end is at 0.8 of the lower x, so the folds lean towards the middle: -0.32
            // goes to -0.256.
            ink.Line(x, -0.2f, x * 0.8f, -0.44f, fold, 0.03f);
        }

        ink.Sheen(-0.1f, -0.38f, 0.14f, 0.04f, 0.3f);
    }

    public static void Pie(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        ink.Polygon(ColorMath.Darken(a, 0.1f), -0.56f, -0.28f, 0.56f, -0.28f, 0.44f, 0f, -0.44f, 0f);
        using var top = new SKPath();
        top.AddOval(new SKRect(-0.56f, -0.46f, 0.56f, -0.14f));
        ink.Plain(top, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.56f, -0.46f, 0.56f, -0.14f), ink.Against(ColorMath.Lighten(c, 0.3f), c), 0.14f, top);
        // A wide stroke takes the place of the usual outline and forms the crust's rim, painted
        // after the pattern so that it covers the pattern's edge.
        ink.Stroke(top, ColorMath.Darken(c, 0.2f), 0.05f);
        if (p.Look.Has(0))
        {
            ink.Ellipse(0f, -0.32f, 0.12f, 0.05f, ink.Against(Tones.Leaf, c));
        }
    }
}
