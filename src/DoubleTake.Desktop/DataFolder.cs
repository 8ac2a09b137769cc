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
    /// <exception cref="ArgumentException">No absolute base folder is known, so progress would land wherever the game was started.</exception>
    public static string Default(Func<string, string?> environment, string home, PlatformKind platform)
    {
        var (named, fallback) = platform switch
        {
            PlatformKind.Windows => (environment("APPDATA"), Path.Combine(home, "AppData", "Roaming")),
            PlatformKind.MacOs => (null, Path.Combine(home, "Library", "Application Support")),
            _ => (environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share")),
        };

        // A relative base means the home folder is unknown; the current folder is no place for progress.
        var root = named is { Length: > 0 } && Path.IsPathRooted(named) ? named : fallback;
        return Path.IsPathRooted(root)
            ? Path.Combine(root, AppName)
            : throw new ArgumentException("the home folder is not known (HOME is unset or empty); give one with --data-dir");
    }

    /// <summary>The folder for this run: <paramref name="overridden"/> if given, else the platform's default.</summary>
    public static string Resolve(string? overridden) =>
        Path.GetFullPath(overridden ?? Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), HostPlatform.Current));
}
