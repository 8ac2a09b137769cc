/*
 * Drives GesturesController with keys, wheel, fingers and direct calls to zoom, and reads the
 * scales, positions and error log that result. The constructor registers and loads a small scene
 * whose callback fills the controller and the two pairs of renderers. EdgeCases maps a description
 * to an action; the theory receives the descriptions, and EdgeCase looks the action up and runs it
 * on its own test instance. The cases can therefore change the scene freely without affecting one
 * another.
 */
using System.Numerics;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Input;

namespace DoubleTake.Game.Tests.View;

/// <summary>The controller on a scene of its own: a content pair over a frame pair, and a pivot.</summary>
public class GesturesControllerTests
{
    /// <summary>
    /// The waits below are counted in this duration, so they follow it if it changes.
    /// </summary>
    private const float Duration = 0.5f;

    private readonly HeadlessHost host = new();
    private GesturesController controller = null!;
    private SpriteRenderer[] content = [];
    private SpriteRenderer[] frames = [];

    public GesturesControllerTests()
    {
        host.Engine.RethrowErrors = true;
        // The fields stay null or empty until this callback has run, so the scene is loaded before
        // a case uses them.
        host.Engine.Scenes.Register("gestures", _ =>
        {
            var engine = host.Engine;
            engine.CreateObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
            // PivotZoomed looks this object up by name, and its scale decides whether the
            // controller reacts.
            engine.CreateObject("ParentObject");
            content = [Drawn("ContentA", new Vector2(8f, 5f), 3f), Drawn("ContentB", new Vector2(8f, 5f), -3f)];
            frames = [Drawn("FrameA", new Vector2(7f, 4f), 3f), Drawn("FrameB", new Vector2(7f, 4f), -3f)];
            controller = engine.CreateObject("Gestures").AddComponent<GesturesController>();
            controller.transitionDuration = Duration;
            controller.ZoomInElement = [.. content];
            controller.ZoomOutElement = [.. frames];
        });
        host.Engine.Scenes.LoadScene("gestures");
    }

    /// <summary>
    /// The keys double as test names, so rewording one renames its test.
    /// </summary>
    public static TheoryData<string> Cases => [.. EdgeCases.Keys];

