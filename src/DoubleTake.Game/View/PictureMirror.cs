using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// Shows whatever picture another sprite shows: the lens's copy of the altered picture follows the
/// "Differential Image", so the lens over the lower picture shows its differences.
/// </summary>
public sealed class PictureMirror : Component
{
    /// <summary>The sprite whose picture is shown.</summary>
    public SpriteRenderer? source;

    private SpriteRenderer? own;

    /// <inheritdoc/>
    protected override void Awake() => own = GetComponent<SpriteRenderer>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (own is not null && source is not null && own.Sprite != source.Sprite)
        {
            own.Sprite = source.Sprite;
        }
    }
}
