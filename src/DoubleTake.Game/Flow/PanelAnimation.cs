using System.Numerics;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Game.Flow;

/// <summary>Pops a panel's inner card in when the panel is shown, and shrinks it away when hidden; with less motion, it is simply there and gone.</summary>
public sealed class PanelAnimation : Component
{
    /// <summary>The panel's inner card.</summary>
    public GameObject? subPopUpPanel;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (subPopUpPanel is not { } card)
        {
            return;
        }

        card.SetActive(true);
        var t = card.Transform;

        // A shrink from the last hiding still under way would otherwise end this showing.
        Engine.Tweens.Kill(t);
        if (Comfort.ReducesMotion(Engine.Store))
        {
            t.LocalScale = Vector3.One;
            return;
        }

        t.ScaleTo(1.3f, 0.3f).OnComplete(() => t.ScaleTo(1f, 1f));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (subPopUpPanel is not { } card)
        {
            return;
        }

        var t = card.Transform;
        Engine.Tweens.Kill(t);
        if (Comfort.ReducesMotion(Engine.Store))
        {
            t.LocalScale = Vector3.Zero;
            card.SetActive(false);
            return;
        }

        t.ScaleTo(0f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            GameObject.SetActive(false);
            card.SetActive(false);
        });
    }
}
