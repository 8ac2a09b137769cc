using System.Numerics;
using BenchmarkDotNet.Attributes;
using DoubleTake.Game.Layout;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Benchmarks;

/// <summary>
/// One frame of the level scene while two fingers pinch the upper picture: every frame is a pinch
/// step about a new centre (spreading and closing by turns), so the pivot moves, the scale changes and
/// the lower copy follows. What a pinching frame costs, and that zoom allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class PinchFrameBenchmark
{
    private static readonly Vector2 Centre = new(540f, 1422f);

    private HeadlessHost host = null!;
    private bool spread;

    [GlobalSetup]
    public void SetUp()
    {
        // After the first-play tutorial, which keeps zoom off until its second step.
        var store = new MemoryIntStore();
        store.SetInt("IstutorialCompleted", 1);
        host = new HeadlessHost(store);
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.LoadScene("lvlGame");
        host.RunFrames(600);
        host.Press(Centre - new Vector2(100f, 0f), finger: 0);
        host.Press(Centre + new Vector2(100f, 0f), finger: 1);
        host.RunFrame();
    }

    [Benchmark]
    public void Frame()
    {
        // Spreading by a pixel about a centre a pixel to the right, then closing back about the first.
        spread = !spread;
        var centre = spread ? Centre + Vector2.UnitX : Centre;
        var half = new Vector2(spread ? 100.5f : 100f, 0f);
        host.Move(centre - half, finger: 0);
        host.Move(centre + half, finger: 1);
        host.RunFrame();
    }
}
