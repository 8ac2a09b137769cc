/*
 * Paints two shop interiors through Ink, back to front, with later shapes covering earlier ones.
 * ToyShop and Bakery are the entries; each paints its wall and fittings first and its floor near
 * the end. ToyShop strings flags with Bunting, while Bakery uses Menu and Counter.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Shops: a toy shop with long shelves and a counter, a bakery with bread racks and a glass counter.</summary>
internal static class ShopBackdrop
{
    public static void ToyShop(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Interior.Wall(ink, p, 780f, striped: true);
        Bunting(ink, p);
        Interior.Shelf(ink, 80f, 1360f, 200f);
        Interior.Shelf(ink, 80f, 1360f, 380f);
        var wood = ColorMath.Mix(Tones.Wood, p.Near, 0.25f);
        ink.Box(1040f, 580f, 1400f, 790f, wood, 6f);
        ink.Box(1030f, 570f, 1410f, 590f, ColorMath.Darken(wood, 0.15f), 4f);
        ink.Box(1080f, 620f, 1360f, 760f, ColorMath.Lighten(wood, 0.1f), 6f);
        Interior.Boards(ink, p, 780f);
        ink.Ellipse(560f, 850f, 420f, 40f, ColorMath.Lighten(p.Bright[2], 0.3f), outlined: false);
    }

    public static void Bakery(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Interior.Wall(ink, p, 800f, striped: true);
        var wood = ColorMath.Mix(Tones.Wood, p.Near, 0.2f);
        // The back panel is 10 narrower than the shelves on each side, so their ends stick out
        // past it.
        ink.Box(110f, 60f, 890f, 540f, ColorMath.Darken(wood, 0.25f), 4f);
        foreach (var y in (ReadOnlySpan<float>)[180f, 320f, 460f])
        {
            ink.Box(100f, y, 900f, y + 14f, wood, 3f);
        }

        Menu(ink, random, 1000f, 90f, 1370f, 430f);
        Counter(ink, p, 40f, 1400f, 570f, 800f);
        Interior.Tiles(ink, p, 800f);
    }

    private static void Bunting(Ink ink, Palette p)
    {
        using var rope = new SKPath();
        rope.MoveTo(-20f, 40f);
        rope.QuadTo(720f, 120f, Frame.Width + 20f, 40f);
        ink.Stroke(rope, Tones.Night, 2f);
        for (var i = 1; i < 24; i++)
        {
            var t = i / 24f;
            var x = -20f + ((Frame.Width + 40f) * t);
            // Height of the rope's quadratic curve at t: the ends are at 40 and the control point
            // is 80 lower, so the middle flag (t = 0.5) hangs from y = 80. Changing the rope means
            // changing this too, or the flags leave it.
            var y = 40f + (80f * 2f * t * (1f - t));
            ink.Polygon(p.Bright[i % p.Bright.Count], x - 14f, y, x + 14f, y, x, y + 26f);
        }
    }

    private static void Menu(Ink ink, SeededRandom random, float left, float top, float right, float bottom)
    {
        ink.Box(left - 12f, top - 12f, right + 12f, bottom + 12f, Tones.DarkWood, 6f);
        ink.Box(left, top, right, bottom, new SKColor(40, 44, 48), 2f);
        var chalk = Tones.White.WithAlpha(200);
        // For Bakery's board, from 90 to 430, this gives five rows, at 150 to 374 in steps of 56.
        // An item's stroke ends at 1250 at most, 40 short of the price stroke at 1290.
        for (var y = top + 60f; y < bottom - 30f; y += 56f)
        {
            var w = random.Range(120f, 220f);
            ink.Line(left + 30f, y, left + 30f + w, y, chalk, 5f);
            ink.Line(right - 80f, y, right - 30f, y, new SKColor(255, 220, 120, 220), 5f);
        }
    }

    private static void Counter(Ink ink, Palette p, float left, float right, float top, float bottom)
    {
        var wood = ColorMath.Mix(Tones.Wood, p.Near, 0.3f);
        ink.Box(left, top + 10f, right, bottom, wood, 6f);
        ink.Box(left + 30f, top + 40f, right - 30f, bottom - 60f, Tones.Glass.WithAlpha(200), 6f);
        // A shelf inside the glass, whose lower edge is bottom - 60; the counter must be taller
        // than 190 for it to fit.
        ink.Line(left + 30f, top + 130f, right - 30f, top + 130f, Tones.White.WithAlpha(180), 4f);
        ink.Box(left - 10f, top - 4f, right + 10f, top + 14f, ColorMath.Lighten(wood, 0.2f), 4f);
    }
}
