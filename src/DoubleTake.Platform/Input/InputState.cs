using System.Numerics;

namespace DoubleTake.Platform.Input;

/// <summary>
/// The input of the current frame, sampled once at its start. Hosts feed raw events between frames
/// (<see cref="FingerDown"/>, <see cref="FingerMove"/>, <see cref="FingerUp"/>, pointer, wheel, keys, files dropped);
/// the game reads touches with phases, the pointer, the wheel, keys and dropped files. A release seen in the frame
/// of its press is reported one frame later, so every press is seen down for at least one frame.
/// </summary>
public sealed class InputState
{
    /// <summary>Two taps closer in time than this make a double tap.</summary>
    public const float MultiTapSeconds = 0.3f;

    /// <summary>Two taps farther apart than this (canvas pixels) are separate taps.</summary>
    public const float MultiTapDistance = 80f;

    private const int MaxFingers = 10;

    private readonly Finger[] fingers = new Finger[MaxFingers];
    private readonly Touch[] touches = new Touch[MaxFingers];
    private readonly Queue<RawEvent> pending = new();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> releaseNextFrame = [];
    private readonly HashSet<Key> shiftedThisFrame = [];
    private readonly List<string> pendingDrops = [];
    private readonly List<string> dropped = [];
    private float pendingWheel;
    private Vector2 rawPointer;

    private enum RawKind
    {
        Down,
        Move,
        Up,
        KeyDown,
        KeyUp,
    }

    /// <summary>Fingers on the screen this frame, ended ones included.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The pointer in canvas pixels: the first finger while it is down, else the mouse.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether any pointer has been seen (a mouse moved or a finger touched).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>The primary button (or first finger) is held.</summary>
    public bool PrimaryButton { get; private set; }

    /// <summary>The primary press went down this frame.</summary>
    public bool PrimaryDown { get; private set; }

    /// <summary>The primary press came up this frame.</summary>
    public bool PrimaryUp { get; private set; }

    /// <summary>Wheel notches this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>
    /// Set while the screen on view scrolls with the wheel: a host then reports the wheel as the axis
    /// alone, not also as the pinch it stands in for elsewhere, which would press what lies under it.
    /// </summary>
    public bool WheelScrolls { get; set; }

    /// <summary>Paths of the files dropped on the window this frame, in the order the host gave them.</summary>
    public IReadOnlyList<string> DroppedFiles => dropped;

