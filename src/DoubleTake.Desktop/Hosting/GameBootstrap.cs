using System.Globalization;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Services;
using DoubleTake.Platform;

namespace DoubleTake.Desktop.Hosting;

/// <summary>The one place where the program learns its scenes.</summary>
internal static class GameBootstrap
{
    /// <summary>Registers the scenes with the build's settings and returns the name of the first one.</summary>
    public static string Register(Engine engine, ProgramOptions options, BuildSettings settings)
    {
        // Each activation with its run time, so a run's log shows where the player was when.
        engine.Scenes.ActiveSceneChanged += (_, scene) =>
            engine.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"scene {scene.Name} active at {engine.Time.UnscaledTime:F3} s"));
        // A script run headless is a check of the game: it plays on a level made whole where its scene needs it.
        var assets = GameScenes.Register(engine, options.DebugSpots, options.Seed, settings);
        assets.WaitForContent = options.Headless && options.Script is not null;
        return options.Scene ?? GameScenes.FirstScene;
    }
}
