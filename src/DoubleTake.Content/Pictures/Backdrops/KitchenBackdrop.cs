/*
 * Builds the kitchen from the shared pieces in Interior, adding its own splashback and oven.
 * Everything is placed from fixed numbers, with CounterTop tying the splashback, counter board,
 * lower cupboards and oven together. The wall goes first and the floor last, because the floor
 * covers the wall's lower end from 790 down.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A kitchen: tiled splashback, a window, wall cupboards over an open shelf, the counter, an oven, a tiled floor.</summary>
internal static class KitchenBackdrop
{
    /// <summary>Height of the counter top, where the kitchen recipe puts pans and food.</summary>
    public const float CounterTop = 560f;

    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Interior.Wall(ink, p, 800f, striped: false);
        Splashback(ink, p);
        // Comes after the splashback because the sill reaches 382 and so laps over the tiles that
        // start at 380.
        Interior.Window(ink, 130f, 80f, 470f, 370f, night);
        Interior.Cupboards(ink, 700f, 1380f, 30f, 190f, p.Near);
        Interior.Shelf(ink, 720f, 1360f, 330f);
        ink.Box(-4f, CounterTop - 6f, Frame.Width + 4f, CounterTop + 14f, ColorMath.Mix(Tones.Wood, p.Near, 0.2f), 4f);
        Interior.Cupboards(ink, 0f, 800f, CounterTop + 14f, 790f, p.Near);
        // The oven leaves 20 units free on either side between the cupboards, where the wall and
        // its skirting show.
        Oven(ink, 820f, 1080f, CounterTop + 14f, 790f, night);
        Interior.Cupboards(ink, 1100f, Frame.Width, CounterTop + 14f, 790f, p.Near);
        Interior.Tiles(ink, p, 790f);
    }

    private static void Splashback(Ink ink, Palette p)
    {
        var tile = ColorMath.Lighten(p.Far, 0.3f);
        Scenery.Band(ink, 380f, CounterTop, tile, tile);
        using var grout = new SKPath();
        // Tiles are 30 square, and 380 to 560 holds exactly six rows. A CounterTop that is not a
        // multiple of 30 below 380 would cut the last row.
        for (var y = 380f; y < CounterTop; y += 30f)
        {
            grout.MoveTo(0f, y);
            grout.LineTo(Frame.Width, y);
        }

        for (var x = 0f; x < Frame.Width; x += 30f)
        {
            grout.MoveTo(x, 380f);
            grout.LineTo(x, CounterTop);
        }

        ink.Stroke(grout, ColorMath.Darken(tile, 0.12f), 2f);
    }

    private static void Oven(Ink ink, float left, float right, float top, float bottom, bool night)
    {
        var steel = new SKColor(200, 204, 214);
        ink.Box(left, top, right, bottom, steel, 4f);
        for (var i = 0; i < 4; i++)
        {
            // Four knobs have three gaps between them: for a width of 260 each gap is (260 - 80) /
            // 3 = 60.
            ink.Circle(left + 40f + (i * ((right - left - 80f) / 3f)), top + 26f, 9f, Tones.Iron);
        }

        ink.Box(left + 24f, top + 56f, right - 24f, bottom - 24f, Tones.Iron, 8f);
        // The glass needs an oven more than 112 high, since it is inset 72 from the top and 40
        // from the bottom; here the height is 216.
        ink.Box(left + 40f, top + 72f, right - 40f, bottom - 40f, night ? new SKColor(255, 170, 80) : new SKColor(70, 60, 70), 6f);
        ink.Box(left + 40f, top + 46f, right - 40f, top + 54f, steel, 3f);
    }
}
