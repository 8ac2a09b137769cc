using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Keyboard;

/// <summary>
/// The keyboard's taps: a finger goes down at a point and lifts a moment later, as a short tap does, so whatever is
/// tapped answers as it does to the mouse. Taps asked for while one is under way follow it in turn, so a quick run of
/// keys loses none; none goes down while the player's own finger is.
/// Execution order:
/// - Update: the finger lifted once it has been held long enough, then the next tap begun
/// - OnDestroy: a finger still down lifted, so none is left behind for the next scene
/// </summary>
public sealed class KeyTap : Component
{
    // As long as a scripted tap: long enough for a finger resting still to be seen, so a miss counts as one.
    private const float HoldSeconds = 0.05f;
    private const int MostWaiting = 4;

    private readonly Vector2[] waiting = new Vector2[MostWaiting];
    private int waitingCount;
    private float liftAt;
    private bool down;

    /// <summary>From the first press until the frame after the last lift.</summary>
    public bool IsTapping { get; private set; }

    /// <summary>Taps at <paramref name="at"/>, canvas pixels, now or after the taps before it; false when it cannot.</summary>
    public bool Tap(Vector2 at)
    {
        if (IsTapping)
        {
            if (waitingCount == MostWaiting)
            {
                return false;
            }

            waiting[waitingCount++] = at;
            return true;
        }

        if (Engine.Input.IsFingerDown(0))
        {
            return false;
        }

        Press(at);
        return true;
    }

    /// <summary>Taps the middle of <paramref name="target"/>, when a tap would reach it.</summary>
    public bool Tap(GameObject? target) => KeyTargets.Takes(target) && Tap(KeyTargets.RectOf(target).Center);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (down && Engine.Time.UnscaledTime >= liftAt)
        {
            Engine.Input.FingerUp(0);
            down = false;
        }
        else if (!down && waitingCount > 0)
        {
            var next = waiting[0];
            Array.Copy(waiting, 1, waiting, 0, --waitingCount);
            Press(next);
        }
        else if (!down)
        {
            IsTapping = false;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (down)
        {
            Engine.Input.FingerUp(0);
        }
    }

    private void Press(Vector2 at)
    {
        Engine.Input.FingerDown(0, at);
        liftAt = Engine.Time.UnscaledTime + HoldSeconds;
        down = true;
        IsTapping = true;
    }
}
