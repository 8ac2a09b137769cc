/*
 * Draws toys and classroom objects onto an Ink, with each public method painting one picture from
 * the colours and Look options of its Prop. Coordinates are fixed numbers in a unit space whose
 * ground is y = 0 and whose top is near y = -1. Parts are painted from back to front, so moving a
 * call changes what hides what. Where Look.Count picks entries from a table of colours or places,
 * it must not exceed the length of that table. Book and Block hold the drawing that repeats within
 * one picture.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Toys, and the things of classrooms and libraries.</summary>
internal static class ToyPainter
{
    /// <summary>
    /// Pencil colours, looked up by pencil number, so PencilCup can take a Count of at most 4.
    /// </summary>
    private static readonly SKColor[] Leads = [new(230, 60, 60), new(60, 130, 220), new(250, 200, 50), new(80, 170, 90)];

    public static void Globe(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Ellipse(0f, -0.04f, 0.26f, 0.05f, p.Trim);
        ink.Box(-0.03f, -0.22f, 0.03f, -0.04f, p.Trim, 0f);
        using var arc = new SKPath();
        // The stand's arc shares the ball's centre but has a radius of 0.4 against 0.34, which
        // leaves an even gap. Skia measures angles clockwise from the right, so 40 to 240 degrees
        // runs from the lower right, under the ball and up its left side.
        arc.AddArc(new SKRect(-0.4f, -0.98f, 0.4f, -0.18f), 40f, 200f);
        ink.Stroke(arc, Tones.Gold, 0.035f);
        using var ball = new SKPath();
        ball.AddCircle(0f, -0.58f, 0.34f);
        ink.Plain(ball, c);
        // The clip holds the land inside the ball. It is lifted before the outline, whose stroke
        // straddles the edge and would lose its outer half.
        ink.Canvas.Save();
        ink.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        using var land = Shapes.Blob(-0.14f, -0.7f, 0.14f, 0.02f, -0.78f, 0.1f, 0.16f, -0.44f, 0.12f, -0.2f, -0.4f, 0.06f);
        ink.Plain(land, p.Accent);
        ink.Canvas.Restore();
        ink.Outline(ball, c);
        ink.Sheen(-0.12f, -0.74f, 0.08f, 0.05f, 0.4f);
    }

    public static void BookStack(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        // Four numbers a book, as left, top, right and bottom, listed from the lowest book up. The
        // bottom of each equals the top of the one beneath (-0.22, -0.44, -0.64), so changing one
        // height means shifting the books above. There are four entries, so Count must stay within
        // 4.
        ReadOnlySpan<float> books = [-0.5f, -0.22f, 0.48f, 0f, -0.42f, -0.44f, 0.5f, -0.22f, -0.46f, -0.64f, 0.4f, -0.44f, -0.36f, -0.86f, 0.3f, -0.64f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Covers go main colour, accent, then a half mix. The fourth book (i = 3) would wrap
            // round to the main colour again, so the call below gives it a darkened one instead.
            var cover = (i % 3) switch { 0 => c, 1 => a, _ => ColorMath.Mix(c, a, 0.5f) };
            Book(ink, books[i * 4], books[(i * 4) + 1], books[(i * 4) + 2], books[(i * 4) + 3], i == 3 ? ink.OnBehind(ColorMath.Darken(c, 0.3f)) : cover);
        }
    }

    public static void PencilCup(Ink ink, in Prop p)
    {
        var c = p.Color;
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Pencils stand at -0.15, -0.05, 0.05 and 0.15, and i % 2 drops every second one by
            // 0.1 so the tips are uneven. They reach down to -0.4, behind the rim at -0.56, and so
            // must be drawn before the cup.
            var x = -0.15f + (i * 0.1f);
            var top = -0.92f + ((i % 2) * 0.1f);
            ink.Box(x - 0.04f, top, x + 0.04f, -0.4f, Leads[i], 0.01f);
            ink.Polygon(Tones.Cream, x - 0.04f, top, x, top - 0.08f, x + 0.04f, top);
        }

        var cup = new SKRect(-0.26f, -0.56f, 0.26f, 0f);
        ink.Box(cup.Left, cup.Top, cup.Right, cup.Bottom, c, 0.05f);
        ink.Cover(p.Look.Pattern, cup, ink.Against(p.Accent, c), 0.14f);
    }

    public static void Armchair(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.5f, -0.1f, -0.42f, 0f, Tones.DarkWood, 0.02f);
        ink.Box(0.42f, -0.1f, 0.5f, 0f, Tones.DarkWood, 0.02f);
        var back = new SKRect(-0.46f, -1f, 0.46f, -0.36f);
        var backing = ColorMath.Darken(c, 0.08f);
        ink.Box(back.Left, back.Top, back.Right, back.Bottom, backing, 0.2f);
        ink.Cover(p.Look.Pattern, new SKRect(-0.4f, -0.92f, 0.4f, -0.42f), ink.Against(p.Accent, c), 0.14f);
        // The arms follow the back, and the seat follows the arms, so the seat overlaps the inner
        // edge of both.
        ink.Box(-0.6f, -0.62f, -0.34f, -0.1f, c, 0.1f);
        ink.Box(0.34f, -0.62f, 0.6f, -0.1f, c, 0.1f);
        ink.Box(-0.4f, -0.42f, 0.4f, -0.1f, p.Trim, 0.06f);
        if (p.Look.Has(0))
        {
            // The cushion lies against the back, so it is the back it must stand out from.
            ink.Box(-0.3f, -0.66f, 0.04f, -0.4f, ink.Against(p.Accent, backing), 0.08f);
        }
    }

    public static void Teddy(Ink ink, in Prop p)
    {
        var c = p.Color;
        var muzzle = ColorMath.Lighten(c, 0.35f);
        // The pads of feet and ears lie on the fur, so their cream is adjusted to stand out from
        // the fur colour.
        var pad = ink.Against(Tones.Cream, c);
        ink.Ellipse(-0.2f, -0.1f, 0.12f, 0.1f, c);
        ink.Ellipse(0.2f, -0.1f, 0.12f, 0.1f, c);
        ink.Ellipse(-0.2f, -0.1f, 0.06f, 0.05f, pad, outlined: false);
        ink.Ellipse(0.2f, -0.1f, 0.06f, 0.05f, pad, outlined: false);
        ink.Ellipse(0f, -0.32f, 0.26f, 0.26f, c);
        ink.Ellipse(0f, -0.3f, 0.15f, 0.15f, p.Trim);
        if (p.Look.Has(1))
        {
            ink.Box(0.04f, -0.36f, 0.16f, -0.24f, ink.Against(Tones.Cream, c), 0.02f);
            ink.Line(0.04f, -0.3f, 0.16f, -0.3f, ColorMath.Outline(c), 0.012f);
        }

        ink.Ellipse(-0.28f, -0.4f, 0.08f, 0.12f, c);
        ink.Ellipse(0.28f, -0.4f, 0.08f, 0.12f, c);
        // The ears come before the head, which covers their inner parts and makes them look
        // attached.
        ink.Circle(-0.17f, -0.88f, 0.09f, c);
        ink.Circle(0.17f, -0.88f, 0.09f, c);
        ink.Circle(-0.17f, -0.88f, 0.045f, pad, outlined: false);
        ink.Circle(0.17f, -0.88f, 0.045f, pad, outlined: false);
        ink.Circle(0f, -0.72f, 0.2f, c);
        ink.Ellipse(0f, -0.66f, 0.09f, 0.07f, muzzle);
        ink.Circle(0f, -0.69f, 0.03f, Tones.Night, outlined: false);
        ink.Circle(-0.08f, -0.78f, 0.025f, Tones.Night, outlined: false);
        ink.Circle(0.08f, -0.78f, 0.025f, Tones.Night, outlined: false);
        if (p.Look.Has(0))
        {
            // The bow is drawn last because it crosses both chin and chest. Its two triangles meet
            // at (0, -0.52), and the knot hides the point where they touch.
            var bow = ink.Against(p.Accent, c);
            ink.Polygon(bow, -0.16f, -0.58f, 0f, -0.52f, -0.16f, -0.46f);
            ink.Polygon(bow, 0.16f, -0.58f, 0f, -0.52f, 0.16f, -0.46f);
            ink.Circle(0f, -0.52f, 0.035f, bow);
        }
    }

    public static void Robot(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        if (p.Look.Has(0))
        {
            ink.Line(0f, -0.82f, 0f, -0.96f, ink.OnBehind(Tones.Iron), 0.035f);
            ink.Circle(0f, -0.97f, 0.06f, ink.OnBehind(new SKColor(230, 60, 60)));
        }

        ink.Box(-0.24f, -0.16f, -0.1f, 0f, Tones.Iron, 0.02f);
        ink.Box(0.1f, -0.16f, 0.24f, 0f, Tones.Iron, 0.02f);
        ink.Box(-0.44f, -0.5f, -0.34f, -0.22f, a, 0.03f);
        ink.Box(0.34f, -0.5f, 0.44f, -0.22f, a, 0.03f);
        ink.Box(-0.32f, -0.54f, 0.32f, -0.14f, c, 0.04f);
        ink.Box(-0.2f, -0.48f, 0.2f, -0.2f, p.Trim, 0.02f);
        // One colour for each lamp on the chest, so Count may be at most 3; the lamps then sit at
        // -0.1, 0 and 0.1.
        ReadOnlySpan<SKColor> lights = [new(230, 60, 60), new(250, 200, 50), new(80, 200, 120)];
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Circle(-0.1f + (i * 0.1f), -0.34f, 0.035f, lights[i]);
        }

        ink.Box(-0.24f, -0.82f, 0.24f, -0.56f, c, 0.05f);
        ink.Circle(-0.1f, -0.7f, 0.05f, ink.Night ? Tones.LitWindow : Tones.Glass);
        ink.Circle(0.1f, -0.7f, 0.05f, ink.Night ? Tones.LitWindow : Tones.Glass);
        ink.Line(-0.08f, -0.61f, 0.08f, -0.61f, Tones.Night, 0.02f);
    }

    public static void Blocks(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        Block(ink, -0.5f, -0.44f, -0.04f, 0f, c, a);
        // The second block swaps face and mark colours, so the pair differs without needing more
        // colours from the Prop.
        Block(ink, 0.04f, -0.44f, 0.5f, 0f, a, c);
        // The top block appears from a Count of 3; lower counts all give the same two blocks.
        if (p.Look.Count > 2)
        {
            Block(ink, -0.22f, -0.9f, 0.22f, -0.46f, ink.OnBehind(ColorMath.Mix(c, Tones.Gold, 0.5f)), c);
        }
    }

    public static void Drum(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The sticks are drawn first, and their lower ends at -0.7 vanish under the drumhead,
        // which is painted last.
        if (p.Look.Has(0))
        {
            ink.Line(-0.3f, -0.96f, 0.1f, -0.7f, Tones.Wood, 0.035f);
            ink.Line(0.3f, -0.96f, -0.1f, -0.7f, Tones.Wood, 0.035f);
            ink.Circle(-0.3f, -0.96f, 0.04f, Tones.Wood);
            ink.Circle(0.3f, -0.96f, 0.04f, Tones.Wood);
        }

        var shell = new SKRect(-0.42f, -0.66f, 0.42f, 0f);
        ink.Box(shell.Left, shell.Top, shell.Right, shell.Bottom, c, 0.04f);
        ink.Cover(p.Look.Pattern, new SKRect(-0.42f, -0.56f, 0.42f, -0.1f), ink.Against(Tones.Cream, c), 0.2f);
        ink.Box(-0.44f, -0.66f, 0.44f, -0.56f, p.Trim, 0.02f);
        ink.Box(-0.44f, -0.1f, 0.44f, 0f, p.Accent, 0.02f);
        ink.Ellipse(0f, -0.7f, 0.42f, 0.08f, Tones.Cream);
    }

    public static void Present(Ink ink, in Prop p)
    {
        var c = p.Color;
        var ribbon = p.Trim;
        if (p.Look.Has(0))
        {
            // The bow is behind the lid, so the lid's top edge at -0.8 cuts off the lower part of
            // the knot.
            var bow = ink.OnBehind(ribbon);
            ink.Polygon(bow, 0f, -0.82f, -0.22f, -0.98f, -0.26f, -0.8f);
            ink.Polygon(bow, 0f, -0.82f, 0.22f, -0.98f, 0.26f, -0.8f);
            ink.Circle(0f, -0.82f, 0.05f, bow);
        }

        var box = new SKRect(-0.4f, -0.66f, 0.4f, 0f);
        ink.Box(box.Left, box.Top, box.Right, box.Bottom, c, 0.02f);
        ink.Cover(p.Look.Pattern, box, ink.Against(p.Accent, c), 0.16f);
        ink.Box(-0.46f, -0.8f, 0.46f, -0.64f, c, 0.02f);
        ink.Cover(p.Look.Pattern, new SKRect(-0.46f, -0.8f, 0.46f, -0.64f), ink.Against(p.Accent, c), 0.16f);
        // Ribbons come after both patterned areas, or the pattern would run across them. The
        // upright one spans lid and box in a single strip, which keeps it unbroken at the join.
        ink.Box(-0.07f, -0.8f, 0.07f, 0f, ribbon, 0f, outlined: false);
        ink.Box(-0.46f, -0.76f, 0.46f, -0.7f, ribbon, 0f, outlined: false);
    }

    /// <summary>
    /// The pale strip of pages and the title line are placed relative to the edges, so they follow
    /// a book of another size. For the lowest book the title runs from -0.42 to -0.2 at y = -0.11.
    /// A book must be well over 0.08 high, or the page strip would shrink to nothing.
    /// </summary>
    private static void Book(Ink ink, float left, float top, float right, float bottom, SKColor cover)
    {
        ink.Box(left, top, right, bottom, cover, 0.02f);
        ink.Box(right - 0.06f, top + 0.04f, right - 0.02f, bottom - 0.04f, Tones.Cream, 0f, outlined: false);
        ink.Line(left + 0.08f, (top + bottom) / 2f, left + 0.3f, (top + bottom) / 2f, ColorMath.Lighten(cover, 0.5f), 0.025f);
    }

    private static void Block(Ink ink, float left, float top, float right, float bottom, SKColor face, SKColor letter)
    {
        ink.Box(left, top, right, bottom, face, 0.04f);
        var cx = (left + right) / 2f;
        var cy = (top + bottom) / 2f;
        // The mark on the face is a triangle whose half width is 22 percent of the block's width:
        // a block 0.46 wide gives about 0.1.
        var r = (right - left) * 0.22f;
        ink.Polygon(letter, cx - r, cy + r, cx, cy - r, cx + r, cy + r);
    }
}
