using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>
/// Finds the whole-pixel shift that best lines up two pictures of one size: the one with the least mean absolute
/// difference of their green channel, which carries most of the luminance. Searched coarse to fine on halved
/// copies, so a shift of up to <see cref="MaxShift"/> costs a few passes instead of one per candidate.
/// </summary>
internal static class ShiftFinder
{
    /// <summary>The largest shift looked for, in pixels along each axis.</summary>
    public const int MaxShift = 8;

    private const int Levels = 3;

    /// <summary>Pixels compared per candidate; on a large picture every few rows are enough to tell shifts apart.</summary>
    private const int SampledPixels = 20_000;

    /// <summary>The (dx, dy) for which <paramref name="second"/> at (x + dx, y + dy) best matches <paramref name="first"/> at (x, y).</summary>
    public static (int Dx, int Dy) Find(RgbaImage first, RgbaImage second)
    {
        var a = Pyramid(first);
        var b = Pyramid(second);
        var (dx, dy) = (0, 0);
        for (var level = a.Count - 1; level >= 0; level--)
        {
            var reach = level == a.Count - 1 ? MaxShift >> level : 1;
            (dx, dy) = Best(a[level], b[level], dx, dy, reach, MaxShift >> level);
            if (level > 0)
            {
                (dx, dy) = (dx * 2, dy * 2);
            }
        }

        return (dx, dy);
    }

    private static List<RgbaImage> Pyramid(RgbaImage full)
    {
        var levels = new List<RgbaImage> { full };
        while (levels.Count < Levels && levels[^1].Width >= 64 && levels[^1].Height >= 64)
        {
            levels.Add(PictureScaler.Shrink(levels[^1], 2));
        }

        return levels;
    }

    /// <summary>The best shift within <paramref name="reach"/> of (cx, cy), never beyond <paramref name="limit"/>.</summary>
    private static (int Dx, int Dy) Best(RgbaImage a, RgbaImage b, int cx, int cy, int reach, int limit)
    {
        // Every candidate is scored on the same interior, so scores compare fairly.
        var margin = limit + 1;
        var best = (Dx: cx, Dy: cy);
        var bestScore = Score(a, b, cx, cy, margin);
        for (var dy = Math.Max(-limit, cy - reach); dy <= Math.Min(limit, cy + reach) && bestScore > 0; dy++)
        {
            for (var dx = Math.Max(-limit, cx - reach); dx <= Math.Min(limit, cx + reach); dx++)
            {
                var score = (dx, dy) == (cx, cy) ? bestScore : Score(a, b, dx, dy, margin);
                if (score < bestScore)
                {
                    (best, bestScore) = ((dx, dy), score);
                }
            }
        }

        return best;
    }

    private static long Score(RgbaImage a, RgbaImage b, int dx, int dy, int margin)
    {
        var rowStep = Math.Max(1, a.Width * a.Height / SampledPixels);
        var (pa, pb) = (a.Pixels, b.Pixels);
        var total = 0L;
        for (var y = margin; y < a.Height - margin; y += rowStep)
        {
            // Green bytes only: offset 1 of each pixel.
            var i = (((y * a.Width) + margin) * 4) + 1;
            var j = ((((y + dy) * a.Width) + margin + dx) * 4) + 1;
            var end = (((y * a.Width) + a.Width - margin) * 4) + 1;
            var rowTotal = 0;
            for (; i < end; i += 4, j += 4)
            {
                var d = pa[i] - pb[j];
                rowTotal += d < 0 ? -d : d;
            }

            total += rowTotal;
        }

        return total;
    }
}
