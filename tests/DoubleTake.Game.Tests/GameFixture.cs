using DoubleTake.Game.Layout;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests;

/// <summary>A headless game: the scenes registered, an in-memory store, errors thrown straight into the test.</summary>
internal sealed class GameFixture
{
    public GameFixture(MemoryIntStore? store = null, bool debugSpots = false)
    {
        Store = store ?? new MemoryIntStore();
        Host = new HeadlessHost(Store);
        Host.Engine.RethrowErrors = true;
        GameScenes.Register(Host.Engine, debugSpots);
    }

    public HeadlessHost Host { get; }

    public MemoryIntStore Store { get; }

    /// <summary>Opens the level scene and runs until the level manager has built it.</summary>
    public GameFixture StartLevel()
    {
        Host.Engine.Scenes.LoadScene(LevelSceneBuilder.SceneName);
        Host.RunFrames(2);
        return this;
    }
}
