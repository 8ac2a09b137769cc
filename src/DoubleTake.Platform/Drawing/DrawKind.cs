namespace DoubleTake.Platform.Drawing;

/// <summary>What a draw item draws.</summary>
public enum DrawKind
{
    /// <summary>A picture in a rectangle.</summary>
    Picture,

    /// <summary>A flat colour rectangle (an image without a sprite).</summary>
    Solid,

    /// <summary>A text.</summary>
    Text,

    /// <summary>A polyline.</summary>
    Line,
}
