using BenchmarkDotNet.Attributes;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Services;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Benchmarks;

/// <summary>
/// One frame of the level scene behind a rewarded video: the game stands still and only the video
/// moves, so a frame costs little and allocates nothing, its countdown included.
/// </summary>
[MemoryDiagnoser]
public class AdVideoFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        // Long enough that the video is still up however many frames the benchmark runs.
        host = new HeadlessHost(ads: new LocalAdNetwork(new PlainAdScreens(), AdMode.Ready, 3600f));
        GameScenes.Register(host.Engine, settings: new BuildSettings { SdkKey = "bench", RewardedAdUnitId = "bench" });
        host.Engine.Scenes.LoadScene("lvlGame");
        host.RunUntil(() => AdsManager.Instance?.isRewardedVideoAdLoaded() == true, 600);
        AdsManager.Instance!.ShowRewardedVideo();
        host.RunFrames(60);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();
}
