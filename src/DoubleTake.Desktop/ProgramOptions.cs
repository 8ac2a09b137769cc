using DoubleTake.Platform.Ads;

namespace DoubleTake.Desktop;

/// <summary>The parsed command line.</summary>
public sealed record ProgramOptions
{
    /// <summary>The default window: half the canvas.</summary>
    public const int DefaultWidth = 540;

    /// <summary>The default window: half the canvas.</summary>
    public const int DefaultHeight = 960;

    /// <summary>Where the store and the log live; null for the platform's user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int WindowWidth { get; init; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>
    /// The size was given on the command line: the window the store remembers is not restored, and the size is
    /// held to the screens attached.
    /// </summary>
    public bool WindowAsked { get; init; }

    /// <summary>Which canvas the game is laid out on.</summary>
    public LayoutMode Layout { get; init; } = LayoutMode.Auto;

    /// <summary>Quit after this many frames; null to run until closed (or until the script ends).</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG of the last frame is written here.</summary>
    public string? Screenshot { get; init; }

    /// <summary>An input script to play.</summary>
    public string? Script { get; init; }

    /// <summary>The run ends a second after the script's last command.</summary>
    public bool QuitAfterScript { get; init; }

    /// <summary>No window and no Raylib call: the headless host at a fixed step.</summary>
    public bool Headless { get; init; }

    /// <summary>The first scene, instead of the usual one.</summary>
    public string? Scene { get; init; }

    /// <summary>Shows the difference spots.</summary>
    public bool DebugSpots { get; init; }

    /// <summary>The seed of the game's random source; null to take one from the clock.</summary>
    public ulong? Seed { get; init; }

    /// <summary>A JSON summary of the run (start-up, frame times, CPU, memory) is written here at its end.</summary>
    public string? Stats { get; init; }

    /// <summary>How the local ad network answers.</summary>
    public AdMode Ads { get; init; } = AdMode.Ready;

    /// <summary>The length of a rewarded video in seconds.</summary>
    public float AdSeconds { get; init; } = LocalAdNetwork.DefaultVideoSeconds;

    /// <summary>Writes the ad and analytics services' debug lines, whatever the settings say, and lets D open the ad network's debugger.</summary>
    public bool AdDebug { get; init; }

    /// <summary>The day whose daily puzzle is played, for practice; null for today's, which counts for the streak.</summary>
    public DateOnly? Date { get; init; }

    /// <summary>Two picture files to make a custom level of at the start.</summary>
    public (string First, string Second)? Import { get; init; }

    /// <summary>A level file to add as a custom level at the start.</summary>
    public string? Open { get; init; }

    /// <summary>A custom level to write as a level file, and the file; the program does only that.</summary>
    public (int Id, string File)? ExportLevel { get; init; }

    /// <summary>A settings file to use instead of the one beside the program.</summary>
    public string? Settings { get; init; }

    /// <summary>Print the usage and stop.</summary>
    public bool Help { get; init; }

    /// <summary>Print the version and stop.</summary>
    public bool Version { get; init; }
}
