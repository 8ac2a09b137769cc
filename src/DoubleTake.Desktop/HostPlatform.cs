namespace DoubleTake.Desktop;

/// <summary>The platform this process runs on.</summary>
internal static class HostPlatform
{
    private const string Remedy = "; run with --headless for no window, or under xvfb-run -a for a virtual display";

    /// <summary>The running desktop family.</summary>
    public static PlatformKind Current =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows : OperatingSystem.IsMacOS() ? PlatformKind.MacOs : PlatformKind.Linux;

    /// <summary>
    /// Why no window can open, or null when one can. On Linux, Raylib's window library takes the
    /// process down instead of failing when it finds no X display, so one is opened (and closed) first
    /// through <paramref name="probe"/>, which returns why a named display cannot be opened.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment, PlatformKind platform, Func<string, string?> probe)
    {
        if (platform != PlatformKind.Linux)
        {
            return null;
        }

        if (environment("DISPLAY") is { Length: > 0 } display)
        {
            return probe(display) is { } problem ? problem + Remedy : null;
        }

        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set" + Remedy
            : "WAYLAND_DISPLAY is set, but this build draws through X11 only and DISPLAY is not set" + Remedy;
    }

    /// <summary>
    /// The screens attached, as far as they can be asked before a window opens: on Linux those of the X display,
    /// through <paramref name="probe"/>; none elsewhere.
    /// </summary>
    public static IReadOnlyList<ScreenSize> Screens(Func<string, string?> environment, PlatformKind platform, Func<string, IReadOnlyList<ScreenSize>> probe) =>
        platform == PlatformKind.Linux && environment("DISPLAY") is { Length: > 0 } display ? probe(display) : [];
}
