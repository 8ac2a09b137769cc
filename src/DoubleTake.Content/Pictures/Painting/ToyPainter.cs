/*
 * Paints toys and indoor objects from fixed coordinates, standing on y 0 with negative y upwards.
 * Parts go on back to front, so legs, aerials, sticks and pencils lose their hidden ends under the
 * shapes that follow. Stacked books and toy blocks go through two private helpers that place their
 * details relative to the edges they are given. Detail adds extra pieces such as a top book or an
 * aerial, and Pattern adds marks on a surface or, for the drum, swaps one marking for another.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Toys, and the things of classrooms and libraries.</summary>
internal static class ToyPainter
{
    public static void Globe(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Ellipse(0f, -0.04f, 0.26f, 0.05f, Tones.DarkWood);
        ink.Box(-0.03f, -0.22f, 0.03f, -0.04f, Tones.DarkWood, 0f);
        using var arc = new SKPath();
        // Angles run clockwise from the right, so 40 plus a sweep of 200 carries the bracket from
        // lower right, under the ball and round to the upper left. The oval shares the ball's
        // centre at -0.58 and has radius 0.4 against 0.34, which leaves a gap of 0.06.
        arc.AddArc(new SKRect(-0.4f, -0.98f, 0.4f, -0.18f), 40f, 200f);
        ink.Stroke(arc, Tones.Gold, 0.035f);
        using var ball = new SKPath();
        ball.AddCircle(0f, -0.58f, 0.34f);
        ink.Plain(ball, c);
        ink.Canvas.Save();
        // The clip keeps the land on the ball where its shapes run past the edge, and the outline
        // is drawn after Restore to close that edge neatly.
        ink.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        using var land = Shapes.Blob(-0.14f, -0.7f, 0.14f, 0.02f, -0.78f, 0.1f, 0.16f, -0.44f, 0.12f, -0.2f, -0.4f, 0.06f);
        ink.Plain(land, a);
        ink.Canvas.Restore();
        ink.Outline(ball, c);
        ink.Sheen(-0.12f, -0.74f, 0.08f, 0.05f, 0.4f);
    }

    public static void BookStack(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        var mixed = ColorMath.Mix(c, a, 0.5f);
        // Each book's bottom equals the top of the one below it: 0, -0.22, -0.44 and -0.64. A
        // change in one thickness must be carried up the stack, including the optional fourth
        // book.
        Book(ink, -0.5f, -0.22f, 0.48f, 0f, c);
        Book(ink, -0.42f, -0.44f, 0.5f, -0.22f, a);
        Book(ink, -0.46f, -0.64f, 0.4f, -0.44f, mixed);
        if (look.HasFlag(PropLook.Detail))
        {
            Book(ink, -0.36f, -0.86f, 0.3f, -0.64f, ink.OnBehind(ColorMath.Darken(c, 0.3f)));
        }
    }

    public static void PencilCup(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        SKColor[] leads = [new(230, 60, 60), new(60, 130, 220), new(250, 200, 50)];
        for (var i = 0; i < 3; i++)
        {
            var x = -0.14f + (i * 0.14f);
            // The remainder lowers the middle pencil: the tops are -0.92, -0.82 and -0.92 at x
            // -0.14, 0 and 0.14. The loop indexes leads by the same i, so the array needs at least
            // as many colours as the loop has steps.
            var top = -0.92f + ((i % 2) * 0.1f);
            ink.Box(x - 0.045f, top, x + 0.045f, -0.4f, leads[i], 0.01f);
            ink.Polygon(Tones.Cream, x - 0.045f, top, x, top - 0.08f, x + 0.045f, top);
        }

        // The cup follows the pencils and hides their lower ends, which stop at -0.4, below its
        // rim at -0.56.
        ink.Box(-0.26f, -0.56f, 0.26f, 0f, c, 0.05f);
        ink.Box(-0.26f, -0.36f, 0.26f, -0.28f, a, 0f, outlined: false);
    }

    public static void Armchair(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.5f, -0.1f, -0.42f, 0f, a, 0.02f);
        ink.Box(0.42f, -0.1f, 0.5f, 0f, a, 0.02f);
        // Back, arms and seat are layered in that order. The seat cushion overlaps the arms by
        // 0.06 on each side and covers the lower edge of the back.
        ink.Box(-0.46f, -1f, 0.46f, -0.36f, ColorMath.Darken(c, 0.08f), 0.2f);
        ink.Box(-0.6f, -0.62f, -0.34f, -0.1f, c, 0.1f);
        ink.Box(0.34f, -0.62f, 0.6f, -0.1f, c, 0.1f);
        ink.Box(-0.4f, -0.42f, 0.4f, -0.1f, ColorMath.Lighten(c, 0.12f), 0.06f);
        if (look.HasFlag(PropLook.Pattern))
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0f, 0.2f])
            {
                ink.Circle(x, -0.7f, 0.045f, ink.Against(a, c), outlined: false);
            }
        }
    }

    public static void Teddy(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        var muzzle = ColorMath.Lighten(c, 0.35f);
        ink.Ellipse(-0.2f, -0.1f, 0.12f, 0.1f, c);
        ink.Ellipse(0.2f, -0.1f, 0.12f, 0.1f, c);
        ink.Ellipse(0f, -0.32f, 0.26f, 0.26f, c);
        ink.Ellipse(0f, -0.3f, 0.14f, 0.14f, muzzle, outlined: false);
        // The arms come after the body so that they lie on top of it, whereas the feet came before
        // and are partly hidden. In the same way the head below follows the ears and covers their
        // inner parts.
        ink.Ellipse(-0.28f, -0.4f, 0.08f, 0.12f, c);
        ink.Ellipse(0.28f, -0.4f, 0.08f, 0.12f, c);
        ink.Circle(-0.17f, -0.88f, 0.09f, c);
        ink.Circle(0.17f, -0.88f, 0.09f, c);
        ink.Circle(0f, -0.72f, 0.2f, c);
        ink.Ellipse(0f, -0.66f, 0.09f, 0.07f, muzzle);
        ink.Circle(0f, -0.69f, 0.03f, Tones.Night, outlined: false);
        ink.Circle(-0.08f, -0.78f, 0.025f, Tones.Night, outlined: false);
        ink.Circle(0.08f, -0.78f, 0.025f, Tones.Night, outlined: false);
        if (look.HasFlag(PropLook.Detail))
        {
            var bow = ink.Against(a, c);
            // The two triangles meet at (0, -0.52), where the chin overlaps the body. The bow
            // comes last because it lies across both.
            ink.Polygon(bow, -0.16f, -0.58f, 0f, -0.52f, -0.16f, -0.46f);
            ink.Polygon(bow, 0.16f, -0.58f, 0f, -0.52f, 0.16f, -0.46f);
        }
    }

    public static void Robot(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            // The aerial starts exactly on the head's top edge at -0.82. It stands in front of the
            // backdrop rather than the robot, hence OnBehind for its colours.
            ink.Line(0f, -0.82f, 0f, -0.96f, ink.OnBehind(Tones.Iron), 0.035f);
            ink.Circle(0f, -0.97f, 0.06f, ink.OnBehind(new SKColor(230, 60, 60)));
        }

        ink.Box(-0.24f, -0.16f, -0.1f, 0f, Tones.Iron, 0.02f);
        ink.Box(0.1f, -0.16f, 0.24f, 0f, Tones.Iron, 0.02f);
        ink.Box(-0.44f, -0.5f, -0.34f, -0.22f, a, 0.03f);
        ink.Box(0.34f, -0.5f, 0.44f, -0.22f, a, 0.03f);
        ink.Box(-0.32f, -0.54f, 0.32f, -0.14f, c, 0.04f);
        ink.Box(-0.14f, -0.44f, 0.14f, -0.3f, a, 0.02f);
        ink.Box(-0.24f, -0.82f, 0.24f, -0.56f, c, 0.05f);
        ink.Circle(-0.1f, -0.7f, 0.05f, ink.Night ? Tones.LitWindow : Tones.Glass);
        ink.Circle(0.1f, -0.7f, 0.05f, ink.Night ? Tones.LitWindow : Tones.Glass);
    }

    public static void Blocks(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        Block(ink, -0.5f, -0.44f, -0.04f, 0f, c, a);
        // Face and mark colours are swapped against the first block, so the pair stays distinct
        // with the same two colours.
        Block(ink, 0.04f, -0.44f, 0.5f, 0f, a, c);
        if (look.HasFlag(PropLook.Detail))
        {
            // The optional block is centred on x 0 and bridges the 0.08 gap between the lower two,
            // ending just above their tops at -0.44.
            Block(ink, -0.22f, -0.9f, 0.22f, -0.46f, ink.OnBehind(ColorMath.Mix(c, Tones.Gold, 0.5f)), c);
        }
    }

    public static void Drum(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(-0.3f, -0.96f, 0.1f, -0.7f, Tones.Wood, 0.035f);
        ink.Line(0.3f, -0.96f, -0.1f, -0.7f, Tones.Wood, 0.035f);
        ink.Box(-0.42f, -0.66f, 0.42f, 0f, c, 0.04f);
        var cord = ink.Against(Tones.Cream, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            for (var i = 0; i < 4; i++)
            {
                // Four V shapes of width 0.21 fill the drum's 0.84 exactly: the first runs from
                // -0.42 to -0.21, where the next begins, and the last ends at 0.42. Another count
                // needs another width.
                var x = -0.42f + (i * 0.21f);
                ink.Line(x, -0.58f, x + 0.105f, -0.1f, cord, 0.025f);
                ink.Line(x + 0.105f, -0.1f, x + 0.21f, -0.58f, cord, 0.025f);
            }
        }
        else
        {
            ink.Box(-0.42f, -0.4f, 0.42f, -0.28f, cord, 0f, outlined: false);
        }

        // The hoops go over the cord and hide its upper ends at -0.58. The skin comes last and
        // covers the stick tips at -0.7, so the sticks seem to reach behind it.
        ink.Box(-0.44f, -0.66f, 0.44f, -0.56f, a, 0.02f);
        ink.Box(-0.44f, -0.1f, 0.44f, 0f, a, 0.02f);
        ink.Ellipse(0f, -0.7f, 0.42f, 0.08f, Tones.Cream);
    }

    /// <summary>
    /// The details are offsets from the edges, not proportions. The page strip takes 0.04 off top
    /// and bottom, and the title line ends 0.3 from the left, so a cover must be higher than 0.08
    /// and wider than 0.3 to hold them.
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
        // The size comes from the width alone, so the mark suits blocks that are nearly square. A
        // block 0.46 wide gives r of about 0.10, and the upward triangle then spans twice that in
        // both directions.
        var r = (right - left) * 0.22f;
        ink.Polygon(letter, cx - r, cy + r, cx, cy - r, cx + r, cy + r);
    }
}
