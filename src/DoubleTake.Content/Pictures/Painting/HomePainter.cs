/*
 * Draws a chair, a floor lamp, a framed picture, a wall clock, a cup and a vase in local units,
 * with y = 0 at the foot and negative y upwards. The methods are independent and keep no state of
 * their own; each paints back to front through the ink, taking colours and variations from the
 * prop. Parts that poke out of a body, such as stems and handles, come before it so that it hides
 * their ends. Any canvas rotation is wrapped in Save and Restore, since the canvas is shared with
 * whatever is drawn next.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Furniture and things found indoors.</summary>
internal static class HomePainter
{
    public static void Chair(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Box(-0.32f, -1f, -0.2f, 0f, c, 0.03f);
        ink.Box(0.2f, -0.44f, 0.3f, 0f, c, 0.02f);
        var back = new SKRect(-0.3f, -0.96f, -0.12f, -0.56f);
        ink.Box(back.Left, back.Top, back.Right, back.Bottom, p.Trim, 0.05f);
        // The pattern lies on the cushion, so its colour is contrasted with the trim and not with
        // the chair's main colour. With no clip path given, the rectangle itself bounds it.
        ink.Cover(p.Look.Pattern, back, ink.Against(p.Accent, p.Trim), 0.1f);
        ink.Box(-0.34f, -0.5f, 0.34f, -0.4f, c, 0.03f);
        ink.Box(-0.3f, -0.58f, 0.3f, -0.49f, p.Trim, 0.05f);
        ink.Line(-0.2f, -0.4f, -0.2f, -0.04f, ColorMath.Darken(c, 0.2f), 0.02f);
    }

    public static void FloorLamp(Ink ink, in Prop p)
    {
        var c = p.Color;
        // The glow is painted first so the stand and shade stay crisp on top of it; by day it is
        // left out.
        if (ink.Night)
        {
            ink.Glow(0f, -0.68f, 0.32f, Tones.LitWindow.WithAlpha(200));
        }

        ink.Ellipse(0f, -0.04f, 0.2f, 0.04f, Tones.Iron);
        ink.Box(-0.02f, -0.72f, 0.02f, -0.04f, Tones.Iron, 0.01f);
        // Poly hands over a new native path, so this method has to dispose of it.
        using var shade = Ink.Poly(-0.29f, -0.7f, 0.29f, -0.7f, 0.19f, -0.99f, -0.19f, -0.99f);
        ink.Plain(shade, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.29f, -0.99f, 0.29f, -0.7f), ink.Against(p.Accent, c), 0.12f, shade);
        ink.Outline(shade, c);
        ink.Box(-0.29f, -0.74f, 0.29f, -0.7f, p.Accent, 0.01f, outlined: false);
        if (p.Look.Has(0))
        {
            var fringe = ink.Against(p.Accent, c);
            // Nine strands, from -0.26 to 0.26 in steps of 0.065. The bound is 0.27 because the
            // float steps add up inexactly, and a bound of 0.26 could lose the last strand.
            for (var x = -0.26f; x <= 0.27f; x += 0.065f)
            {
                ink.Line(x, -0.7f, x, -0.6f, fringe, 0.035f);
            }
        }
    }

    public static void PictureFrame(Ink ink, in Prop p)
    {
        var c = p.Color;
        // A translucent copy of the frame moved 0.04 right and down; it is drawn first so only the
        // strip beyond the frame's edge shows, as a shadow on the wall.
        ink.Box(-0.58f, -0.94f, 0.66f, 0f, new SKColor(20, 16, 50, 40), 0.02f, outlined: false);
        ink.Box(-0.62f, -0.98f, 0.62f, -0.04f, p.Trim, 0.02f);
        ink.Box(-0.5f, -0.86f, 0.5f, -0.16f, Tones.Cream, 0f, outlined: false);
        ink.Box(-0.42f, -0.78f, 0.42f, -0.24f, ColorMath.Lighten(c, 0.45f), 0f, outlined: false);
        // Here the pattern picks the subject of the picture instead of being passed to Cover: dots
        // give a flower, bands a sailing boat on water, and any other value, plain included, hills
        // under a sun.
        switch (p.Look.Pattern)
        {
            case Pattern.Dots:
                ink.Box(-0.03f, -0.5f, 0.03f, -0.26f, Tones.Stem, 0f, outlined: false);
                ink.Circle(0f, -0.56f, 0.14f, c);
                ink.Circle(0f, -0.56f, 0.06f, Tones.Gold, outlined: false);
                break;
            case Pattern.Bands:
                ink.Box(-0.42f, -0.44f, 0.42f, -0.24f, ColorMath.Darken(c, 0.2f), 0f, outlined: false);
                ink.PlainPolygon(Tones.White, -0.1f, -0.46f, 0.06f, -0.7f, 0.06f, -0.46f);
                ink.Box(-0.16f, -0.46f, 0.16f, -0.42f, Tones.DarkWood, 0.01f, outlined: false);
                break;
            default:
                ink.Circle(0.22f, -0.62f, 0.08f, Tones.Gold, outlined: false);
                // The hills start and end at the picture's lower corners, (-0.42, -0.24) and
                // (0.42, -0.24), so they fill its width without spilling over the mount.
                ink.PlainPolygon(c, -0.42f, -0.24f, -0.18f, -0.58f, 0.04f, -0.36f, 0.16f, -0.46f, 0.42f, -0.24f);
                break;
        }
    }

    public static void WallClock(Ink ink, in Prop p)
    {
        ink.Circle(0.03f, -0.47f, 0.46f, new SKColor(20, 16, 50, 40), outlined: false);
        ink.Circle(0f, -0.5f, 0.46f, p.Trim);
        ink.Circle(0f, -0.5f, 0.37f, Tones.Cream);
        for (var i = 0; i < 12; i++)
        {
            ink.Canvas.Save();
            // Each mark is drawn at twelve o'clock and turned about the clock's centre, (0, -0.5).
            // Without the Save and Restore pair the turns would add up from mark to mark. Every
            // third mark, at 0, 90, 180 and 270 degrees, is twice as thick.
            ink.Canvas.RotateDegrees(i * 30f, 0f, -0.5f);
            ink.Line(0f, -0.8f, 0f, -0.84f, Tones.Night, i % 3 == 0 ? 0.04f : 0.02f);
            ink.Canvas.Restore();
        }

        // Pose sets both hands. Pose 0 puts the short one at 40 degrees and the long one at 132;
        // pose 1 gives 125 and 412.5, which is the same as 52.5.
        var hour = (p.Look.Pose * 85f) + 40f;
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(hour, 0f, -0.5f);
        ink.Line(0f, -0.5f, 0f, -0.7f, Tones.Night, 0.05f);
        ink.Canvas.Restore();
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(hour * 3.3f, 0f, -0.5f);
        ink.Line(0f, -0.5f, 0f, -0.78f, Tones.Night, 0.03f);
        ink.Canvas.Restore();
        // Drawn last to cover the point where the two hands meet.
        ink.Circle(0f, -0.5f, 0.04f, p.Accent, outlined: false);
    }

    public static void Cup(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Ellipse(0f, -0.03f, 0.48f, 0.05f, p.Trim);
        if (p.Look.Has(0))
        {
            using var handle = new SKPath();
            // A whole circle centred on the cup's right edge; the body painted next hides the
            // inner part and leaves a loop.
            handle.AddCircle(0.38f, -0.45f, 0.16f);
            ink.Band(handle, c, 0.07f);
        }

        using var body = new SKPath();
        body.MoveTo(-0.38f, -0.8f);
        body.LineTo(0.38f, -0.8f);
        body.LineTo(0.32f, -0.16f);
        body.QuadTo(0.3f, -0.06f, 0.2f, -0.06f);
        body.LineTo(-0.2f, -0.06f);
        body.QuadTo(-0.3f, -0.06f, -0.32f, -0.16f);
        body.Close();
        ink.Plain(body, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.38f, -0.7f, 0.38f, -0.16f), ink.Against(p.Accent, c), 0.2f, body);
        ink.Outline(body, c);
        // The dark opening is centred on the body's straight top edge at -0.8 and covers it,
        // turning the flat top into a round mouth.
        ink.Ellipse(0f, -0.8f, 0.38f, 0.06f, ColorMath.Darken(c, 0.3f));
        ink.Sheen(-0.2f, -0.56f, 0.05f, 0.14f, 0.3f);
        if (p.Look.Has(1))
        {
            // Both wisps are contours of one path, so one stroke draws them. They start at -0.86,
            // the top of the opening, and lie against the backdrop, hence the contrast with what
            // is behind.
            using var steam = new SKPath();
            steam.MoveTo(-0.1f, -0.86f);
            steam.CubicTo(-0.2f, -0.92f, 0.03f, -0.96f, -0.07f, -1.01f);
            steam.MoveTo(0.1f, -0.86f);
            steam.CubicTo(0f, -0.92f, 0.23f, -0.96f, 0.13f, -1.01f);
            ink.Stroke(steam, ink.OnBehind(Tones.White.WithAlpha(230)), 0.035f);
        }
    }

    public static void Vase(Ink ink, in Prop p)
    {
        var c = p.Color;
        // Five x, y pairs, used in order, so Look.Count may be at most 5; a larger count runs off
        // the end and throws.
        ReadOnlySpan<float> heads = [0f, -0.94f, -0.16f, -0.88f, 0.16f, -0.86f, -0.08f, -1f, 0.09f, -1.01f];
        var bloom = ink.OnBehind(p.Accent);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // All stems fan out from (0, -0.7), which lies inside the neck, so the body drawn
            // afterwards hides where they meet.
            ink.Line(0f, -0.7f, heads[i * 2], heads[(i * 2) + 1], Tones.Stem, 0.025f);
            ink.Circle(heads[i * 2], heads[(i * 2) + 1], 0.055f, bloom);
            ink.Circle(heads[i * 2], heads[(i * 2) + 1], 0.02f, Tones.Gold, outlined: false);
        }

        // The outline goes down the right side and back up the left with mirrored points; change
        // one side and the other must follow to keep the vase symmetrical.
        using var body = new SKPath();
        body.MoveTo(-0.12f, -0.74f);
        body.LineTo(0.12f, -0.74f);
        body.CubicTo(0.1f, -0.56f, 0.4f, -0.46f, 0.3f, -0.2f);
        body.QuadTo(0.24f, -0.02f, 0.14f, 0f);
        body.LineTo(-0.14f, 0f);
        body.QuadTo(-0.24f, -0.02f, -0.3f, -0.2f);
        body.CubicTo(-0.4f, -0.46f, -0.1f, -0.56f, -0.12f, -0.74f);
        body.Close();
        ink.Plain(body, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.34f, -0.5f, 0.34f, -0.06f), ink.Against(p.Accent, c), 0.14f, body);
        ink.Outline(body, c);
        ink.Sheen(-0.14f, -0.4f, 0.04f, 0.1f, 0.35f);
    }
}
