using DoubleTake.Desktop.Hosting;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Services;
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop;

/// <summary>The program a player starts: the game in a window, or headless for scripts and tools.</summary>
internal static class Program
{
    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the program with a command line and returns its exit code.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!OptionsParser.TryParse(args, out var options, out var error))
        {
            errors.WriteLine($"DoubleTake: {error}");
            errors.WriteLine("Run with --help for the options.");
            return ExitCode.BadOptions;
        }

        if (options.Help)
        {
            output.Write(OptionsParser.Usage);
            return ExitCode.Ok;
        }

        if (options.Version)
        {
            output.WriteLine($"DoubleTake {ProgramVersion.Read()}");
            return ExitCode.Ok;
        }

        // Writing a level file needs neither a window nor the game: only the data folder's levels.
        if (options.ExportLevel is { } export)
        {
            return ExportLevel(options.DataDir, export.Id, export.File, output, errors);
        }

        // The settings file is read beside the checks, the store's opening and the window's that follow.
        var reading = Task.Run(() => LoadSettings(options));

        if (!options.Headless && HostPlatform.MissingDisplay(Environment.GetEnvironmentVariable, HostPlatform.Current, X11Display.Problem) is { } noDisplay)
        {
            errors.WriteLine($"DoubleTake: {noDisplay}");
            return ExitCode.Failure;
        }

        if (options.WindowAsked && WindowLimit.Problem(options.WindowWidth, options.WindowHeight, AttachedScreens(options)) is { } tooLarge)
        {
            errors.WriteLine($"DoubleTake: {tooLarge}");
            errors.WriteLine("Run with --help for the options.");
            return ExitCode.BadOptions;
        }

        InputScript? script = null;
        if (options.Script is { } path && !ScriptFile.TryLoad(path, out script, out var scriptError))
        {
            errors.WriteLine($"DoubleTake: {scriptError}");
            return ExitCode.Failure;
        }

        var dataDir = options.DataDir ?? "the user data folder";
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"DoubleTake: cannot use the data folder {dataDir}: {e.Message}");
            return ExitCode.Failure;
        }

        if (!InstanceLock.TryTake(dataDir, out var instance))
        {
            errors.WriteLine($"DoubleTake: another copy of the game is already running on the data folder {dataDir}; close it first, or give this one its own --data-dir");
            return ExitCode.Failure;
        }

        using var held = instance;
        using var log = new ConsoleLog(Path.Combine(dataDir, "doubletake.log"));
        var opening = Task.Run(() =>
        {
            ImportDrafts.RemoveLeftBehind(dataDir, DateTimeOffset.UtcNow, log);
            return SqliteIntStore.Open(Path.Combine(dataDir, "doubletake.db"), log);
        });

        try
        {
            // A file named by --settings must be read before anything opens; the shipped one is taken with the services.
            if (options.Settings is not null && reading.GetAwaiter().GetResult() is { Loaded: false } unread)
            {
                errors.WriteLine($"DoubleTake: {unread.Error}");
                return ExitCode.Failure;
            }

            // A window takes the services while it opens, a run without one at once.
            HostServices OpenServices()
            {
                var (_, settings, _, problem) = reading.GetAwaiter().GetResult();
                if (problem is not null)
                {
                    log.Error($"settings: {problem}; playing without them: no rewarded videos and no store page");
                }

                var store = opening.GetAwaiter().GetResult();
                return new HostServices(store, log, new StoreAnalytics(store), options.AdDebug ? settings with { ShowDebugLogs = true } : settings);
            }

            // The game keeps the player's own levels in the same folder.
            var run = options with { DataDir = dataDir };
            return options.Headless
                ? HeadlessRun.Run(run, script, OpenServices(), errors)
                : WindowRun.Run(run, script, log, OpenServices, errors);
        }
        finally
        {
            opening.GetAwaiter().GetResult().Dispose();
        }
    }

    // Headless there is no screen to fit, so the limit of unasked screens holds.
    private static IReadOnlyList<ScreenSize> AttachedScreens(ProgramOptions options) =>
        options.Headless ? [] : HostPlatform.Screens(Environment.GetEnvironmentVariable, HostPlatform.Current, X11Display.Screens);

    /// <summary>Writes custom level <paramref name="id"/> of the data folder to <paramref name="file"/>, which must not exist yet.</summary>
    private static int ExportLevel(string? dataDir, int id, string file, TextWriter output, TextWriter errors)
    {
        try
        {
            var path = new CustomLevelLibrary(DataFolder.Resolve(dataDir), new RecordingLog()).Export(id, file);
            output.WriteLine($"DoubleTake: wrote your level {id} to {path}");
            return ExitCode.Ok;
        }
        catch (Exception e) when (e is LevelFileException or IOException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"DoubleTake: {e.Message}");
            return ExitCode.Failure;
        }
    }

    /// <summary>
    /// The build's settings: a file named by --settings must be read, or the run stops with the error; the
    /// shipped file is used when it can be, else the run goes on without settings and the problem says why.
    /// </summary>
    private static (bool Loaded, BuildSettings Settings, string Error, string? Problem) LoadSettings(ProgramOptions options)
    {
        if (options.Settings is { } path)
        {
            var loaded = SettingsFile.TryLoad(path, out var named, out var error);
            return (loaded, named ?? new BuildSettings(), error, null);
        }

        var problem = SettingsFile.TryLoad(SettingsFile.DefaultPath, out var shipped, out var shippedError) ? null : shippedError;
        return (true, shipped ?? new BuildSettings(), string.Empty, problem);
    }
}
