using DoubleTake.Game.Layout.Shapes;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The bands under the header, stacked from the top down in either shape: each row takes its height and
/// the grid gets what is left (in portrait the grid lies under them, in landscape beside them). A new row
/// (a daily puzzle, custom levels) is one more <see cref="Take"/> before or after the special levels' row.
/// </summary>
internal sealed class RowStack(Shaped<float> top)
{
    /// <summary>The top of the room not yet taken.</summary>
    public Shaped<float> Top { get; private set; } = top;

    /// <summary>Takes a band of <paramref name="height"/> pixels and returns its centre height.</summary>
    public Shaped<float> Take(float height)
    {
        var centre = new Shaped<float>(Top.Portrait - (height / 2f), Top.Landscape - (height / 2f));
        Top = new Shaped<float>(Top.Portrait - height, Top.Landscape - height);
        return centre;
    }

    /// <summary>Takes a band of <paramref name="height"/> pixels in portrait only, for a row that stands elsewhere in landscape.</summary>
    public void TakeInPortrait(float height) => Top = Top with { Portrait = Top.Portrait - height };
}
