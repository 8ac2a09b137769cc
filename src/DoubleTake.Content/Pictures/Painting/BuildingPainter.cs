/*
 * Paints buildings in units of the prop's size, standing on y 0 with y pointing down. Each method
 * works from back to front, so roofs and parapets hide the feet of whatever rises behind them. The
 * Detail flag adds to the house and tower, and the Pattern flag to the house and lighthouse. The
 * tower, lighthouse and igloo also read ink.Night to change their lights.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Houses, blocks of flats, lighthouses and igloos.</summary>
internal static class BuildingPainter
{
    public static void House(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            // The chimney is painted before the roof and runs down to -0.7, below the roof slope
            // at both its edges, so its foot stays hidden.
            ink.Box(0.22f, -1.02f, 0.34f, -0.7f, ink.OnBehind(ColorMath.Darken(a, 0.1f)));
        }

        ink.Box(-0.45f, -0.62f, 0.45f, 0f, c);
        // The roof covers most of this dark strip; the part from -0.56 to -0.54 stays visible as
        // shade under the eaves.
        ink.Box(-0.45f, -0.62f, 0.45f, -0.54f, ColorMath.Darken(c, 0.15f), 0f, outlined: false);
        ink.Polygon(a, -0.58f, -0.56f, 0f, -1f, 0.58f, -0.56f);
        if (look.HasFlag(PropLook.Pattern))
        {
            // The stripe's slanted ends stop about 0.07 short of the roof's edges, which keeps it
            // off the outline.
            ink.PlainPolygon(ink.Against(ColorMath.Lighten(a, 0.45f), a), -0.46f, -0.6f, -0.37f, -0.67f, 0.37f, -0.67f, 0.46f, -0.6f);
        }
        ink.Circle(0f, -0.74f, 0.08f, ink.Window);
        ink.Box(-0.3f, -0.36f, -0.1f, 0f, Tones.DarkWood, 0.04f);
        ink.Circle(-0.14f, -0.17f, 0.018f, Tones.Gold, outlined: false);
        Pane(ink, 0.04f, -0.44f, 0.32f, -0.2f);
    }

    public static void Tower(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Box(0.1f, -1.1f, 0.26f, -0.96f, ink.OnBehind(ColorMath.Darken(a, 0.15f)), 0.02f);
        }

        ink.Box(-0.32f, -0.97f, 0.32f, 0f, c);
        ink.Box(-0.35f, -1f, 0.35f, -0.93f, a, 0.01f);
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var x = -0.22f + (col * 0.17f);
                var y = -0.86f + (row * 0.13f);
                // By day each window is lit. At night those where the sum divides by 4 go dark: 4
                // of 18, such as row 0, column 0 (0) and row 2, column 2 (20). The rule uses no
                // random numbers, so the same windows are dark each time.
                var lit = !ink.Night || ((row * 7) + (col * 3)) % 4 != 0;
                ink.Box(x, y, x + 0.1f, y + 0.08f, lit ? ink.Window : ColorMath.Darken(Tones.Glass, 0.5f), 0.01f);
            }
        }

        ink.Box(-0.09f, -0.1f, 0.09f, 0f, a, 0.02f);
    }

    public static void Lighthouse(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (ink.Night)
        {
            // Painted before the tower so that the glow lies behind it.
            ink.Glow(0f, -0.83f, 0.24f, Tones.LitWindow.WithAlpha(200));
        }

        using var tower = Ink.Poly(-0.18f, 0f, -0.12f, -0.72f, 0.12f, -0.72f, 0.18f, 0f);
        // Filling, clipping, banding and outlining must keep this order. The bands are wider than
        // the tower and the clip trims them to its taper; the outline waits until the clip is
        // restored, so it is neither cut nor painted over.
        ink.Plain(tower, c);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(tower, SKClipOperation.Intersect, true);
        ink.Box(-0.3f, -0.56f, 0.3f, -0.42f, a, 0f, outlined: false);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Box(-0.3f, -0.26f, 0.3f, -0.12f, ink.Against(a, c), 0f, outlined: false);
        }
        ink.Canvas.Restore();
        ink.Outline(tower, c);
        ink.Box(-0.05f, -0.12f, 0.05f, 0f, Tones.DarkWood, 0.02f);
        ink.Box(-0.1f, -0.9f, 0.1f, -0.75f, Tones.LitWindow);
        ink.Box(-0.17f, -0.77f, 0.17f, -0.71f, Tones.Iron, 0.01f);
        ink.Polygon(a, -0.13f, -0.89f, 0f, -1f, 0.13f, -0.89f);
    }

    public static void Igloo(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var dome = new SKPath();
        dome.MoveTo(-0.7f, 0f);
        dome.CubicTo(-0.7f, -0.94f, 0.7f, -0.94f, 0.7f, 0f);
        dome.Close();
        ink.Plain(dome, c);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        var joint = ColorMath.Darken(c, 0.18f);
        float[] rows = [-0.2f, -0.4f, -0.56f];
        foreach (var y in rows)
        {
            ink.Line(-0.8f, y, 0.8f, y, joint, 0.02f);
        }

        // The lower joints are shifted by 0.1, half a block, from the upper ones, as in laid
        // brick. For i = 0 they stand at x 0.1 and x 0.
        for (var i = -3; i <= 3; i++)
        {
            ink.Line((i * 0.2f) + 0.1f, 0f, (i * 0.2f) + 0.1f, -0.2f, joint, 0.02f);
            ink.Line(i * 0.2f, -0.2f, i * 0.2f, -0.4f, joint, 0.02f);
        }

        ink.Ellipse(0.3f, -0.55f, 0.2f, 0.08f, ColorMath.Lighten(c, 0.5f), outlined: false);
        ink.Canvas.Restore();
        ink.Outline(dome, c);
        using var door = new SKPath();
        // The arc is the door's rounded top, ending at y -0.16 on both sides; the lines carry it
        // straight down to the ground.
        door.AddArc(new SKRect(-0.2f, -0.36f, 0.2f, 0.04f), 180f, 180f);
        door.LineTo(0.2f, 0f);
        door.LineTo(-0.2f, 0f);
        door.Close();
        ink.Shape(door, ink.Night ? Tones.LitWindow : a);
    }

    /// <summary>
    /// Draws one window with a cross through its midpoints. For the house's pane the bars meet at
    /// (0.18, -0.32).
    /// </summary>
    private static void Pane(Ink ink, float left, float top, float right, float bottom)
    {
        ink.Box(left, top, right, bottom, ink.Window, 0.02f);
        var frame = ColorMath.Outline(Tones.Glass);
        ink.Line((left + right) / 2f, top, (left + right) / 2f, bottom, frame, 0.02f);
        ink.Line(left, (top + bottom) / 2f, right, (top + bottom) / 2f, frame, 0.02f);
    }
}
