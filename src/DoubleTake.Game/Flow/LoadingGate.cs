using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>What a loading sequence's gate tween animates: a panel or object scaled to 1, or a bar filled to 1.</summary>
internal readonly struct LoadingGate
{
    private readonly Transform? scaled;
    private readonly Image? filled;

    private LoadingGate(Transform? scaled, Image? filled)
    {
        this.scaled = scaled;
        this.filled = filled;
    }

    /// <summary>Scales a panel, or the caller's own object, to 1.</summary>
    public static LoadingGate Scale(Transform? target) => new(target, null);

    /// <summary>Fills a loading bar to 1.</summary>
    public static LoadingGate Fill(Image? bar) => new(null, bar);

    /// <summary>Starts the gate tween, or gives null when there is nothing to animate.</summary>
    public Tween? Start(float duration) => scaled?.ScaleTo(1f, duration) ?? filled?.FillTo(1f, duration);
}
