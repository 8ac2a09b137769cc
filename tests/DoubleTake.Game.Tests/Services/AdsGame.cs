using DoubleTake.Game.Layout;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests.Services;

/// <summary>
/// A headless game whose build has an SDK key, on a local ad network that answers as told. A store that
/// does not say otherwise plays as one whose first-play tutorial is done.
/// </summary>
internal sealed class AdsGame
{
    public const string UnitId = "test-rewarded";

    private const string LoadLine = "ads: rewarded video load requested at ";

    public AdsGame(AdMode mode = AdMode.Ready, float videoSeconds = 5f, MemoryIntStore? store = null, IAnalytics? analytics = null, bool debugLogs = false)
    {
        Network = new LocalAdNetwork(new PlainAdScreens(), mode, videoSeconds);
        Analytics = analytics ?? new RecordingAnalytics();
        Store = store ?? new MemoryIntStore();
        if (!Store.HasKey(StoreKeys.IstutorialCompleted))
        {
            Store.SetInt(StoreKeys.IstutorialCompleted, 1);
        }

        Host = new HeadlessHost(Store, ads: Network, analytics: Analytics);
        Host.Engine.RethrowErrors = true;
        GameScenes.Register(Host.Engine, seed: 1, settings: new BuildSettings { SdkKey = "test-sdk-key", RewardedAdUnitId = UnitId, ShowDebugLogs = debugLogs });
    }

    public HeadlessHost Host { get; }

    public LocalAdNetwork Network { get; }

    public IAnalytics Analytics { get; }

    public MemoryIntStore Store { get; }

    /// <summary>The live ad service of this game.</summary>
    public AdsManager Ads => AdsManager.Instance is { } ads && ads.Engine == Host.Engine ? ads : throw new InvalidOperationException("this game has no ad service");

    /// <summary>Events the recording service got, oldest first.</summary>
    public IReadOnlyList<string> Events => ((RecordingAnalytics)Analytics).Events;

    /// <summary>The run times of the ad service's load requests, from its debug lines.</summary>
    public IReadOnlyList<float> LoadRequests => Host.Log.DebugLines
        .Where(l => l.StartsWith(LoadLine, StringComparison.Ordinal))
        .Select(l => float.Parse(l[LoadLine.Length..^2], System.Globalization.CultureInfo.InvariantCulture))
        .ToArray();

    /// <summary>Opens a scene and runs until its objects have started.</summary>
    public AdsGame Start(string scene)
    {
        Host.Engine.Scenes.LoadScene(scene);
        Host.RunFrames(2);
        return this;
    }

    /// <summary>Runs until a video is ready; fails the test if none comes.</summary>
    public void RunUntilReady(int maxFrames = 600) => Assert.True(Host.RunUntil(() => Ads.isRewardedVideoAdLoaded(), maxFrames), "no video became ready");
}
