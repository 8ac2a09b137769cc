/*
 * Draws a table, a bookcase, a plate and a jug in local units, with the object standing at y = 0
 * and up being negative. The methods do not call one another: each reads colours and options from
 * the prop and paints back to front through the ink, so the order of calls decides what covers
 * what. Patterned surfaces go Plain, Cover, Outline, which keeps the pattern inside the shape and
 * the edge line on top of it. Look.Count indexes the fixed tables unchecked, so it must not exceed
 * the places they hold.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>What other things stand on: tables with their cloths, bookcases, and the plates and jugs laid out on them.</summary>
internal static class FurniturePainter
{
    /// <summary>
    /// Left edges of the books: the first three stand on the upper board, the rest on the base. Six
    /// entries mean a Look.Count of at most 6.
    /// </summary>
    private static readonly float[] Books = [-0.38f, -0.26f, -0.14f, 0.06f, 0.18f, 0.3f];
    /// <summary>
    /// Three x, y pairs, so Look.Count may be at most 3. Plate lifts each y a further 0.08 when it
    /// draws.
    /// </summary>
    private static readonly float[] Treats = [0f, -0.16f, -0.24f, -0.12f, 0.24f, -0.12f];

    public static void Table(Ink ink, in Prop p)
    {
        var c = p.Color;
        var wood = Tones.Wood;
        var draped = p.Look.Pose == 1;
        ink.Box(-0.48f, -0.7f, -0.42f, 0f, ColorMath.Darken(wood, 0.15f), 0.02f);
        ink.Box(0.42f, -0.7f, 0.48f, 0f, ColorMath.Darken(wood, 0.15f), 0.02f);
        ink.Box(-0.56f, -0.78f, 0.56f, -0.72f, wood, 0.02f);
        // Pose 1 hangs the cloth to 0.16 above the floor; otherwise it stops at 0.44 and more of
        // the legs shows.
        var hem = draped ? -0.16f : -0.44f;
        using var cloth = new SKPath();
        cloth.MoveTo(-0.6f, -0.76f);
        cloth.LineTo(0.6f, -0.76f);
        cloth.LineTo(0.62f, hem);
        // The hem runs from 0.62 to -0.62, 1.24 wide, so each of the eight scallops is 0.155. The
        // loop goes right to left, the first from 0.62 to 0.465, and Close then draws the left
        // side.
        var scallop = 1.24f / 8f;
        for (var i = 0; i < 8; i++)
        {
            var x = 0.62f - (i * scallop);
            cloth.QuadTo(x - (scallop / 2f), hem + 0.06f, x - scallop, hem);
        }

        cloth.Close();
        ink.Plain(cloth, c);
        // The pattern stops 0.04 above the hem, because the lace laid on afterwards takes the last
        // 0.05.
        ink.Cover(p.Look.Pattern, new SKRect(-0.62f, -0.66f, 0.62f, hem - 0.04f), ink.Against(p.Accent, c), 0.16f, cloth);
        ink.Outline(cloth, c);
        using var lace = new SKPath();
        lace.AddRect(new SKRect(-0.61f, hem - 0.05f, 0.61f, hem));
        for (var i = 0; i < 8; i++)
        {
            // Circles are centred under the middle of each scallop, the first at x = 0.5425, and
            // join the strip in one path so a single fill paints both.
            lace.AddCircle(0.62f - ((i + 0.5f) * scallop), hem + 0.02f, 0.035f);
        }

        ink.Canvas.Save();
        // The circles reach 0.055 below the hem but the scallops only 0.03, so clipping to the
        // cloth trims the lace to its edge. Restore lifts the clip before the top strip is drawn.
        ink.Canvas.ClipPath(cloth, SKClipOperation.Intersect, true);
        ink.Plain(lace, p.Trim);
        ink.Canvas.Restore();
        // Covers the cloth's upper outline at -0.76, so the table edge reads as one darker band.
        ink.Box(-0.6f, -0.78f, 0.6f, -0.74f, ColorMath.Darken(c, 0.15f), 0.01f, outlined: false);
    }

    public static void Shelf(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.46f, -1f, 0.46f, 0f, c, 0.02f);
        ink.Box(-0.4f, -0.94f, 0.4f, -0.1f, p.Trim, 0f);
        var board = ColorMath.Darken(c, 0.1f);
        ink.Box(-0.42f, -0.56f, 0.42f, -0.5f, board, 0.01f);
        ink.Box(-0.46f, -0.1f, 0.46f, 0f, board, 0.01f);
        for (var i = 0; i < p.Look.Count; i++)
        {
            var shelf = i < 3 ? -0.56f : -0.1f;
            var x = Books[i];
            // i * 7 % 5 gives 0, 2, 4, 1, 3, 0, so heights vary without randomness: 0.26, 0.32,
            // 0.38, 0.29, 0.35, 0.26. The tallest just fills the upper opening, from -0.56 to
            // -0.94, so a larger step would push it into the frame.
            var height = 0.26f + ((i * 7 % 5) * 0.03f);
            var cover = (i % 3) switch { 0 => p.Accent, 1 => ColorMath.Mix(p.Accent, Tones.Night, 0.4f), _ => ColorMath.Mix(p.Accent, Tones.Cream, 0.5f) };
            ink.Box(x, shelf - height, x + 0.1f, shelf, cover, 0.01f);
            ink.Line(x + 0.02f, shelf - (height * 0.8f), x + 0.08f, shelf - (height * 0.8f), ColorMath.Lighten(cover, 0.5f), 0.015f);
        }

        ink.Circle(0f, -0.04f, 0.02f, Tones.Gold, outlined: false);
    }

    public static void Plate(Ink ink, in Prop p)
    {
        var c = p.Color;
        var treat = ink.Against(p.Accent, c);
        ink.Ellipse(0f, -0.08f, 0.5f, 0.09f, ColorMath.Darken(c, 0.12f));
        using var rim = new SKPath();
        rim.AddOval(new SKRect(-0.48f, -0.2f, 0.48f, -0.04f));
        ink.Plain(rim, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.48f, -0.2f, 0.48f, -0.04f), ink.Against(p.Accent, c), 0.12f, rim);
        ink.Outline(rim, c);
        // Repaints the middle in the plain plate colour, leaving the pattern visible on the rim
        // only.
        ink.Ellipse(0f, -0.12f, 0.3f, 0.05f, c, outlined: false);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // The first treat sits at y = -0.24 and is drawn before the two at -0.2, so those
            // overlap it and it looks further back.
            ink.Ellipse(Treats[i * 2], Treats[(i * 2) + 1] - 0.08f, 0.14f, 0.1f, treat);
            ink.Circle(Treats[i * 2] - 0.04f, Treats[(i * 2) + 1] - 0.1f, 0.02f, ColorMath.Darken(treat, 0.4f), outlined: false);
        }
    }

    public static void Jug(Ink ink, in Prop p)
    {
        var c = p.Color;
        // Flowers come before the body so that it hides the stem ends, which start at -0.7, just
        // below the lip at -0.72. The blooms stand above the jug, so they are contrasted with the
        // backdrop rather than with the jug.
        if (p.Look.Has(0))
        {
            var bloom = ink.OnBehind(p.Accent);
            ink.Line(-0.04f, -0.7f, -0.2f, -0.96f, Tones.Stem, 0.03f);
            ink.Line(0.02f, -0.7f, 0.04f, -1f, Tones.Stem, 0.03f);
            ink.Line(0.06f, -0.7f, 0.22f, -0.92f, Tones.Stem, 0.03f);
            ink.Circle(-0.2f, -0.96f, 0.07f, bloom);
            ink.Circle(0.04f, -1f, 0.07f, bloom);
            ink.Circle(0.22f, -0.92f, 0.07f, bloom);
        }

        using var handle = new SKPath();
        // Starting at -90 degrees and sweeping 180 traces only the right half of the oval, from
        // its top to its bottom.
        handle.AddArc(new SKRect(0.16f, -0.62f, 0.48f, -0.2f), -90f, 180f);
        ink.Band(handle, c, 0.07f);
        using var body = new SKPath();
        body.MoveTo(-0.2f, -0.72f);
        body.LineTo(0.2f, -0.72f);
        body.QuadTo(0.36f, -0.4f, 0.26f, 0f);
        body.LineTo(-0.26f, 0f);
        body.QuadTo(-0.36f, -0.4f, -0.2f, -0.72f);
        body.Close();
        ink.Plain(body, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.34f, -0.5f, 0.34f, -0.06f), ink.Against(p.Accent, c), 0.14f, body);
        ink.Outline(body, c);
        ink.Polygon(c, -0.2f, -0.72f, -0.36f, -0.8f, -0.14f, -0.76f);
        ink.Sheen(-0.12f, -0.4f, 0.04f, 0.14f, 0.35f);
    }
}
