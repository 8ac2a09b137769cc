using System.Globalization;
using DoubleTake.Game.Assets;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;

namespace DoubleTake.Desktop.Hosting;

/// <summary>The one place where the program learns its scenes.</summary>
internal static class GameBootstrap
{
    /// <summary>
    /// Registers the scenes with the build's settings, starts the import or the level file the command line asks for,
    /// and returns the name of the first scene (level selection for either, where its outcome shows, unless a scene
    /// is named) and the scenes' assets.
    /// </summary>
    public static (string First, GameAssets Assets) Register(Engine engine, ProgramOptions options, BuildSettings settings)
    {
        // Each activation with its run time, so a run's log shows where the player was when.
        engine.Scenes.ActiveSceneChanged += (_, scene) =>
            engine.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"scene {scene.Name} active at {engine.Time.UnscaledTime:F3} s"));

        // The player's own calendar decides which puzzle is today's: the real clock is read here and nowhere else.
        var daily = new DailyClock(() => DateOnly.FromDateTime(DateTime.Now), options.Date);
        var assets = GameScenes.Register(engine, options.DebugSpots, options.Seed, settings, daily, options.DataDir, adDebugger: options.AdDebug);

        // A script run headless is a check of the game: it plays on a level made whole where its scene needs it.
        assets.WaitForContent = options.Headless && options.Script is not null;

        // Otherwise a start makes only what its first frame shows; the rest is made once that frame is up.
        if (!assets.WaitForContent)
        {
            assets.HoldUntilFirstFrame();
        }

        // Headless frames take no time, so a script's taps would otherwise race the import.
        assets.Importer.WaitsForWork = options.Headless;
        if (options.Import is { } pair)
        {
            assets.Importer.Start(pair.First, pair.Second);
        }
        else if (options.Open is { } file)
        {
            assets.Importer.Open(file);
        }

        return (options.Scene ?? (options.Import is null && options.Open is null ? GameScenes.FirstScene : SceneNames.LevelSelection), assets);
    }
}
