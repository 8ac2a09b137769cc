/*
 * Paints furniture and indoor objects from flat shapes in local units, working from the back layer
 * to the front. Each method stands alone and reaches the canvas through the Ink it is given, which
 * supplies the light, the outline width and the night setting. Coordinates are fixed numbers that
 * rely on overlaps to hide joins, so moving one part often means moving its neighbours. The
 * Pattern flag adds a band to some objects and chooses between two pictures in the frame.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Furniture and things found indoors.</summary>
internal static class HomePainter
{
    public static void Chair(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.32f, -1f, -0.2f, 0f, c, 0.03f);
        ink.Box(0.2f, -0.44f, 0.3f, 0f, c, 0.02f);
        ink.Box(-0.3f, -0.96f, -0.12f, -0.56f, a, 0.05f);
        ink.Box(-0.34f, -0.5f, 0.34f, -0.4f, c, 0.03f);
        // The cushion's underside at -0.49 dips 0.01 below the seat's top at -0.5, which keeps a
        // gap from showing between them.
        ink.Box(-0.3f, -0.58f, 0.3f, -0.49f, a, 0.05f);
    }

    public static void FloorLamp(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (ink.Night)
        {
            // The glow has to come first: painted later, it would veil the stand and shade. It
            // fades to nothing 0.32 from its centre.
            ink.Glow(0f, -0.68f, 0.32f, Tones.LitWindow.WithAlpha(200));
        }

        ink.Ellipse(0f, -0.04f, 0.2f, 0.04f, Tones.Iron);
        ink.Box(-0.02f, -0.72f, 0.02f, -0.04f, Tones.Iron, 0.01f);
        ink.Polygon(c, -0.29f, -0.7f, 0.29f, -0.7f, 0.19f, -0.99f, -0.19f, -0.99f);
        ink.Box(-0.29f, -0.74f, 0.29f, -0.7f, a, 0.01f, outlined: false);
    }

    public static void PictureFrame(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // A faint shadow on the wall, the frame's own box moved 0.04 right and down. Resize the
        // frame below and this box must change by the same amount.
        ink.Box(-0.58f, -0.94f, 0.66f, 0f, new SKColor(20, 16, 50, 40), 0.02f, outlined: false);
        ink.Box(-0.62f, -0.98f, 0.62f, -0.04f, a, 0.02f);
        ink.Box(-0.5f, -0.86f, 0.5f, -0.16f, Tones.Cream, 0f, outlined: false);
        ink.Box(-0.42f, -0.78f, 0.42f, -0.24f, ColorMath.Lighten(c, 0.45f), 0f, outlined: false);
        // One of the two pictures is always drawn: with Pattern a disc above a strip, otherwise a
        // small sun and hills. Both stay within the inner box, from -0.42 to 0.42 across.
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Circle(-0.1f, -0.52f, 0.16f, c, outlined: false);
            ink.Box(-0.42f, -0.34f, 0.42f, -0.24f, ColorMath.Darken(c, 0.2f), 0f, outlined: false);
        }
        else
        {
            ink.Circle(0.22f, -0.62f, 0.08f, Tones.Gold, outlined: false);
            ink.PlainPolygon(c, -0.42f, -0.24f, -0.18f, -0.58f, 0.04f, -0.36f, 0.16f, -0.46f, 0.42f, -0.24f);
        }
    }

    public static void WallClock(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Circle(0.03f, -0.47f, 0.46f, new SKColor(20, 16, 50, 40), outlined: false);
        ink.Circle(0f, -0.5f, 0.46f, c);
        ink.Circle(0f, -0.5f, 0.37f, Tones.Cream);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees clockwise from the top: sine gives x, and cosine is subtracted
            // because up is negative. For i = 3 the mark runs from (0.3, -0.5) to (0.34, -0.5), at
            // three o'clock. Every third mark is twice as thick.
            var angle = MathF.PI * i / 6f;
            var (s, k) = (MathF.Sin(angle), MathF.Cos(angle));
            ink.Line(s * 0.3f, -0.5f - (k * 0.3f), s * 0.34f, -0.5f - (k * 0.34f), Tones.Night, i % 3 == 0 ? 0.04f : 0.02f);
        }

        // The hands are fixed, so the clock shows the same time in each picture. The short one is
        // the thicker, and the boss drawn next covers their joint.
        ink.Line(0f, -0.5f, 0.17f, -0.42f, Tones.Night, 0.05f);
        ink.Line(0f, -0.5f, 0.1f, -0.78f, Tones.Night, 0.03f);
        ink.Circle(0f, -0.5f, 0.04f, a, outlined: false);
    }

    public static void Cup(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Ellipse(0f, -0.03f, 0.48f, 0.05f, a);
        using var handle = new SKPath();
        // A whole ring is drawn, and the cup's body, painted later, covers its left part so that
        // only a handle shows.
        handle.AddCircle(0.38f, -0.45f, 0.16f);
        ink.Band(handle, c, 0.07f);
        using var body = new SKPath();
        body.MoveTo(-0.38f, -0.8f);
        body.LineTo(0.38f, -0.8f);
        body.LineTo(0.32f, -0.16f);
        body.QuadTo(0.3f, -0.06f, 0.2f, -0.06f);
        body.LineTo(-0.2f, -0.06f);
        body.QuadTo(-0.3f, -0.06f, -0.32f, -0.16f);
        body.Close();
        ink.Shape(body, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            // Against shifts the accent if needed so the band still shows on the cup when both
            // colours are alike in the current light.
            ink.Box(-0.36f, -0.6f, 0.36f, -0.46f, ink.Against(a, c), 0f, outlined: false);
        }
        ink.Sheen(-0.2f, -0.6f, 0.05f, 0.14f, 0.3f);
        using var steam = new SKPath();
        steam.MoveTo(-0.05f, -0.84f);
        steam.CubicTo(-0.15f, -0.9f, 0.08f, -0.94f, -0.02f, -0.99f);
        ink.Stroke(steam, Tones.White.WithAlpha(200), 0.03f);
    }

    public static void Vase(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        float[] heads = [-0.16f, -0.88f, 0f, -0.94f, 0.16f, -0.86f];
        for (var i = 0; i < heads.Length; i += 2)
        {
            // The stems all start at (0, -0.7), below the vase's mouth at -0.74, so the body drawn
            // afterwards makes them seem to come out of it.
            ink.Line(0f, -0.7f, heads[i], heads[i + 1], Tones.Stem, 0.025f);
            ink.Circle(heads[i], heads[i + 1], 0.06f, a);
        }

        using var body = new SKPath();
        body.MoveTo(-0.12f, -0.74f);
        body.LineTo(0.12f, -0.74f);
        // The outline goes down the right side, along the base and up the left. The left curves
        // are the right ones with x negated and points in reverse order, so a change to one side
        // must be mirrored in the other.
        body.CubicTo(0.1f, -0.56f, 0.4f, -0.46f, 0.3f, -0.2f);
        body.QuadTo(0.24f, -0.02f, 0.14f, 0f);
        body.LineTo(-0.14f, 0f);
        body.QuadTo(-0.24f, -0.02f, -0.3f, -0.2f);
        body.CubicTo(-0.4f, -0.46f, -0.1f, -0.56f, -0.12f, -0.74f);
        body.Close();
        ink.Shape(body, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            // The vase is a little over 0.3 wide on each side at these heights, so the band stays
            // inside it without clipping.
            ink.Box(-0.3f, -0.36f, 0.3f, -0.26f, ink.Against(a, c), 0f, outlined: false);
        }
        ink.Sheen(-0.14f, -0.4f, 0.04f, 0.1f, 0.35f);
    }
}
