using System.Numerics;

namespace DoubleTake.Content.Detection;

/// <summary>
/// Finds wide patches whose colour changed faintly: a tint that a player sees over a patch but that no single cell
/// shows above compression noise. Each coarse cell takes the mean change of its fine cells, counting only those where
/// neither picture has an edge near: there a line-up a pixel off, or resampling, changes a cell by more than a tint
/// does, and with one sign all along the edge, so that the mean would not cancel it; a tint changes the smooth parts
/// as much as the rest.
/// </summary>
internal static class FaintPatches
{
    /// <summary>
    /// OKLab distance (×100) the mean change over a coarse cell must reach. Averaged over the smooth part of
    /// <see cref="Coarse"/> × <see cref="Coarse"/> fine cells, JPEG noise at quality 50 stays well under it, and a tint
    /// a player sees over a patch is above it even on a saturated colour, whose change the edge of the gamut clips.
    /// </summary>
    private const float Threshold = 2f;

    /// <summary>How many fine cells along each side a coarse cell spans.</summary>
    public const int Coarse = 4;

    /// <summary>A fine cell whose 3 × 3 neighbourhood spans more than this in OKLab (×100), in either picture, lies on an edge.</summary>
    private const float EdgeRange = 12f;

    /// <summary>A faint change must cover this share of the picture: a patch, not the residue of a line-up.</summary>
    private const float PatchShare = 0.001f;

    /// <summary>A faint patch this much of whose fine cells changed clearly is that change, not a faint one.</summary>
    private const float MostlyClear = 0.3f;

    /// <summary>
    /// Marks in <paramref name="changed"/>, the fine cells of <paramref name="a"/> and <paramref name="b"/> that
    /// changed clearly, the fine cells of every faint patch, unless it is mostly a clear change already: that would
    /// only widen the change into its neighbours.
    /// </summary>
    public static void AddTo(bool[] changed, LabGrid a, LabGrid b)
    {
        var (width, height) = (a.Width / Coarse, a.Height / Coarse);
        MarkPatches(changed, a.Width, Faint(a, b, width, height), width, height);
    }

    /// <summary>
    /// Marks in <paramref name="changed"/>, <paramref name="fineWidth"/> fine cells across, the fine cells of every patch
    /// of <paramref name="faint"/> coarse cells (<paramref name="width"/> × <paramref name="height"/>, each
    /// <see cref="Coarse"/> fine cells a side) wide enough to be a patch, unless it is mostly a clear change already.
    /// </summary>
    public static void MarkPatches(bool[] changed, int fineWidth, bool[] faint, int width, int height)
    {
        var (labels, count) = CellLabels.Of(faint, width, height);
        var (sizes, clear) = (new int[count + 1], new int[count + 1]);
        for (var i = 0; i < labels.Length; i++)
        {
            sizes[labels[i]]++;
            clear[labels[i]] += labels[i] > 0 ? Covered(changed, fineWidth, i % width, i / width) : 0;
        }

        var least = Math.Max(4, (int)(PatchShare * width * height));
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] != 0 && sizes[labels[i]] >= least && clear[labels[i]] < MostlyClear * sizes[labels[i]] * Coarse * Coarse)
            {
                var (x, y) = (i % width * Coarse, i / width * Coarse);
                for (var dy = 0; dy < Coarse; dy++)
                {
                    Array.Fill(changed, true, ((y + dy) * fineWidth) + x, Coarse);
                }
            }
        }
    }

    /// <summary>
    /// The coarse cells (<paramref name="width"/> × <paramref name="height"/>) whose smooth fine cells changed by at
    /// least <see cref="Threshold"/> on average; a cell less than half of which is smooth is unknown, and not marked.
    /// </summary>
    private static bool[] Faint(LabGrid a, LabGrid b, int width, int height)
    {
        var first = a.AllColours();
        var second = b.AllColours();
        var smooth = Smooth(first, a.Width, a.Height);
        var alsoSmooth = Smooth(second, a.Width, a.Height);
        var faint = new bool[width * height];
        for (var i = 0; i < faint.Length; i++)
        {
            var (sum, n) = (Vector3.Zero, 0);
            for (var dy = 0; dy < Coarse; dy++)
            {
                var row = ((i / width * Coarse) + dy) * a.Width;
                for (var j = row + (i % width * Coarse); j < row + (i % width * Coarse) + Coarse; j++)
                {
                    if (smooth[j] && alsoSmooth[j])
                    {
                        (sum, n) = (sum + Colour(second, j) - Colour(first, j), n + 1);
                    }
                }
            }

            faint[i] = 2 * n >= Coarse * Coarse && (sum / n).LengthSquared() >= Threshold * Threshold;
        }

        return faint;
    }

    /// <summary>Cells whose 3 × 3 neighbourhood spans less than <see cref="EdgeRange"/> in OKLab: no edge near.</summary>
    private static bool[] Smooth(ReadOnlySpan<float> lab, int width, int height)
    {
        // The range of each row's three neighbours, then of three such ranges one above the other.
        var (low, high) = (new Vector3[width * height], new Vector3[width * height]);
        for (var i = 0; i < low.Length; i++)
        {
            var (x, row) = (i % width, i - (i % width));
            (low[i], high[i]) = (Colour(lab, i), Colour(lab, i));
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                (low[i], high[i]) = (Vector3.Min(low[i], Colour(lab, row + nx)), Vector3.Max(high[i], Colour(lab, row + nx)));
            }
        }

        var smooth = new bool[width * height];
        for (var i = 0; i < smooth.Length; i++)
        {
            var (x, y) = (i % width, i / width);
            var (least, most) = (low[i], high[i]);
            for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            {
                (least, most) = (Vector3.Min(least, low[(ny * width) + x]), Vector3.Max(most, high[(ny * width) + x]));
            }

            smooth[i] = (most - least).LengthSquared() < EdgeRange * EdgeRange;
        }

        return smooth;
    }

    private static Vector3 Colour(ReadOnlySpan<float> lab, int i) => new(lab[3 * i], lab[(3 * i) + 1], lab[(3 * i) + 2]);

    /// <summary>How many fine cells under coarse cell (x, y) changed, the fine grid <paramref name="width"/> cells across.</summary>
    private static int Covered(bool[] changed, int width, int x, int y)
    {
        var count = 0;
        for (var dy = 0; dy < Coarse; dy++)
        {
            foreach (var on in changed.AsSpan((((y * Coarse) + dy) * width) + (x * Coarse), Coarse))
            {
                count += on ? 1 : 0;
            }
        }

        return count;
    }
}
