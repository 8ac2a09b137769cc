/*
 * Checks how raw finger, key, wheel and mouse events become state that game code can poll once per
 * frame. A test hands events to InputState, calls Frame to sample them, and then reads touches,
 * keys or the pointer. Frame keeps the running clock that Sample is given, which matters for
 * counting taps. xUnit builds a new instance for each test case, so neither the input nor the
 * clock carries over.
 */
using System.Numerics;
using DoubleTake.Platform.Input;

namespace DoubleTake.Platform.Tests.Input;

public class InputStateTests
{
    private const float Step = 1f / 60f;

    private static readonly Vector2 Here = new(100f, 200f);

    private readonly InputState input = new();
    private float now;

    [Fact]
    public void Touch_FromRawEvents_GoesThroughBeganMovedStationaryEnded()
    {
        input.FingerDown(3, Here);
        Frame();
        // The finger's id is 3 but it is read at index 0: GetTouch takes a position among the
        // current touches, not an id. The final 1 is the tap count.
        Assert.Equal(new Touch(3, TouchPhase.Began, Here, Vector2.Zero, 1), input.GetTouch(0));

        input.FingerMove(3, Here + new Vector2(10f, -4f));
        Frame();
        Assert.Equal(new Touch(3, TouchPhase.Moved, Here + new Vector2(10f, -4f), new Vector2(10f, -4f), 1), input.GetTouch(0));

        // No event arrives before this frame, so the finger is still down but its phase and delta
        // must not repeat the last move.
        Frame();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
        Assert.Equal(Vector2.Zero, input.GetTouch(0).DeltaPosition);

        input.FingerUp(3);
        Frame();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        // An ended touch stays readable for one frame and is gone in the next.
        Frame();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Touch_PressAndReleaseInOneFrame_IsReportedOverTwoFrames()
    {
        // Both events arrive before the first sample. The release has to wait for the second
        // frame, or code that polls for a press would miss a quick tap.
        input.FingerDown(0, Here);
        input.FingerUp(0);

        Frame();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.True(input.PrimaryDown);
        Assert.True(input.PrimaryButton);
        Assert.False(input.PrimaryUp);

        Frame();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.False(input.PrimaryDown);
        Assert.False(input.PrimaryButton);
        Assert.True(input.PrimaryUp);

        Frame();
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.PrimaryUp);
    }

    [Fact]
    public void PrimaryDown_IsTrueOnlyInThePressFrame()
    {
        input.FingerDown(0, Here);
        Frame();
        Assert.True(input.PrimaryDown);

        Frame();
        Assert.False(input.PrimaryDown);
        Assert.True(input.PrimaryButton);
        Assert.Equal(Here, input.PointerPosition);
    }

    /// <summary>
    /// The second press is sampled one step after the gap, so 0.25 really means about 0.27 seconds
    /// since the release was sampled, and 0.35 about 0.37. The time limit falls between those, and
    /// the distance limit between 79 and 81.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 2)]
    [InlineData(0.25f, 79f, 2)]
    [InlineData(0.1f, 81f, 1)]
    [InlineData(0.35f, 0f, 1)]
    public void TapCount_OfSecondTap_DependsOnTimeAndDistance(float gapSeconds, float offset, int expected)
    {
        input.FingerDown(0, Here);
        Frame();
        input.FingerUp(0);
        Frame();

        Frame(gapSeconds);
        input.FingerDown(0, Here + new Vector2(offset, 0f));
        Frame();

        Assert.Equal(expected, input.GetTouch(0).TapCount);
    }

    [Fact]
    public void Keys_HeldAndDown_AndATapWithinOneFrameIsSeenForAFrame()
    {
        input.KeyDown(Key.Space);
        Frame();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));

        Frame();
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));

        input.KeyUp(Key.Space);
        // Escape goes down and up between two samples. It must still read as held for one frame,
        // while Space, which was already held, reads as released at once.
        input.KeyDown(Key.Escape);
        input.KeyUp(Key.Escape);
        Frame();
        Assert.False(input.GetKey(Key.Space));
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));

        Frame();
        Assert.False(input.GetKey(Key.Escape));
        Assert.False(input.GetKeyDown(Key.Escape));
    }

    /// <summary>A key pressed while Shift is held is a chord, though Shift is let go in the same frame after it; pressed before Shift, or without it, it is not.</summary>
    [Theory]
    [InlineData("shift down, tab down, tab up, shift up", true)]
    [InlineData("shift down | tab down, tab up, shift up", true)]
    [InlineData("shift down | shift up, tab down, tab up", false)]
    [InlineData("tab down, shift down, tab up, shift up", false)]
    [InlineData("tab down, tab up", false)]
    public void ShiftedKeyDown_IsAPressMadeWhileShiftIsHeld(string events, bool shifted)
    {
        // This local hides the field, and time stays at 0 because these checks do not depend on
        // it. In the event text " | " ends a frame and ", " separates events inside one.
        var input = new InputState();
        foreach (var frame in events.Split(" | "))
        {
            foreach (var e in frame.Split(", "))
            {
                var key = e.StartsWith("shift", StringComparison.Ordinal) ? Key.Shift : Key.Tab;
                if (e.EndsWith("down", StringComparison.Ordinal))
                {
                    input.KeyDown(key);
                }
                else
                {
                    input.KeyUp(key);
                }
            }

            input.Sample(0f);
        }

        Assert.True(input.GetKeyDown(Key.Tab));
        // Order inside a frame decides. The first and fourth cases hold the same four events in
        // one frame, yet only the first has Shift down before Tab. In the third, Shift was held in
        // the frame before but is released ahead of Tab, so it does not count.
        Assert.Equal(shifted, input.GetShiftedKeyDown(Key.Tab));
        input.Sample(0f);
        Assert.False(input.GetShiftedKeyDown(Key.Tab));
    }

    [Fact]
    public void Wheel_CountsTheNotchesOfOneFrameOnly()
    {
        input.AddWheel(1f);
        input.AddWheel(2f);
        Frame();
        // The notches of one frame add up, 1 + 2 = 3, and the next sample starts again from 0.
        Assert.Equal(3f, input.Wheel);

        Frame();
        Assert.Equal(0f, input.Wheel);
    }

    [Fact]
    public void Pointer_WithoutFingers_FollowsTheMouse()
    {
        Assert.False(input.HasPointer);

        input.SetPointer(Here);
        Frame();

        Assert.True(input.HasPointer);
        Assert.Equal(Here, input.PointerPosition);
        // A mouse position alone gives a pointer but neither a touch nor a held button.
        Assert.False(input.PrimaryButton);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void GetTouch_PastTheCount_ThrowsWithTheCount()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));

        Assert.Contains("only 0 touches", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Sample takes the time since the start, not the length of the frame, so the clock is moved on
    /// before each call.
    /// </summary>
    private void Frame(float seconds = Step)
    {
        now += seconds;
        input.Sample(now);
    }
}
