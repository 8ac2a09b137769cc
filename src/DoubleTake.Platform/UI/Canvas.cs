using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>
/// The root of a UI layer in canvas pixels (origin bottom-left, y up). Canvases are drawn after the
/// world, lower sorting orders first; within a canvas, in hierarchy order, later on top.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher canvases are drawn later and take taps first.</summary>
    public int SortingOrder { get; set; }

    /// <inheritdoc/>
    protected internal override void Awake() => Engine.Canvases.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Canvases.Remove(this);
}
