namespace DoubleTake.Content.Detection;

/// <summary>What the detector saw: one circle per difference, and how much of the picture changed at all.</summary>
internal sealed record FoundDifferences(IReadOnlyList<SpotCircle> Spots, float ChangedShare);
