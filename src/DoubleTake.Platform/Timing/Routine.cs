using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Timing;

/// <summary>A running routine: a sequence of steps separated by waits, owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The component that started the routine; it stops with the owner's object.</summary>
    public Component Owner { get; }

    /// <summary>False once it has finished or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait> Steps { get; }

    internal float ResumeAt { get; set; }

    internal bool WaitsUnscaled { get; set; }

    internal int ResumeFrame { get; set; }
}
