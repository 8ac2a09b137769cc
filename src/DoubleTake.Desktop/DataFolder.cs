namespace DoubleTake.Desktop;

/// <summary>Where the game keeps its store and log on each platform.</summary>
internal static class DataFolder
{
    private const string AppName = "DoubleTake";

    /// <summary>
    /// The user's data folder for the game: <c>$XDG_DATA_HOME/DoubleTake</c> (else
    /// <c>~/.local/share/DoubleTake</c>) on Linux, <c>%APPDATA%\DoubleTake</c> on Windows,
    /// <c>~/Library/Application Support/DoubleTake</c> on macOS.
    /// </summary>
    public static string Default(Func<string, string?> environment, string home, PlatformKind platform) => platform switch
    {
        PlatformKind.Windows => Path.Combine(environment("APPDATA") is { Length: > 0 } appData ? appData : Path.Combine(home, "AppData", "Roaming"), AppName),
        PlatformKind.MacOs => Path.Combine(home, "Library", "Application Support", AppName),
        _ => Path.Combine(environment("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".local", "share"), AppName),
    };

    /// <summary>The folder for this run: <paramref name="overridden"/> if given, else the platform's default.</summary>
    public static string Resolve(string? overridden) =>
        Path.GetFullPath(overridden ?? Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), HostPlatform.Current));
}
