using DoubleTake.Game.Assets;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;

namespace DoubleTake.Game.Layout;

/// <summary>Registers the game's scenes with an engine.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = SceneNames.Splash;

    /// <summary>
    /// Registers every scene; <paramref name="debugSpots"/> leaves the difference spots visible. The run's
    /// random source starts from <paramref name="seed"/>, or from the clock when none is given; the seed
    /// is logged, so a run can be replayed. The ad service of every scene, and the store page the rate-us
    /// dialog opens, are set up from <paramref name="settings"/>. The daily puzzle goes by the day
    /// <paramref name="daily"/> gives, or by the local date; the player's own levels are kept in
    /// <paramref name="dataFolder"/>, and with none they are not kept at all. Content is made on
    /// <paramref name="contentWorkers"/>, the thread pool by default. With <paramref name="adDebugger"/> the D key
    /// on level selection opens the ad network's debugger, a hook for whoever debugs the ads.
    /// </summary>
    public static GameAssets Register(Engine engine, bool debugSpots = false, ulong? seed = null, BuildSettings? settings = null, DailyClock? daily = null, string? dataFolder = null, TaskScheduler? contentWorkers = null, bool adDebugger = false)
    {
        GameLayers.Register(engine);
        engine.Screen.TextScale = Comfort.TextScale(engine.Store);
        var random = new GameRandom(seed ?? (ulong)TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds());
        engine.Log.Debug($"random seed {random.Seed}");
        var clock = daily ?? new DailyClock(() => DateOnly.FromDateTime(TimeProvider.System.GetLocalNow().DateTime));
        var assets = new GameAssets(engine, LevelLayout.Spots, debugSpots, clock, dataFolder, contentWorkers);
        var build = settings ?? new BuildSettings();
        var ads = new AdsManagerBuilder(assets, build);
        var splash = new SplashSceneBuilder(assets, ads);
        var level = new LevelSceneBuilder(assets, random, ads);
        var selection = new LevelSelectionSceneBuilder(assets, ads, build.StorePageUrl, adDebugger);
        engine.Scenes.Register(SceneNames.Splash, _ => assets.BuildScene(() => splash.Build(engine)));
        engine.Scenes.Register(SceneNames.LevelGame, _ => assets.BuildLevelScene(() => level.Build(engine)));
        engine.Scenes.Register(SceneNames.LevelSelection, _ => assets.BuildScene(() => selection.Build(engine)));
        return assets;
    }
}
