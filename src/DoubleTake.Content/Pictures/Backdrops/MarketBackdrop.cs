/*
 * Paints the square from back to front: sky, houses, bunting, ground, cobbles, then the stalls.
 * The ground starts at 600 and hides the feet of the houses, which end at 610. Houses, Bunting and
 * Cobbles read the shared random in that order, while the stalls have fixed places in Stalls and a
 * fixed counter height, so things can be put on them without knowing the seed.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A market square: houses behind, bunting, three striped stalls whose counters hold the fruit.</summary>
internal static class MarketBackdrop
{
    /// <summary>Height of the stall counters, where the market recipe puts fruit.</summary>
    public const float CounterTop = 600f;

    /// <summary>
    /// Left and right edges of each counter. The awning reaches 24 further out on both sides, so
    /// the gaps of 60 leave 12 between neighbouring awnings.
    /// </summary>
    private static readonly (float Left, float Right)[] Stalls = [(90f, 470f), (530f, 910f), (970f, 1350f)];

    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 620f);
        Houses(ink, random, p, night);
        Bunting(ink, random, p);
        Scenery.Band(ink, 600f, Frame.Height, p.Ground, p.GroundLow);
        Cobbles(ink, random, p);
        for (var i = 0; i < Stalls.Length; i++)
        {
            // Takes colours 1, 3 and 5, so the palette needs at least six bright ones; another
            // stall would need eight.
            Stall(ink, Stalls[i].Left, Stalls[i].Right, p.Bright[(i * 2) + 1]);
        }
    }

    private static void Houses(Ink ink, SeededRandom random, Palette p, bool night)
    {
        var x = -30f;
        while (x < Frame.Width)
        {
            var w = random.Range(160f, 240f);
            var top = random.Range(180f, 300f);
            var wall = ColorMath.Mix(random.Pick(p.Soft), p.Far, 0.35f);
            ink.Box(x, top, x + w, 610f, wall, 0f);
            ink.Box(x - 6f, top - 14f, x + w + 6f, top + 4f, ColorMath.Darken(wall, 0.25f), 3f);
            // Rows start below the roof and stop at 440: a top of 200 gives three rows, at 236,
            // 316 and 396, and a top of 300 gives two.
            for (var wy = top + 36f; wy < 440f; wy += 80f)
            {
                // The limit of 50 leaves more than 18 units of wall right of the last window. A
                // house 200 wide gets three columns, at 26, 86 and 146.
                for (var wx = x + 26f; wx < x + w - 50f; wx += 60f)
                {
                    ink.Box(wx, wy, wx + 32f, wy + 46f, night ? Tones.LitWindow : Tones.Glass, 4f);
                }
            }

            // No gap is added, so the walls touch, and each new house covers the eave of the one
            // to its left. The last one runs past the frame's edge.
            x += w;
        }
    }

    private static void Bunting(Ink ink, SeededRandom random, Palette p)
    {
        for (var row = 0; row < 2; row++)
        {
            var y0 = 110f + (row * 70f) + random.Range(-10f, 10f);
            var x0 = row == 0 ? -20f : 700f;
            var x1 = row == 0 ? 760f : 1460f;
            var sag = 60f;
            using var rope = new SKPath();
            rope.MoveTo(x0, y0);
            rope.QuadTo((x0 + x1) / 2f, y0 + (sag * 2f), x1, y0);
            ink.Stroke(rope, Tones.Night, 2f);
            for (var i = 1; i < 16; i++)
            {
                var t = i / 16f;
                var x = x0 + ((x1 - x0) * t);
                // Follows the rope's curve. The control point is 120 below the ends, so the middle
                // hangs 120 * 2 * 0.5 * 0.5 = 60 lower, which is sag itself.
                var y = y0 + (sag * 2f * 2f * t * (1f - t));
                ink.Polygon(p.Bright[i % p.Bright.Count], x - 14f, y, x + 14f, y, x, y + 30f);
            }
        }
    }

    private static void Cobbles(Ink ink, SeededRandom random, Palette p)
    {
        using var stones = new SKPath();
        for (var y = 720f; y < Frame.Height + 20f; y += 30f)
        {
            // Each row gets its own shift so the stones do not line up; starting up to 40 outside
            // the frame keeps the left edge filled.
            var offset = random.Range(0f, 40f);
            for (var x = offset - 40f; x < Frame.Width + 40f; x += 64f)
            {
                stones.AddOval(new SKRect(x, y, x + 54f, y + 22f));
            }
        }

        ink.Stroke(stones, ColorMath.Darken(p.Ground, 0.14f), 2.5f);
    }

    private static void Stall(Ink ink, float left, float right, SKColor stripe)
    {
        ink.Box(left + 6f, 360f, left + 22f, 720f, Tones.DarkWood, 4f);
        ink.Box(right - 22f, 360f, right - 6f, 720f, Tones.DarkWood, 4f);
        using var awning = new SKPath();
        awning.MoveTo(left - 24f, 386f);
        awning.LineTo(left + 10f, 300f);
        awning.LineTo(right - 10f, 300f);
        awning.LineTo(right + 24f, 386f);
        // The awning's lower edge is the counter's width plus 24 on both sides, cut in eight: (380
        // + 48) / 8 = 53.5.
        var scallop = (right - left + 48f) / 8f;
        for (var i = 0; i < 8; i++)
        {
            var x = right + 24f - (i * scallop);
            // The scallops run from right to left and end where the outline began. Each dips to
            // 403, half way to its control point at 420.
            awning.QuadTo(x - (scallop / 2f), 420f, x - scallop, 386f);
        }

        awning.Close();
        ink.Plain(awning, Tones.White);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(awning, SKClipOperation.Intersect, true);
        for (var i = 0; i < 8; i += 2)
        {
            var x = left - 24f + (i * scallop);
            // The stripe is taller than the awning at both ends and is trimmed by the clip. Its
            // upper corners move towards the centre by a fifth of their distance from it, so the
            // stripes lean in with the sloping sides.
            ink.PlainPolygon(stripe, x, 440f, x + scallop, 440f, x + scallop + ((x + (scallop / 2f) - ((left + right) / 2f)) * -0.2f), 290f, x + ((x - ((left + right) / 2f)) * -0.2f), 290f);
        }

        ink.Canvas.Restore();
        ink.Outline(awning, stripe);
        var wood = Tones.Wood;
        ink.Box(left, CounterTop, right, 708f, wood, 4f);
        ink.Box(left + 10f, CounterTop + 22f, right - 10f, 708f, ColorMath.Lighten(stripe, 0.35f), 0f);
        ink.Box(left - 10f, CounterTop - 8f, right + 10f, CounterTop + 8f, ColorMath.Darken(wood, 0.15f), 4f);
    }
}
