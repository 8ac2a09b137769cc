/*
 * Paints farm props, each method independent of the others and drawing on the ink it is given,
 * with the ground at y 0 and height in negative y. Later calls cover earlier ones, so hidden parts
 * such as horn roots and pipe ends are drawn first. The prop's look picks the variation: numbered
 * flags add extras, a pose changes the form, and a count says how many entries of a fixed
 * coordinate table are used. Those counts aren't clamped here, so they must fit the tables they
 * index.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>The farmyard: barn, beasts, hay, tractor, scarecrow, barrels and carts.</summary>
internal static class FarmPainter
{
    /// <summary>
    /// Flat x, y pairs: spot i sits at indexes 2i and 2i + 1. The eight numbers make four spots, so
    /// a count above 4 would run past the end and throw.
    /// </summary>
    private static readonly float[] CowSpots = [0.16f, -0.52f, -0.1f, -0.4f, 0.3f, -0.38f, -0.16f, -0.56f];
    /// <summary>
    /// Four x, y pairs read by Cart, which adds 0.12 to each y. The same limit of 4 applies to the
    /// count there.
    /// </summary>
    private static readonly float[] Load = [-0.3f, -0.64f, 0.04f, -0.68f, 0.34f, -0.64f, -0.12f, -0.8f];

    public static void Barn(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // The vane is painted before the roof, and its post starts at the ridge, y -0.99. Moving
        // the ridge means moving the vane too.
        if (p.Look.Has(1))
        {
            var vane = ink.OnBehind(Tones.Iron);
            ink.Line(0f, -0.99f, 0f, -1.14f, vane, 0.02f);
            ink.Line(-0.1f, -1.1f, 0.1f, -1.1f, vane, 0.02f);
            ink.Polygon(vane, 0.1f, -1.13f, 0.16f, -1.1f, 0.1f, -1.07f);
        }

        var wall = new SKRect(-0.52f, -0.6f, 0.52f, 0f);
        ink.Box(wall.Left, wall.Top, wall.Right, wall.Bottom, c, 0.02f);
        ink.Cover(p.Look.Pattern, wall, ColorMath.Darken(c, 0.2f), 0.16f);
        // The roof overhangs the wall by 0.08 on both sides and covers its top 0.04, since the
        // eaves are at -0.56 and the wall reaches -0.6. It must therefore follow the wall and its
        // pattern.
        ink.Polygon(a, -0.6f, -0.56f, -0.48f, -0.84f, 0f, -0.99f, 0.48f, -0.84f, 0.6f, -0.56f);
        ink.Line(-0.48f, -0.84f, 0.48f, -0.84f, ColorMath.Darken(a, 0.25f), 0.02f);
        var trim = Tones.Cream;
        ink.Box(-0.22f, -0.42f, 0.22f, 0f, p.Trim, 0.01f);
        ink.Line(0f, -0.42f, 0f, 0f, trim, 0.03f);
        // Four diagonals make one cross in each half of the door, and both crosses share the
        // middle post at x 0.
        ink.Line(-0.2f, -0.4f, 0f, 0f, trim, 0.03f);
        ink.Line(0f, -0.4f, -0.2f, 0f, trim, 0.03f);
        ink.Line(0.2f, -0.4f, 0f, 0f, trim, 0.03f);
        ink.Line(0f, -0.4f, 0.2f, 0f, trim, 0.03f);
        ink.Box(-0.24f, -0.45f, 0.24f, -0.4f, trim, 0.01f, outlined: false);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Index 0 is the right window, spanning 0.3 to 0.42, and any later index gives its
            // mirror image on the left, -0.42 to -0.3. A count above 2 just repaints the left one.
            var x = i == 0 ? 0.3f : -0.42f;
            ink.Box(x, -0.42f, x + 0.12f, -0.28f, Tones.White, 0.01f);
            ink.Box(x + 0.02f, -0.4f, x + 0.1f, -0.3f, ink.Window, 0f, outlined: false);
        }

        if (p.Look.Has(0))
        {
            ink.Box(-0.12f, -0.78f, 0.12f, -0.6f, ink.Night ? Tones.LitWindow : ink.Against(Tones.DarkWood, c), 0.02f);
            ink.Line(-0.12f, -0.78f, 0.12f, -0.6f, trim, 0.025f);
        }
    }

    public static void Cow(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // The cast gives the bracketed list a type to iterate over. Legs and hooves come before
        // the body, so the belly is painted over them wherever they overlap.
        foreach (var x in (ReadOnlySpan<float>)[-0.28f, -0.14f, 0.2f, 0.34f])
        {
            ink.Box(x - 0.05f, -0.3f, x + 0.05f, 0f, ColorMath.Darken(c, 0.08f), 0.02f);
            ink.Box(x - 0.05f, -0.05f, x + 0.05f, 0f, Tones.Night, 0.01f, outlined: false);
        }

        using var tail = new SKPath();
        tail.MoveTo(0.42f, -0.52f);
        tail.QuadTo(0.56f, -0.4f, 0.5f, -0.2f);
        ink.Stroke(tail, ColorMath.Outline(c), 0.03f);
        ink.Ellipse(0.05f, -0.46f, 0.42f, 0.22f, c);
        // Spots go on after the body and before the head, so the head stays on top. A count of 2
        // draws them at (0.16, -0.52) and (-0.1, -0.4).
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Ellipse(CowSpots[i * 2], CowSpots[(i * 2) + 1], 0.1f, 0.075f, a, outlined: false);
        }

        ink.Ellipse(0.12f, -0.25f, 0.08f, 0.05f, Tones.Pink);
        // Both horns precede the head, which then hides their roots.
        ink.Polygon(Tones.Cream, -0.5f, -0.74f, -0.56f, -0.84f, -0.46f, -0.76f);
        ink.Polygon(Tones.Cream, -0.34f, -0.74f, -0.28f, -0.84f, -0.38f, -0.76f);
        ink.Ellipse(-0.42f, -0.62f, 0.14f, 0.15f, c);
        ink.Ellipse(-0.44f, -0.52f, 0.11f, 0.07f, Tones.Pink);
        ink.Circle(-0.48f, -0.52f, 0.015f, Tones.Night, outlined: false);
        ink.Circle(-0.4f, -0.52f, 0.015f, Tones.Night, outlined: false);
        ink.Circle(-0.47f, -0.66f, 0.022f, Tones.Night, outlined: false);
        ink.Circle(-0.37f, -0.66f, 0.022f, Tones.Night, outlined: false);
        if (p.Look.Has(0))
        {
            ink.Line(-0.36f, -0.5f, -0.28f, -0.42f, Tones.DarkWood, 0.03f);
            ink.Circle(-0.27f, -0.38f, 0.05f, Tones.Gold);
        }
    }

    public static void Pig(Ink ink, in Prop p)
    {
        var c = p.Color;
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, -0.1f, 0.14f, 0.28f])
        {
            ink.Box(x - 0.05f, -0.2f, x + 0.05f, 0f, ColorMath.Darken(c, 0.1f), 0.02f);
        }

        using var tail = new SKPath();
        tail.MoveTo(0.4f, -0.42f);
        tail.CubicTo(0.55f, -0.5f, 0.55f, -0.3f, 0.46f, -0.34f);
        ink.Stroke(tail, ColorMath.Outline(c), 0.03f);
        ink.Ellipse(0.04f, -0.36f, 0.38f, 0.22f, c);
        // The patch colour is derived from the pig's own colour, not from the accent, and then
        // checked against the body colour it will lie on.
        var patch = ink.Against(ColorMath.Darken(c, 0.45f), c);
        // Three x, y pairs, so the count must not exceed 3. With a count of 1 the spot at (0.16,
        // -0.42) is drawn alone.
        ReadOnlySpan<float> spots = [0.16f, -0.42f, -0.06f, -0.28f, 0.28f, -0.28f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Ellipse(spots[i * 2], spots[(i * 2) + 1], 0.08f, 0.06f, patch, outlined: false);
        }

        ink.Polygon(ColorMath.Darken(c, 0.1f), -0.42f, -0.6f, -0.36f, -0.74f, -0.28f, -0.58f);
        ink.Circle(-0.36f, -0.44f, 0.17f, c);
        ink.Ellipse(-0.52f, -0.42f, 0.07f, 0.08f, ColorMath.Darken(c, 0.12f));
        ink.Circle(-0.54f, -0.44f, 0.014f, Tones.Night, outlined: false);
        ink.Circle(-0.5f, -0.4f, 0.014f, Tones.Night, outlined: false);
        ink.Circle(-0.38f, -0.52f, 0.022f, Tones.Night, outlined: false);
        ink.Sheen(0f, -0.48f, 0.14f, 0.05f, 0.35f);
    }

    public static void Chicken(Ink ink, in Prop p)
    {
        var c = p.Color;
        // Pose 1 lowers the head to peck; every other value leaves it upright.
        var pecking = p.Look.Pose == 1;
        ink.Line(-0.04f, -0.18f, -0.08f, 0f, Tones.Carrot, 0.035f);
        ink.Line(0.1f, -0.18f, 0.12f, 0f, Tones.Carrot, 0.035f);
        ink.Polygon(ColorMath.Darken(c, 0.12f), 0.2f, -0.4f, 0.44f, -0.7f, 0.42f, -0.36f);
        // The extra plume lies over the ordinary tail but under the body, which hides its root at
        // (0.26, -0.44).
        if (p.Look.Has(0))
        {
            ink.Polygon(ink.OnBehind(ColorMath.Darken(c, 0.35f)), 0.26f, -0.44f, 0.4f, -0.84f, 0.46f, -0.46f);
        }

        ink.Ellipse(0.04f, -0.36f, 0.3f, 0.22f, c);
        ink.Ellipse(0.1f, -0.38f, 0.14f, 0.08f, ColorMath.Darken(c, 0.1f));
        // Comb, beak, wattle and eye are all placed relative to this point, so the head moves as
        // one piece. The beak's tip, for example, is at (-0.44, -0.62) when upright and (-0.54,
        // -0.34) when pecking.
        var (hx, hy) = pecking ? (-0.3f, -0.36f) : (-0.2f, -0.64f);
        ink.Circle(hx, hy, 0.14f, c);
        ink.Polygon(new SKColor(220, 40, 50), hx - 0.08f, hy - 0.12f, hx - 0.04f, hy - 0.24f, hx, hy - 0.14f, hx + 0.06f, hy - 0.22f, hx + 0.08f, hy - 0.1f);
        ink.Polygon(Tones.Carrot, hx - 0.13f, hy - 0.02f, hx - 0.24f, hy + 0.02f, hx - 0.13f, hy + 0.06f);
        ink.Ellipse(hx - 0.1f, hy + 0.12f, 0.03f, 0.05f, new SKColor(220, 40, 50), outlined: false);
        ink.Circle(hx - 0.03f, hy - 0.03f, 0.025f, Tones.Night, outlined: false);
    }

    public static void HayBale(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        var straw = ColorMath.Darken(c, 0.18f);
        // Pose 1 is a round bale and returns early, so the straw lines and accent bands below
        // belong to the square bale alone.
        if (p.Look.Pose == 1)
        {
            ink.Circle(0f, -0.34f, 0.34f, c);
            // Two circles in one path let a single stroke draw both rings.
            using var swirl = new SKPath();
            swirl.AddCircle(0f, -0.34f, 0.22f);
            swirl.AddCircle(0f, -0.34f, 0.1f);
            ink.Stroke(swirl, straw, 0.025f);
            ink.Sheen(-0.12f, -0.5f, 0.1f, 0.05f, 0.3f);
            return;
        }

        ink.Box(-0.52f, -0.66f, 0.52f, 0f, c, 0.08f);
        // Gives five lines, starting at y -0.56, -0.44, -0.32, -0.2 and -0.08. The limit of -0.05
        // lies well clear of both the last value and the next one, 0.04, so float rounding can't
        // change the number of lines.
        for (var y = -0.56f; y < -0.05f; y += 0.12f)
        {
            ink.Line(-0.44f, y, 0.44f, y + 0.02f, straw, 0.02f);
        }

        ink.Box(-0.3f, -0.67f, -0.24f, 0f, a, 0f, outlined: false);
        ink.Box(0.24f, -0.67f, 0.3f, 0f, a, 0f, outlined: false);
        ink.Sheen(-0.2f, -0.56f, 0.2f, 0.05f, 0.3f);
    }

    public static void Tractor(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // The exhaust is drawn before the bonnet so that its lower end, at -0.5, disappears behind
        // the bonnet's top at -0.56.
        if (p.Look.Has(0))
        {
            var pipe = ink.OnBehind(Tones.Iron);
            ink.Box(-0.35f, -0.86f, -0.27f, -0.5f, pipe, 0.02f);
            ink.Box(-0.37f, -0.9f, -0.25f, -0.84f, pipe, 0.01f);
        }

        ink.Box(-0.56f, -0.56f, 0.1f, -0.26f, c, 0.05f);
        // Five grille lines, from x -0.46 to about -0.06. The next step would be near 0.04, past
        // the limit and inside the cab, which starts at -0.04.
        for (var x = -0.46f; x < 0f; x += 0.1f)
        {
            ink.Line(x, -0.5f, x, -0.34f, ColorMath.Darken(c, 0.25f), 0.02f);
        }

        ink.Box(-0.04f, -0.96f, 0.44f, -0.4f, c, 0.04f);
        ink.Box(0.04f, -0.88f, 0.36f, -0.6f, ink.Window, 0.02f);
        ink.Box(-0.08f, -1.02f, 0.48f, -0.92f, p.Trim, 0.02f);
        if (p.Look.Has(1))
        {
            ink.Box(-0.58f, -0.5f, -0.5f, -0.36f, Tones.LitWindow, 0.02f);
        }

        var hub = a;
        // The wheels are painted last, over the bodywork. Both centres sit exactly one radius
        // above the ground, 0.3 and 0.17, so a change of radius needs the same change in y to keep
        // the tractor standing on y 0.
        ink.Circle(0.26f, -0.3f, 0.3f, Tones.Tyre);
        ink.Circle(0.26f, -0.3f, 0.13f, hub);
        ink.Circle(0.26f, -0.3f, 0.04f, Tones.Tyre, outlined: false);
        ink.Circle(-0.4f, -0.17f, 0.17f, Tones.Tyre);
        ink.Circle(-0.4f, -0.17f, 0.07f, hub);
    }

    public static void Scarecrow(Ink ink, in Prop p)
    {
        var c = p.Color;
        var straw = new SKColor(236, 200, 90);
        // Post, crossbar, straw hands and legs all come before the shirt, which covers the
        // crossbar's middle and the tops of the legs, since its hem is at -0.3 and they start at
        // -0.34.
        ink.Box(-0.03f, -0.7f, 0.03f, 0f, Tones.DarkWood, 0.01f);
        ink.Box(-0.46f, -0.66f, 0.46f, -0.6f, Tones.DarkWood, 0.01f);
        ink.Polygon(straw, -0.46f, -0.66f, -0.52f, -0.56f, -0.42f, -0.6f);
        ink.Polygon(straw, 0.46f, -0.66f, 0.52f, -0.56f, 0.42f, -0.6f);
        ink.Box(-0.16f, -0.34f, -0.04f, -0.12f, p.Trim, 0.02f);
        ink.Box(0.04f, -0.34f, 0.16f, -0.12f, p.Trim, 0.02f);
        using var shirt = Ink.Poly(-0.36f, -0.68f, 0.36f, -0.68f, 0.24f, -0.3f, -0.24f, -0.3f);
        ink.Plain(shirt, c);
        // The rectangle is the shirt's bounding box. Because the shirt tapers towards the hem, its
        // path is passed as well, and the outline follows so that the pattern doesn't cover it.
        ink.Cover(p.Look.Pattern, new SKRect(-0.36f, -0.68f, 0.36f, -0.3f), ink.Against(p.Accent, c), 0.14f, shirt);
        ink.Outline(shirt, c);
        ink.Box(-0.04f, -0.62f, 0.04f, -0.34f, ColorMath.Darken(c, 0.2f), 0f, outlined: false);
        ink.Circle(0f, -0.78f, 0.12f, straw);
        ink.Circle(-0.04f, -0.8f, 0.018f, Tones.Night, outlined: false);
        ink.Circle(0.04f, -0.8f, 0.018f, Tones.Night, outlined: false);
        ink.Line(-0.04f, -0.74f, 0.04f, -0.74f, Tones.Night, 0.012f);
        // The hat has to follow the head, since its brim lies across the top of the face circle,
        // which reaches -0.9.
        if (p.Look.Has(0))
        {
            var hat = ink.OnBehind(p.Accent);
            ink.Box(-0.22f, -0.9f, 0.22f, -0.86f, hat, 0.01f);
            ink.Polygon(hat, -0.12f, -0.88f, -0.1f, -1f, 0.1f, -1f, 0.12f, -0.88f);
        }

        if (p.Look.Has(1))
        {
            var crow = ink.OnBehind(Tones.Night);
            ink.Ellipse(0.38f, -0.74f, 0.08f, 0.05f, crow);
            ink.Circle(0.3f, -0.78f, 0.04f, crow);
            ink.Polygon(Tones.Carrot, 0.27f, -0.79f, 0.22f, -0.78f, 0.27f, -0.76f);
        }
    }

    public static void Horse(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        foreach (var x in (ReadOnlySpan<float>)[-0.26f, -0.14f, 0.22f, 0.34f])
        {
            ink.Box(x - 0.04f, -0.5f, x + 0.04f, 0f, ColorMath.Darken(c, 0.08f), 0.02f);
            // Hooves are 0.005 wider than the leg on either side, so no leg colour shows beside
            // them.
            ink.Box(x - 0.045f, -0.06f, x + 0.045f, 0f, Tones.Night, 0.01f, outlined: false);
        }

        using var tail = new SKPath();
        tail.MoveTo(0.4f, -0.62f);
        tail.QuadTo(0.58f, -0.55f, 0.52f, -0.28f);
        // The tail is painted before the body, which covers its root at (0.4, -0.62).
        ink.Band(tail, a, 0.06f);
        ink.Ellipse(0.05f, -0.6f, 0.4f, 0.17f, c);
        // The saddle sits on the body's upper edge, so it must be drawn after the body; the strap
        // then hangs from the saddle's lower edge at -0.62.
        if (p.Look.Has(0))
        {
            ink.Box(-0.06f, -0.8f, 0.2f, -0.62f, ink.Against(new SKColor(130, 70, 40), c), 0.04f);
            ink.Line(0.07f, -0.62f, 0.07f, -0.46f, Tones.Iron, 0.015f);
        }

        // Neck, head and ear are three overlapping polygons in the same colour. The mane and
        // bridle come afterwards because they lie across these joins.
        ink.Polygon(c, -0.36f, -0.7f, -0.22f, -0.56f, -0.34f, -0.94f, -0.44f, -0.96f);
        ink.Polygon(c, -0.52f, -0.98f, -0.3f, -0.9f, -0.32f, -0.82f, -0.62f, -0.82f);
        ink.Polygon(c, -0.42f, -0.98f, -0.38f, -1.02f, -0.36f, -0.94f);
        using var mane = new SKPath();
        mane.MoveTo(-0.36f, -0.95f);
        mane.QuadTo(-0.24f, -0.86f, -0.2f, -0.68f);
        ink.Band(mane, a, 0.05f);
        var bridle = p.Trim;
        ink.Line(-0.5f, -0.9f, -0.36f, -0.84f, bridle, 0.025f);
        ink.Line(-0.4f, -0.94f, -0.4f, -0.84f, bridle, 0.025f);
        ink.Circle(-0.44f, -0.9f, 0.02f, Tones.Night, outlined: false);
    }

    public static void Barrel(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var body = new SKPath();
        body.MoveTo(-0.28f, -0.84f);
        body.LineTo(0.28f, -0.84f);
        // The side bulges to x 0.35 at mid-height, halfway between the ends at 0.28 and the
        // control point at 0.42. The hoops below use that same half-width, so the two should
        // change together.
        body.QuadTo(0.42f, -0.42f, 0.28f, 0f);
        body.LineTo(-0.28f, 0f);
        body.QuadTo(-0.42f, -0.42f, -0.28f, -0.84f);
        body.Close();
        ink.Shape(body, c);
        var stave = ColorMath.Darken(c, 0.15f);
        ink.Line(-0.12f, -0.82f, -0.14f, -0.02f, stave, 0.02f);
        ink.Line(0.12f, -0.82f, 0.14f, -0.02f, stave, 0.02f);
        // The order matters because the count takes hoops from the front: 1 gives the upper hoop,
        // 2 adds the lower and 3 adds the middle. A count above 3 would index past the end.
        ReadOnlySpan<float> hoops = [-0.68f, -0.22f, -0.45f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Box(-0.35f, hoops[i] - 0.03f, 0.35f, hoops[i] + 0.03f, p.Accent, 0.01f);
        }

        if (p.Look.Has(0))
        {
            ink.Box(-0.04f, -0.34f, 0.16f, -0.28f, Tones.Gold, 0.01f);
            ink.Box(0.12f, -0.34f, 0.16f, -0.22f, Tones.Gold, 0.01f);
        }

        ink.Sheen(-0.16f, -0.5f, 0.04f, 0.2f, 0.25f);
    }

    public static void Cart(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Line(-0.52f, -0.42f, -0.96f, -0.36f, Tones.DarkWood, 0.04f);
        ink.Polygon(c, -0.58f, -0.62f, 0.56f, -0.62f, 0.5f, -0.3f, -0.52f, -0.3f);
        var load = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Adding 0.12 lowers the heap into the cart: the first item, stored at y -0.64, is
            // drawn at -0.52. Even items take the load colour and odd ones a darker shade, so that
            // neighbours stay distinct.
            ink.Circle(Load[i * 2], Load[(i * 2) + 1] + 0.12f, 0.15f, i % 2 == 0 ? load : ColorMath.Darken(load, 0.12f));
        }

        ink.Line(-0.5f, -0.48f, 0.5f, -0.48f, ColorMath.Darken(c, 0.2f), 0.02f);
        var wheel = p.Trim;
        ink.Circle(0f, -0.26f, 0.25f, ColorMath.Darken(wheel, 0.2f));
        ink.Circle(0f, -0.26f, 0.18f, wheel);
        ink.Canvas.Save();
        // Each pass draws a full diameter and then turns the canvas 45 degrees about the hub, so
        // four passes give eight spokes. The turns add up to 180 degrees, which the restore
        // afterwards undoes for later drawing.
        for (var i = 0; i < 4; i++)
        {
            ink.Line(-0.18f, -0.26f, 0.18f, -0.26f, ColorMath.Darken(wheel, 0.35f), 0.025f);
            ink.Canvas.RotateDegrees(45f, 0f, -0.26f);
        }

        ink.Canvas.Restore();
        ink.Circle(0f, -0.26f, 0.04f, Tones.Iron, outlined: false);
    }
}
