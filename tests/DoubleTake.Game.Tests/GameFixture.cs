using DoubleTake.Game.Assets;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests;

/// <summary>
/// A headless game: the scenes registered, an in-memory store, a fixed random seed, errors thrown straight
/// into the test, and content waited for where a scene needs it. Unless <c>firstPlay</c> is asked for, a store
/// that does not say otherwise plays as one whose first-play tutorial is done, so the other features are tested
/// without the tutorial's hold on them. Today is <see cref="Today"/> unless a clock is given; custom levels are
/// kept only where a data folder is given.
/// </summary>
internal sealed class GameFixture
{
    public static readonly DateOnly Today = new(2025, 3, 1);

    public GameFixture(MemoryIntStore? store = null, bool debugSpots = false, ulong seed = 1, bool firstPlay = false, DailyClock? daily = null, string? dataFolder = null, bool audioDevice = true)
    {
        Store = store ?? new MemoryIntStore();
        if (!firstPlay && !Store.HasKey(StoreKeys.IstutorialCompleted))
        {
            Store.SetInt(StoreKeys.IstutorialCompleted, 1);
        }

        Host = new HeadlessHost(Store, audioDevice: audioDevice);
        Host.Engine.RethrowErrors = true;
        Assets = GameScenes.Register(Host.Engine, debugSpots, seed, daily: daily ?? new DailyClock(() => Today), dataFolder: dataFolder);
        Assets.WaitForContent = true;
    }

    public HeadlessHost Host { get; }

    public GameAssets Assets { get; }

    public MemoryIntStore Store { get; }

    /// <summary>A store holding the given keys.</summary>
    public static MemoryIntStore StoreWith(params (string Key, int Value)[] entries)
    {
        var store = new MemoryIntStore();
        foreach (var (key, value) in entries)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    /// <summary>Opens the level scene and runs until the level manager has built it.</summary>
    public GameFixture StartLevel()
    {
        Host.Engine.Scenes.LoadScene(SceneNames.LevelGame);
        Host.RunFrames(2);
        return this;
    }

    /// <summary>A component of the shown object of that name; fails the test if there is none.</summary>
    public T Get<T>(string name)
        where T : class =>
        Host.Engine.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no shown '{name}' with a {typeof(T).Name}");

    /// <summary>The shown object of that name, or null.</summary>
    public GameObject? Find(string name) => Host.Engine.Find(name);
}
