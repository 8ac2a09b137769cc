using DoubleTake.Desktop.Hosting;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop.Tests;

public class WindowPlaceTests
{
    private static readonly (int, int) Usual = (ProgramOptions.DefaultWidth, ProgramOptions.DefaultHeight);
    private static readonly (int X, int Y, int Width, int Height)[] OneScreen = [(0, 0, 1920, 1080)];
    private static readonly (int X, int Y, int Width, int Height)[] TwoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    /// <summary>A window stored as it closed comes back the same: its size, its place, full screen or not.</summary>
    [Theory]
    [InlineData(800, 600, 120, 40, true)]
    [InlineData(540, 960, -1200, 0, false)]
    public void Place_Stored_ReadsBackTheSame(int width, int height, int x, int y, bool fullScreen)
    {
        var store = new MemoryIntStore();
        new WindowPlace(width, height, x, y, fullScreen).Write(store);

        Assert.Equal(new WindowPlace(width, height, x, y, fullScreen), WindowPlace.Read(store, new RecordingLog()));
        Assert.Equal(fullScreen ? 1 : 0, store.GetInt(StoreKeys.FullScreen));
    }

    /// <summary>What the store holds, read safely: no size or an impossible one opens the usual window with a line in the log; a place needs both edges; only 1 is full screen.</summary>
    [Theory]
    [InlineData(null, null, null, null, null, null, 0)]
    [InlineData(800, null, null, null, null, null, 0)]
    [InlineData(0, 600, null, null, null, null, 1)]
    [InlineData(63, 600, null, null, null, null, 1)]
    [InlineData(800, 16385, null, null, null, null, 1)]
    [InlineData(int.MinValue, int.MaxValue, 5, 5, 1, null, 1)]
    [InlineData(800, 600, 10, null, 1, "800x600 full", 0)]
    [InlineData(800, 600, 10, 20, 2, "800x600 at 10,20", 0)]
    [InlineData(800, 600, 10, 20, 1, "800x600 at 10,20 full", 0)]
    public void Read_OddValues_ReadSafely(int? width, int? height, int? x, int? y, int? full, string? expected, int errors)
    {
        var store = new MemoryIntStore();
        foreach (var (key, value) in new[] { (StoreKeys.WindowWidth, width), (StoreKeys.WindowHeight, height), (StoreKeys.WindowX, x), (StoreKeys.WindowY, y), (StoreKeys.FullScreen, full) })
        {
            if (value is { } v)
            {
                store.SetInt(key, v);
            }
        }

        var log = new RecordingLog();
        var place = WindowPlace.Read(store, log);

        Assert.Equal(expected, place is { } p ? $"{p.Width}x{p.Height}{(p.X is { } px ? $" at {px},{p.Y}" : string.Empty)}{(p.FullScreen ? " full" : string.Empty)}" : null);
        Assert.Equal(errors, log.ErrorLines.Count);
    }

    /// <summary>
    /// A place some screen shows the window's top at is kept, on either of two screens; one no screen shows (gone off
    /// the desktop, a screen unplugged, the top above or below every screen) is dropped with a line in the log, and a
    /// size larger than every screen gives way to the usual one.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 100, 100, false, true, true)]
    [InlineData(800, 600, 5000, 5000, true, false, true)]
    [InlineData(800, 600, 1900, 100, false, false, true)]
    [InlineData(800, 600, 1900, 100, true, true, true)]
    [InlineData(800, 600, 2500, 100, false, false, true)]
    [InlineData(800, 600, 100, -500, true, false, true)]
    [InlineData(800, 600, 100, 1070, true, false, true)]
    [InlineData(800, 600, -700, 10, false, true, true)]
    [InlineData(3000, 2000, 0, 0, true, true, false)]
    public void OnScreens_KeepsWhatAScreenShows_DropsTheRest(int width, int height, int x, int y, bool two, bool placeKept, bool sizeKept)
    {
        var log = new RecordingLog();
        var shown = new WindowPlace(width, height, x, y, false).OnScreens(two ? TwoScreens : OneScreen, Usual, log);

        Assert.Equal(placeKept ? (x, y) : (null, null), (shown.X, shown.Y));
        Assert.Equal(sizeKept ? (width, height) : Usual, (shown.Width, shown.Height));
        Assert.Equal((placeKept ? 0 : 1) + (sizeKept ? 0 : 1), log.ErrorLines.Count);
    }
}
