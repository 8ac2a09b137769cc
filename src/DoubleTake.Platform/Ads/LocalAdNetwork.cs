using System.Globalization;
using DoubleTake.Platform.Input;

namespace DoubleTake.Platform.Ads;

/// <summary>
/// An ad network that runs on this machine. It starts shortly after it is asked, serves a video a
/// moment after each load request, and shows it over the whole window with a countdown and a close
/// button; the reward comes only once the video has played to its end. Its <see cref="AdMode"/> makes
/// loads or shows fail on purpose. It runs on the real time the engine hands to <see cref="Advance"/>,
/// so a headless host drives it with its manual clock. Esc is the close button's key.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    /// <summary>The name the network gives itself in its ad records.</summary>
    public const string NetworkName = "local";

    /// <summary>Seconds from <see cref="InitializeSdk"/> to <see cref="SdkInitialized"/>.</summary>
    public const float InitializeSeconds = 0.5f;

    /// <summary>Seconds from a load request to its answer.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>The video's length unless told otherwise.</summary>
    public const float DefaultVideoSeconds = 15f;

    /// <summary>Events the debugger lists.</summary>
    public const int RecentEventCount = 12;

    private const double Never = double.PositiveInfinity;

    private static readonly AdError NoFill = new(204, "no fill");
    private static readonly AdError NotInitialized = new(-5, "the SDK has not started");
    private static readonly AdError NotReady = new(-24, "no video is loaded");
    private static readonly AdError DisplayFailed = new(-23, "the video could not be shown");
    private static readonly AdReward Reward = new("reward", 1);

    private readonly IAdScreens screens;
    private readonly Queue<string> recent = new();
    private readonly List<string> debuggerLines = [];
    private Engine? engine;
    private string sdkKey = string.Empty;
    private bool initialized;
    private double now;
    private double initializeAt = Never;
    private double loadDoneAt = Never;
    private AdUnitState state;
    private AdInfo info = new(string.Empty, NetworkName);
    private string? loadFailureFor;
    private AdError? displayFailure;
    private string displayFailureFor = string.Empty;
    private float played;
    private bool rewarded;
    private bool debuggerOpen;
    private bool screenIsNew;
    private int loadsAsked;
    private int loadsFailed;
    private int videosShown;
    private int rewards;

    /// <summary>A network that answers as <paramref name="mode"/> says, with videos of <paramref name="videoSeconds"/>.</summary>
    public LocalAdNetwork(IAdScreens screens, AdMode mode = AdMode.Ready, float videoSeconds = DefaultVideoSeconds)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (!float.IsFinite(videoSeconds) || videoSeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(videoSeconds), videoSeconds, "a video lasts a positive number of seconds");
        }

        this.screens = screens;
        Mode = mode;
        VideoSeconds = videoSeconds;
    }

    /// <inheritdoc/>
    public event Action? SdkInitialized;

    /// <inheritdoc/>
    public event Action<string, AdInfo>? RewardedAdLoaded;

    /// <inheritdoc/>
    public event Action<string, AdError>? RewardedAdLoadFailed;

    /// <inheritdoc/>
    public event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;

    /// <inheritdoc/>
    public event Action<string, AdInfo>? RewardedAdHidden;

    /// <inheritdoc/>
    public event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    /// <summary>How loads and shows are answered; it can be changed at any time, for trying every path in one run.</summary>
    public AdMode Mode { get; set; }

    /// <summary>The length of every video.</summary>
    public float VideoSeconds { get; }

    /// <inheritdoc/>
    public bool IsShowing => state == AdUnitState.Showing || debuggerOpen;

    /// <inheritdoc/>
    public void Attach(Engine engine)
    {
        this.engine = engine;
        screens.Attach(engine, Close);
    }

    /// <inheritdoc/>
    public void Advance(float seconds)
    {
        now += seconds;
        if (now >= initializeAt)
        {
            initializeAt = Never;
            initialized = true;
            Record("SDK started");
            SdkInitialized?.Invoke();
        }

        if (loadFailureFor is { } failed)
        {
            loadFailureFor = null;
            RewardedAdLoadFailed?.Invoke(failed, NotInitialized);
        }

        if (state == AdUnitState.Loading && now >= loadDoneAt)
        {
            FinishLoad();
        }

        if (displayFailure is { } error)
        {
            displayFailure = null;
            RewardedAdDisplayFailed?.Invoke(displayFailureFor, error, info);
        }

        if (state == AdUnitState.Showing)
        {
            Play(seconds);
        }

        // The key that opened a screen in this very frame is not the one that closes it.
        if (IsShowing && !screenIsNew && engine?.Input.GetKeyDown(Key.Escape) == true)
        {
            Close();
        }

        screenIsNew = false;
    }

    /// <inheritdoc/>
    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey ?? string.Empty;

    /// <inheritdoc/>
    public void InitializeSdk()
    {
        if (initialized || initializeAt != Never)
        {
            return;
        }

        if (sdkKey.Length == 0)
        {
            Record("not started: there is no SDK key");
            return;
        }

        initializeAt = now + InitializeSeconds;
        Record("starting");
    }

    /// <inheritdoc/>
    public void LoadRewardedAd(string adUnitId)
    {
        loadsAsked++;
        if (!initialized)
        {
            loadsFailed++;
            loadFailureFor = adUnitId;
            Record("load refused: " + NotInitialized.Message);
            return;
        }

        // One rewarded slot: a request while it is busy or full is the one already running.
        if (state != AdUnitState.Idle)
        {
            Record("load asked while " + StateName(state));
            return;
        }

        info = new AdInfo(adUnitId, NetworkName);
        state = AdUnitState.Loading;
        loadDoneAt = now + LoadSeconds;
        Record("loading " + adUnitId);
    }

    /// <inheritdoc/>
    public bool IsRewardedAdReady(string adUnitId) => state == AdUnitState.Ready && info.AdUnitId == adUnitId;

    /// <inheritdoc/>
    public void ShowRewardedAd(string adUnitId)
    {
        if (!IsRewardedAdReady(adUnitId) || IsShowing)
        {
            FailDisplay(adUnitId, NotReady);
            return;
        }

        if (Mode == AdMode.FailDisplay)
        {
            state = AdUnitState.Idle;
            FailDisplay(adUnitId, DisplayFailed);
            return;
        }

        state = AdUnitState.Showing;
        played = 0f;
        rewarded = false;
        videosShown++;
        Record("video shown");
        Cover();
        screens.ShowVideo(VideoSeconds);
    }

    /// <inheritdoc/>
    public void ShowDebugger()
    {
        if (IsShowing)
        {
            return;
        }

        debuggerOpen = true;
        Cover();
        screens.ShowDebugger(DebuggerLines());
    }

    private static string StateName(AdUnitState unit) => unit switch
    {
        AdUnitState.Idle => "idle",
        AdUnitState.Loading => "loading",
        AdUnitState.Ready => "ready",
        _ => "showing",
    };

    private static string ModeName(AdMode mode) => mode switch
    {
        AdMode.Ready => "ready",
        AdMode.None => "none",
        _ => "fail-display",
    };

    // The key identifies the game to the network; the screen shows only enough of it to recognise it.
    private static string Masked(string key) => key.Length switch
    {
        0 => "none",
        <= 4 => "\u2026",
        _ => key[..4] + "\u2026 (" + key.Length.ToString(CultureInfo.InvariantCulture) + " characters)",
    };

    private void FinishLoad()
    {
        loadDoneAt = Never;
        if (Mode == AdMode.None)
        {
            state = AdUnitState.Idle;
            loadsFailed++;
            Record("load failed: " + NoFill.Message);
            RewardedAdLoadFailed?.Invoke(info.AdUnitId, NoFill);
            return;
        }

        state = AdUnitState.Ready;
        Record("loaded");
        RewardedAdLoaded?.Invoke(info.AdUnitId, info);
    }

    private void FailDisplay(string adUnitId, AdError error)
    {
        displayFailure = error;
        displayFailureFor = adUnitId;
        Record("show failed: " + error.Message);
    }

    private void Play(float seconds)
    {
        played += seconds;
        screens.PlayVideo(played);
        if (rewarded || played < VideoSeconds)
        {
            return;
        }

        rewarded = true;
        rewards++;
        Record("played to its end: reward");
        RewardedAdReceivedReward?.Invoke(info.AdUnitId, Reward, info);
    }

    private void Close()
    {
        if (state == AdUnitState.Showing)
        {
            state = AdUnitState.Idle;
            screens.HideVideo();
            Uncover();
            Record(rewarded ? "closed" : "closed before its end: no reward");
            RewardedAdHidden?.Invoke(info.AdUnitId, info);
            return;
        }

        if (debuggerOpen)
        {
            debuggerOpen = false;
            screens.HideDebugger();
            Uncover();
        }
    }

    // A phone app is paused behind a full-screen ad, its sound with it; the game's own mute stays as it was.
    private void Cover()
    {
        screenIsNew = true;
        engine?.Audio.Backend.SetPaused(true);
    }

    private void Uncover()
    {
        if (engine is not null)
        {
            engine.Audio.Backend.SetPaused(engine.Audio.Paused);
        }
    }

    private void Record(string what)
    {
        recent.Enqueue(now.ToString("F3", CultureInfo.InvariantCulture) + " s  " + what);
        while (recent.Count > RecentEventCount)
        {
            recent.Dequeue();
        }

        if (debuggerOpen)
        {
            screens.ShowDebugger(DebuggerLines());
        }
    }

    private List<string> DebuggerLines()
    {
        var lines = debuggerLines;
        lines.Clear();
        lines.Add("mode: " + ModeName(Mode));
        lines.Add("SDK key: " + Masked(sdkKey));
        lines.Add("started: " + (initialized ? "yes" : "no"));
        lines.Add("rewarded unit: " + (info.AdUnitId.Length == 0 ? "none" : info.AdUnitId) + ", " + StateName(state));
        lines.Add("video length: " + VideoSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"loads asked {loadsAsked}, failed {loadsFailed}; videos shown {videosShown}, rewards {rewards}"));
        lines.Add("recent events, newest first:");
        lines.AddRange(recent.Reverse());
        return lines;
    }
}
