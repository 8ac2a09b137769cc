using DoubleTake.Desktop.Services;

namespace DoubleTake.Desktop.Tests;

public class PlatformServicesTests
{
    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("HTTPS://example.org", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://", false)]
    public void IsOpenable_OnlyAbsoluteHttps(string? url, bool openable) =>
        Assert.Equal(openable, UrlPolicy.IsOpenable(url));

    [Theory]
    [InlineData(PlatformKind.Linux, "xdg-open", new[] { "https://a.example/x y;rm -rf" })]
    [InlineData(PlatformKind.MacOs, "open", new[] { "https://a.example/x y;rm -rf" })]
    [InlineData(PlatformKind.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler", "https://a.example/x y;rm -rf" })]
    public void BrowserCommand_PassesTheAddressAsOneArgumentWithoutAShell(PlatformKind platform, string program, string[] arguments)
    {
        var start = BrowserCommand.For("https://a.example/x y;rm -rf", platform);

        Assert.Equal(program, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void OpenUrl_NotHttps_IsRefusedWithALoggedError()
    {
        var log = new DoubleTake.Platform.Diagnostics.RecordingLog();

        new DesktopDevice(log, new ScreenShake()).OpenUrl("http://example.org");

        Assert.Contains(log.ErrorLines, l => l.Contains("only https", StringComparison.Ordinal));
    }

    [Fact]
    public void ScreenShake_Vibration_MovesTheViewBrieflyThenRests()
    {
        var shake = new ScreenShake();
        shake.Start();
        var largest = 0f;
        for (var t = 0f; t < ScreenShake.Duration; t += 1f / 60f)
        {
            shake.Update(1f / 60f);
            largest = MathF.Max(largest, shake.Offset.Length());
        }

        shake.Update(1f / 60f);

        Assert.InRange(largest, 2f, ScreenShake.Amplitude * 1.5f);
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset);
    }

    [Theory]
    [InlineData(PlatformKind.Linux, "/data/xdg", null, "/data/xdg/DoubleTake")]
    [InlineData(PlatformKind.Linux, null, null, "/home/p/.local/share/DoubleTake")]
    [InlineData(PlatformKind.Linux, "", null, "/home/p/.local/share/DoubleTake")]
    [InlineData(PlatformKind.MacOs, "/data/xdg", null, "/home/p/Library/Application Support/DoubleTake")]
    [InlineData(PlatformKind.Windows, null, "/roaming", "/roaming/DoubleTake")]
    public void DataFolder_Default_FollowsThePlatform(PlatformKind platform, string? xdg, string? appData, string expected)
    {
        var folder = DataFolder.Default(name => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null }, "/home/p", platform);

        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", "", true)]
    [InlineData(":99", null, false)]
    [InlineData(null, "wayland-0", false)]
    public void MissingDisplay_OnLinux_OnlyWithoutDisplayAndWayland(string? display, string? wayland, bool missing)
    {
        var reason = HostPlatform.MissingDisplay(name => name == "DISPLAY" ? display : wayland, PlatformKind.Linux);

        Assert.Equal(missing, reason is not null);
        if (missing)
        {
            Assert.Contains("try xvfb-run or --headless", reason, StringComparison.Ordinal);
        }
    }
}
