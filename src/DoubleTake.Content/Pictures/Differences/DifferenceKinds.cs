namespace DoubleTake.Content.Pictures.Differences;

/// <summary>What the kinds of difference are called in exports, and which of them happen inside a prop.</summary>
internal static class DifferenceKinds
{
    /// <summary>Every kind, in table order.</summary>
    public static IReadOnlyList<DifferenceKind> All { get; } = Enum.GetValues<DifferenceKind>();

    /// <summary>The name of <paramref name="kind"/> in a level's spot file.</summary>
    public static string Name(DifferenceKind kind) => kind switch
    {
        DifferenceKind.Added => "added",
        DifferenceKind.Removed => "removed",
        DifferenceKind.Recolour => "recolour",
        DifferenceKind.Moved => "moved",
        DifferenceKind.Resized => "resized",
        DifferenceKind.Flipped => "flipped",
        DifferenceKind.Swapped => "swapped",
        DifferenceKind.PartAdded => "part-added",
        DifferenceKind.PartRemoved => "part-removed",
        DifferenceKind.PartRecolour => "part-recolour",
        DifferenceKind.Pattern => "pattern",
        DifferenceKind.Count => "count",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown kind of difference"),
    };

    /// <summary>True for the kinds that change something inside a prop rather than the whole prop.</summary>
    public static bool IsFine(DifferenceKind kind) => kind >= DifferenceKind.PartAdded;
}
