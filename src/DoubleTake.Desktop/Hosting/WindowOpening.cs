using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Desktop.Hosting;

/// <summary>The size the window is drawn for from its first frame, and the place stored from the last session that gave it, if any.</summary>
internal readonly record struct WindowOpening(int Width, int Height, WindowPlace? Stored)
{
    /// <summary>The stored size, or else the one the command line asks for.</summary>
    public static WindowOpening For(ProgramOptions options, WindowPlace? stored) =>
        stored is { } place ? new(place.Width, place.Height, place) : new(options.WindowWidth, options.WindowHeight, null);

    /// <summary>The art level of this window, in the shape the first scene is built for.</summary>
    public int ArtLevel(LayoutMode layout)
    {
        var screen = new ScreenInfo();
        screen.SetLandscape(LayoutChoice.IsLandscape(layout, Width, Height, current: false));
        return TextureCache.ArtLevelFor(CanvasTransform.Fit(Width, Height, screen.Width, screen.Height).Scale);
    }
}
