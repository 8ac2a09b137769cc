using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;

namespace DoubleTake.Game.Layout;

/// <summary>Registers the game's scenes with an engine.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = SceneNames.LevelGame;

    /// <summary>
    /// Registers every scene; <paramref name="debugSpots"/> leaves the difference spots visible. The run's
    /// random source starts from <paramref name="seed"/>, or from the clock when none is given; the seed
    /// is logged, so a run can be replayed. The ad service of every scene is set up from <paramref name="settings"/>.
    /// Content is made on <paramref name="contentWorkers"/>, the thread pool by default.
    /// </summary>
    public static GameAssets Register(Engine engine, bool debugSpots = false, ulong? seed = null, BuildSettings? settings = null, TaskScheduler? contentWorkers = null)
    {
        GameLayers.Register(engine);
        var random = new GameRandom(seed ?? (ulong)TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds());
        engine.Log.Debug($"random seed {random.Seed}");
        var assets = new GameAssets(engine, debugSpots, contentWorkers);
        var ads = new AdsManagerBuilder(assets, settings ?? new BuildSettings());
        var level = new LevelSceneBuilder(assets, random, ads);
        var selection = new LevelSelectionSceneBuilder(assets, ads);
        engine.Scenes.Register(SceneNames.LevelGame, _ => assets.Art.Build(() => level.Build(engine)));
        engine.Scenes.Register(SceneNames.LevelSelection, _ => assets.Art.Build(() => selection.Build(engine)));
        return assets;
    }
}
