namespace DoubleTake.Desktop;

/// <summary>The platform this process runs on.</summary>
internal static class HostPlatform
{
    /// <summary>The running desktop family.</summary>
    public static PlatformKind Current =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows : OperatingSystem.IsMacOS() ? PlatformKind.MacOs : PlatformKind.Linux;

    /// <summary>
    /// Why no window can open, or null when one can. On Linux without DISPLAY and WAYLAND_DISPLAY,
    /// Raylib's InitWindow would take the process down instead of failing.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment, PlatformKind platform) =>
        platform == PlatformKind.Linux
        && string.IsNullOrEmpty(environment("DISPLAY"))
        && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set; try xvfb-run or --headless"
            : null;
}
