/*
 * Draws a house, a block of flats, a lighthouse and an igloo, each from one public method that
 * takes the ink and the prop. Positions are in units of the prop's size, rising from the ground at
 * y = 0 to negative values, and later calls cover earlier ones. The look adds or removes details
 * on all but the igloo, whose appearance depends only on its colours and on whether it is night.
 * The house draws its square windows through a private helper, and nothing is kept between calls.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Houses, blocks of flats, lighthouses and igloos.</summary>
internal static class BuildingPainter
{
    private static readonly SKColor Curtain = new(250, 214, 214);

    /// <summary>
    /// The count adds windows in order: the right one is there at any count, the left one needs 2
    /// and the round attic one needs 3. Pose 1 moves the roof's peak to the left.
    /// </summary>
    public static void House(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        var peak = p.Look.Pose == 1 ? -0.18f : 0f;
        if (p.Look.Has(0))
        {
            // The roof is painted later and hides the chimney's foot: with a central peak its
            // slope passes the chimney's sides at about -0.83 and -0.74, both above the foot at
            // -0.7.
            ink.Box(0.22f, -1.02f, 0.34f, -0.7f, ink.OnBehind(ColorMath.Darken(a, 0.1f)));
            ink.Box(0.2f, -1.04f, 0.36f, -0.98f, ink.OnBehind(ColorMath.Darken(a, 0.25f)), 0.01f);
        }

        var wall = new SKRect(-0.45f, -0.62f, 0.45f, 0f);
        ink.Box(wall.Left, wall.Top, wall.Right, wall.Bottom, c);
        ink.Cover(p.Look.Pattern, wall, ColorMath.Darken(c, 0.22f), 0.2f);
        ink.Box(-0.45f, -0.62f, 0.45f, -0.56f, ColorMath.Darken(c, 0.15f), 0f, outlined: false);
        using var roof = Ink.Poly(-0.58f, -0.56f, peak, -1f, 0.58f, -0.56f);
        ink.Plain(roof, a);
        // The roof takes bricks whatever the look says; the look's pattern belongs to the wall.
        // The corners of this rectangle lie outside the triangle, so the roof path is passed too.
        ink.Cover(Pattern.Bricks, new SKRect(-0.58f, -1f, 0.58f, -0.56f), ColorMath.Darken(a, 0.28f), 0.22f, roof);
        ink.Outline(roof, a);
        if (p.Look.Count > 2)
        {
            // The attic window follows a shifted peak by 0.6 of its offset: pose 1 puts it at x =
            // -0.108.
            ink.Circle(peak * 0.6f, -0.72f, 0.08f, Tones.White);
            ink.Circle(peak * 0.6f, -0.72f, 0.055f, ink.Window, outlined: false);
            ink.Line(peak * 0.6f, -0.775f, peak * 0.6f, -0.665f, ColorMath.Outline(Tones.Glass), 0.015f);
        }

        ink.Box(-0.1f, -0.38f, 0.1f, 0f, p.Trim, 0.04f);
        ink.Box(-0.06f, -0.32f, 0.06f, -0.24f, ink.Window, 0.02f, outlined: false);
        ink.Circle(0.06f, -0.16f, 0.018f, Tones.Gold, outlined: false);
        ink.Box(-0.14f, -0.02f, 0.14f, 0.02f, ColorMath.Darken(c, 0.3f), 0.01f, outlined: false);
        Pane(ink, 0.16f, -0.44f, 0.38f, -0.22f);
        if (p.Look.Has(2))
        {
            var shutter = ink.Against(new SKColor(70, 130, 110), c);
            // The shutters meet the right window's white frame, which runs from 0.16 - 0.02 = 0.14
            // to 0.38 + 0.02 = 0.4. They must move with that window; the left one has none.
            foreach (var x in (ReadOnlySpan<float>)[0.07f, 0.4f])
            {
                ink.Box(x, -0.46f, x + 0.07f, -0.2f, shutter, 0.01f);
                ink.Line(x + 0.01f, -0.33f, x + 0.06f, -0.33f, ColorMath.Darken(shutter, 0.3f), 0.012f);
            }
        }
        if (p.Look.Count > 1)
        {
            Pane(ink, -0.38f, -0.44f, -0.16f, -0.22f);
        }

        if (p.Look.Has(1))
        {
            // Belongs to the right window, the one that is there at any count, so the flowers
            // never hang under a bare wall.
            ink.Box(0.14f, -0.22f, 0.4f, -0.16f, Tones.Wood, 0.01f);
            ReadOnlySpan<SKColor> blooms = [new(230, 70, 90), new(250, 200, 60), new(230, 70, 90), new(250, 200, 60)];
            for (var i = 0; i < blooms.Length; i++)
            {
                ink.Circle(0.18f + (i * 0.06f), -0.235f, 0.028f, blooms[i]);
            }
        }
    }

    public static void Tower(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        if (p.Look.Has(0))
        {
            var tank = ink.OnBehind(ColorMath.Darken(a, 0.15f));
            // The tank's legs end at -0.96, behind the cornice painted later from -1 to -0.93.
            ink.Box(0.06f, -1.1f, 0.26f, -0.98f, tank, 0.03f);
            ink.Line(0.09f, -0.98f, 0.09f, -0.96f, tank, 0.02f);
            ink.Line(0.23f, -0.98f, 0.23f, -0.96f, tank, 0.02f);
        }

        var wall = new SKRect(-0.32f, -0.97f, 0.32f, 0f);
        ink.Box(wall.Left, wall.Top, wall.Right, wall.Bottom, c);
        ink.Cover(p.Look.Pattern, wall, ColorMath.Darken(c, 0.2f), 0.16f);
        ink.Box(-0.35f, -1f, 0.35f, -0.93f, a, 0.01f);
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var x = -0.22f + (col * 0.17f);
                var y = -0.86f + (row * 0.13f);
                // By day all windows are alike. By night those where the sum divides by 4 stay
                // dark, as row 2, column 2 does with 14 + 6 = 20, which makes 4 of the 18. A fixed
                // rule keeps the same windows dark each time the tower is painted.
                var lit = !ink.Night || ((row * 7) + (col * 3)) % 4 != 0;
                ink.Box(x, y, x + 0.1f, y + 0.08f, lit ? ink.Window : ColorMath.Darken(Tones.Glass, 0.5f), 0.01f);
                ink.Line(x + 0.05f, y, x + 0.05f, y + 0.08f, ColorMath.Outline(Tones.Glass), 0.01f);
            }
        }

        if (p.Look.Has(1))
        {
            var rail = ink.Against(Tones.Iron, c);
            // The heights match the window tops of rows 2 and 4, counted from 0, and the railings
            // are painted after the windows to stand in front of them.
            foreach (var y in (ReadOnlySpan<float>)[-0.6f, -0.34f])
            {
                ink.Box(-0.3f, y, 0.3f, y + 0.02f, rail, 0f, outlined: false);
                // Nine posts, from -0.28 to 0.28. The limit of 0.3 leaves room for rounding in the
                // repeated addition, so the last post isn't lost.
                for (var x = -0.28f; x < 0.3f; x += 0.07f)
                {
                    ink.Line(x, y, x, y + 0.06f, rail, 0.012f);
                }
            }
        }

        ink.Box(-0.09f, -0.1f, 0.09f, 0f, a, 0.02f);
        ink.PlainPolygon(p.Trim, -0.16f, -0.16f, 0.16f, -0.16f, 0.12f, -0.1f, -0.12f, -0.1f);
    }

    public static void Lighthouse(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        if (ink.Night)
        {
            // Painted first, so that the light spreads from behind the tower and the lamp room.
            ink.Glow(0f, -0.83f, 0.24f, Tones.LitWindow.WithAlpha(200));
        }

        using var tower = Ink.Poly(-0.18f, 0f, -0.12f, -0.72f, 0.12f, -0.72f, 0.18f, 0f);
        ink.Plain(tower, c);
        // The tower tapers from 0.18 to 0.12, so its path goes along with the rectangle, which is
        // as wide as the base.
        ink.Cover(p.Look.Pattern, new SKRect(-0.18f, -0.72f, 0.18f, 0f), ink.Against(a, c), 0.3f, tower);
        ink.Outline(tower, c);
        ink.Box(-0.05f, -0.12f, 0.05f, 0f, Tones.DarkWood, 0.02f);
        ink.Box(-0.03f, -0.46f, 0.03f, -0.38f, ink.Window, 0.01f);
        // The lamp room has the lit colour by day as well, unlike the small window below it, which
        // takes ink.Window.
        ink.Box(-0.1f, -0.9f, 0.1f, -0.75f, Tones.LitWindow);
        ink.Box(-0.17f, -0.77f, 0.17f, -0.71f, Tones.Iron, 0.01f);
        if (p.Look.Has(0))
        {
            var rail = ink.OnBehind(Tones.Iron);
            ink.Line(-0.17f, -0.84f, 0.17f, -0.84f, rail, 0.015f);
            // Five posts, 0.075 apart; the limit lies a little past the last one at 0.15 to allow
            // for rounding.
            for (var x = -0.15f; x <= 0.16f; x += 0.075f)
            {
                ink.Line(x, -0.84f, x, -0.77f, rail, 0.012f);
            }
        }

        ink.Polygon(p.Trim, -0.13f, -0.89f, 0f, -1f, 0.13f, -0.89f);
    }

    public static void Igloo(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var dome = new SKPath();
        dome.MoveTo(-0.7f, 0f);
        dome.CubicTo(-0.7f, -0.94f, 0.7f, -0.94f, 0.7f, 0f);
        dome.Close();
        ink.Plain(dome, c);
        ink.Canvas.Save();
        // The joints run out to 0.8 while the dome ends at 0.7, so the clip trims them to its
        // curve. Restore must come before the outline, or the outer half of that line would be cut
        // away as well.
        ink.Canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        var joint = ColorMath.Darken(c, 0.18f);
        ReadOnlySpan<float> rows = [-0.2f, -0.4f, -0.56f];
        foreach (var y in rows)
        {
            ink.Line(-0.8f, y, 0.8f, y, joint, 0.02f);
        }

        for (var i = -3; i <= 3; i++)
        {
            // The lowest row's joints are shifted by 0.1, half a block, against the row above, so
            // they alternate as in laid masonry.
            ink.Line((i * 0.2f) + 0.1f, 0f, (i * 0.2f) + 0.1f, -0.2f, joint, 0.02f);
            ink.Line(i * 0.2f, -0.2f, i * 0.2f, -0.4f, joint, 0.02f);
        }

        ink.Ellipse(0.3f, -0.55f, 0.2f, 0.08f, ColorMath.Lighten(c, 0.5f), outlined: false);
        ink.Canvas.Restore();
        ink.Outline(dome, c);
        using var door = new SKPath();
        // The arc goes over the top from left to right and ends at (0.2, -0.16), from where the
        // straight sides run down to the ground.
        door.AddArc(new SKRect(-0.2f, -0.36f, 0.2f, 0.04f), 180f, 180f);
        door.LineTo(0.2f, 0f);
        door.LineTo(-0.2f, 0f);
        door.Close();
        ink.Shape(door, ink.Night ? Tones.LitWindow : p.Accent);
    }

    /// <summary>A window with a white frame, a cross of glazing bars and curtains drawn back at its sides.</summary>
    private static void Pane(Ink ink, float left, float top, float right, float bottom)
    {
        // The frame is what shows of a white box 0.02 larger on each side than the glass painted
        // over it.
        ink.Box(left - 0.02f, top - 0.02f, right + 0.02f, bottom + 0.02f, Tones.White, 0.01f);
        ink.Box(left, top, right, bottom, ink.Window, 0.01f, outlined: false);
        // Each curtain takes 28% of the width at the top and narrows to nothing at the bottom
        // corner: a pane 0.22 wide gets about 0.06 on each side. The glazing bars come after and
        // cross over them.
        var drape = (right - left) * 0.28f;
        ink.PlainPolygon(Curtain, left, top, left + drape, top, left, bottom);
        ink.PlainPolygon(Curtain, right, top, right - drape, top, right, bottom);
        var frame = ColorMath.Outline(Tones.Glass);
        ink.Line((left + right) / 2f, top, (left + right) / 2f, bottom, frame, 0.02f);
        ink.Line(left, (top + bottom) / 2f, right, (top + bottom) / 2f, frame, 0.02f);
        ink.Box(left - 0.03f, bottom, right + 0.03f, bottom + 0.025f, Tones.White, 0.005f);
    }
}
