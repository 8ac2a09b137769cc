using System.Numerics;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>
/// Finds the places where two lined-up pictures of one size differ. Cells whose colours are further apart in OKLab
/// than compression noise goes are marked, and so are wide patches of coarser cells that changed faintly; a closing
/// fills the gaps inside a change and joins nearby changes, specks are dropped, and each remaining group gets one
/// circle covering it with a little margin.
/// </summary>
internal static class DifferenceDetector
{
    /// <summary>OKLab distance (×100) a cell must change by; JPEG noise at ordinary quality stays below it.</summary>
    public const float Threshold = 8f;

    /// <summary>
    /// OKLab distance (×100) a wide patch must change by. Over cells of <see cref="FaintCell"/> times the size noise
    /// and compression average out, so a faint change a player still sees (about 4) stands clear of them.
    /// </summary>
    public const float FaintThreshold = 3f;

    /// <summary>
    /// Beyond this share of changed cells the pictures are not two versions of one scene, and nothing is grouped.
    /// The catalogue's levels change at most 4 %; nine generous differences stay under it.
    /// </summary>
    public const float MaxChangedShare = 0.12f;

    /// <summary>
    /// Cells along the long side that the comparison aims for. A cell is never under 2 × 2 pixels: their mean already
    /// quiets most compression noise.
    /// </summary>
    private const int GridSide = 720;

    /// <summary>How many cells along each side a cell of the faint comparison spans.</summary>
    private const int FaintCell = 4;

    /// <summary>A faint change must cover this share of the picture: a patch, not the residue of a line-up along an edge.</summary>
    private const float FaintShare = 0.001f;

    /// <summary>A faint patch this much of whose fine cells changed clearly is that change, not a faint one.</summary>
    private const float MostlyClear = 0.3f;

    /// <summary>Radius of the closing, as a share of the long side: changes about twice this close are one difference.</summary>
    private const float JoinShare = 0.015f;

    /// <summary>A group smaller than this share of the picture is a speck, not a difference.</summary>
    private const float SpeckShare = 0.00015f;

    /// <summary>
    /// Nor is a group under this many pixels on any picture: JPEG's artefacts come in blocks of a fixed size in
    /// pixels, however small the picture.
    /// </summary>
    private const int SpeckPixels = 100;

    /// <summary>Margin added round a change, as a share of the long side.</summary>
    private const float MarginShare = 0.006f;

    /// <summary>The differences between <paramref name="first"/> and <paramref name="second"/>, which must have one size.</summary>
    public static FoundDifferences Detect(RgbaImage first, RgbaImage second)
    {
        if (first.Width != second.Width || first.Height != second.Height)
        {
            throw new ArgumentException("the pictures must have one size", nameof(second));
        }

        var longSide = Math.Max(first.Width, first.Height);
        var cell = Math.Max(2, (int)MathF.Round(longSide / (float)GridSide));
        var lab = new OkLab();
        var a = LabGrid.Of(first, cell, lab);
        var b = LabGrid.Of(second, cell, lab);
        var changed = ChangedCells(a, b, Threshold, lookRound: true);
        AddFaint(changed, a.Width, LabGrid.Of(first, cell * FaintCell, lab), LabGrid.Of(second, cell * FaintCell, lab));
        var share = changed.Count(c => c) / (float)changed.Length;
        if (share > MaxChangedShare)
        {
            return new FoundDifferences([], share);
        }

        var (w, h) = (a.Width, a.Height);
        var joinRadius = Math.Max(1, (int)MathF.Round(JoinShare * longSide / cell));
        var (labels, count) = CellLabels.Of(CellMask.Close(changed, w, h, joinRadius), w, h);
        var minCells = Math.Max((int)MathF.Round(SpeckShare * w * h), SpeckPixels / (cell * cell));
        var groups = new ChangeGroups(labels, count, changed, w, cell, minCells);
        return new FoundDifferences(groups.Circles(MarginShare * longSide, PictureImport.MinRadiusShare * longSide), share);
    }

