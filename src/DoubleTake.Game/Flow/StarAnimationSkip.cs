using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Flow;

/// <summary>A tap anywhere on the win panel while its stars are still turning shows them all at once.</summary>
public sealed class StarAnimationSkip : Component, IPointerClickHandler
{
    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e) => CustomManager.Instance?.CompleteStarAnimation();
}
