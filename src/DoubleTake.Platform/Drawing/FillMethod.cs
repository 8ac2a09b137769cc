namespace DoubleTake.Platform.Drawing;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,

    /// <summary>Cut from the left edge rightwards.</summary>
    Horizontal,

    /// <summary>A pie from the top, clockwise.</summary>
    Radial360,
}
