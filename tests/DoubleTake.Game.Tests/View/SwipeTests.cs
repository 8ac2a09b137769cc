/*
 * Checks how finger input becomes swipes, how a swipe is drawn and logged, and how the camera size
 * follows from a horizontal angle. The constructor registers and loads a scene whose builder fills
 * the detector and line fields, so loading "swipes" again replaces both with new components. Tests
 * then drive the host with press, move and release, running frames between them, and read the
 * results from the line, the log or the main camera.
 */
using System.Numerics;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.View;

/// <summary>The swipe detector, drawer and logger on a scene of their own.</summary>
public class SwipeTests
{
    private readonly HeadlessHost host = new();
    private SwipeDetector detector = null!;
    private LineRenderer line = null!;

    public SwipeTests()
    {
        // Makes an exception thrown in a component fail the test instead of passing unseen.
        host.Engine.RethrowErrors = true;
        host.Engine.Scenes.Register("swipes", _ =>
        {
            var engine = host.Engine;
            engine.CreateObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
            detector = engine.CreateObject("Swipes").AddComponent<SwipeDetector>();
            var drawer = engine.CreateObject("SwipeLine");
            line = drawer.AddComponent<LineRenderer>();
            drawer.AddComponent<SwipeDrawer>();
            engine.CreateObject("SwipeLog").AddComponent<SwipeLogger>();
        });
        host.Engine.Scenes.LoadScene("swipes");
    }

    // A finger path: its down point, then one point a frame, then the lift; what is logged.
    [Theory]
    [InlineData(false, "0 0; 20 0", "")]
    [InlineData(false, "0 0; 0 -21", "Down")]
    [InlineData(false, "0 0; 30 30", "Right")]
    [InlineData(false, "0 0; -30 -30", "Left")]
    [InlineData(false, "0 0; 0 0; 0 0", "")]
    [InlineData(false, "0 0; 0 15; 0 30; 0 45; 0 60", "Up Up")]
    [InlineData(true, "0 0; 0 15; 0 30; 0 45; 0 60", "Up")]
    [InlineData(true, "0 0; 25 0; 25 0", "Right")]
    public void FingerPath_SendsTheSwipesItShould(bool onlyAfterRelease, string path, string expected)
    {
        // Set after the scene is loaded and before the press, so the whole path runs under one
        // mode.
        detector.detectSwipeOnlyAfterRelease = onlyAfterRelease;
        var origin = new Vector2(500f, 900f);
        // Offsets are in pixels from the origin. A move of 20 sends nothing and 21 does; a tie
        // such as 30 30 counts as horizontal. Steps of 15 give "Up Up": 30 is far enough from 0,
        // 45 is only 15 past 30, and 60 is again 30 past it. With release only, the same path is
        // one swipe of 60.
        var points = path.Split(';').Select(p => p.Trim().Split(' ').Select(float.Parse).ToArray()).Select(p => origin + new Vector2(p[0], p[1])).ToArray();
        host.Press(points[0]);
        host.RunFrame();
        foreach (var point in points.Skip(1))
        {
            host.Move(point);
            host.RunFrame();
        }

        host.Release();
        host.RunFrames(2);

        var logged = host.Log.DebugLines.Where(l => l.StartsWith("Swipe in Direction: ", StringComparison.Ordinal)).Select(l => l["Swipe in Direction: ".Length..]);
        Assert.Equal(expected, string.Join(' ', logged));
        // One error line is expected per swipe. RemoveEmptyEntries makes an empty expectation
        // count as zero, where a plain split would give one.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, host.Log.ErrorLines.Count(l => l == "Code is reaching here"));
    }

    [Fact]
    public void Drawer_PutsTheLineFromTheNewerPointToTheOlder_AtItsDepth()
    {
        // The press is at the canvas centre, world 0 0, and the move of 120 pixels is one world
        // unit at the default camera size. Position 0 holds the newer point.
        host.Press(new Vector2(540f, 960f));
        host.RunFrame();
        host.Move(new Vector2(540f + 120f, 960f));
        host.RunFrame();

        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), line.GetPosition(0));
        Assert.Equal(new Vector3(0f, 0f, 0f), line.GetPosition(1));
    }

    // The event outlives the scene whose drawer and logger added to it: once they are gone, a swipe in the
    // next scene reaches only the new ones.
    [Fact]
    public void HandlersOfObjectsThatAreGone_AreNeverCalled()
    {
        host.Engine.Scenes.LoadScene("swipes");
        var swipes = SwipeDetector.OnSwipe(host.Engine);
        // The count is still five straight after the second load and three after the swipe, so
        // stale handlers outlast the load and are dropped later.
        Assert.Equal(5, swipes.Count);

        host.Press(new Vector2(100f, 100f));
        host.RunFrame();
        host.Move(new Vector2(100f, 200f));
        host.RunFrame();

        Assert.Equal(["Swipe in Direction: Up"], host.Log.DebugLines.Where(l => l.StartsWith("Swipe", StringComparison.Ordinal)));
        Assert.Equal(["Code is reaching here"], host.Log.ErrorLines);
        Assert.Equal(3, swipes.Count);
    }

    // The vertical angle that matches 90° across on a portrait phone, and one too narrow to be used.
    [Theory]
    [InlineData(90f, 1080f, 1920f, 121.28f)]
    [InlineData(5f, 1000f, 1000f, 5f)]
    [InlineData(4f, 1080f, 1920f, 7.1f)]
    public void CameraAspect_VerticalAngle(float horizontal, float width, float height, float expected) =>
        Assert.Equal(expected, CameraAspect.VerticalAngle(horizontal, width, height), 1);

    /// <summary>
    /// On the 1080 by 1920 canvas 90° becomes 121.28, which is used as the size itself. 4° becomes
    /// about 7.1, below eight, so the camera keeps its default of 8.
    /// </summary>
    [Theory]
    [InlineData(90f, 121.28f)]
    [InlineData(4f, 8f)]
    public void CameraAspect_SetsTheSizeOnlyFromEightUp(float horizontal, float size)
    {
        host.Engine.Scenes.Register("camera", _ =>
        {
            var camera = host.Engine.CreateObject("Main Camera").AddComponent<Camera>();
            var aspect = host.Engine.CreateObject("Aspect").AddComponent<CameraAspect>();
            aspect.horizontalFoV = horizontal;
            aspect.Cam = camera;
        });
        // No frame is run before the check, so the size must be in place when LoadScene returns.
        host.Engine.Scenes.LoadScene("camera");

        Assert.Equal(size, host.Engine.MainCamera!.OrthographicSize, 2);
    }
}
