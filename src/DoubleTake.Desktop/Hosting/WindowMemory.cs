using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;
using Raylib_cs;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// The window the game remembers: before its first frame it takes the stored size and place and goes into full screen
/// as the screens on hand allow (the first scene is built for that size, see <see cref="WindowOpening"/>); every frame
/// out of full screen, its size and place are noted; when the game closes, they are stored with whether it was in full
/// screen, for the next start.
/// </summary>
internal sealed class WindowMemory(IIntStore store, ILog log, WindowPlace? stored)
{
    private WindowPlace last = stored ?? default;

    /// <summary>Once the window is open: the stored size, place and full screen, as far as the screens show them.</summary>
    public void Restore(ProgramOptions options)
    {
        if (stored is not { } place)
        {
            return;
        }

        var shown = place.OnScreens(Screens(), (options.WindowWidth, options.WindowHeight), log);
        if ((shown.Width, shown.Height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(shown.Width, shown.Height);
        }

        if (shown.X is { } x && shown.Y is { } y)
        {
            Raylib.SetWindowPosition(x, y);
        }

        if (shown.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        last = shown;
        log.Debug($"window: restored {shown.Width}x{shown.Height}{(shown.X is { } left && shown.Y is { } top ? $" at {left},{top}" : string.Empty)}{(shown.FullScreen ? " in full screen" : string.Empty)}");
    }

    /// <summary>Notes the window's size and place while it is out of full screen and not minimised.</summary>
    public void Follow()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (IsFullScreen || Raylib.IsWindowMinimized() || width <= 0 || height <= 0)
        {
            return;
        }

        var at = Raylib.GetWindowPosition();
        last = new WindowPlace(width, height, (int)at.X, (int)at.Y, false);
    }

    /// <summary>Stores the window as it was last seen out of full screen, and whether it is in full screen now.</summary>
    public void Keep()
    {
        if (last.Width > 0 && last.Height > 0)
        {
            (last with { FullScreen = IsFullScreen }).Write(store);
        }
    }

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static (int X, int Y, int Width, int Height)[] Screens()
    {
        var screens = new (int X, int Y, int Width, int Height)[Raylib.GetMonitorCount()];
        for (var i = 0; i < screens.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens[i] = ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        return screens;
    }
}
