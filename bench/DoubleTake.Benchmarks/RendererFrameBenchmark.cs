using System.Numerics;
using BenchmarkDotNet.Attributes;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Game.Layout;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Benchmarks;

/// <summary>
/// The window's bookkeeping of one frame of the level scene: comparing the draw list with the last one (moves
/// under a quarter of a pixel of a 540 × 960 window left as drawn), finding where it changed and choosing how the
/// frame is shown, and planning the layers, while the idle hint pulses (the changes the level makes forever). It must
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RendererFrameBenchmark
{
    // A quarter of a window pixel, in canvas pixels, at half the canvas's size.
    private const float Tolerance = 0.5f;

    private readonly DrawListDiff diff = new();
    private readonly FrameDamage damage = new();
    private readonly LayerPlan plan = new();
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        // A returning player's level: the first-play tutorial is done.
        var store = new MemoryIntStore();
        store.SetInt("IstutorialCompleted", 1);
        host = new HeadlessHost(store);
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.LoadScene("lvlGame");
        host.Engine.Input.SetPointer(new Vector2(540f, 1400f));

        // Past the title's fade, into the idle hint pulse.
        host.RunFrames(900);
        diff.Compare(host.Drawn);
    }

    [Benchmark]
    public void Frame()
    {
        host.RunFrame();
        diff.Compare(host.Drawn, Tolerance);
        if (!diff.AnyChanged)
        {
            return;
        }

        damage.Begin(diff.Count);
        for (var i = 0; i < diff.Count; i++)
        {
            if (diff.IsChanged(i))
            {
                damage.Changed(i, diff[i].Bounds);
            }
        }

        if (FrameChoice.For(diff, damage.Pixels / (1080f * 1920f), keepsFrame: true, present: false) == FrameWork.Draw)
        {
            plan.Make(diff);
        }
    }
}