    /// <summary>The i-th touch of this frame.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"only {TouchCount} touches this frame");
        }

        return touches[index];
    }

    /// <summary>The key is held this frame.</summary>
    public bool GetKey(Key key) => held.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => pressedThisFrame.Contains(key);

    /// <summary>
    /// The key went down this frame while Shift was held: a chord, whatever frame Shift itself is let go in, as the
    /// events came in order.
    /// </summary>
    public bool GetShiftedKeyDown(Key key) => shiftedThisFrame.Contains(key);

    /// <summary>A finger touches down.</summary>
    public void FingerDown(int fingerId, Vector2 position) => Enqueue(RawKind.Down, fingerId, position);

    /// <summary>A finger moves.</summary>
    public void FingerMove(int fingerId, Vector2 position) => Enqueue(RawKind.Move, fingerId, position);

    /// <summary>A finger lifts.</summary>
    public void FingerUp(int fingerId) => Enqueue(RawKind.Up, fingerId, default);

    /// <summary>The mouse pointer moved (no button needed).</summary>
    public void SetPointer(Vector2 position)
    {
        rawPointer = position;
        HasPointer = true;
    }

    /// <summary>The wheel turned by some notches.</summary>
    public void AddWheel(float notches) => pendingWheel += notches;

    /// <summary>A key went down.</summary>
    public void KeyDown(Key key) => pending.Enqueue(new RawEvent(RawKind.KeyDown, 0, default, key));

    /// <summary>A key came up.</summary>
    public void KeyUp(Key key) => pending.Enqueue(new RawEvent(RawKind.KeyUp, 0, default, key));

    /// <summary>Files were dropped on the window.</summary>
    public void DropFiles(IEnumerable<string> paths) => pendingDrops.AddRange(paths);

    /// <summary>Whether a finger of that id is down, as the host last reported it.</summary>
    public bool IsFingerDown(int fingerId) => Slot(fingerId) is { } s && fingers[s].Down && !fingers[s].UpPending;

    /// <summary>Turns the raw events since the last frame into this frame's input.</summary>
    internal void Sample(float now)
    {
        BeginFrame();
        while (pending.TryDequeue(out var e))
        {
            Apply(e, now);
        }

        Wheel = pendingWheel;
        pendingWheel = 0;
        dropped.Clear();
        dropped.AddRange(pendingDrops);
        pendingDrops.Clear();
        FinishFrame();
    }

    private void BeginFrame()
    {
        pressedThisFrame.Clear();
        shiftedThisFrame.Clear();
        foreach (var key in releaseNextFrame)
        {
            held.Remove(key);
        }

        releaseNextFrame.Clear();
        for (var i = 0; i < MaxFingers; i++)
        {
            ref var f = ref fingers[i];
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                f.Down = false;
                f.InUse = false;
            }

            f.LastPosition = f.Position;
            f.BeganThisFrame = false;
            if (f.InUse && f.UpPending)
            {
                f.UpPending = false;
                f.Phase = TouchPhase.Ended;
                f.EndedThisFrame = true;
            }
            else
            {
                f.EndedThisFrame = false;
            }
        }
    }

    private void Apply(RawEvent e, float now)
    {
        switch (e.Kind)
        {
            case RawKind.KeyDown:
                if (held.Add(e.Key))
                {
                    pressedThisFrame.Add(e.Key);
                    if (held.Contains(Key.Shift))
                    {
                        shiftedThisFrame.Add(e.Key);
                    }
                }

                releaseNextFrame.Remove(e.Key);
                break;
            case RawKind.KeyUp:
                if (pressedThisFrame.Contains(e.Key))
                {
                    releaseNextFrame.Add(e.Key);
                }
                else
                {
                    held.Remove(e.Key);
                }

                break;
            case RawKind.Down:
                Press(e.FingerId, e.Position, now);
                break;
            case RawKind.Move:
                if (Slot(e.FingerId) is { } moving && fingers[moving].Down)
                {
                    fingers[moving].Position = e.Position;
                }

                break;
            case RawKind.Up:
                Release(e.FingerId, now);
                break;
        }
    }

    private void Press(int fingerId, Vector2 position, float now)
    {
        if (Slot(fingerId) is { } existing && fingers[existing].Down)
        {
            fingers[existing].Position = position;
            return;
        }

        var slot = Slot(fingerId) ?? FreeSlot();
        if (slot is not { } s)
        {
            return;
        }

        ref var f = ref fingers[s];
        var again = f.Id == fingerId && f.TapCount > 0 && now - f.LastTapTime <= MultiTapSeconds
            && Vector2.Distance(f.LastTapPosition, position) <= MultiTapDistance;
        f = new Finger
        {
            InUse = true,
            Down = true,
            Id = fingerId,
            Position = position,
            LastPosition = position,
            PressPosition = position,
            Phase = TouchPhase.Began,
            BeganThisFrame = true,
            TapCount = again ? f.TapCount + 1 : 1,
            LastTapTime = f.LastTapTime,
            LastTapPosition = f.LastTapPosition,
        };
    }

    private void Release(int fingerId, float now)
    {
        if (Slot(fingerId) is not { } s || !fingers[s].Down)
        {
            return;
        }

        ref var f = ref fingers[s];

        // A press that wandered off is a drag, not the first tap of a double tap.
        f.LastTapTime = Vector2.Distance(f.Position, f.PressPosition) <= MultiTapDistance ? now : float.NegativeInfinity;
        f.LastTapPosition = f.Position;
        if (f.BeganThisFrame)
        {
            f.UpPending = true;
        }
        else if (!f.EndedThisFrame)
        {
            f.Phase = TouchPhase.Ended;
            f.EndedThisFrame = true;
        }
    }

    private void FinishFrame()
    {
        TouchCount = 0;
        PrimaryDown = false;
        PrimaryUp = false;
        var primaryHeld = false;
        Vector2? primaryPosition = null;
        for (var i = 0; i < MaxFingers; i++)
        {
            ref var f = ref fingers[i];
            if (!f.InUse)
            {
                continue;
            }

            if (!f.BeganThisFrame && !f.EndedThisFrame)
            {
                f.Phase = f.Position == f.LastPosition ? TouchPhase.Stationary : TouchPhase.Moved;
            }

            touches[TouchCount++] = new Touch(f.Id, f.Phase, f.Position, f.Position - f.LastPosition, f.TapCount);
            if (f.Id == 0)
            {
                primaryPosition = f.Position;
                primaryHeld = f.Phase != TouchPhase.Ended && f.Phase != TouchPhase.Canceled;
                PrimaryDown = f.BeganThisFrame;
                PrimaryUp = f.EndedThisFrame;
            }
        }

        PrimaryButton = primaryHeld;
        HasPointer |= TouchCount > 0;
        PointerPosition = primaryPosition ?? rawPointer;
        if (primaryPosition is { } p)
        {
            rawPointer = p;
        }
    }

    private void Enqueue(RawKind kind, int fingerId, Vector2 position) =>
        pending.Enqueue(new RawEvent(kind, fingerId, position, Key.None));

    private int? Slot(int fingerId)
    {
        for (var i = 0; i < MaxFingers; i++)
        {
            if (fingers[i].InUse && fingers[i].Id == fingerId)
            {
                return i;
            }
        }

        // A lifted finger keeps its slot's tap history for the next press of the same id.
        for (var i = 0; i < MaxFingers; i++)
        {
            if (!fingers[i].InUse && fingers[i].Id == fingerId && fingers[i].TapCount > 0)
            {
                return i;
            }
        }

        return null;
    }

    private int? FreeSlot()
    {
        for (var i = 0; i < MaxFingers; i++)
        {
            if (!fingers[i].InUse && fingers[i].TapCount == 0)
            {
                return i;
            }
        }

        for (var i = 0; i < MaxFingers; i++)
        {
            if (!fingers[i].InUse)
            {
                return i;
            }
        }

        return null;
    }

    private readonly record struct RawEvent(RawKind Kind, int FingerId, Vector2 Position, Key Key);

    private struct Finger
    {
        public bool InUse;
        public bool Down;
        public bool UpPending;
        public bool BeganThisFrame;
        public bool EndedThisFrame;
        public int Id;
        public Vector2 Position;
        public Vector2 LastPosition;
        public Vector2 PressPosition;
        public TouchPhase Phase;
        public int TapCount;
        public float LastTapTime;
        public Vector2 LastTapPosition;
    }
}
