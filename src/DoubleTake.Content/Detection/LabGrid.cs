using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>
/// A picture on a coarser grid for comparing in OKLab: each cell is the mean colour of a square of pixels.
/// Averaging first smooths compression noise and makes the comparison cheaper, at no cost to changes big enough to
/// play. A cell's OKLab colour is worked out the first time a comparison needs it; most cells match their twin so
/// closely in RGB that none is needed.
/// </summary>
internal sealed class LabGrid
{
    private readonly byte[] rgba;
    private readonly float[] lab;
    private readonly bool[] known;
    private readonly OkLab okLab;

    private LabGrid(RgbaImage small, OkLab okLab)
    {
        Width = small.Width;
        Height = small.Height;
        rgba = small.Pixels;
        lab = new float[Width * Height * 3];
        known = new bool[Width * Height];
        this.okLab = okLab;
    }

    /// <summary>Cells across.</summary>
    public int Width { get; }

    /// <summary>Cells down.</summary>
    public int Height { get; }

    /// <summary>The grid of <paramref name="picture"/> with cells of <paramref name="cell"/> pixels; a ragged edge is left out.</summary>
    public static LabGrid Of(RgbaImage picture, int cell, OkLab okLab) => new(PictureScaler.Shrink(picture, cell), okLab);

    /// <summary>How many cells from <paramref name="i"/> on are byte for byte the same here and in <paramref name="other"/>.</summary>
    public int SameRun(LabGrid other, int i) => rgba.AsSpan(i * 4).CommonPrefixLength(other.rgba.AsSpan(i * 4)) / 4;

    /// <summary>
    /// True when cell <paramref name="i"/> here and in <paramref name="other"/> are at most one step apart in every
    /// channel, which is never a visible change: even next to black it is under 7 in OKLab.
    /// </summary>
    public bool Matches(LabGrid other, int i)
    {
        var p = i * 4;
        return Math.Abs(rgba[p] - other.rgba[p]) <= 1 && Math.Abs(rgba[p + 1] - other.rgba[p + 1]) <= 1 && Math.Abs(rgba[p + 2] - other.rgba[p + 2]) <= 1;
    }

    /// <summary>Squared OKLab distance from cell <paramref name="i"/> here to cell <paramref name="j"/> of <paramref name="other"/>.</summary>
    public float Squared(int i, LabGrid other, int j)
    {
        Know(i);
        other.Know(j);
        var (dl, da, db) = (lab[i * 3] - other.lab[j * 3], lab[(i * 3) + 1] - other.lab[(j * 3) + 1], lab[(i * 3) + 2] - other.lab[(j * 3) + 2]);
        return (dl * dl) + (da * da) + (db * db);
    }

    /// <summary>The OKLab colour (×100) of cell <paramref name="i"/>.</summary>
    public (float L, float A, float B) Colour(int i)
    {
        Know(i);
        return (lab[i * 3], lab[(i * 3) + 1], lab[(i * 3) + 2]);
    }

    private void Know(int i)
    {
        if (!known[i])
        {
            okLab.Convert(rgba, i * 4, lab, i * 3);
            known[i] = true;
        }
    }
}