    private static Dictionary<string, Action<GesturesControllerTests>> EdgeCases => new()
    {
        ["no input: every frame logs 0 and brings the frame pair back to 1 over twice the duration"] = t => t.IdleFrames(),
        ["pivot zoomed: neither the wheel nor a pinch changes anything"] = t => t.PivotZoomed(),
        ["zoom out: content to 0.93552, then the frame pair to 0.5; zoom in: frame pair back at half speed"] = t => t.Stages(),
        ["holding A with the content 0.5 outside on the left moves it once, logging every frame"] = t => t.HoldA(),
        ["holding W stops once the content's top is within 1 unit above the frame's"] = t => t.HoldW(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EdgeCase(string name) => EdgeCases[name](this);

    private void IdleFrames()
    {
        SetScale(frames, 0.5f);
        host.RunFrame();
        // Switched off after one frame, so that a single tween plays out without later idle frames
        // starting more.
        controller.Enabled = false;
        Assert.Equal(["0"], host.Log.ErrorLines);

        // One tween of twice the duration, default ease (OutQuad): three quarters of the way at half time.
        host.RunSeconds(Duration);
        // That is 0.5 + 0.5 × 0.75 = 0.875, compared to one decimal place.
        Assert.Equal(0.5f + (0.5f * 0.75f), frames[1].Transform.LocalScale.X, 1);
        host.RunSeconds(Duration);
        Assert.All(frames, f => Assert.Equal(Vector3.One, f.Transform.LocalScale));
        Assert.All(content, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));

        controller.Enabled = true;
        host.RunFrames(5);
        // One line from the first frame and five from these make six; the time spent disabled
        // logged nothing.
        Assert.Equal(Enumerable.Repeat("0", 6), host.Log.ErrorLines);
    }

    private void PivotZoomed()
    {
        host.Engine.Find("ParentObject")!.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        // An idle frame would bring this pair back to 1, so a pair still at 0.5 shows that even
        // that is held off while the pivot is zoomed.
        SetScale(frames, 0.5f);
        host.Engine.Input.AddWheel(-1f);
        host.Press(new Vector2(400f, 900f), finger: 0);
        host.Press(new Vector2(600f, 900f), finger: 1);
        host.RunFrame();
        host.Move(new Vector2(300f, 900f), finger: 0);
        host.Move(new Vector2(700f, 900f), finger: 1);
        host.RunSeconds(2f * Duration);

        Assert.All(content, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
        Assert.All(frames, f => Assert.Equal(new Vector3(0.5f, 0.5f, 1f), f.Transform.LocalScale));
    }

    private void Stages()
    {
        // While enabled, its idle frames would pull the frame pair back to 1 between the calls.
        controller.Enabled = false;
        controller.zoom(-1f);
        host.RunSeconds(Duration + 0.02f);
        Assert.All(content, c => Assert.Equal(new Vector3(0.93552f), c.Transform.LocalScale));
        Assert.All(frames, f => Assert.Equal(Vector3.One, f.Transform.LocalScale));

        // A hundredth of the first amount still brings a full step: the sign gives the direction,
        // and with the content already shrunk the frame pair is next.
        controller.zoom(-0.01f);
        host.RunSeconds(Duration + 0.02f);
        Assert.All(frames, f => Assert.Equal(new Vector3(0.5f), f.Transform.LocalScale));

        // Zero counts as zooming in. The way back takes twice the duration, so after one duration
        // the pair is still between its two sizes.
        controller.zoom(0f);
        host.RunSeconds(Duration);
        Assert.All(frames, f => Assert.InRange(f.Transform.LocalScale.X, 0.6f, 0.99f));
        host.RunSeconds(Duration + 0.02f);
        Assert.All(frames, f => Assert.Equal(Vector3.One, f.Transform.LocalScale));
    }

    private void HoldA()
    {
        // The frame's left edge is at -3.5 and the content's at -4, so with these sizes the shift
        // comes to 0; the formula keeps the 0.5 if a size changes.
        MoveContent(new Vector2(frames[0].Bounds.X - 0.5f - content[0].Bounds.X, 0f));
        var start = content.Select(c => c.Transform.Position.X).ToArray();
        Hold(Key.A, 5);

        // One step of 1.5 takes the left edge from 0.5 outside the frame to 1 inside it, and the
        // other four frames move nothing.
        Assert.Equal(start.Select(x => x + 1.5f), content.Select(c => c.Transform.Position.X));
        Assert.Equal(5, host.Log.ErrorLines.Count(l => l == "This Code is associated with left direction"));
    }

    private void HoldW()
    {
        MoveContent(new Vector2(0f, frames[0].Bounds.YMax + 2.2f - content[0].Bounds.YMax));
        var start = content.Select(c => c.Transform.Position.Y).ToArray();
        Hold(Key.W, 5);

        // The content's top starts 2.2 above the frame's. One step of 1.5 leaves 0.7, which is
        // within the limit of 1, so no second step follows.
        Assert.Equal(start.Select(y => y - 1.5f), content.Select(c => c.Transform.Position.Y));
        Assert.InRange(content[0].Bounds.YMax - frames[0].Bounds.YMax, 0f, 1f);
        Assert.Equal(5, host.Log.ErrorLines.Count(l => l == "This Code is associated with downward direction"));
    }

    private SpriteRenderer Drawn(string name, Vector2 size, float y)
    {
        var sprite = host.Engine.CreateObject(name).AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Transform.Position = new Vector3(0f, y, 0f);
        return sprite;
    }

    private void Hold(Key key, int frameCount)
    {
        host.Engine.Input.KeyDown(key);
        host.RunFrames(frameCount);
        host.Engine.Input.KeyUp(key);
        // The frame after the release logs no direction, so the counts above equal the frames with
        // the key down.
        host.RunFrame();
    }

    private void MoveContent(Vector2 by)
    {
        foreach (var c in content)
        {
            c.Transform.Position += new Vector3(by, 0f);
        }
    }

    private static void SetScale(SpriteRenderer[] pair, float scale)
    {
        foreach (var s in pair)
        {
            // Depth stays 1, so an untouched pair reads (0.5, 0.5, 1), while the controller's own
            // zoom out gives 0.5 on all three axes.
            s.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
