using DoubleTake.Game.Layout.Shapes;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// Where the level selection screen's parts stand, in canvas pixels (origin bottom-left). In landscape the
/// rows keep their width and stand in a column on the left, and the grid takes the room beside them.
/// </summary>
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

    /// <summary>Centre of the rows across the canvas, in either shape.</summary>
    public const float RowCentreX = 540f;

    /// <summary>Bottom margin under the grid.</summary>
    public const float Bottom = 30f;

    /// <summary>Height of the special levels' row: its caption, its tiles and its scroll bar.</summary>
    public const float SpecialRowHeight = 300f;

    /// <summary>Height of a caption line over the grid.</summary>
    public const float CaptionHeight = 80f;

    // The grid beside the rows in landscape: four columns from just right of their bands.
    private const int WideColumns = 4;
    private const float WideGridLeft = 1084f;

    // The column of rows in landscape starts a little under the header, so the bands do not touch it.
    private const float WideRowsGap = 24f;

    /// <summary>Tiles in a row of the grid in a shape.</summary>
    public static int ColumnsOf(bool landscape) => landscape ? WideColumns : Columns;

    /// <summary>Left edge of the grid in a shape.</summary>
    public static float GridLeftOf(bool landscape) => landscape ? WideGridLeft : Left;

    /// <summary>Width of the grid's view in a shape: its columns and the room inside its edges.</summary>
    public static float GridWidthOf(bool landscape) => landscape ? (WideColumns * Pitch) - (Pitch - Tile) + (2f * Inset) : GridWidth;

    /// <summary>Where the column of rows begins under the header, in either shape.</summary>
    public static Shaped<float> RowsTop => Both.Of(l => LevelLayout.CanvasOf(l).Y - HeaderHeight - (l ? WideRowsGap : 0f));
}
