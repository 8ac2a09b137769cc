using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Differences;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>
/// What the picture tests need to know about one rendered level, with the number of props its main picture draws and
/// its edge share: how many of the main picture's neighbouring left-right pixel pairs differ in grey by more than 8.
/// </summary>
public sealed record LevelStats(
    LevelKind Kind,
    int Index,
    IReadOnlyList<DifferenceSpot> Spots,
    string MainHash,
    string AlteredHash,
    int ChangedOutsideSpots,
    IReadOnlyList<SpotChange> Changes,
    IReadOnlyList<float> Difficulty,
    int Props,
    double EdgeShare)
{
    /// <summary>The level's mean difficulty, measured from its pictures.</summary>
    public float MeanDifficulty => Difficulty.Average();

    public override string ToString() => $"{Kind} {Index}";
}

/// <summary>
/// How much one spot changed: pixels that differ clearly, those whose lightness moved a lot, and those whose grey (0 to
/// 255) moved by 10 or more, so that the change shows in black and white.
/// </summary>
public readonly record struct SpotChange(int ChangedPixels, int ContrastPixels, float MeanLightnessDelta, int GreyPixels);
