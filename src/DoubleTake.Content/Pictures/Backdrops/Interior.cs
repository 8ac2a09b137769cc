using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>The pieces rooms are built from: walls, floors, windows, shelves and cupboard doors.</summary>
internal static class Interior
{
    /// <summary>A wall from the top down to <paramref name="bottom"/>, with a skirting board.</summary>
    public static void Wall(Ink ink, Palette p, float bottom, bool striped)
    {
        Scenery.Band(ink, 0f, bottom, p.Far, ColorMath.Darken(p.Far, 0.08f));
        if (striped)
        {
            var stripe = ColorMath.Darken(p.Far, 0.06f);
            for (var x = 20f; x < Frame.Width; x += 80f)
            {
                ink.Box(x, 0f, x + 30f, bottom, stripe, 0f, outlined: false);
            }
        }

        ink.Box(-4f, bottom - 20f, Frame.Width + 4f, bottom + 4f, Tones.Cream, 0f);
    }

    /// <summary>A plank floor from <paramref name="top"/> to the bottom.</summary>
    public static void Boards(Ink ink, Palette p, float top)
    {
        Scenery.Band(ink, top, Frame.Height, p.Ground, p.GroundLow);
        var joint = ColorMath.Darken(p.Ground, 0.2f);
        var row = 0;
        for (var y = top + 34f; y < Frame.Height; y += 42f, row++)
        {
            ink.Line(0f, y, Frame.Width, y, joint, 2f);
            for (var x = (row % 2) * 120f; x < Frame.Width; x += 240f)
            {
                ink.Line(x, y - 42f, x, y, joint, 2f);
            }
        }
    }

    /// <summary>A checked tile floor from <paramref name="top"/> to the bottom.</summary>
    public static void Tiles(Ink ink, Palette p, float top)
    {
        Scenery.Band(ink, top, Frame.Height, p.Ground, p.GroundLow);
        using var dark = new SKPath();
        var row = 0;
        for (var y = top; y < Frame.Height; y += 50f, row++)
        {
            for (var x = (row % 2) * 60f; x < Frame.Width; x += 120f)
            {
                dark.AddRect(new SKRect(x, y, x + 60f, y + 50f));
            }
        }

        ink.Plain(dark, ColorMath.Darken(p.Ground, 0.14f));
    }

    /// <summary>A window with a cross bar showing day or night sky, and a sill.</summary>
    public static void Window(Ink ink, float left, float top, float right, float bottom, bool night)
    {
        ink.Box(left, top, right, bottom, Tones.White, 6f);
        var (sky, low) = night ? (new SKColor(24, 28, 70), new SKColor(60, 60, 120)) : (new SKColor(110, 180, 240), new SKColor(200, 236, 255));
        ink.VerticalGradient(new SKRect(left + 16f, top + 16f, right - 16f, bottom - 16f), sky, low);
        var mid = (left + right) / 2f;
        ink.Box(mid - 4f, top + 16f, mid + 4f, bottom - 16f, Tones.White, 0f);
        ink.Box(left + 16f, ((top + bottom) / 2f) - 4f, right - 16f, ((top + bottom) / 2f) + 4f, Tones.White, 0f);
        ink.Box(left - 10f, bottom - 4f, right + 10f, bottom + 12f, Tones.Cream, 4f);
    }

    /// <summary>A wooden shelf board with brackets, its top at <paramref name="top"/>.</summary>
    public static void Shelf(Ink ink, float left, float right, float top)
    {
        ink.Box(left, top, right, top + 12f, Tones.DarkWood, 3f);
        ink.Polygon(Tones.DarkWood, left + 30f, top + 12f, left + 30f, top + 36f, left + 52f, top + 12f);
        ink.Polygon(Tones.DarkWood, right - 30f, top + 12f, right - 30f, top + 36f, right - 52f, top + 12f);
    }

    /// <summary>A row of cupboard doors with knobs between two heights.</summary>
    public static void Cupboards(Ink ink, float left, float right, float top, float bottom, SKColor color)
    {
        ink.Box(left, top, right, bottom, ColorMath.Darken(color, 0.1f), 4f);
        var doors = Math.Max(1, (int)((right - left) / 150f));
        var w = (right - left) / doors;
        for (var i = 0; i < doors; i++)
        {
            var x = left + (i * w);
            ink.Box(x + 8f, top + 8f, x + w - 8f, bottom - 8f, color, 6f);
            ink.Circle(x + (i % 2 == 0 ? w - 26f : 26f), (top + bottom) / 2f, 6f, Tones.Gold);
        }
    }

    /// <summary>Book spines of mixed heights and colours along a shelf board.</summary>
    public static void Books(Ink ink, SeededRandom random, Palette p, float left, float right, float top)
    {
        var x = left + 8f;
        while (x < right - 20f)
        {
            var w = random.Range(12f, 22f);
            var h = random.Range(48f, 74f);
            var spine = random.Chance(0.5f) ? random.Pick(p.Bright) : ColorMath.Darken(random.Pick(p.Bright), 0.35f);
            ink.Box(x, top - h, x + w, top, spine, 2f);
            ink.Line(x + 3f, top - (h * 0.8f), x + w - 3f, top - (h * 0.8f), ColorMath.Lighten(spine, 0.5f), 2f);
            x += w + 1f;
            if (random.Chance(0.08f))
            {
                x += random.Range(20f, 40f);
            }
        }
    }
}
