namespace DoubleTake.Desktop;

/// <summary>The desktop families whose conventions differ (data folder, browser).</summary>
public enum PlatformKind
{
    /// <summary>Linux and other Unix desktops.</summary>
    Linux,

    /// <summary>Windows.</summary>
    Windows,

    /// <summary>macOS.</summary>
    MacOs,
}
