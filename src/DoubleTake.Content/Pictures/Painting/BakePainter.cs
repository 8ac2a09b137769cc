/*
 * Paints cookware and baked goods, one method per kind, in units of the prop's size with y
 * pointing down and the base near 0. Each method builds its object from back to front, so handles
 * and spouts come before the body that hides their ends. The Pattern flag changes the pot, teapot,
 * cake and pie, and the Detail flag the jar, cake and cupcake. Extras laid on a coloured surface
 * get their colour from ink.Against, which is given that surface's colour as well. The paths built
 * here are disposed when their method ends.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Pans, pots and what comes out of the oven.</summary>
internal static class BakePainter
{
    /// <summary>
    /// Kept as a plain base colour: the cake and the cupcake adjust it at each use, because the
    /// icing colour beneath differs from prop to prop.
    /// </summary>
    private static readonly SKColor Cherry = new(206, 30, 50);

    public static void Pot(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The handles run inward to x 0.36 on each side, under the body's edge at 0.42, so they
        // look attached.
        ink.Box(-0.56f, -0.52f, -0.36f, -0.44f, Tones.Iron, 0.03f);
        ink.Box(0.36f, -0.52f, 0.56f, -0.44f, Tones.Iron, 0.03f);
        ink.Box(-0.42f, -0.6f, 0.42f, 0f, c, 0.06f);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Box(-0.42f, -0.36f, 0.42f, -0.24f, ink.Against(a, c), 0f, outlined: false);
        }

        // The lid overlaps the body's top edge at -0.6 and is slightly wider, so it covers the
        // rim.
        ink.Box(-0.46f, -0.64f, 0.46f, -0.56f, ColorMath.Darken(c, 0.15f), 0.03f);
        ink.Box(-0.1f, -0.74f, 0.1f, -0.64f, Tones.Iron, 0.03f);
        ink.Sheen(-0.24f, -0.36f, 0.05f, 0.16f, 0.3f);
    }

    public static void Kettle(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Polygon(c, -0.3f, -0.34f, -0.54f, -0.62f, -0.46f, -0.64f, -0.22f, -0.46f);
        using var handle = new SKPath();
        // Sweeping 180 degrees from 180 traces the upper half of the oval, from the left side over
        // the top at -0.94 to the right side.
        handle.AddArc(new SKRect(-0.26f, -0.94f, 0.26f, -0.5f), 180f, 180f);
        ink.Band(handle, a, 0.06f);
        using var body = new SKPath();
        body.MoveTo(-0.38f, 0f);
        body.CubicTo(-0.44f, -0.5f, -0.2f, -0.66f, 0f, -0.66f);
        body.CubicTo(0.2f, -0.66f, 0.44f, -0.5f, 0.38f, 0f);
        body.Close();
        ink.Shape(body, c);
        ink.Box(-0.08f, -0.74f, 0.08f, -0.64f, a, 0.03f);
        ink.Sheen(-0.16f, -0.42f, 0.06f, 0.14f, 0.35f);
    }

    public static void Teapot(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var spout = new SKPath();
        spout.MoveTo(-0.3f, -0.3f);
        spout.QuadTo(-0.5f, -0.36f, -0.6f, -0.6f);
        ink.Band(spout, c, 0.07f);
        using var handle = new SKPath();
        // Starting at -90 degrees and sweeping 180 traces the right half of the oval, so the
        // handle bulges away from the spout.
        handle.AddArc(new SKRect(0.22f, -0.6f, 0.54f, -0.2f), -90f, 180f);
        ink.Band(handle, c, 0.06f);
        ink.Ellipse(0f, -0.34f, 0.36f, 0.32f, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            // A flat list of x and y pairs: ten numbers make five dots, the first at (-0.16,
            // -0.4). The count must stay even, or the read of dots[i + 1] runs past the end.
            float[] dots = [-0.16f, -0.4f, 0.06f, -0.46f, 0.18f, -0.28f, -0.04f, -0.22f, -0.22f, -0.22f];
            for (var i = 0; i < dots.Length; i += 2)
            {
                ink.Circle(dots[i], dots[i + 1], 0.05f, ink.Against(a, c), outlined: false);
            }
        }

        ink.Ellipse(0f, -0.66f, 0.2f, 0.06f, ColorMath.Darken(c, 0.1f));
        ink.Circle(0f, -0.76f, 0.05f, a);
        ink.Ellipse(0f, -0.02f, 0.22f, 0.03f, ColorMath.Darken(c, 0.2f), outlined: false);
    }

    public static void Jar(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.28f, -0.8f, 0.28f, 0f, Tones.Glass.WithAlpha(230), 0.08f);
        // The filling is painted over the glass, inset by 0.04 at each side so that a rim of glass
        // stays visible. It stops at -0.6, leaving an empty gap under the lid.
        ink.Box(-0.24f, -0.6f, 0.24f, -0.04f, c, 0.06f, outlined: false);
        ink.Box(-0.3f, -0.9f, 0.3f, -0.78f, a, 0.03f);
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Box(-0.2f, -0.42f, 0.2f, -0.22f, Tones.Cream, 0.02f);
        }

        ink.Sheen(-0.16f, -0.5f, 0.04f, 0.18f, 0.45f);
    }

    public static void Bread(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var loaf = new SKPath();
        loaf.MoveTo(-0.56f, 0f);
        loaf.CubicTo(-0.62f, -0.7f, 0.62f, -0.7f, 0.56f, 0f);
        loaf.Close();
        ink.Shape(loaf, c);
        var score = ColorMath.Lighten(c, 0.35f);
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0f, 0.3f])
        {
            ink.Line(x - 0.08f, -0.3f, x + 0.08f, -0.44f, score, 0.035f);
        }

        ink.Sheen(-0.2f, -0.4f, 0.12f, 0.04f, 0.3f);
    }

    public static void Cake(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Ellipse(0f, -0.03f, 0.54f, 0.05f, Tones.White);
        // Each tier is a block in a with a band of c over its top. The lower tier comes first, so
        // the upper one, reaching down to -0.42, sits on its icing.
        ink.Box(-0.46f, -0.42f, 0.46f, -0.04f, a, 0.04f);
        ink.Box(-0.46f, -0.44f, 0.46f, -0.32f, c, 0.04f);
        ink.Box(-0.3f, -0.72f, 0.3f, -0.42f, a, 0.04f);
        ink.Box(-0.3f, -0.74f, 0.3f, -0.64f, c, 0.04f);
        if (look.HasFlag(PropLook.Pattern))
        {
            // Gives five drips, at -0.36, -0.18, 0, 0.18 and 0.36. The limit of 0.37 leaves slack
            // for float rounding, which could otherwise lose the last one. Each drip spans -0.36
            // to -0.24, so it joins the icing's lower edge at -0.32 and hangs below it.
            for (var x = -0.36f; x <= 0.37f; x += 0.18f)
            {
                ink.Ellipse(x, -0.3f, 0.04f, 0.06f, ink.Against(c, a), outlined: false);
            }
        }

        if (look.HasFlag(PropLook.Detail))
        {
            // The cherry's lowest point is -0.74, exactly the top of the upper icing, so moving
            // either one breaks the contact.
            ink.Circle(0f, -0.84f, 0.1f, ink.OnBehind(ink.Against(Cherry, c)));
            ink.Line(0f, -0.92f, 0.06f, -1f, Tones.DarkWood, 0.02f);
        }
    }

    public static void Cupcake(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Polygon(a, -0.3f, -0.46f, 0.3f, -0.46f, 0.22f, 0f, -0.22f, 0f);
        foreach (var x in (ReadOnlySpan<float>)[-0.12f, 0f, 0.12f])
        {
            // The factor 1.3 spreads the upper ends, from 0.12 to 0.156 for the outer lines, so
            // the pleats follow the case as it widens.
            ink.Line(x * 1.3f, -0.44f, x, -0.02f, ColorMath.Darken(a, 0.2f), 0.02f);
        }

        using var frosting = Shapes.Blob(-0.18f, -0.5f, 0.16f, 0.18f, -0.5f, 0.16f, 0f, -0.62f, 0.18f);
        ink.Shape(frosting, c);
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Circle(0f, -0.86f, 0.1f, ink.OnBehind(ink.Against(Cherry, c)));
        }
    }

    public static void Croissant(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var roll = new SKPath();
        roll.MoveTo(-0.6f, -0.08f);
        roll.CubicTo(-0.5f, -0.62f, 0.5f, -0.62f, 0.6f, -0.08f);
        roll.QuadTo(0.3f, -0.2f, 0f, -0.16f);
        roll.QuadTo(-0.3f, -0.2f, -0.6f, -0.08f);
        roll.Close();
        ink.Shape(roll, c);
        var fold = ColorMath.Darken(c, 0.2f);
        // The factor 0.8 pulls the upper ends towards the middle: the fold at -0.32 ends at
        // -0.256.
        foreach (var x in (ReadOnlySpan<float>)[-0.32f, -0.1f, 0.12f, 0.34f])
        {
            ink.Line(x, -0.2f, x * 0.8f, -0.44f, fold, 0.03f);
        }

        ink.Sheen(-0.1f, -0.38f, 0.14f, 0.04f, 0.3f);
    }

    public static void Pie(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Polygon(ColorMath.Darken(a, 0.1f), -0.56f, -0.28f, 0.56f, -0.28f, 0.44f, 0f, -0.44f, 0f);
        ink.Ellipse(0f, -0.3f, 0.56f, 0.16f, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            var lattice = ink.Against(ColorMath.Lighten(c, 0.3f), c);
            // Gives four slanted strips, at -0.3, -0.1, 0.1 and 0.3, with the limit again set a
            // little past the last value. The outermost ends land on the edge of the crust.
            for (var x = -0.3f; x <= 0.31f; x += 0.2f)
            {
                ink.Line(x - 0.08f, -0.42f, x + 0.08f, -0.18f, lattice, 0.06f);
            }
        }

        using var rim = new SKPath();
        // This oval is the same as the crust's, centred at -0.3 with radii 0.56 and 0.16, so
        // change both together. It is stroked last to cover the strip ends.
        rim.AddOval(new SKRect(-0.56f, -0.46f, 0.56f, -0.14f));
        ink.Stroke(rim, ColorMath.Darken(c, 0.2f), 0.05f);
    }
}
