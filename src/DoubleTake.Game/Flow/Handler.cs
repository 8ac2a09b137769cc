using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>Refills the revive panel's heart whenever the panel is shown.</summary>
public sealed class Handler : Component
{
    /// <summary>The revive panel's heart.</summary>
    public Image? reveHeart;

    /// <inheritdoc/>
    protected override void OnEnable() => reveHeart?.FillTo(1f, 0f).SetUpdate(true);
}
