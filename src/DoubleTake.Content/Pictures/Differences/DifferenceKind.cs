namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// The ways the altered picture can differ from the main one: whole props (added, taken away, painted another colour,
/// moved, resized, flipped, swapped for another of their group), and the fine ways inside a prop (a part added, taken
/// away or painted another colour, its pattern changed, one more or fewer of its repeated parts).
/// </summary>
internal enum DifferenceKind
{
    Added,
    Removed,
    Recolour,
    Moved,
    Resized,
    Flipped,
    Swapped,
    PartAdded,
    PartRemoved,
    PartRecolour,
    Pattern,
    Count,
}
