using System.Globalization;
using DoubleTake.Game.Level;
using DoubleTake.Game.Services;
using DoubleTake.Platform.Animation;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The revive offer, on the revive panel's objects that <see cref="CustomManager"/> holds: the countdown on the
/// heart (a second full, then seven draining, its seconds left written on it), the video that revives, and the
/// loss when the countdown runs out or is declined: the differences missed circled, then the lose panel.
/// </summary>
internal sealed class ReviveOffer(CustomManager manager)
{
    private const float FullHeartSeconds = 1f;
    private const float DrainSeconds = 7f;

    // The countdown's whole seconds as its label shows them, made once.
    private static readonly string[] SecondsTexts = [.. Enumerable.Range(0, (int)(FullHeartSeconds + DrainSeconds) + 1).Select(s => s.ToString(CultureInfo.InvariantCulture))];

    private float countdownEndsAt;

    /// <summary>Starts the countdown: a second full, then the heart drains over seven.</summary>
    public void StartCountdown()
    {
        if (manager.revivePanelHeart is not { } heart)
        {
            return;
        }

        // A drain left from an earlier offer must not end this one.
        manager.myTween?.Kill();
        countdownEndsAt = manager.Engine.Time.Time + FullHeartSeconds + DrainSeconds;
        heart.FillTo(1f, 0f).SetUpdate(true).OnComplete(() =>
            manager.myTween = heart.FillTo(0f, DrainSeconds).SetDelay(FullHeartSeconds).OnComplete(EndOfCountdown));
    }

    /// <summary>No video: the level is lost at once.</summary>
    public void Decline()
    {
        if (!manager.isLoosePanelTobeShown)
        {
            return;
        }

        manager.myTween?.Kill();
        EndOfCountdown();
    }

    /// <summary>Asks for a rewarded video that revives; the countdown runs on meanwhile.</summary>
    public static void AskForVideo()
    {
        if (CustomManager.Instance is { } live)
        {
            live.isLifeGranted = true;
        }

        AdsManager.Instance?.ShowRewardedVideo();
    }

    /// <summary>The video's reward: the countdown stops, the health refills and the revive panel goes.</summary>
    public void Rewarded()
    {
        manager.myTween?.Kill();
        manager.isLoosePanelTobeShown = false;
        if (manager.revivePanelHeart is { } heart)
        {
            heart.FillTo(1f, 0.05f).SetUpdate(true).OnComplete(RestoreHealth);
        }
        else
        {
            RestoreHealth();
        }

        AdsManager.Instance?.LogEvent("healthrevived");
        AdsManager.Instance?.toastController?.showToast("HEALTH REVIVED SUCCESSFULLY");
    }

    /// <summary>Writes the seconds left on the heart while the revive panel is shown.</summary>
    public void ShowSecondsLeft()
    {
        if (manager.reviveSeconds is not null && DragTile1.instance?.revivePanel is { ActiveSelf: true })
        {
            var left = (int)MathF.Ceiling(Math.Clamp(countdownEndsAt - manager.Engine.Time.Time, 0f, SecondsTexts.Length - 1));
            manager.reviveSeconds.Value = SecondsTexts[left];
        }
    }

    // The level is lost: the differences it missed are circled on both pictures, and the lose panel follows.
    private void EndOfCountdown()
    {
        if (!manager.isLoosePanelTobeShown)
        {
            return;
        }

        manager.isLoosePanelTobeShown = false;
        manager.isLevelLost = true;
        manager.revivePanelHeart?.FillTo(1f, 0f);
        DragTile1.instance?.revivePanel?.SetActive(false);
        if (manager.btnHint is not null)
        {
            manager.btnHint.activateHint = false;
        }

        var missed = GameManager.REF?.ShowMissed() ?? 0;
        manager.Engine.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"missed differences shown: {missed}"));
        AdsManager.Instance?.LogEvent("levelfailed" + GameManager.level.ToString(CultureInfo.InvariantCulture));
        manager.Engine.Scheduler.Invoke(manager, ShowLosePanel, CustomManager.MissedShownSeconds);
    }

    private void ShowLosePanel() => manager.loosePanel?.SetActive(true);

    private static void RestoreHealth()
    {
        if (DragTile1.instance is not { } tile)
        {
            return;
        }

        tile.healthbar?.FillTo(1f, 0f).SetUpdate(true);
        tile.revivePanel?.SetActive(false);
    }
}
