/*
 * Checks the window size limit at three depths. WindowLimit.Problem is given screen sizes
 * directly, HostPlatform.Screens is given a fake environment and probe to show when screens are
 * asked at all, and Program.Run is driven headless with real options. The last test uses a
 * temporary data folder that xUnit creates with each test instance and Dispose removes.
 */
using System.Globalization;

namespace DoubleTake.Desktop.Tests;

/// <summary>A window larger than any screen attached, or than 8K where none can be asked, is refused before it costs anything.</summary>
[Collection(HeadlessGame.Name)]
public sealed class WindowLimitTests : IDisposable
{
    // A laptop's panel and a monitor turned upright beside it.
    private const string TwoScreens = "1366x768 1440x2560";

    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-window-").FullName;

    /// <summary>
    /// Null means the window is accepted; other text must appear in the refusal. A window has to
    /// fit one screen on both sides: 1400x800 is too wide for 1366x768 but fits 1440x2560, while
    /// 1441x800 fits neither. Without screens each side is compared too, so 4320x4321 is refused
    /// for one row too many although its area is far below 7680x4320.
    /// </summary>
    public static TheoryData<int, int, string, string?> Sizes => new()
    {
        { 1366, 768, TwoScreens, null },
        { 1080, 1920, TwoScreens, null },
        { 1440, 2561, TwoScreens, "--window 1440x2561 does not fit on any screen attached (the largest is 1440x2560)" },
        { 1400, 800, TwoScreens, null },
        { 1441, 800, TwoScreens, "does not fit on any screen attached" },
        { 7680, 4320, "", null },
        { 7681, 4320, "", "--window 7681x4320 is larger than 7680x4320, the most a window may be where the screens cannot be asked" },
        { 4320, 4321, "", "is larger than 7680x4320" },
        { 16384, 16384, "", "is larger than 7680x4320" },
    };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Problem_WindowBeyondTheScreens_IsRefusedAndNamesTheLimit(int width, int height, string screens, string? refused)
    {
        // RemoveEmptyEntries makes a text without sizes give an empty list, not a blank entry that
        // int.Parse would throw on.
        var sizes = screens.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => s.Split('x')).Select(p => new ScreenSize(int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture)));

        var problem = WindowLimit.Problem(width, height, [.. sizes]);

        if (refused is null)
        {
            Assert.Null(problem);
        }
        else
        {
            // A null problem fails here as well, so a window wrongly accepted is caught.
            Assert.Contains(refused, problem, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(PlatformKind.Linux, ":7", 1)]
    [InlineData(PlatformKind.Linux, null, 0)]
    [InlineData(PlatformKind.Windows, ":7", 0)]
    [InlineData(PlatformKind.MacOs, ":7", 0)]
    public void Screens_AreAskedOfTheXDisplayOnLinuxOnly(PlatformKind platform, string? display, int asked)
    {
        // The probe records each call and returns one screen, so the same expected number serves
        // for the calls made and the screens returned.
        var probed = new List<string>();

        var screens = HostPlatform.Screens(name => name == "DISPLAY" ? display : null, platform, name =>
        {
            probed.Add(name);
            return [new ScreenSize(1280, 1024)];
        });

        Assert.Equal(asked, probed.Count);
        Assert.Equal(asked, screens.Count);
    }

    [Fact]
    public void Run_HugeWindow_ExitsWithTwoAndSaysWhy_BeforeTheStoreIsOpened()
    {
        var errors = new StringWriter();

        var refused = Program.Run(["--headless", "--window", "16384x16384", "--frames", "2", "--data-dir", folder], TextWriter.Null, errors);

        Assert.Equal(ExitCode.BadOptions, refused);
        Assert.StartsWith("DoubleTake: --window 16384x16384 is larger than 7680x4320", errors.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder, "doubletake.db")), "the refused run opened the store");
        // The largest size allowed runs in the same folder with otherwise equal options, which
        // shows that the size alone caused the refusal.
        Assert.Equal(ExitCode.Ok, Program.Run(["--headless", "--window", "7680x4320", "--frames", "2", "--data-dir", folder], TextWriter.Null, TextWriter.Null));
    }
}
