using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Differences;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>What the picture tests need to know about one rendered level.</summary>
public sealed record LevelStats(
    LevelKind Kind,
    int Index,
    IReadOnlyList<DifferenceSpot> Spots,
    string MainHash,
    string AlteredHash,
    int ChangedOutsideSpots,
    IReadOnlyList<SpotChange> Changes,
    IReadOnlyList<float> Difficulty)
{
    /// <summary>The level's mean difficulty, measured from its pictures.</summary>
    public float MeanDifficulty => Difficulty.Average();

    public override string ToString() => $"{Kind} {Index}";
}

/// <summary>How much one spot changed: pixels that differ clearly, and those whose lightness moved a lot.</summary>
public readonly record struct SpotChange(int ChangedPixels, int ContrastPixels, float MeanLightnessDelta);
