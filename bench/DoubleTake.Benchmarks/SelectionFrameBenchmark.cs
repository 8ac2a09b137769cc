using System.Numerics;
using BenchmarkDotNet.Attributes;
using DoubleTake.Game.Layout;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Benchmarks;

/// <summary>
/// One frame of level selection with its 135 tiles and 12 special ones: idle, and scrolling the grid
/// with the wheel (up and down in turn, so it never stops at an end). Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SelectionFrameBenchmark
{
    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.LoadScene("Level Selection");
        host.Engine.Input.SetPointer(new Vector2(520f, 700f));

        // Past the start sequence, so only the steady work remains.
        host.RunFrames(120);
    }

    [Benchmark]
    public void Idle() => host.RunFrame();

    [Benchmark]
    public void Scrolling()
    {
        host.Engine.Input.AddWheel(frame++ % 20 < 10 ? -1f : 1f);
        host.RunFrame();
    }
}
