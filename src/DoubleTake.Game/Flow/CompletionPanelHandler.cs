using System.Numerics;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The opening of the level-complete panel: the wings swing for good, the banner pops in, and 2.5 s
/// later the banner shrinks away as the card pops up; with less motion nothing swings, pops or shrinks.
/// </summary>
public sealed class CompletionPanelHandler : Component
{
    private const float CardDelay = 2.5f;

    /// <summary>The banner shown first.</summary>
    public GameObject? winPopUp;

    /// <summary>The card shown after the banner.</summary>
    public GameObject? subPopUpPanel;

    /// <summary>The banner's left decoration, swinging.</summary>
    public GameObject? leftWing;

    /// <summary>The banner's right decoration, swinging.</summary>
    public GameObject? rightWing;

    /// <summary>The second step: the banner goes and the card comes.</summary>
    public void ShowWinPanel()
    {
        var still = Comfort.ReducesMotion(Engine.Store);
        if (winPopUp is { } banner)
        {
            Scale(banner.Transform, 0f, still);
        }

        if (subPopUpPanel is { } card)
        {
            card.SetActive(true);
            var t = card.Transform;
            if (still)
            {
                t.LocalScale = Vector3.One;
                return;
            }

            t.ScaleTo(1.3f, 0.3f).OnComplete(() => t.ScaleTo(1f, 0.3f));
        }
    }

    /// <summary>The whole opening at once: the card at full size, the banner gone.</summary>
    public void FinishOpening()
    {
        if (Engine.Scheduler.IsInvoking(this, ShowWinPanel))
        {
            CancelInvoke(ShowWinPanel);
            ShowWinPanel();
        }

        TweenEnds.Finish(Engine, winPopUp?.Transform);
        TweenEnds.Finish(Engine, subPopUpPanel?.Transform);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var still = Comfort.ReducesMotion(Engine.Store);
        if (!still)
        {
            leftWing?.Transform.RotateTo(30f, 0.8f).SetLoops(-1, LoopType.Yoyo);
            rightWing?.Transform.RotateTo(-30f, 0.8f).SetLoops(-1, LoopType.Yoyo);
        }

        if (winPopUp is { } banner)
        {
            banner.SetActive(true);
            Scale(banner.Transform, 1f, still);
        }

        Invoke(ShowWinPanel, CardDelay);
    }

    private static void Scale(Transform t, float to, bool still)
    {
        if (still)
        {
            t.LocalScale = new Vector3(to);
        }
        else
        {
            t.ScaleTo(to, 0.3f);
        }
    }
}
