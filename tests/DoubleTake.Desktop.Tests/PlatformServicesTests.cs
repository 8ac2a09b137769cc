/*
 * Covers the parts of the desktop program that depend on the operating system: which addresses may
 * be opened and with what command, where data is kept, and whether a display is there, along with
 * the screen shake that takes the place of vibration. The platform, environment lookup, home
 * folder and display probe are passed in as arguments, so the rules of each system can be checked
 * on any machine. No browser or window is opened.
 */
using DoubleTake.Desktop.Services;

namespace DoubleTake.Desktop.Tests;

public class PlatformServicesTests
{
    /// <summary>
    /// Accepted addresses come back normalised: outer spaces trimmed, scheme and host in lower
    /// case, inner spaces written as %20 and ".." resolved, so /x/../y becomes /y. Other schemes,
    /// relative addresses, empty or null input and an https address without a host are all refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game", "https://example.org/game")]
    [InlineData("HTTPS://Example.ORG", "https://example.org/")]
    [InlineData(" https://example.org/a b?q=1 2#top ", "https://example.org/a%20b?q=1%202#top")]
    [InlineData("https://example.org/x/../y", "https://example.org/y")]
    [InlineData("http://example.org", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("example.org", null)]
    [InlineData("/relative/path", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("https://", null)]
    public void TryCheck_OnlyAbsoluteHttps_GivesTheNormalisedAddress(string? url, string? normalised)
    {
        var openable = UrlPolicy.TryCheck(url, out var address);

        Assert.Equal(normalised is not null, openable);
        // A refused address must be null, so this one comparison covers both outcomes.
        Assert.Equal(normalised, address?.AbsoluteUri);
    }

    /// <summary>
    /// The address contains a space and a semicolon, which a shell would treat as separators. It
    /// must still arrive as a single list entry, with its spaces encoded. Windows has one entry
    /// before it, naming the handler that rundll32 calls.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Linux, "xdg-open", new[] { "https://a.example/x%20y;rm%20-rf" })]
    [InlineData(PlatformKind.MacOs, "open", new[] { "https://a.example/x%20y;rm%20-rf" })]
    [InlineData(PlatformKind.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler", "https://a.example/x%20y;rm%20-rf" })]
    public void BrowserCommand_PassesTheNormalisedAddressAsOneArgumentWithoutAShell(PlatformKind platform, string program, string[] arguments)
    {
        Assert.True(UrlPolicy.TryCheck("  https://a.example/x y;rm -rf", out var address));

        var start = BrowserCommand.For(address, platform);

        Assert.Equal(program, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
        // Without the shell the program is started directly and nothing interprets the address on
        // the way.
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void OpenUrl_NotHttps_IsRefusedWithALoggedError()
    {
        var log = new DoubleTake.Platform.Diagnostics.RecordingLog();

        // The address is well formed and fails only for its scheme. The refusal comes before any
        // browser is started, so the test opens nothing.
        Assert.False(new DesktopDevice(log, new ScreenShake()).OpenUrl("http://example.org"));

        Assert.Contains(log.ErrorLines, l => l.Contains("only https", StringComparison.Ordinal));
    }

    [Fact]
    public void ScreenShake_Vibration_MovesTheViewBrieflyThenRests()
    {
        var shake = new ScreenShake();
        shake.Start();
        var largest = 0f;
        // Steps through the whole shake at sixty frames a second and keeps the largest offset,
        // since a single frame may happen to lie near zero.
        for (var t = 0f; t < ScreenShake.Duration; t += 1f / 60f)
        {
            shake.Update(1f / 60f);
            largest = MathF.Max(largest, shake.Offset.Length());
        }

        // One step more, so that rounding in the summed frame times cannot leave the shake just
        // short of its end.
        shake.Update(1f / 60f);

        // The lower bound requires a movement that can be seen. The upper one allows for both axes
        // peaking together: two offsets of Amplitude at right angles have a length of about 1.41
        // times Amplitude.
        Assert.InRange(largest, 2f, ScreenShake.Amplitude * 1.5f);
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset);
    }

    /// <summary>
    /// XDG_DATA_HOME counts only on Linux, and an empty value is the same as an unset one. macOS
    /// ignores it even when it is set, and Windows uses APPDATA instead of the home folder.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Linux, "/data/xdg", null, "/data/xdg/DoubleTake")]
    [InlineData(PlatformKind.Linux, null, null, "/home/p/.local/share/DoubleTake")]
    [InlineData(PlatformKind.Linux, "", null, "/home/p/.local/share/DoubleTake")]
    [InlineData(PlatformKind.MacOs, "/data/xdg", null, "/home/p/Library/Application Support/DoubleTake")]
    [InlineData(PlatformKind.Windows, null, "/roaming", "/roaming/DoubleTake")]
    public void DataFolder_Default_FollowsThePlatform(PlatformKind platform, string? xdg, string? appData, string expected)
    {
        var folder = DataFolder.Default(name => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null }, "/home/p", platform);

        // Paths are joined with the separator of the machine running the test, so backslashes are
        // evened out before comparing.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    /// <summary>
    /// With an empty home folder a joined path would be relative and data would land wherever the
    /// program was started. A relative XDG_DATA_HOME has the same problem, so it is not accepted as
    /// a way out either.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Linux, null)]
    [InlineData(PlatformKind.Linux, "relative/xdg")]
    [InlineData(PlatformKind.MacOs, null)]
    [InlineData(PlatformKind.Windows, null)]
    public void DataFolder_Default_WithoutAHomeFolder_IsRefusedRatherThanTheCurrentFolder(PlatformKind platform, string? xdg)
    {
        var error = Assert.Throws<ArgumentException>(() => DataFolder.Default(name => name == "XDG_DATA_HOME" ? xdg : null, string.Empty, platform));

        // The message has to name the option with which the user can choose a folder.
        Assert.Contains("--data-dir", error.Message);
    }

    /// <summary>
    /// A null reason means the display can be used. With only Wayland set the message says that X11
    /// is needed; when DISPLAY is set as well, the probe's answer decides and Wayland is not
    /// mentioned.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(null, "wayland-0", null, "draws through X11 only")]
    [InlineData(":99", null, "no X server answers there", "no X server answers there")]
    [InlineData(":99", "wayland-0", "no X server answers there", "no X server answers there")]
    [InlineData(":0", null, null, null)]
    public void MissingDisplay_OnLinux_NamesTheProblemAndBothWaysOut(string? display, string? wayland, string? probeProblem, string? expected)
    {
        // Records what the probe was asked, to check afterwards that it ran only when it should.
        var probed = new List<string>();
        var reason = HostPlatform.MissingDisplay(
            name => name == "DISPLAY" ? display : wayland,
            PlatformKind.Linux,
            name =>
            {
                probed.Add(name);
                return probeProblem;
            });

        if (expected is null)
        {
            Assert.Null(reason);
        }
        else
        {
            Assert.Contains(expected, reason, StringComparison.Ordinal);
            Assert.Contains("--headless", reason, StringComparison.Ordinal);
            Assert.Contains("xvfb-run", reason, StringComparison.Ordinal);
        }

        // The probe is called once with the value of DISPLAY, and not at all when that is null or
        // empty.
        Assert.Equal(string.IsNullOrEmpty(display) ? [] : [display], probed);
    }

    /// <summary>
    /// The environment is empty and the probe throws when called, so a null result shows that
    /// neither matters on these systems.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Windows)]
    [InlineData(PlatformKind.MacOs)]
    public void MissingDisplay_ElsewhereThanLinux_ProbesNothing(PlatformKind platform) =>
        Assert.Null(HostPlatform.MissingDisplay(_ => null, platform, _ => throw new InvalidOperationException("probed")));
}
