using System.Globalization;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Services;

/// <summary>
/// The long-lived service behind rewarded videos and analytics events. It starts the ad network,
/// keeps one rewarded video loaded (retrying failed loads with a growing back-off), shows it on request
/// and hands its reward to whichever feature asked for it, from its per-frame check. The first one
/// lives across scene changes; a later copy destroys itself when it is created.
/// Execution order:
/// - Awake: take the slot (or destroy this copy), persist, switch to the test ads if asked
/// - Start: start analytics; 1.5 s later start the ad network
/// - Update: dispatch a reward the network has reported
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The single live service.</summary>
    public static AdsManager? Instance;

    private const float InitializeDelay = 1.5f;
    private const int MaxBackOffExponent = 6;

    private (Component Owner, Action<int> Callback)? specialLevelSuccess;

    /// <summary>The analytics service's readiness; written by its answer, which may come on another thread.</summary>
    public volatile DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The toast for "VIDEO NOT AVAILABLE" and the rewards' messages.</summary>
    public ToastController? toastController;

    /// <summary>The ad network's SDK key (a setting).</summary>
    public string SdkKey = string.Empty;

    /// <summary>The rewarded unit (a setting).</summary>
    public string RewardedAdUnitId = string.Empty;

    /// <summary>The network's test SDK key (a setting).</summary>
    public string TestSdkKey = string.Empty;

    /// <summary>The network's test rewarded unit (a setting).</summary>
    public string TestRewardedAdUnitId = string.Empty;

    /// <summary>When set at creation, the key and unit are replaced by the test ones.</summary>
    public bool IsShowTestAds;

    /// <summary>Enables the debug lines of the ad and analytics services.</summary>
    public bool ShowDebugLogs;

    /// <summary>Failed loads in a row since the last successful one.</summary>
    public int rewardedRetryAttempt;

    /// <summary>A video was requested to unlock a special level.</summary>
    public bool isSpecialLevelSuccess;

    /// <summary>The special level that such a video unlocks.</summary>
    public int specialLevelIndex;

    /// <summary>The network reported the reward; not yet dispatched.</summary>
    public bool isRewardGranted;

    private IAdNetwork Network => Engine.Ads;

    /// <summary>
    /// Shows a rewarded video if one is ready, and records it once it shows; otherwise asks for one and tells the
    /// player none is.
    /// </summary>
    public void ShowRewardedVideo()
    {
        if (Network.IsRewardedAdReady(RewardedAdUnitId))
        {
            Network.ShowRewardedAd(RewardedAdUnitId);
            if (Network.IsShowing)
            {
                LogEvent("rewarded_video_shown");
            }

            return;
        }

        LoadRewardedAd();
        showToast();
    }

    /// <summary>Whether a rewarded video is ready.</summary>
    public bool isRewardedVideoAdLoaded() => Network.IsRewardedAdReady(RewardedAdUnitId);

    /// <summary>Opens the ad network's debugger screen.</summary>
    public void ShowMediationDebugger() => Network.ShowDebugger();

    /// <summary>
    /// The level selection screen hands over its reward for a special level when it starts; the dispatch
    /// runs it while <paramref name="owner"/> is alive.
    /// </summary>
    public void RegisterSpecialLevelSuccessCallback(Component owner, Action<int> callback) => specialLevelSuccess = (owner, callback);

    /// <summary>Clears every request flag; the special level's index stays.</summary>
    public void ResetAllCheck()
    {
        if (LiveLevelController() is { } manager)
        {
            manager.ishintGranted = false;
            manager.isLifeGranted = false;
        }

        isSpecialLevelSuccess = false;
    }

    /// <summary>Sends an analytics event; never fails towards the caller.</summary>
    public void LogEvent(string name)
    {
        try
        {
            Engine.Analytics.LogEvent(name);
            if (ShowDebugLogs)
            {
                Engine.Log.Debug("Logging an Event: " + name);
            }
        }
        catch (Exception e)
        {
            DebugException(e);
        }
    }

    /// <summary>Gives the network the key and starts it; the first load follows its start.</summary>
    public void InitializeAdvertisement()
    {
        Network.SdkInitialized += OnSdkInitialized;
        Network.SetSdkKey(SdkKey);
        Network.InitializeSdk();
    }

    /// <summary>Listens to the rewarded unit's events and asks for the first video.</summary>
    public void InitializeRewardedAds()
    {
        Network.RewardedAdLoaded += OnRewardedAdLoadedEvent;
        Network.RewardedAdLoadFailed += OnRewardedAdFailedEvent;
        Network.RewardedAdDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        Network.RewardedAdHidden += OnRewardedAdDismissedEvent;
        Network.RewardedAdReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    /// <summary>Asks the network for a rewarded video.</summary>
    public void LoadRewardedAd()
    {
        if (ShowDebugLogs)
        {
            Engine.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"ads: rewarded video load requested at {Engine.Time.UnscaledTime:F3} s"));
        }

        Network.LoadRewardedAd(RewardedAdUnitId);
    }

    /// <summary>Tells the player that no video is ready.</summary>
    public void showToast() => toastController?.showToast("VIDEO NOT AVAILABLE");

    /// <summary>The reward dispatch: runs the reward of the feature that asked for the video.</summary>
    public void OnRewardedVideoComplete()
    {
        if (LiveLevelController() is { } manager)
        {
            if (manager.isLifeGranted)
            {
                manager.ReviveLifeSuccessCallback(0);
                ResetAllCheck();
            }
            else if (manager.ishintGranted)
            {
                manager.btnHint?.HintSuccessCallBack(0);
                ResetAllCheck();
            }
        }
        else if (isSpecialLevelSuccess)
        {
            if (specialLevelSuccess is { } special && special.Owner.IsAlive)
            {
                special.Callback(specialLevelIndex);
            }

            ResetAllCheck();
        }

        isRewardGranted = false;
        LogEvent("rewarded_video_reward_recieved");
    }

    /// <summary>A video is ready.</summary>
    public void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => rewardedRetryAttempt = 0;

    /// <summary>A load failed: try again after 2, 4, 8, 16, 32 and then 64 s.</summary>
    public void OnRewardedAdFailedEvent(string adUnitId, AdError errorInfo)
    {
        rewardedRetryAttempt++;
        var delay = Math.Pow(2, Math.Min(MaxBackOffExponent, rewardedRetryAttempt));
        if (ShowDebugLogs)
        {
            Engine.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"ads: rewarded video load failed ({errorInfo.Message}); trying again in {delay} s"));
        }

        Invoke(LoadRewardedAd, (float)delay);
    }

    /// <summary>A video could not be shown: the player hears there is none, the request is dropped and the next video asked for.</summary>
    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo)
    {
        showToast();
        ResetAllCheck();
        LoadRewardedAd();
    }

    /// <summary>A video was closed: the next one is asked for; the request flags stay.</summary>
    public void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo) => LoadRewardedAd();

    /// <summary>The player earned the reward; the per-frame check hands it over.</summary>
    public void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo) => isRewardGranted = true;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Slot.IsLive(Instance, this))
        {
            // The first service keeps its video and flags; this copy takes no part.
            Engine.DestroyImmediate(GameObject);
            return;
        }

        Instance = this;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        if (IsShowTestAds)
        {
            SdkKey = TestSdkKey;
            RewardedAdUnitId = TestRewardedAdUnitId;
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        StartAnalytics();
        Invoke(InitializeAdvertisement, InitializeDelay);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (isRewardGranted)
        {
            OnRewardedVideoComplete();
            isRewardGranted = false;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        Instance = null;
        Network.SdkInitialized -= OnSdkInitialized;
        Network.RewardedAdLoaded -= OnRewardedAdLoadedEvent;
        Network.RewardedAdLoadFailed -= OnRewardedAdFailedEvent;
        Network.RewardedAdDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        Network.RewardedAdHidden -= OnRewardedAdDismissedEvent;
        Network.RewardedAdReceivedReward -= OnRewardedAdReceivedRewardEvent;
    }

    private void OnSdkInitialized()
    {
        if (ShowDebugLogs)
        {
            Engine.Log.Debug("ads: the ad SDK is initialised");
        }

        InitializeRewardedAds();
    }

    // Alive only while the level scene is loaded: a controller of an unloaded scene counts as absent.
    private CustomManager? LiveLevelController() =>
        CustomManager.Instance is { IsAlive: true } manager && manager.Engine == Engine ? manager : null;

    private void StartAnalytics()
    {
        var analytics = Engine.Analytics;
        try
        {
            analytics.CheckAndFixDependenciesAsync().ContinueWith(
                check => OnDependencyCheck(analytics, check),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
        catch (Exception e)
        {
            DebugException(e);
        }
    }

    // Runs on whatever thread the service answers on: it touches only the status, the log and the service.
    private void OnDependencyCheck(IAnalytics analytics, Task<DependencyStatus> check)
    {
        try
        {
            dependencyStatus = check.Result;
            if (dependencyStatus != DependencyStatus.Available)
            {
                if (ShowDebugLogs)
                {
                    Engine.Log.Error("analytics: could not resolve all of the service's dependencies: " + dependencyStatus);
                }

                return;
            }

            _ = analytics.DefaultInstance;
            analytics.SetAnalyticsCollectionEnabled(true);
            analytics.SetUserProperty(UserProperty.SignUpMethod, "Google");
        }
        catch (Exception e)
        {
            DebugException(e);
        }
    }

    private void DebugException(Exception e)
    {
        if (ShowDebugLogs)
        {
            Engine.Log.Debug("Exception Generated" + e);
        }
    }
}
