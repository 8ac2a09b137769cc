namespace DoubleTake.Platform.Ads;

/// <summary>
/// An ad network SDK with one kind of ad, the rewarded video. Its events are raised from
/// <see cref="Advance"/>, on the engine's loop, never inside the call that caused them. While
/// <see cref="IsShowing"/> the network's screen covers the window and the engine runs nothing else.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The SDK has started; loads can be asked for from now on.</summary>
    event Action? SdkInitialized;

    /// <summary>A rewarded unit is ready to show.</summary>
    event Action<string, AdInfo>? RewardedAdLoaded;

    /// <summary>A load of a rewarded unit came back empty.</summary>
    event Action<string, AdError>? RewardedAdLoadFailed;

    /// <summary>A rewarded unit could not be shown.</summary>
    event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;

    /// <summary>A shown rewarded unit was closed.</summary>
    event Action<string, AdInfo>? RewardedAdHidden;

    /// <summary>The player has watched a rewarded unit to its end.</summary>
    event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    /// <summary>A screen of the network covers the window.</summary>
    bool IsShowing { get; }

    /// <summary>Called once by the engine it serves, before any other call.</summary>
    void Attach(Engine engine);

    /// <summary>Moves the network on by <paramref name="seconds"/> of real time; the engine calls it each frame.</summary>
    void Advance(float seconds);

    /// <summary>Gives the SDK the game's key.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the SDK; <see cref="SdkInitialized"/> follows.</summary>
    void InitializeSdk();

    /// <summary>Asks for a rewarded unit; <see cref="RewardedAdLoaded"/> or <see cref="RewardedAdLoadFailed"/> follows.</summary>
    void LoadRewardedAd(string adUnitId);

    /// <summary>Whether the unit is loaded and not yet shown.</summary>
    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Shows a loaded unit over the whole window; showing uses it up.</summary>
    void ShowRewardedAd(string adUnitId);

    /// <summary>Opens the network's debugger screen.</summary>
    void ShowDebugger();
}
