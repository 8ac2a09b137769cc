/*
 * Paints park and fair props in unit coordinates: y = 0 is the ground, negative y goes up, and a
 * prop stands about one unit tall. PropPainter.Draw moves and scales the canvas before it calls a
 * method here, so the numbers are fractions of the prop's size. The methods share no state of
 * their own; c and a are the prop's main and accent colours, and look flags switch variants. Later
 * calls cover earlier ones, so statement order is depth order.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Playgrounds, fairs and castle yards: slides, swings, balls, dogs, balloons, stalls, tents, banners.</summary>
internal static class ParkPainter
{
    public static void Slide(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.52f, -1f, -0.46f, 0f, a, 0.02f);
        ink.Box(-0.28f, -1f, -0.22f, 0f, a, 0.02f);
        // Gives six rungs, at -0.86, -0.70, -0.54, -0.38, -0.22 and -0.06; the next would be 0.10,
        // below the ground.
        for (var y = -0.86f; y < -0.05f; y += 0.16f)
        {
            ink.Line(-0.48f, y, -0.26f, y, a, 0.03f);
        }

        ink.Box(-0.54f, -0.98f, -0.04f, -0.9f, ColorMath.Darken(a, 0.1f), 0.02f);
        using var chute = new SKPath();
        // One closed strip: the upper edge curves down to the right, drops to the ground at x =
        // 0.68, and the lower edge climbs back. Its left end overlaps the deck, so no gap shows at
        // the top.
        chute.MoveTo(-0.1f, -0.96f);
        chute.CubicTo(0.2f, -0.9f, 0.3f, -0.2f, 0.68f, -0.08f);
        chute.LineTo(0.68f, 0f);
        chute.CubicTo(0.26f, -0.1f, 0.14f, -0.8f, -0.1f, -0.86f);
        chute.Close();
        ink.Shape(chute, c);
        ink.Sheen(0.18f, -0.5f, 0.03f, 0.16f, 0.35f);
    }

    public static void Swing(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(-0.7f, 0f, -0.5f, -0.96f, a, 0.045f);
        ink.Line(-0.3f, 0f, -0.5f, -0.96f, a, 0.045f);
        ink.Line(0.7f, 0f, 0.5f, -0.96f, a, 0.045f);
        ink.Line(0.3f, 0f, 0.5f, -0.96f, a, 0.045f);
        ink.Box(-0.56f, -1f, 0.56f, -0.94f, ColorMath.Darken(a, 0.1f), 0.02f);
        // Each x is a seat's centre. The seat is drawn after its two ropes and covers their ends,
        // which stop at -0.3 inside the seat's -0.32 to -0.26.
        foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
        {
            ink.Line(x - 0.1f, -0.95f, x - 0.1f, -0.3f, Tones.Iron, 0.015f);
            ink.Line(x + 0.1f, -0.95f, x + 0.1f, -0.3f, Tones.Iron, 0.015f);
            ink.Box(x - 0.14f, -0.32f, x + 0.14f, -0.26f, c, 0.02f);
        }
    }

    public static void Ball(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var ball = new SKPath();
        ball.AddCircle(0f, -0.45f, 0.44f);
        ink.Plain(ball, c);
        ink.Canvas.Save();
        // The stripe reaches x = ±0.5 but the ball's radius is 0.44, so the clip trims it to the
        // round edge.
        ink.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        var mark = ink.Against(a, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            using var star = Ink.Poly(Shapes.Star(0f, -0.45f, 0.26f, 0.11f, 5));
            ink.Plain(star, mark);
        }
        else
        {
            ink.Box(-0.5f, -0.55f, 0.5f, -0.35f, mark, 0f, outlined: false);
        }

        ink.Canvas.Restore();
        // Drawn after Restore, so the clip cannot cut off the outer half of the line, and the
        // outline covers the ends of the stripe.
        ink.Outline(ball, c);
        ink.Sheen(-0.16f, -0.64f, 0.1f, 0.07f, 0.45f);
    }

    public static void Dog(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, -0.12f, 0.18f, 0.3f])
        {
            ink.Box(x - 0.045f, -0.3f, x + 0.045f, 0f, c, 0.02f);
        }

        // The tail starts at x = 0.34, inside the body's right edge at 0.40, so the body drawn
        // next hides the joint.
        using var tail = new SKPath();
        tail.MoveTo(0.34f, -0.42f);
        tail.QuadTo(0.52f, -0.5f, 0.5f, -0.72f);
        ink.Band(tail, c, 0.05f);
        ink.Ellipse(0.04f, -0.42f, 0.36f, 0.17f, c);
        ink.Circle(-0.34f, -0.62f, 0.17f, c);
        ink.Ellipse(-0.5f, -0.56f, 0.09f, 0.07f, ColorMath.Lighten(c, 0.2f));
        ink.Circle(-0.58f, -0.58f, 0.03f, Tones.Night, outlined: false);
        ink.Ellipse(-0.24f, -0.58f, 0.07f, 0.14f, a);
        ink.Circle(-0.38f, -0.66f, 0.022f, Tones.Night, outlined: false);
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Box(-0.26f, -0.5f, -0.16f, -0.42f, ink.Against(new SKColor(220, 50, 60), c), 0.02f);
        }
    }

    public static void BalloonBunch(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        var third = ColorMath.Mix(c, a, 0.5f);
        // Flat x, y pairs, hence the steps of two. The last head hangs lower and in front,
        // overlapping the other two.
        float[] heads = [-0.2f, -0.74f, 0.2f, -0.78f, 0f, -0.56f];
        for (var i = 0; i < heads.Length; i += 2)
        {
            // Strings end 0.14 below a head's centre, inside its 0.2 radius, so the balloons
            // painted afterwards hide the ends.
            ink.Line(0f, -0.06f, heads[i], heads[i + 1] + 0.14f, Tones.Night, 0.012f);
        }

        SKColor[] colours = [c, a, third];
        for (var i = 0; i < heads.Length; i += 2)
        {
            // i / 2 turns the pair offset into a colour index: 0, 2, 4 become 0, 1, 2. Another
            // head needs another colour, or this index runs out of range.
            ink.Ellipse(heads[i], heads[i + 1], 0.17f, 0.2f, colours[i / 2]);
            ink.Sheen(heads[i] - 0.06f, heads[i + 1] - 0.08f, 0.04f, 0.06f, 0.45f);
        }

        ink.Box(-0.06f, -0.08f, 0.06f, 0f, Tones.Iron, 0.02f);
    }

    public static void PopcornCart(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Polygon(a, -0.56f, -0.8f, 0f, -1f, 0.56f, -0.8f);
        ink.Box(-0.04f, -0.8f, 0.04f, -0.66f, Tones.Iron, 0f);
        ink.Box(-0.4f, -0.7f, 0.4f, -0.4f, Tones.Glass, 0.02f);
        using var corn = Shapes.Blob(-0.22f, -0.46f, 0.1f, 0f, -0.5f, 0.12f, 0.22f, -0.46f, 0.1f, -0.1f, -0.56f, 0.08f, 0.12f, -0.58f, 0.08f);
        ink.Shape(corn, Tones.Cream);
        // Painted after the corn, whose lowest circles reach about -0.36, so the heap is cut off
        // level at -0.42.
        ink.Box(-0.44f, -0.42f, 0.44f, -0.12f, c, 0.03f);
        ink.Box(-0.3f, -0.34f, 0.3f, -0.2f, Tones.White, 0.03f, outlined: false);
        ink.Circle(-0.3f, -0.1f, 0.1f, Tones.Tyre);
        ink.Circle(0.3f, -0.1f, 0.1f, Tones.Tyre);
    }

    public static void CircusTent(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Line(0f, -0.86f, 0f, -1.04f, Tones.DarkWood, 0.02f);
            ink.Polygon(ink.OnBehind(a), 0f, -1.04f, 0.18f, -0.99f, 0f, -0.94f);
        }

        using var body = Ink.Poly(-0.62f, 0f, -0.62f, -0.46f, 0f, -0.88f, 0.62f, -0.46f, 0.62f, 0f);
        ink.Plain(body, Tones.White);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        var stripes = look.HasFlag(PropLook.Pattern) ? 8 : 5;
        var width = 1.24f / stripes;
        // Paints the even stripes over the white body. Five stripes of 0.248 colour both edges;
        // eight of 0.155 colour the left edge and leave the right one white.
        for (var i = 0; i < stripes; i += 2)
        {
            var x = -0.62f + (i * width);
            // Multiplying x by 0.3 at the top makes the stripes converge: the left edge runs from
            // -0.62 to -0.186. The tops rise past the roof slope and rely on the clip.
            ink.PlainPolygon(c, x, 0f, x + width, 0f, ((x + width) * 0.3f), -0.9f, (x * 0.3f), -0.9f);
        }

        ink.Canvas.Restore();
        ink.Outline(body, c);
        ink.Line(-0.62f, -0.46f, 0.62f, -0.46f, ColorMath.Outline(c), 0.02f);
        ink.Polygon(ink.Night ? Tones.LitWindow : ColorMath.Darken(c, 0.4f), -0.14f, 0f, 0f, -0.32f, 0.14f, 0f);
    }

    public static void Banner(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.03f, -1f, 0.03f, 0f, Tones.DarkWood, 0.01f);
        ink.Circle(0f, -1f, 0.04f, Tones.Gold);
        using var flag = Ink.Poly(0.03f, -0.96f, 0.6f, -0.96f, 0.5f, -0.78f, 0.6f, -0.6f, 0.03f, -0.6f);
        ink.Shape(flag, c);
        var emblem = ink.Against(a, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Polygon(emblem, 0.26f, -0.88f, 0.36f, -0.78f, 0.26f, -0.68f, 0.16f, -0.78f);
        }
        else
        {
            ink.Box(0.04f, -0.82f, 0.52f, -0.74f, emblem, 0f, outlined: false);
        }
    }
}
