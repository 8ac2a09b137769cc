using System.Numerics;
using BenchmarkDotNet.Attributes;
using DoubleTake.Game.Layout;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Benchmarks;

/// <summary>
/// One frame of the level scene in steady state (idle, pointer over the upper picture): what the
/// engine and the game cost per frame, and that they allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.LoadScene("lvlGame");
        host.Engine.Input.SetPointer(new Vector2(540f, 1400f));

        // Past the title fade and the hint button's start, so only the steady work remains.
        host.RunFrames(600);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();
}
