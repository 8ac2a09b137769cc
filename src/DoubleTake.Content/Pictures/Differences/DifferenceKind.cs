namespace DoubleTake.Content.Pictures.Differences;

/// <summary>The ways the altered picture can differ from the main one.</summary>
internal enum DifferenceKind
{
    Removed,
    Added,
    Recoloured,
    Resized,
    Mirrored,
    Moved,
    Swapped,
}
