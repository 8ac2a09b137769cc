/*
 * Paints farm props as stacks of flat shapes on an Ink, in local units where y = 0 is the ground
 * and up is negative, so tops sit near -1. Control runs straight down each method, and later calls
 * cover earlier ones, so the order of calls is the depth order. Parameter c gives the main colour,
 * a the accent, and the look flags switch optional parts on. Nothing is kept here between calls;
 * paints, light and outline width live in the Ink. Its Unit must be set to the prop's scale first,
 * because at the default of 1 an outline would be 2.4 local units wide, wider than a whole prop.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>The farmyard: barn, beasts, hay, tractor, scarecrow, barrels and carts.</summary>
internal static class FarmPainter
{
    public static void Barn(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.52f, -0.6f, 0.52f, 0f, c, 0.02f);
        // The eaves at -0.56 hang 0.04 below the wall top at -0.6, so the roof hides the top
        // outline of the walls.
        ink.Polygon(a, -0.6f, -0.56f, -0.48f, -0.84f, 0f, -0.99f, 0.48f, -0.84f, 0.6f, -0.56f);
        var trim = Tones.Cream;
        ink.Box(-0.22f, -0.42f, 0.22f, 0f, ColorMath.Darken(c, 0.2f), 0.01f);
        ink.Line(0f, -0.42f, 0f, 0f, trim, 0.03f);
        // Painted after the centre line, in the same cream, so the line's round cap, which pokes
        // up to -0.435, vanishes into the lintel.
        ink.Box(-0.24f, -0.45f, 0.24f, -0.4f, trim, 0.01f, outlined: false);
        if (look.HasFlag(PropLook.Pattern))
        {
            // Two crossing lines per door leaf: this pair spans x from -0.2 to 0 and the next pair
            // mirrors it from 0 to 0.2. All start at -0.4, the lintel's lower edge.
            ink.Line(-0.2f, -0.4f, 0f, 0f, trim, 0.03f);
            ink.Line(0f, -0.4f, -0.2f, 0f, trim, 0.03f);
            ink.Line(0.2f, -0.4f, 0f, 0f, trim, 0.03f);
            ink.Line(0f, -0.4f, 0.2f, 0f, trim, 0.03f);
        }

        if (look.HasFlag(PropLook.Detail))
        {
            ink.Box(-0.12f, -0.78f, 0.12f, -0.6f, ink.Night ? Tones.LitWindow : ink.Against(Tones.DarkWood, c), 0.02f);
            ink.Line(-0.12f, -0.78f, 0.12f, -0.6f, trim, 0.025f);
        }
    }

    public static void Cow(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The values are leg centres; -0.28 gives a leg from -0.33 to -0.23. The cast gives the
        // list a type, which foreach needs.
        foreach (var x in (ReadOnlySpan<float>)[-0.28f, -0.14f, 0.2f, 0.34f])
        {
            ink.Box(x - 0.05f, -0.3f, x + 0.05f, 0f, ColorMath.Darken(c, 0.08f), 0.02f);
        }

        using var tail = new SKPath();
        tail.MoveTo(0.42f, -0.52f);
        tail.QuadTo(0.56f, -0.4f, 0.5f, -0.2f);
        // Stroked before the body, whose ellipse then covers the root of the tail at (0.42,
        // -0.52).
        ink.Stroke(tail, ColorMath.Outline(c), 0.03f);
        ink.Ellipse(0.05f, -0.46f, 0.42f, 0.22f, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            // All three patches lie wholly inside the body ellipse, so they need no clipping. One
            // moved or enlarged past the edge would spill over the outline.
            ink.Ellipse(0.16f, -0.5f, 0.13f, 0.09f, a, outlined: false);
            ink.Ellipse(-0.1f, -0.4f, 0.09f, 0.07f, a, outlined: false);
            ink.Ellipse(0.3f, -0.36f, 0.06f, 0.05f, a, outlined: false);
        }

        ink.Ellipse(0.12f, -0.25f, 0.08f, 0.05f, Tones.Pink);
        // Horns go down before the head so that its ellipse hides their inner ends; the muzzle,
        // nostrils and eyes must follow the head to be seen.
        ink.Polygon(Tones.Cream, -0.5f, -0.74f, -0.56f, -0.84f, -0.46f, -0.76f);
        ink.Polygon(Tones.Cream, -0.34f, -0.74f, -0.28f, -0.84f, -0.38f, -0.76f);
        ink.Ellipse(-0.42f, -0.62f, 0.14f, 0.15f, c);
        ink.Ellipse(-0.44f, -0.52f, 0.11f, 0.07f, Tones.Pink);
        ink.Circle(-0.48f, -0.52f, 0.015f, Tones.Night, outlined: false);
        ink.Circle(-0.4f, -0.52f, 0.015f, Tones.Night, outlined: false);
        ink.Circle(-0.47f, -0.66f, 0.022f, Tones.Night, outlined: false);
        ink.Circle(-0.37f, -0.66f, 0.022f, Tones.Night, outlined: false);
    }

    public static void Pig(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, -0.1f, 0.14f, 0.28f])
        {
            ink.Box(x - 0.05f, -0.2f, x + 0.05f, 0f, ColorMath.Darken(c, 0.1f), 0.02f);
        }

        using var tail = new SKPath();
        tail.MoveTo(0.4f, -0.42f);
        tail.CubicTo(0.55f, -0.5f, 0.55f, -0.3f, 0.46f, -0.34f);
        ink.Stroke(tail, ColorMath.Outline(c), 0.03f);
        // Covers the root of the curly tail, which starts at x = 0.4, just inside the body's right
        // edge at 0.42.
        ink.Ellipse(0.04f, -0.36f, 0.38f, 0.22f, c);
        ink.Polygon(ColorMath.Darken(c, 0.1f), -0.42f, -0.6f, -0.36f, -0.74f, -0.28f, -0.58f);
        ink.Circle(-0.36f, -0.44f, 0.17f, c);
        // Set off-centre to the left, the snout reaches x = -0.59 while the head stops at -0.53,
        // which turns the pig to face left.
        ink.Ellipse(-0.52f, -0.42f, 0.07f, 0.08f, ColorMath.Darken(c, 0.12f));
        ink.Circle(-0.54f, -0.44f, 0.014f, Tones.Night, outlined: false);
        ink.Circle(-0.5f, -0.4f, 0.014f, Tones.Night, outlined: false);
        ink.Circle(-0.38f, -0.52f, 0.022f, Tones.Night, outlined: false);
        ink.Sheen(0f, -0.48f, 0.14f, 0.05f, 0.35f);
    }

    public static void Chicken(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // Legs are plain lines without an outline. They start at -0.18, above the belly's lowest
        // point at -0.14, and the body drawn later hides those ends.
        ink.Line(-0.04f, -0.18f, -0.08f, 0f, Tones.Carrot, 0.035f);
        ink.Line(0.1f, -0.18f, 0.12f, 0f, Tones.Carrot, 0.035f);
        ink.Polygon(ColorMath.Darken(c, 0.12f), 0.2f, -0.4f, 0.44f, -0.7f, 0.42f, -0.36f);
        ink.Ellipse(0.04f, -0.36f, 0.3f, 0.22f, c);
        ink.Ellipse(0.1f, -0.38f, 0.14f, 0.08f, ColorMath.Darken(c, 0.1f));
        ink.Circle(-0.2f, -0.64f, 0.14f, c);
        // The comb follows the head so that its base overlaps the crown, which tops out at -0.78.
        // Its red is fixed, as is the wattle's below, so neither changes with the bird's colour.
        ink.Polygon(new SKColor(220, 40, 50), -0.28f, -0.76f, -0.24f, -0.88f, -0.2f, -0.78f, -0.14f, -0.86f, -0.12f, -0.74f);
        ink.Polygon(Tones.Carrot, -0.33f, -0.66f, -0.44f, -0.62f, -0.33f, -0.58f);
        ink.Ellipse(-0.3f, -0.52f, 0.03f, 0.05f, new SKColor(220, 40, 50), outlined: false);
        ink.Circle(-0.23f, -0.67f, 0.025f, Tones.Night, outlined: false);
    }

    public static void HayBale(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.52f, -0.66f, 0.52f, 0f, c, 0.08f);
        var straw = ColorMath.Darken(c, 0.18f);
        // Gives five straws, at -0.56, -0.44, -0.32, -0.2 and -0.08. The next step would be 0.04;
        // the limit of -0.05 is far enough from both that float rounding in the additions cannot
        // change the count.
        for (var y = -0.56f; y < -0.05f; y += 0.12f)
        {
            ink.Line(-0.44f, y, 0.44f, y + 0.02f, straw, 0.02f);
        }

        // The bands come after the straw so they cross over it, and start 0.01 above the bale's
        // top edge so they look wrapped round it.
        ink.Box(-0.3f, -0.67f, -0.24f, 0f, a, 0f, outlined: false);
        ink.Box(0.24f, -0.67f, 0.3f, 0f, a, 0f, outlined: false);
        ink.Sheen(-0.2f, -0.56f, 0.2f, 0.05f, 0.3f);
    }

    public static void Tractor(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            // The exhaust stands against the backdrop, not against the tractor, so its colour is
            // adjusted to what lies behind. It is drawn first so that the bonnet, whose top is at
            // -0.56, hides its foot at -0.5.
            var pipe = ink.OnBehind(Tones.Iron);
            ink.Box(-0.35f, -0.86f, -0.27f, -0.5f, pipe, 0.02f);
            ink.Box(-0.37f, -0.9f, -0.25f, -0.84f, pipe, 0.01f);
        }

        ink.Box(-0.56f, -0.56f, 0.1f, -0.26f, c, 0.05f);
        ink.Box(-0.04f, -0.96f, 0.44f, -0.4f, c, 0.04f);
        ink.Box(0.04f, -0.88f, 0.36f, -0.6f, ink.Window, 0.02f);
        ink.Box(-0.08f, -1f, 0.48f, -0.94f, a, 0.02f);
        ink.Box(-0.58f, -0.5f, -0.5f, -0.36f, Tones.LitWindow, 0.02f);
        // Each tyre's centre height equals its radius, 0.3 here and 0.17 in front, so both just
        // touch the ground. Change radius and centre together, and the hub circle's centre with
        // them.
        ink.Circle(0.26f, -0.3f, 0.3f, Tones.Tyre);
        ink.Circle(0.26f, -0.3f, 0.13f, a);
        ink.Circle(-0.4f, -0.17f, 0.17f, Tones.Tyre);
        ink.Circle(-0.4f, -0.17f, 0.07f, a);
    }

    public static void Scarecrow(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        var straw = new SKColor(236, 200, 90);
        ink.Box(-0.03f, -0.7f, 0.03f, 0f, Tones.DarkWood, 0.01f);
        ink.Box(-0.46f, -0.66f, 0.46f, -0.6f, Tones.DarkWood, 0.01f);
        ink.Polygon(straw, -0.46f, -0.66f, -0.52f, -0.56f, -0.42f, -0.6f);
        ink.Polygon(straw, 0.46f, -0.66f, 0.52f, -0.56f, 0.42f, -0.6f);
        // The shirt covers the middle of the pole and crossbar, leaving the bar's ends and their
        // straw hands showing.
        ink.Polygon(c, -0.36f, -0.68f, 0.36f, -0.68f, 0.24f, -0.3f, -0.24f, -0.3f);
        ink.Box(-0.04f, -0.62f, 0.04f, -0.34f, ColorMath.Darken(c, 0.2f), 0f, outlined: false);
        ink.Circle(0f, -0.78f, 0.12f, straw);
        ink.Circle(-0.04f, -0.8f, 0.018f, Tones.Night, outlined: false);
        ink.Circle(0.04f, -0.8f, 0.018f, Tones.Night, outlined: false);
        // The head circle reaches up to -0.9, and this brim, spanning -0.9 to -0.86, hides its
        // top. The crown then starts at -0.88, inside the brim, so no gap opens between them.
        ink.Box(-0.22f, -0.9f, 0.22f, -0.86f, a, 0.01f);
        ink.Polygon(a, -0.12f, -0.88f, -0.1f, -1f, 0.1f, -1f, 0.12f, -0.88f);
    }

    public static void Horse(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.26f, -0.14f, 0.22f, 0.34f])
        {
            ink.Box(x - 0.04f, -0.5f, x + 0.04f, 0f, ColorMath.Darken(c, 0.08f), 0.02f);
            // Each hoof is 0.005 wider than its leg on either side and has no outline, so it
            // covers the leg's foot and that part of its rim.
            ink.Box(x - 0.045f, -0.06f, x + 0.045f, 0f, Tones.Night, 0.01f, outlined: false);
        }

        using var tail = new SKPath();
        tail.MoveTo(0.4f, -0.62f);
        tail.QuadTo(0.58f, -0.55f, 0.52f, -0.28f);
        ink.Band(tail, a, 0.06f);
        ink.Ellipse(0.05f, -0.6f, 0.4f, 0.17f, c);
        // Neck, head and ear are separate overlapping polygons laid over the body; the mane
        // follows them because it has to lie on the neck.
        ink.Polygon(c, -0.36f, -0.7f, -0.22f, -0.56f, -0.34f, -0.94f, -0.44f, -0.96f);
        ink.Polygon(c, -0.52f, -0.98f, -0.3f, -0.9f, -0.32f, -0.82f, -0.62f, -0.82f);
        ink.Polygon(c, -0.42f, -0.98f, -0.38f, -1.02f, -0.36f, -0.94f);
        using var mane = new SKPath();
        mane.MoveTo(-0.36f, -0.95f);
        mane.QuadTo(-0.24f, -0.86f, -0.2f, -0.68f);
        ink.Band(mane, a, 0.05f);
        ink.Circle(-0.44f, -0.9f, 0.02f, Tones.Night, outlined: false);
    }

    public static void Barrel(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var body = new SKPath();
        body.MoveTo(-0.28f, -0.84f);
        body.LineTo(0.28f, -0.84f);
        // A quadratic curve goes only halfway to its control point, so 0.42 gives a belly
        // half-width of 0.35 at mid-height. At the hoops' mid-heights, -0.65 and -0.19, the side
        // is about 0.33 out, which is where their half-width comes from. Change the control point
        // and the hoops must follow.
        body.QuadTo(0.42f, -0.42f, 0.28f, 0f);
        body.LineTo(-0.28f, 0f);
        body.QuadTo(-0.42f, -0.42f, -0.28f, -0.84f);
        body.Close();
        ink.Shape(body, c);
        var stave = ColorMath.Darken(c, 0.15f);
        ink.Line(-0.12f, -0.82f, -0.14f, -0.02f, stave, 0.02f);
        ink.Line(0.12f, -0.82f, 0.14f, -0.02f, stave, 0.02f);
        ink.Box(-0.33f, -0.68f, 0.33f, -0.62f, a, 0.01f);
        ink.Box(-0.33f, -0.22f, 0.33f, -0.16f, a, 0.01f);
        ink.Sheen(-0.16f, -0.5f, 0.04f, 0.2f, 0.25f);
    }

    public static void Cart(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(-0.52f, -0.42f, -0.96f, -0.36f, Tones.DarkWood, 0.04f);
        // The load is drawn before the bed so that the bed hides its underside. Only its top
        // shows, against the backdrop, hence OnBehind.
        if (look.HasFlag(PropLook.Detail))
        {
            using var load = Shapes.Blob(-0.32f, -0.62f, 0.16f, -0.06f, -0.66f, 0.18f, 0.22f, -0.62f, 0.16f);
            ink.Shape(load, ink.OnBehind(a));
        }

        ink.Polygon(c, -0.58f, -0.62f, 0.56f, -0.62f, 0.5f, -0.3f, -0.52f, -0.3f);
        ink.Line(-0.5f, -0.48f, 0.5f, -0.48f, ColorMath.Darken(c, 0.2f), 0.02f);
        ink.Circle(0f, -0.26f, 0.25f, Tones.DarkWood);
        ink.Circle(0f, -0.26f, 0.18f, c);
        // Each line runs right through the hub and makes two opposite spokes, so four steps of 45
        // degrees give eight. For i = 1 the offset is 0.18 × 0.707 = 0.127, so the line runs from
        // (-0.127, -0.387) to (0.127, -0.133). The length of 0.18 matches the inner disc, so
        // spokes end at the rim.
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.PI * i / 4f;
            ink.Line(-0.18f * MathF.Cos(angle), -0.26f - (0.18f * MathF.Sin(angle)), 0.18f * MathF.Cos(angle), -0.26f + (0.18f * MathF.Sin(angle)), Tones.DarkWood, 0.025f);
        }

        ink.Circle(0f, -0.26f, 0.04f, Tones.Iron, outlined: false);
    }
}
