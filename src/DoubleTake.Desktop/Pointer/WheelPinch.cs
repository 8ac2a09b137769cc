using System.Numerics;
using DoubleTake.Platform.Input;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// Turns wheel notches into a short two-finger pinch about the pointer, as a touch screen would zoom:
/// fingers 0 and 1 close together either side of it, one frame of spreading (wheel up) or closing
/// (wheel down) per notch, lifted once the notches are used up. A trackpad's two-finger scroll comes
/// in fractions of a notch; they add up, and each whole notch is one pinch frame like a wheel's.
/// </summary>
internal sealed class WheelPinch
{
    /// <summary>Distance between the two fingers when a burst starts, in canvas pixels: close enough
    /// that the first finger, which the pointer follows, stays over the picture under the pointer.</summary>
    public const float StartSpread = 40f;

    /// <summary>Spread factor of one pinch frame.</summary>
    public const float FactorPerNotch = 1.15f;

    /// <summary>The most pinch frames waiting: enough to go from the smallest zoom to the largest.</summary>
    public const int MaxQueued = 10;

    private Vector2 centre;
    private float spread;
    private float fraction;
    private int queued;

    /// <summary>Fingers 0 and 1 are down for a pinch.</summary>
    public bool Active { get; private set; }

    /// <summary>Feeds one frame: notches queue pinch frames; each frame plays one, or lifts the fingers when none is left.</summary>
    public void Feed(InputState input, Vector2 pointer, float notches)
    {
        Queue(notches);
        if (!Active)
        {
            if (queued != 0)
            {
                Active = true;
                centre = pointer;
                spread = StartSpread;
                input.FingerDown(0, centre - Half);
                input.FingerDown(1, centre + Half);
            }

            return;
        }

        if (queued == 0)
        {
            PutUp(input);
            return;
        }

        var step = Math.Sign(queued);
        queued -= step;
        spread *= step > 0 ? FactorPerNotch : 1f / FactorPerNotch;
        input.FingerMove(0, centre - Half);
        input.FingerMove(1, centre + Half);
    }

    /// <summary>Lifts the fingers now, if a burst is on, and forgets what was queued.</summary>
    public void Lift(InputState input)
    {
        queued = 0;
        fraction = 0f;
        PutUp(input);
    }

    private Vector2 Half => new(spread / 2f, 0f);

    private void PutUp(InputState input)
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        input.FingerUp(0);
        input.FingerUp(1);
    }

    private void Queue(float notches)
    {
        fraction += notches;
        var whole = (int)MathF.Truncate(fraction);
        fraction -= whole;
        queued = Math.Clamp(queued + whole, -MaxQueued, MaxQueued);
    }
}
