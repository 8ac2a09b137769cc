/*
 * Tests how mouse samples become touches: a plain drag is one finger, while a Ctrl drag or the
 * wheel is a two-finger pinch. Frame feeds one MouseSample to the mapper and then runs one engine
 * frame, after which Only or Touches reads what the engine sees. The mapper remembers the gesture
 * between frames, so the order of the Frame calls is the test itself. Positions go in as window
 * pixels with y down and come out as canvas pixels with y up.
 */
using System.Numerics;
using DoubleTake.Desktop.Pointer;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Input;

namespace DoubleTake.Desktop.Tests;

/// <summary>The mouse drives a real engine on the headless host, one window frame at a time.</summary>
public class PointerMapperTests
{
    // A 540×960 window: window pixels are half canvas pixels, y flipped.
    private static readonly CanvasTransform Half = CanvasTransform.Fit(540, 960, 1080f, 1920f);

    /// <summary>
    /// Host and mapper are new for each test, because xUnit builds a new instance each time; a
    /// gesture left unfinished cannot reach the next test.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly PointerMapper mapper = new();

    [Fact]
    public void Feed_PressHoldMoveRelease_GivesFingerZeroPhasesInCanvasPixels()
    {
        var phases = new List<(TouchPhase, Vector2)>();

        // Window (100, 200) doubles to (200, 400), and flipping y gives 1920 - 400 = 1520.
        Frame(new Vector2(100f, 200f), pressed: true, held: true);
        phases.Add((Only().Phase, Only().Position));
        Frame(new Vector2(100f, 200f), held: true);
        phases.Add((Only().Phase, Only().Position));
        Frame(new Vector2(110f, 200f), held: true);
        phases.Add((Only().Phase, Only().Position));
        Frame(new Vector2(110f, 200f), released: true);
        phases.Add((Only().Phase, Only().Position));

        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(200f, 1520f)),
                (TouchPhase.Stationary, new Vector2(200f, 1520f)),
                (TouchPhase.Moved, new Vector2(220f, 1520f)),
                (TouchPhase.Ended, new Vector2(220f, 1520f)),
            ],
            phases);
    }

    [Fact]
    public void Feed_PressAndReleaseInOneFrame_ReachesTheEngineAsTwoFrames()
    {
        // Press and release arrive in one sample, yet a finger cannot begin and end in the same
        // engine frame. The mapper therefore holds the end back for the next frame, and the third
        // frame shows that nothing is left over.
        Frame(new Vector2(270f, 480f), pressed: true, released: true);
        var first = Only();
        Frame(new Vector2(270f, 480f));
        var second = Only();
        Frame(new Vector2(270f, 480f));

        Assert.Equal(TouchPhase.Began, first.Phase);
        Assert.Equal(TouchPhase.Ended, second.Phase);
        Assert.Equal(0, host.Engine.Input.TouchCount);
    }

    [Fact]
    public void Feed_TwoQuickClicks_SecondHasTapCountTwo()
    {
        Click(new Vector2(200f, 300f));
        // The second click lands 4 by 2 canvas pixels from the first, near enough to count as a
        // double tap.
        Click(new Vector2(202f, 301f), pressThen: () => Assert.Equal(2, host.Engine.Input.GetTouch(0).TapCount));
    }

    [Fact]
    public void Feed_TwoClicksFarApartInTime_AreSingleTaps()
    {
        Click(new Vector2(200f, 300f));
        // Thirty idle frames let the time allowed between taps run out, so the same spot starts
        // again at one.
        for (var i = 0; i < 30; i++)
        {
            Frame(new Vector2(200f, 300f));
        }

        Click(new Vector2(200f, 300f), pressThen: () => Assert.Equal(1, host.Engine.Input.GetTouch(0).TapCount));
    }

    [Fact]
    public void Feed_PressInTheBars_TouchesNothing()
    {
        // The height limits the scale to 700 / 1920, about 0.365, so the canvas takes up only
        // about 394 of the 1000 window pixels across and x = 20 lies in a bar.
        var wide = CanvasTransform.Fit(1000, 700, 1080f, 1920f);

        Frame(new Vector2(20f, 350f), pressed: true, held: true, transform: wide);
        Assert.Equal(0, host.Engine.Input.TouchCount);
        // The release is over the canvas but still gives no touch, because the place of the press
        // decides for the whole gesture.
        Frame(new Vector2(500f, 350f), released: true, transform: wide);
        Assert.Equal(0, host.Engine.Input.TouchCount);
    }

    [Fact]
    public void Feed_DragOutOfTheCanvas_ClampsTheFingerToTheEdge()
    {
        Frame(new Vector2(270f, 480f), pressed: true, held: true);
        // Unclamped this would be canvas (-100, -480), so both coordinates are pulled up to zero.
        Frame(new Vector2(-50f, 1200f), held: true);

        Assert.Equal(new Vector2(0f, 0f), Only().Position);
    }

    [Fact]
    public void Feed_CtrlDrag_IsTwoFingersMirroredAboutThePressPoint()
    {
        var press = new Vector2(270f, 480f); // canvas (540, 960)
        Frame(press, pressed: true, held: true, ctrl: true);
        // With Ctrl held, the press alone touches nothing; the fingers need some reach before they
        // can stand apart.
        Assert.Equal(0, host.Engine.Input.TouchCount);

        // A move of (50, -20) window pixels is (100, 40) on the canvas. Finger 0 lands at the
        // press point plus that, (640, 1000), and finger 1 at the press point minus it, (440,
        // 920).
        Frame(press + new Vector2(50f, -20f), held: true, ctrl: true);
        var began = Touches();
        Frame(press + new Vector2(80f, -20f), held: true, ctrl: true);
        var moved = Touches();
        Frame(press + new Vector2(80f, -20f), released: true, ctrl: true);
        var ended = Touches();

        Assert.Equal([(0, TouchPhase.Began, new Vector2(640f, 1000f)), (1, TouchPhase.Began, new Vector2(440f, 920f))], began);
        Assert.Equal([(0, TouchPhase.Moved, new Vector2(700f, 1000f)), (1, TouchPhase.Moved, new Vector2(380f, 920f))], moved);
        Assert.All(ended, t => Assert.Equal(TouchPhase.Ended, t.Phase));
    }

    // Per frame of wheel input, what the pinch does: '+' a frame of spreading fingers, '-' of closing
    // ones, in the order they come; fingers go down the frame the first whole notch arrives.
    [Theory]
    [InlineData(new[] { 1f }, "+")]
    [InlineData(new[] { -1f }, "-")]
    [InlineData(new[] { 3f }, "+++")]
    [InlineData(new[] { 1f, 0f, 1f }, "++")]
    [InlineData(new[] { 2f, -1f }, "+")]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, "+")]
    [InlineData(new[] { 0.5f, -0.5f, 0.5f }, "")]
    [InlineData(new[] { 40f }, "++++++++++")]
    public void Feed_WheelAndTrackpadScroll_AreOnePinchFrameAPerNotchAboutThePointer(float[] wheel, string expected)
    {
        var pointer = new Vector2(200f, 600f); // canvas (400, 720)
        var steps = new System.Text.StringBuilder();
        var lastSpread = 0f;
        // The twenty extra frames let queued notches play out and the fingers lift. The row with
        // 40 notches expects only ten steps, so the queue is capped. In the row { 2, -1 } the
        // opposite notch cancels the one still waiting, and fractions add up until they make a
        // whole notch.
        for (var frame = 0; frame < wheel.Length + 20; frame++)
        {
            Frame(pointer, wheel: frame < wheel.Length ? wheel[frame] : 0f);
            var touches = Touches();
            if (touches.Count == 0)
            {
                continue;
            }

            Assert.Equal(2, touches.Count);
            // The midpoint must stay on the pointer in each frame, or the zoom would drift away
            // from it.
            Assert.Equal(new Vector2(400f, 720f), (touches[0].Position + touches[1].Position) / 2f);
            var spread = Vector2.Distance(touches[0].Position, touches[1].Position);
            // Frames in which the fingers begin or end are not steps of the pinch, so only those
            // where both have moved are counted.
            if (touches.All(t => t.Phase == TouchPhase.Moved))
            {
                steps.Append(spread > lastSpread ? '+' : '-');
            }

            // Also set on the frame the fingers go down, which gives the first move a spread to be
            // compared with.
            lastSpread = spread;
        }

        Assert.Equal(expected, steps.ToString());
        Assert.Equal(0, host.Engine.Input.TouchCount);
    }

    [Fact]
    public void Feed_CtrlDrag_MovesTheFingersOncePerStepOfReach()
    {
        var press = new Vector2(270f, 480f);
        Frame(press, pressed: true, held: true, ctrl: true);
        var pinchFrames = 0;
        // Each pass adds 5 window pixels, or 10 canvas pixels, so the reach ends at 200, short of
        // the next step at 210.
        for (var i = 1; i <= 20; i++)
        {
            Frame(press + new Vector2(5f * i, 0f), held: true, ctrl: true);
            if (host.Engine.Input.TouchCount == 2 && Touches().All(t => t.Phase == TouchPhase.Moved))
            {
                pinchFrames++;
            }
        }

        // The fingers touch down at 10 canvas pixels of reach and then move at 50, 90, 130 and 170.
        Assert.Equal(4, pinchFrames);
    }

    [Fact]
    public void Feed_WheelWhileButtonHeld_OnlyReportsTheWheel()
    {
        Frame(new Vector2(200f, 600f), pressed: true, held: true);
        Frame(new Vector2(200f, 600f), held: true, wheel: 2f);

        Assert.Equal(2f, host.Engine.Input.Wheel);
        // Only also checks that there is a single touch, so the wheel has not added pinch fingers
        // beside the held one.
        Assert.Equal(0, Only().FingerId);
    }

    [Fact]
    public void Feed_PressDuringWheelPinch_IsAClickOnceThePinchHasLifted()
    {
        Frame(new Vector2(200f, 600f), wheel: 1f);
        // The press comes while the pinch fingers are still down. They are lifted in this frame,
        // and the press is kept until the next one, where it begins at its own place.
        Frame(new Vector2(270f, 480f), pressed: true, held: true);
        Assert.All(Touches(), t => Assert.Equal(TouchPhase.Ended, t.Phase));

        Frame(new Vector2(270f, 480f), held: true);
        Assert.Equal((TouchPhase.Began, new Vector2(540f, 960f)), (Only().Phase, Only().Position));
        Frame(new Vector2(270f, 480f), released: true);
        Assert.Equal(TouchPhase.Ended, Only().Phase);
    }

    /// <summary>
    /// The callback runs between press and release, the only time the finger is down and its tap
    /// count can be read.
    /// </summary>
    private void Click(Vector2 at, Action? pressThen = null)
    {
        Frame(at, pressed: true, held: true);
        pressThen?.Invoke();
        Frame(at, released: true);
    }

    /// <summary>
    /// The sample must be fed before the frame runs, since the frame is what turns it into touches.
    /// The flags are passed on as given, so a press that stays down needs both pressed and held.
    /// </summary>
    private void Frame(Vector2 at, bool pressed = false, bool released = false, bool held = false, float wheel = 0f, bool ctrl = false, CanvasTransform? transform = null)
    {
        mapper.Feed(host.Engine.Input, new MouseSample(at, pressed, released, held, wheel, ctrl), transform ?? Half);
        host.RunFrame();
    }

    private Touch Only()
    {
        Assert.Equal(1, host.Engine.Input.TouchCount);
        return host.Engine.Input.GetTouch(0);
    }

    /// <summary>
    /// Sorted by finger, so the comparisons do not depend on the order in which the engine lists
    /// its touches.
    /// </summary>
    private List<(int Finger, TouchPhase Phase, Vector2 Position)> Touches()
    {
        var input = host.Engine.Input;
        return Enumerable.Range(0, input.TouchCount).Select(i => input.GetTouch(i)).Select(t => (t.FingerId, t.Phase, t.Position)).OrderBy(t => t.FingerId).ToList();
    }
}
