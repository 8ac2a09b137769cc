namespace DoubleTake.Desktop.Hosting;

/// <summary>Whether a window gets the landscape canvas: as --layout fixes it, else as the window is shaped.</summary>
internal static class LayoutChoice
{
    /// <summary>
    /// Landscape for a window wider than tall under <see cref="LayoutMode.Auto"/>; a window with no area
    /// (minimised) keeps the shape in use, <paramref name="current"/>.
    /// </summary>
    public static bool IsLandscape(LayoutMode mode, int windowWidth, int windowHeight, bool current) => mode switch
    {
        LayoutMode.Portrait => false,
        LayoutMode.Landscape => true,
        _ when windowWidth <= 0 || windowHeight <= 0 => current,
        _ => windowWidth > windowHeight,
    };
}
