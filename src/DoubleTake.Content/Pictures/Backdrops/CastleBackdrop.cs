/*
 * Paints the castle scene from back to front, each layer covering what lies beneath it: sky,
 * mountains, far hills, castle, near hills, road and tufts. The castle is built the same way, with
 * the curtain wall first, then the keep, the two towers and the gate over it. Positions are fixed
 * numbers, while the shared random source supplies the roof colour, is passed on to the scenery,
 * and at night decides which keep windows are lit.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A castle on its hill: curtain wall, towers with pointed roofs and pennants, a road down from the gate.</summary>
internal static class CastleBackdrop
{
    /// <summary>
    /// Common foot of the walls, towers and gate, and the height where the road ends. Moving it
    /// shifts these together, but not the hill lines given as plain numbers in Draw.
    /// </summary>
    private const float Ground = 600f;

    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 580f);
        Scenery.Mountains(ink, random, 500f, 60f, 150f, p.Far, p.Season == Season.Winter);
        Scenery.Hills(ink, random, 560f, 12f, ColorMath.Lighten(p.Near, 0.1f), p.Near);
        var stone = ColorMath.Mix(new SKColor(196, 186, 170), p.Far, 0.25f);
        var roof = random.Pick(p.Bright);
        Castle(ink, random, stone, roof, night);
        // Must follow the castle, so that the near hills can overlap its foot at 600.
        Scenery.Hills(ink, random, 612f, 10f, p.Ground, p.GroundLow);
        using var road = new SKPath();
        road.MoveTo(640f, Frame.Height);
        // The road narrows from 160 wide at the bottom edge to 40 at the gate, staying inside the
        // 684 to 756 opening.
        road.CubicTo(680f, 780f, 700f, 680f, 700f, Ground);
        road.LineTo(740f, Ground);
        road.CubicTo(740f, 680f, 760f, 780f, 800f, Frame.Height);
        road.Close();
        ink.InLight(true);
        ink.Plain(road, ColorMath.Mix(p.Ground, new SKColor(190, 170, 140), 0.6f));
        ink.InLight(false);
        Scenery.Tufts(ink, random, 640f, 890f, ColorMath.Darken(p.Ground, 0.18f), 50);
    }

    private static void Castle(Ink ink, SeededRandom random, SKColor stone, SKColor roof, bool night)
    {
        ink.InLight(true);
        var joint = ColorMath.Darken(stone, 0.18f);
        Wall(ink, 420f, 1020f, 420f, stone);
        Keep(ink, random, 600f, 840f, 300f, stone, roof, night);
        Tower(ink, 380f, 470f, 330f, stone, roof, night);
        Tower(ink, 970f, 1060f, 330f, stone, roof, night);
        ink.Box(670f, 500f, 770f, Ground, ColorMath.Darken(stone, 0.1f), 50f);
        ink.Box(684f, 514f, 756f, Ground, night ? Tones.LitWindow : Tones.DarkWood, 36f);
        // Courses run at 444, 474 and so on to 594, only in the two gaps between towers and keep.
        for (var y = 444f; y < Ground; y += 30f)
        {
            ink.Line(472f, y, 598f, y, joint, 2f);
            ink.Line(842f, y, 968f, y, joint, 2f);
        }

        ink.InLight(false);
    }

    private static void Wall(Ink ink, float left, float right, float top, SKColor stone)
    {
        ink.Box(left, top, right, Ground, stone, 0f);
        // Merlons are 22 wide with gaps of 18. The limit of right - 10 drops a last one that would
        // barely fit: from 420 to 1020 gives 15, ending at 1002.
        for (var x = left; x < right - 10f; x += 40f)
        {
            ink.Box(x, top - 22f, x + 22f, top + 2f, stone, 0f);
        }
    }

    private static void Keep(Ink ink, SeededRandom random, float left, float right, float top, SKColor stone, SKColor roof, bool night)
    {
        Wall(ink, left, right, top, ColorMath.Lighten(stone, 0.06f));
        for (var i = 0; i < 3; i++)
        {
            var x = left + 50f + (i * 60f);
            // By day the test stops at night, so no random number is used.
            ink.Box(x, top + 40f, x + 20f, top + 80f, night && random.Chance(0.7f) ? Tones.LitWindow : Tones.Night, 10f);
        }
    }

    private static void Tower(Ink ink, float left, float right, float top, SKColor stone, SKColor roof, bool night)
    {
        ink.Box(left, top, right, Ground, ColorMath.Lighten(stone, 0.1f), 0f);
        var mid = (left + right) / 2f;
        ink.Polygon(roof, left - 14f, top, mid, top - 110f, right + 14f, top);
        ink.Line(mid, top - 110f, mid, top - 150f, Tones.DarkWood, 3f);
        ink.Polygon(roof, mid, top - 150f, mid + 34f, top - 140f, mid, top - 130f);
        ink.Box(mid - 10f, top + 40f, mid + 10f, top + 76f, night ? Tones.LitWindow : Tones.Night, 10f);
    }
}
