namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The bands between the header and the grid, stacked from the top down: each row takes its height and
/// the grid gets what is left. A new row (a daily puzzle, custom levels) is one more <see cref="Take"/>
/// before or after the special levels' row.
/// </summary>
internal sealed class RowStack(float top)
{
    /// <summary>The top of the room not yet taken, where the grid begins.</summary>
    public float Top { get; private set; } = top;

    /// <summary>Takes a band of <paramref name="height"/> pixels and returns its centre height.</summary>
    public float Take(float height)
    {
        var centre = Top - (height / 2f);
        Top -= height;
        return centre;
    }
}
