namespace DoubleTake.Desktop.Rendering;

/// <summary>Items <see cref="Start"/> up to <see cref="End"/> of the draw list, kept in a layer or drawn each frame.</summary>
internal readonly record struct Segment(int Start, int End, bool Cached)
{
    /// <summary>Items in the segment.</summary>
    public int Length => End - Start;
}
