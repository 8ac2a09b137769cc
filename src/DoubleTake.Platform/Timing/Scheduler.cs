using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Timing;

/// <summary>Timed calls and routines, advanced once a frame after the components' updates.</summary>
public sealed class Scheduler
{
    private readonly GameTime time;
    private readonly ErrorReporter errors;
    private readonly List<TimedCall> calls = [];
    private readonly List<Routine> routines = [];

    internal Scheduler(GameTime time, ErrorReporter errors)
    {
        this.time = time;
        this.errors = errors;
    }

    /// <summary>Pending timed calls.</summary>
    public int PendingCalls => calls.Count;

    /// <summary>Running routines.</summary>
    public int RunningRoutines => routines.Count;

    /// <summary>Calls <paramref name="action"/> once, <paramref name="delay"/> seconds of game time from now.</summary>
    public TimedCall Invoke(Component owner, Action action, float delay) => Add(owner, action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="every"/> seconds.</summary>
    public TimedCall InvokeRepeating(Component owner, Action action, float delay, float every)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(every);
        return Add(owner, action, delay, every);
    }

    /// <summary>Cancels the owner's pending calls of <paramref name="action"/>, or all of them when null.</summary>
    public void CancelInvoke(Component owner, Action? action = null)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (action is null || call.Action == action))
            {
                call.IsPending = false;
            }
        }
    }

    /// <summary>Whether the owner has a pending call of <paramref name="action"/> (or any, when null).</summary>
    public bool IsInvoking(Component owner, Action? action = null)
    {
        foreach (var call in calls)
        {
            if (call.IsPending && call.Owner == owner && (action is null || call.Action == action))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts a routine; it runs up to its first wait at once.</summary>
    public Routine StartRoutine(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Stops a routine where it stands.</summary>
    public static void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            routine.IsRunning = false;
        }
    }

    /// <summary>Stops every routine of the owner.</summary>
    public void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsRunning = false;
            }
        }
    }

    internal void Advance()
    {
        RunDueCalls();
        ResumeRoutines();
    }

    private TimedCall Add(Component owner, Action action, float delay, float every)
    {
        var call = new TimedCall(owner, action, time.Time + MathF.Max(0f, delay), every);
        calls.Add(call);
        return call;
    }

    private void RunDueCalls()
    {
        // Calls added while this pass runs wait for the next frame.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || call.Owner.GameObject.IsDestroyed || call.DueAt > time.Time)
            {
                continue;
            }

            if (call.RepeatEvery > 0f)
            {
                call.DueAt += call.RepeatEvery;
            }
            else
            {
                call.IsPending = false;
            }

            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                errors.Report("timed call", call.Owner, e);
            }
        }

        calls.RemoveAll(static c => !c.IsPending || c.Owner.GameObject.IsDestroyed);
    }

    private void ResumeRoutines()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning || routine.ResumeFrame > time.FrameCount)
            {
                continue;
            }

            var now = routine.WaitsUnscaled ? time.UnscaledTime : time.Time;
            if (routine.ResumeAt <= now)
            {
                Step(routine);
            }
        }

        routines.RemoveAll(static r => !r.IsRunning);
    }

    private void Step(Routine routine)
    {
        var owner = routine.Owner.GameObject;
        if (owner.IsDestroyed || !owner.ActiveInHierarchy)
        {
            routine.IsRunning = false;
            return;
        }

        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception e)
        {
            routine.IsRunning = false;
            errors.Report("routine", routine.Owner, e);
            return;
        }

        if (!more || !routine.IsRunning)
        {
            routine.IsRunning = false;
            return;
        }

        var wait = routine.Steps.Current;
        routine.WaitsUnscaled = wait.Unscaled;
        routine.ResumeAt = (wait.Unscaled ? time.UnscaledTime : time.Time) + wait.Seconds;
        routine.ResumeFrame = time.FrameCount + 1;
    }
}
