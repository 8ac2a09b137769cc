namespace DoubleTake.Desktop;

/// <summary>The size of a screen attached, in pixels.</summary>
/// <param name="Width">Its width.</param>
/// <param name="Height">Its height.</param>
internal readonly record struct ScreenSize(int Width, int Height);
