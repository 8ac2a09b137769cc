using System.Numerics;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.View;

/// <summary>Scripted gestures on the headless host, in canvas pixels, one frame per step.</summary>
internal static class Fingers
{
    /// <summary>The canvas point where a world point is seen.</summary>
    public static Vector2 OnScreen(HeadlessHost host, Vector3 world)
    {
        var s = host.Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Two fingers down either side of a centre, across.</summary>
    public static void Down(HeadlessHost host, Vector2 centre, float spread = 200f)
    {
        host.Press(centre - new Vector2(spread / 2f, 0f), finger: 0);
        host.Press(centre + new Vector2(spread / 2f, 0f), finger: 1);
        host.RunFrame();
    }

    /// <summary>
    /// Frames of both fingers moving about the centre, each apart by <paramref name="perFrame"/> pixels
    /// (negative: closer); the fingers stay down.
    /// </summary>
    public static void Pinch(HeadlessHost host, Vector2 centre, int frames, float perFrame, float spread = 200f)
    {
        for (var i = 1; i <= frames; i++)
        {
            var half = new Vector2((spread + (i * perFrame)) / 2f, 0f);
            host.Move(centre - half, finger: 0);
            host.Move(centre + half, finger: 1);
            host.RunFrame();
        }
    }

    /// <summary>Both fingers down, pinching, and lifted, with a frame after.</summary>
    public static void PinchAndLift(HeadlessHost host, Vector2 centre, int frames, float perFrame)
    {
        Down(host, centre);
        Pinch(host, centre, frames, perFrame);
        Lift(host);
    }

    /// <summary>Both fingers lift; two frames run (the lift, and one with no finger).</summary>
    public static void Lift(HeadlessHost host)
    {
        host.Release(finger: 0);
        host.Release(finger: 1);
        host.RunFrames(2);
    }

    /// <summary>One finger down, moved by <paramref name="by"/> over some frames, and lifted.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 by, int frames = 10)
    {
        host.Press(from);
        host.RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            host.Move(from + (by * i / frames));
            host.RunFrame();
        }

        host.Release();
        host.RunFrames(2);
    }

    /// <summary>Two quick taps at one point.</summary>
    public static void DoubleTap(HeadlessHost host, Vector2 at)
    {
        host.Tap(at);
        host.Tap(at);
    }
}
