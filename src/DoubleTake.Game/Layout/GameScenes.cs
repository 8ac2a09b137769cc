using DoubleTake.Game.Shared;
using DoubleTake.Platform;

namespace DoubleTake.Game.Layout;

/// <summary>Registers the game's scenes with an engine.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = LevelSceneBuilder.SceneName;

    /// <summary>Registers every scene; <paramref name="debugSpots"/> leaves the difference spots visible.</summary>
    public static GameAssets Register(Engine engine, bool debugSpots = false)
    {
        GameLayers.Register(engine);
        var assets = new GameAssets(engine, debugSpots);
        var level = new LevelSceneBuilder(assets);
        var selection = new LevelSelectionSceneBuilder(assets);
        engine.Scenes.Register(LevelSceneBuilder.SceneName, _ => level.Build(engine));
        engine.Scenes.Register(LevelSelectionSceneBuilder.SceneName, _ => selection.Build(engine));
        return assets;
    }
}
