using System.Numerics;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Input;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// Turns the mouse into the engine's fingers, in canvas pixels: the left button is finger 0, so a
/// drag pans and a double click is a double tap; Ctrl-drag is a pinch of fingers 0 and 1 mirrored about
/// the press point; the wheel, or a trackpad's two-finger scroll, is a short pinch about the pointer
/// (<see cref="WheelPinch"/>), except on a screen that scrolls with it. Phases, tap counts and the
/// splitting of a press and release seen in one frame are the engine's work.
/// </summary>
internal sealed class PointerMapper
{
    /// <summary>
    /// How far a Ctrl-drag must go before its fingers touch down: two fingers on one spot have no
    /// distance for a pinch to scale from.
    /// </summary>
    public const float MinPinchSpread = 10f;

    /// <summary>
    /// How much nearer to or farther from the press point a Ctrl-drag must go for the fingers to move:
    /// each such move is one pinch frame, a fixed step of zoom, so a drag zooms by its length rather
    /// than by how many frames it lasted.
    /// </summary>
    public const float PinchStepPixels = 40f;

    private readonly WheelPinch wheel = new();
    private Mode mode;
    private Vector2 pressPoint;
    private bool pinchFingersDown;
    private float pinchReach;
    private WaitingPress? waiting;

    private enum Mode
    {
        None,
        Finger,
        CtrlPinch,
    }

    /// <summary>Feeds one frame of mouse into <paramref name="input"/>.</summary>
    public void Feed(InputState input, in MouseSample mouse, in CanvasTransform transform)
    {
        var pointer = transform.WindowToCanvas(mouse.Position);
        input.SetPointer(pointer);
        if (mouse.Wheel != 0f)
        {
            input.AddWheel(mouse.Wheel);
        }

        if (waiting is { } held)
        {
            waiting = null;
            Press(input, held.Point, held.Ctrl, transform);
            if (held.Released)
            {
                Release(input);
            }
        }

        if (mouse.Pressed && wheel.Active)
        {
            // Finger 0 is the wheel pinch's this frame; the press goes down once it has been lifted.
            wheel.Lift(input);
            waiting = new WaitingPress(pointer, mouse.Ctrl, mouse.Released);
            return;
        }

        if (mouse.Pressed)
        {
            Press(input, pointer, mouse.Ctrl, transform);
        }
        else if (mode != Mode.None)
        {
            Drag(input, transform.Clamp(pointer));
        }

        if (mouse.Released)
        {
            Release(input);
        }

        if (input.WheelScrolls)
        {
            wheel.Lift(input);
        }
        else if (mode == Mode.None && !mouse.Held)
        {
            wheel.Feed(input, pointer, mouse.Wheel);
        }
    }

    /// <summary>
    /// Lifts the fingers the mouse holds down and forgets a press waiting for the wheel's pinch, as when
    /// the canvas turns under them; the button, still held, moves no finger until it is pressed again.
    /// </summary>
    public void Lift(InputState input)
    {
        waiting = null;
        wheel.Lift(input);
        Release(input);
    }

    private void Press(InputState input, Vector2 at, bool ctrl, in CanvasTransform transform)
    {
        // A press in the bars beside the canvas touches nothing.
        if (!transform.Contains(at))
        {
            return;
        }

        pressPoint = at;
        if (ctrl)
        {
            mode = Mode.CtrlPinch;
            pinchFingersDown = false;
            return;
        }

        mode = Mode.Finger;
        input.FingerDown(0, at);
    }

    private void Drag(InputState input, Vector2 at)
    {
        if (mode == Mode.Finger)
        {
            input.FingerMove(0, at);
            return;
        }

        var mirrored = (2f * pressPoint) - at;
        var reach = Vector2.Distance(at, pressPoint);
        if (pinchFingersDown)
        {
            if (MathF.Abs(reach - pinchReach) >= PinchStepPixels)
            {
                pinchReach = reach;
                input.FingerMove(0, at);
                input.FingerMove(1, mirrored);
            }
        }
        else if (reach >= MinPinchSpread)
        {
            pinchFingersDown = true;
            pinchReach = reach;
            input.FingerDown(0, at);
            input.FingerDown(1, mirrored);
        }
    }

    private void Release(InputState input)
    {
        if (mode == Mode.Finger)
        {
            input.FingerUp(0);
        }
        else if (mode == Mode.CtrlPinch && pinchFingersDown)
        {
            input.FingerUp(0);
            input.FingerUp(1);
        }

        mode = Mode.None;
    }

    private readonly record struct WaitingPress(Vector2 Point, bool Ctrl, bool Released);
}
