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
    /// OKLab distance (×100) a wide patch must change by. Over cells of <see cref="FaintPatches.Coarse"/> times the size noise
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

    /// <summary>How much farther outside a resampled second's range than the threshold the first's colour must lie (see <see cref="ChangedCells"/>).</summary>
    private const float SofterMargin = 1.5f;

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

    /// <summary>
    /// The differences between <paramref name="first"/> and <paramref name="second"/>, which must have one size;
    /// <paramref name="secondResampled"/> says the second was drawn anew between pixels, so is the softer.
    /// </summary>
    public static FoundDifferences Detect(RgbaImage first, RgbaImage second, bool secondResampled)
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
        var changed = ChangedCells(a, b, Threshold, secondResampled ? SofterMargin : 1f, lookRound: true);

        // A change big enough to play covers cells side by side; a lone one is noise, which the closing below would
        // otherwise join with others far apart into one wide difference.
        CellMask.DropLone(changed, a.Width, a.Height);
        FaintPatches.AddTo(changed, a, b);

        // The smooth parts miss a pattern redrawn in its own colours (checks to dots), which compression blurs under
        // the fine comparison; whole coarse cells still average differently.
        AddFaint(changed, a.Width, LabGrid.Of(first, cell * FaintPatches.Coarse, lab), LabGrid.Of(second, cell * FaintPatches.Coarse, lab));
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
    /// half-pixel shift moved by a cell, is not a difference. A resampled second picture is the softer: a fine stroke
    /// of the first lies a little outside the range of its softened copy all along it, while a patch the second
    /// blurred out lies far outside; the first's colour must then lie <paramref name="firstMargin"/> times as far
    /// outside. Unresampled, a pattern changed in its own two colours (checks to dots) lies only just outside.
    /// </summary>
    private static bool[] ChangedCells(LabGrid a, LabGrid b, float threshold, float firstMargin, bool lookRound)
    {
        var changed = new bool[a.Width * a.Height];
        var limit = threshold * threshold;
        var firstLimit = limit * firstMargin * firstMargin;
        for (var i = a.SameRun(b, 0); i < changed.Length; i += 1 + a.SameRun(b, i + 1))
        {
            // Most cells match where they stand, which settles them without looking round.
            var (x, y) = (i % a.Width, i / a.Width);
            if (!a.Matches(b, i) && a.Squared(i, b, i) >= limit && (!lookRound || Outside(a, b, x, y) >= firstLimit || Outside(b, a, x, y) >= limit))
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
    private static void AddFaint(bool[] changed, int width, LabGrid a, LabGrid b) =>
        FaintPatches.MarkPatches(changed, width, ChangedCells(a, b, FaintThreshold, 1f, lookRound: false), a.Width, a.Height);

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