    /// <summary>
    /// A cell counts as changed when its colours in the two pictures are far apart and, in at least one of them, the
    /// colour lies outside the range of the other's 3 × 3 neighbourhood: an edge that resampling blurred, or a
    /// half-pixel shift moved by a cell, is not a difference. Cells large enough that a line-up's residue along an
    /// edge is a small part of them need not <paramref name="lookRound"/>: on texture the range of the neighbours
    /// would hide a faint change.
    /// </summary>
    private static bool[] ChangedCells(LabGrid a, LabGrid b, float threshold, bool lookRound)
    {
        var changed = new bool[a.Width * a.Height];
        var limit = threshold * threshold;
        for (var i = a.SameRun(b, 0); i < changed.Length; i += 1 + a.SameRun(b, i + 1))
        {
            // Most cells match where they stand, which settles them without looking round.
            var (x, y) = (i % a.Width, i / a.Width);
            if (!a.Matches(b, i) && a.Squared(i, b, i) >= limit && (!lookRound || Outside(a, b, x, y) >= limit || Outside(b, a, x, y) >= limit))
            {
                changed[i] = true;
            }
        }

        return changed;
    }

    /// <summary>
    /// Marks in <paramref name="changed"/> (<paramref name="width"/> cells across) the cells of every wide patch where
    /// the coarse grids <paramref name="a"/> and <paramref name="b"/> differ faintly and the fine comparison found little:
    /// a patch that is mostly a clear change would only widen that change into its neighbours.
    /// </summary>
    private static void AddFaint(bool[] changed, int width, LabGrid a, LabGrid b)
    {
        var (labels, count) = CellLabels.Of(ChangedCells(a, b, FaintThreshold, lookRound: false), a.Width, a.Height);
        var (sizes, clear) = (new int[count + 1], new int[count + 1]);
        for (var i = 0; i < labels.Length; i++)
        {
            sizes[labels[i]]++;
            clear[labels[i]] += labels[i] > 0 ? Covered(changed, width, i % a.Width, i / a.Width) : 0;
        }

        var least = Math.Max(4, (int)(FaintShare * a.Width * a.Height));
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] != 0 && sizes[labels[i]] >= least && clear[labels[i]] < MostlyClear * sizes[labels[i]] * FaintCell * FaintCell)
            {
                var (x, y) = (i % a.Width * FaintCell, i / a.Width * FaintCell);
                for (var dy = 0; dy < FaintCell; dy++)
                {
                    Array.Fill(changed, true, ((y + dy) * width) + x, FaintCell);
                }
            }
        }
    }

    /// <summary>How many fine cells under coarse cell (x, y) changed.</summary>
    private static int Covered(bool[] changed, int width, int x, int y)
    {
        var count = 0;
        for (var dy = 0; dy < FaintCell; dy++)
        {
            foreach (var on in changed.AsSpan((((y * FaintCell) + dy) * width) + (x * FaintCell), FaintCell))
            {
                count += on ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Squared distance from the colour of <paramref name="from"/> at (x, y) to the range of colours round it in
    /// <paramref name="to"/>, channel by channel: a colour between those of its neighbours is what a resampled edge
    /// gives, not a change.
    /// </summary>
    private static float Outside(LabGrid from, LabGrid to, int x, int y)
    {
        var (l, a, b) = from.Colour((y * from.Width) + x);
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(to.Height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(to.Width - 1, x + 1); nx++)
            {
                var (nl, na, nb) = to.Colour((ny * to.Width) + nx);
                low = Vector3.Min(low, new Vector3(nl, na, nb));
                high = Vector3.Max(high, new Vector3(nl, na, nb));
            }
        }

        var colour = new Vector3(l, a, b);
        return (colour - Vector3.Clamp(colour, low, high)).LengthSquared();
    }
}
