namespace DoubleTake.Desktop;

/// <summary>Which canvas the game is laid out on: from the window's shape, or fixed.</summary>
public enum LayoutMode
{
    /// <summary>Landscape while the window is wider than tall, portrait otherwise, switched as it changes.</summary>
    Auto,

    /// <summary>Always the 1080 × 1920 portrait canvas.</summary>
    Portrait,

    /// <summary>Always the 1920 × 1080 landscape canvas.</summary>
    Landscape,
}
