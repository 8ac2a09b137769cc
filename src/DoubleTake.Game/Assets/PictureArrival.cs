using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Assets;

/// <summary>
/// Puts a level's pictures in once they are drawn: wherever the scene shows one of the level's stand-ins, the picture
/// it stands for. Lives in the level scene and goes when its work is done, or with the scene.
/// </summary>
public sealed class PictureArrival : Component
{
    /// <summary>The catalogue the level comes from.</summary>
    public LevelPictureList? pictures;

    /// <summary>The level awaited.</summary>
    public int level;

    private (Sprite Main, Sprite Overlay) standIns;

    /// <inheritdoc/>
    protected override void Awake() => standIns = pictures?.StandIns ?? default;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (pictures is null || !pictures.TryDeliver())
        {
            return;
        }

        if (pictures.IsReady(level))
        {
            var (main, overlay) = (pictures[(2 * level) + 1], pictures[2 * level]);
            foreach (var root in Engine.Scenes.ActiveScene.Roots)
            {
                Replace(root.Transform, main, overlay);
            }
        }

        Engine.Destroy(GameObject);
    }

    private void Replace(Transform node, Sprite main, Sprite overlay)
    {
        if (node.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            if (renderer.Sprite == standIns.Main)
            {
                renderer.Sprite = main;
            }
            else if (renderer.Sprite == standIns.Overlay)
            {
                renderer.Sprite = overlay;
            }
        }

        foreach (var child in node.Children)
        {
            Replace(child, main, overlay);
        }
    }
}
