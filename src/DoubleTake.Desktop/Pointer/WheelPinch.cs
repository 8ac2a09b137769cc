using System.Numerics;
using DoubleTake.Platform.Input;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// Turns a burst of wheel notches into a short two-finger pinch about the pointer, as a touch screen
/// would zoom: fingers 0 and 1 mirrored about the centre, spreading for wheel up, closing for down.
/// </summary>
internal sealed class WheelPinch
{
    /// <summary>Distance between the two fingers when a burst starts, in canvas pixels.</summary>
    public const float StartSpread = 200f;

    /// <summary>Spread factor per notch.</summary>
    public const float FactorPerNotch = 1.15f;

    /// <summary>Frames a burst takes to reach its spread after the last notch.</summary>
    public const int Frames = 5;

    private Vector2 centre;
    private float spread;
    private float target;
    private int framesLeft;

    /// <summary>Fingers 0 and 1 are down for a pinch.</summary>
    public bool Active { get; private set; }

    /// <summary>Feeds one frame: starts or extends a burst on notches, else moves or lifts the fingers.</summary>
    public void Feed(InputState input, Vector2 pointer, float notches)
    {
        if (notches != 0f)
        {
            if (!Active)
            {
                Active = true;
                centre = pointer;
                spread = target = StartSpread;
                PutDown(input);
            }

            target *= MathF.Pow(FactorPerNotch, notches);
            framesLeft = Frames;
            return;
        }

        if (!Active)
        {
            return;
        }

        if (framesLeft == 0)
        {
            Lift(input);
            return;
        }

        spread += (target - spread) / framesLeft;
        framesLeft--;
        Move(input);
    }

    /// <summary>Lifts the fingers now, if a burst is on.</summary>
    public void Lift(InputState input)
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        input.FingerUp(0);
        input.FingerUp(1);
    }

    private Vector2 Half => new(spread / 2f, 0f);

    private void PutDown(InputState input)
    {
        input.FingerDown(0, centre - Half);
        input.FingerDown(1, centre + Half);
    }

    private void Move(InputState input)
    {
        input.FingerMove(0, centre - Half);
        input.FingerMove(1, centre + Half);
    }
}
