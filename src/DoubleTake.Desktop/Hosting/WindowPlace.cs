using DoubleTake.Game.Shared;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// How the window stood when the game last closed: its size and place on the desktop as they were out of full screen,
/// and whether it filled the screen. Kept in the store, so the next start opens the window the same way; what cannot
/// be shown again (a size no screen holds, a place no screen shows) is dropped with a line in the log.
/// </summary>
internal readonly record struct WindowPlace(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    // How much of the window's top a screen must show for the window to be grabbed and moved.
    private const int GripWidth = 100;
    private const int GripHeight = 32;

    /// <summary>The place stored, or null when none is, or its size is not one a window can have.</summary>
    public static WindowPlace? Read(IIntStore store, ILog log)
    {
        if (!store.HasKey(StoreKeys.WindowWidth) || !store.HasKey(StoreKeys.WindowHeight))
        {
            return null;
        }

        var (width, height) = (store.GetInt(StoreKeys.WindowWidth), store.GetInt(StoreKeys.WindowHeight));
        if (width is < OptionsParser.MinWindowSide or > OptionsParser.MaxWindowSide || height is < OptionsParser.MinWindowSide or > OptionsParser.MaxWindowSide)
        {
            log.Error($"window: the stored size {width}x{height} is not between {OptionsParser.MinWindowSide} and {OptionsParser.MaxWindowSide} pixels a side; the window opens at its usual size");
            return null;
        }

        var placed = store.HasKey(StoreKeys.WindowX) && store.HasKey(StoreKeys.WindowY);
        return new WindowPlace(width, height, placed ? store.GetInt(StoreKeys.WindowX) : null, placed ? store.GetInt(StoreKeys.WindowY) : null, store.GetInt(StoreKeys.FullScreen) == 1);
    }

    /// <summary>Stores the place, for the next start.</summary>
    public void Write(IIntStore store)
    {
        store.SetInt(StoreKeys.WindowWidth, Width);
        store.SetInt(StoreKeys.WindowHeight, Height);
        if (X is { } x && Y is { } y)
        {
            store.SetInt(StoreKeys.WindowX, x);
            store.SetInt(StoreKeys.WindowY, y);
        }

        store.SetInt(StoreKeys.FullScreen, FullScreen ? 1 : 0);
    }

    /// <summary>
    /// The place as <paramref name="screens"/> (each a screen's rectangle on the desktop) can show it: a size larger
    /// than every screen gives way to <paramref name="usual"/>, and a place where no screen shows the window's top
    /// is dropped, so the desktop puts the window where it would.
    /// </summary>
    public WindowPlace OnScreens(IReadOnlyList<(int X, int Y, int Width, int Height)> screens, (int Width, int Height) usual, ILog log)
    {
        var place = this;
        if (!screens.Any(s => place.Width <= s.Width && place.Height <= s.Height))
        {
            log.Error($"window: the stored size {Width}x{Height} is larger than every screen; the window opens at {usual.Width}x{usual.Height}");
            place = place with { Width = usual.Width, Height = usual.Height };
        }

        if (place.X is { } x && place.Y is { } y && !screens.Any(s => Grips(s, x, y, place.Width)))
        {
            log.Error($"window: no screen shows the stored place {x},{y} any more; the window opens where the desktop puts it");
            place = place with { X = null, Y = null };
        }

        return place;
    }

    private static bool Grips((int X, int Y, int Width, int Height) screen, int x, int y, int width)
    {
        var across = Math.Min((long)x + width, (long)screen.X + screen.Width) - Math.Max(x, screen.X);
        var down = Math.Min((long)y + GripHeight, (long)screen.Y + screen.Height) - Math.Max(y, screen.Y);
        return across >= Math.Min(GripWidth, width) && down >= GripHeight;
    }
}
