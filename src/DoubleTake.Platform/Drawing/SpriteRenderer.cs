using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Drawing;

/// <summary>A sprite drawn in the world through the main camera.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Size at scale 1 in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Higher orders are drawn later (on top), before depth is considered.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The drawn rectangle in the world (x, y; rotation ignored).</summary>
    public Rect Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var p = Transform.Position;
            return Rect.FromCenter(new Vector2(p.X, p.Y), new Vector2(Size.X * scale.X, Size.Y * scale.Y));
        }
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Engine.Drawing.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Drawing.Remove(this);
}
