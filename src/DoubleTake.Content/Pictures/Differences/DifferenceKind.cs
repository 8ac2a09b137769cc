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

    /// <summary>A small detail of a prop added or taken away (a chimney, a flag, fruit on a tree).</summary>
    Detail,

    /// <summary>A prop's pattern changed (stripes, spots, a different picture in a frame).</summary>
    Pattern,
}
