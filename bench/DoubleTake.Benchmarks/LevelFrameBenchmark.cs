using System.Numerics;
using BenchmarkDotNet.Attributes;
using DoubleTake.Game.Layout;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Benchmarks;

/// <summary>
/// One frame of the level scene in steady state (idle, pointer over the upper picture): what the
/// engine and the game cost per frame, and that they allocate nothing; with the first-play tutorial
/// done, at its selection step (the tapping hand) and at its zoom step (the pinch pointer's cycle).
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Where the first-play tutorial stands: "done", "selection" or "zoom".</summary>
    [Params("done", "selection", "zoom")]
    public string Tutorial { get; set; } = "done";

    [GlobalSetup]
    public void SetUp()
    {
        var store = new MemoryIntStore();
        if (Tutorial == "done")
        {
            store.SetInt("IstutorialCompleted", 1);
        }

        host = new HeadlessHost(store);
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.LoadScene("lvlGame");
        host.RunFrames(2);
        if (Tutorial == "zoom")
        {
            host.Tap("PointA1");
        }

        host.Engine.Input.SetPointer(new Vector2(540f, 1400f));

        // Past the title fade and the hint button's start, so only the steady work remains.
        host.RunFrames(600);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();
}
