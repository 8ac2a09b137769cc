using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>What every part of the level scene is built with: the engine, the UI canvas and the game's assets.</summary>
internal sealed record LevelSceneContext(Engine Engine, Transform Canvas, GameAssets Assets)
{
    /// <summary>The UI art.</summary>
    public ArtLibrary Art => Assets.Art;
}
