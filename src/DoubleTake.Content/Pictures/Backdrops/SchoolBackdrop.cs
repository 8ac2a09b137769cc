/*
 * Paints two indoor scenes through Ink from back to front, so a later call covers an earlier one
 * and call order decides what stands in front. Classroom and Library are the entries: both lay the
 * wall, its fittings, the floor and then the furniture, and both end with Desk. The helpers keep
 * no state and work from the edges passed in. Those that vary draw from one SeededRandom in call
 * order, so moving a call or adding a draw changes the picture a seed gives.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Rooms for learning: a classroom with its blackboard, a library lined with books.</summary>
internal static class SchoolBackdrop
{
    /// <summary>Height of the teacher's desk and the reading table, where the recipes put small things.</summary>
    public const float DeskTop = 600f;

    /// <summary>
    /// Library passes this to Desk, which starts the slab 6 above the given top, so the table's
    /// surface spans 614 to 636.
    /// </summary>
    private const float TableTop = 620f;

    public static void Classroom(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Interior.Wall(ink, p, 680f, striped: false);
        Interior.Window(ink, 60f, 100f, 330f, 440f, night);
        Blackboard(ink, random, 420f, 90f, 1020f, 410f);
        Noticeboard(ink, random, p, 1090f, 120f, 1390f, 380f);
        Interior.Boards(ink, p, 680f);
        // Desk takes left, right, top, bottom, unlike Blackboard and Noticeboard, which take left,
        // top, right, bottom. The feet at 800 are well below the floor line at 680, which brings
        // the desk forward from the wall.
        Desk(ink, p, 280f, 1160f, DeskTop, 800f);
    }

    public static void Library(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Interior.Wall(ink, p, 740f, striped: true);
        Bookcase(ink, random, p, 0f, 420f);
        Bookcase(ink, random, p, 1020f, 1440f);
        ArchedWindow(ink, 520f, 80f, 920f, 460f, night);
        Interior.Boards(ink, p, 740f);
        // The rug has to follow Boards or the floor would cover it.
        ink.Ellipse(720f, 830f, 380f, 50f, ColorMath.Lighten(p.Bright[1], 0.25f));
        ink.Ellipse(720f, 830f, 330f, 38f, ColorMath.Lighten(p.Bright[4], 0.35f), outlined: false);
        Desk(ink, p, 430f, 1010f, TableTop, 760f);
    }

    private static void Blackboard(Ink ink, SeededRandom random, float left, float top, float right, float bottom)
    {
        ink.Box(left - 14f, top - 14f, right + 14f, bottom + 14f, Tones.Wood, 6f);
        ink.Box(left, top, right, bottom, new SKColor(46, 84, 70), 2f);
        var chalk = Tones.White.WithAlpha(210);
        var x = left + 50f;
        for (var line = 0; line < 3; line++)
        {
            var y = top + 70f + (line * 80f);
            var digits = random.Between(2, 4);
            // Each figure is a cross of two strokes, 20 wide on a 40 pitch. The closing dash
            // starts 10 after the last pitch: with two figures and x = 470 it runs from 560 to
            // 590.
            for (var d = 0; d < digits; d++)
            {
                ink.Line(x + (d * 40f), y - 24f, x + (d * 40f) + 20f, y + 20f, chalk, 4f);
                ink.Line(x + (d * 40f) + 20f, y - 24f, x + (d * 40f), y + 20f, chalk, 4f);
            }

            ink.Line(x + (digits * 40f) + 10f, y, x + (digits * 40f) + 40f, y, chalk, 4f);
        }

        using var sun = new SKPath();
        // The rays reach 80 from the centre, so even at right - 120 the chalk sun stays 40 inside
        // the board's edge.
        var sx = random.Range(right - 220f, right - 120f);
        sun.AddCircle(sx, top + 110f, 44f);
        ink.Stroke(sun, new SKColor(255, 230, 120, 220), 4f);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.PI * i / 4f;
            ink.Line(sx + (58f * MathF.Cos(a)), top + 110f + (58f * MathF.Sin(a)), sx + (80f * MathF.Cos(a)), top + 110f + (80f * MathF.Sin(a)), new SKColor(255, 230, 120, 220), 4f);
        }

        ink.Box(left + 40f, bottom + 8f, right - 40f, bottom + 22f, Tones.DarkWood, 3f);
        ink.Box(left + 90f, bottom + 2f, left + 130f, bottom + 10f, Tones.White, 2f, outlined: false);
    }

    private static void Noticeboard(Ink ink, SeededRandom random, Palette p, float left, float top, float right, float bottom)
    {
        ink.Box(left, top, right, bottom, new SKColor(196, 150, 100), 4f);
        for (var i = 0; i < 5; i++)
        {
            // Size is drawn before position because the position's upper limit depends on it,
            // which keeps the sheet 10 inside the board. On a board from 1090 to 1390, a sheet 90
            // wide starts between 1100 and 1290. Sheets may overlap, the later one on top.
            var w = random.Range(60f, 90f);
            var h = random.Range(50f, 80f);
            var x = random.Range(left + 10f, right - w - 10f);
            var y = random.Range(top + 10f, bottom - h - 10f);
            ink.Box(x, y, x + w, y + h, ColorMath.Lighten(random.Pick(p.Bright), 0.5f), 2f);
            ink.Circle(x + (w / 2f), y + 6f, 5f, random.Pick(p.Bright));
        }
    }

    private static void Bookcase(Ink ink, SeededRandom random, Palette p, float left, float right)
    {
        var wood = ColorMath.Mix(Tones.DarkWood, p.Near, 0.3f);
        ink.Box(left, 30f, right, 740f, wood, 0f);
        // Gives five shelves, at 150, 290, 430, 570 and 710. Each recess rises 120 above its
        // shelf, so the first begins at 30, level with the top of the case. The case ends at 740,
        // the floor line in Library, and the two must move together.
        for (var y = 150f; y <= 730f; y += 140f)
        {
            ink.Box(left + 16f, y - 120f, right - 16f, y, ColorMath.Darken(wood, 0.35f), 0f, outlined: false);
            Interior.Books(ink, random, p, left + 16f, right - 16f, y);
            ink.Box(left, y, right, y + 12f, ColorMath.Lighten(wood, 0.12f), 2f);
        }
    }

    private static void ArchedWindow(Ink ink, float left, float top, float right, float bottom, bool night)
    {
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(left, top, right, bottom), (right - left) / 2f, (right - left) / 2f);
        ink.Shape(frame, Tones.White);
        using var glass = new SKPath();
        // The radius comes from the inset width, (400 - 36) / 2 = 182 for Library's window, so the
        // glass follows the frame's curve.
        glass.AddRoundRect(new SKRect(left + 18f, top + 18f, right - 18f, bottom - 18f), (right - left - 36f) / 2f, (right - left - 36f) / 2f);
        ink.Plain(glass, night ? new SKColor(40, 44, 96) : new SKColor(150, 200, 244));
        var mid = (left + right) / 2f;
        ink.Box(mid - 4f, top + 18f, mid + 4f, bottom - 18f, Tones.White, 0f);
        ink.Box(left + 18f, bottom - 160f, right - 18f, bottom - 152f, Tones.White, 0f);
        if (night)
        {
            ink.Circle(mid + 90f, top + 150f, 22f, new SKColor(250, 244, 210), outlined: false);
        }
    }

    private static void Desk(Ink ink, Palette p, float left, float right, float top, float bottom)
    {
        var wood = ColorMath.Mix(Tones.Wood, p.Near, 0.15f);
        ink.Box(left + 20f, top, left + 50f, bottom, ColorMath.Darken(wood, 0.2f), 3f);
        ink.Box(right - 50f, top, right - 20f, bottom, ColorMath.Darken(wood, 0.2f), 3f);
        ink.Box(left + 40f, top + 16f, right - 40f, top + 120f, ColorMath.Darken(wood, 0.1f), 4f);
        // Drawn last to cover the tops of the legs; the front panel starts at top + 16, just where
        // this slab ends.
        ink.Box(left, top - 6f, right, top + 16f, wood, 4f);
    }
}
