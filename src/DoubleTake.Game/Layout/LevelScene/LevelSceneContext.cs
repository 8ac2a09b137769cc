using DoubleTake.Game.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>What every part of the level scene is built with: the engine, the UI canvas and the game's assets.</summary>
internal sealed record LevelSceneContext(Engine Engine, Transform Canvas, GameAssets Assets)
{
    /// <summary>The UI art.</summary>
    public ArtLibrary Art => Assets.Art;

    /// <summary>The scene's layout switch, on its canvas: the world's parts are placed for the canvas's shape through it too.</summary>
    public LayoutSwitch Layout => LayoutSwitch.Of(Canvas);
}
