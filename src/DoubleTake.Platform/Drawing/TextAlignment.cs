namespace DoubleTake.Platform.Drawing;

/// <summary>Horizontal placement of a text in its box (vertically it is always centred).</summary>
public enum TextAlignment
{
    /// <summary>Against the left edge.</summary>
    Left,

    /// <summary>In the middle.</summary>
    Center,

    /// <summary>Against the right edge.</summary>
    Right,
}
