using DoubleTake.Game.Flow;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Services;

/// <summary>
/// The long-lived service behind rewarded videos and analytics events. This first cut has no ad
/// network yet: every request is answered with "VIDEO NOT AVAILABLE".
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The single live service.</summary>
    public static AdsManager? Instance;

    /// <summary>The toast of the scene on view.</summary>
    public ToastController? toastController;

    /// <summary>A video was requested to unlock a special level.</summary>
    public bool isSpecialLevelSuccess;

    /// <summary>The special level that such a video unlocks.</summary>
    public int specialLevelIndex;

    /// <summary>Shows a rewarded video if one is ready; otherwise tells the player none is.</summary>
    public void ShowRewardedVideo() => toastController?.showToast("VIDEO NOT AVAILABLE");

    /// <summary>Sends an analytics event; never fails towards the caller.</summary>
    public void LogEvent(string name) => _ = name;
}
