namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>Where the level selection screen's parts stand, in canvas pixels (origin bottom-left).</summary>
internal static class SelectionLayout
{
    /// <summary>Height of the header along the top.</summary>
    public const float HeaderHeight = 170f;

    /// <summary>Side of a level tile.</summary>
    public const float Tile = 176f;

    /// <summary>Distance between the centres of neighbouring tiles, across and down.</summary>
    public const float Pitch = 196f;

    /// <summary>Tiles in a row of the grid.</summary>
    public const int Columns = 5;

    /// <summary>Room kept free inside a scrolling view's edge, so a tile's shadow and pressed look are not cut.</summary>
    public const float Inset = 16f;

    /// <summary>Left edge of the grid and the rows; the scroll bar stands right of the grid.</summary>
    public const float Left = 30f;

    /// <summary>Width of the grid's view.</summary>
    public const float GridWidth = 980f;

    /// <summary>Width of a row's view (the full width between the margins).</summary>
    public const float RowWidth = 1020f;

    /// <summary>Bottom margin under the grid.</summary>
    public const float Bottom = 30f;

    /// <summary>Height of the special levels' row: its caption, its tiles and its scroll bar.</summary>
    public const float SpecialRowHeight = 300f;

    /// <summary>Height of a caption line over the grid.</summary>
    public const float CaptionHeight = 80f;
}
