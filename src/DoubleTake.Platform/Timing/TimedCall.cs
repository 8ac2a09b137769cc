using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Timing;

/// <summary>A call of an operation after a delay, once or repeating, on game time.</summary>
public sealed class TimedCall
{
    internal TimedCall(Component owner, Action action, float dueAt, float repeatEvery)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        RepeatEvery = repeatEvery;
    }

    /// <summary>The component whose operation is called.</summary>
    public Component Owner { get; }

    /// <summary>The operation.</summary>
    public Action Action { get; }

    /// <summary>False once run (for a single call) or cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    internal float DueAt { get; set; }

    internal float RepeatEvery { get; }
}
