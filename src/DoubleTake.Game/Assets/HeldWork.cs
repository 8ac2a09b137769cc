namespace DoubleTake.Game.Assets;

/// <summary>
/// Keeps the work given to it, continuations included, until it is let go; then runs it, and all that comes
/// later, on the scheduler beneath. Work that someone waits for meanwhile runs at once on the waiting thread.
/// </summary>
internal sealed class HeldWork(TaskScheduler beneath) : TaskScheduler
{
    private readonly Lock gate = new();
    private List<Task>? held = [];

    /// <summary>True until <see cref="LetGo"/>.</summary>
    public bool IsHolding
    {
        get
        {
            lock (gate)
            {
                return held is not null;
            }
        }
    }

    /// <summary>Runs what was kept, and from now on all that comes at once.</summary>
    public void LetGo()
    {
        List<Task>? kept;
        lock (gate)
        {
            (kept, held) = (held, null);
        }

        foreach (var task in kept ?? [])
        {
            Pass(task);
        }
    }

    /// <inheritdoc/>
    protected override void QueueTask(Task task)
    {
        lock (gate)
        {
            if (held is not null)
            {
                held.Add(task);
                return;
            }
        }

        Pass(task);
    }

    /// <inheritdoc/>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
    {
        lock (gate)
        {
            held?.Remove(task);
        }

        return TryExecuteTask(task);
    }

    /// <inheritdoc/>
    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (gate)
        {
            return [.. held ?? []];
        }
    }

    private void Pass(Task task) =>
        Task.Factory.StartNew(() => TryExecuteTask(task), CancellationToken.None, TaskCreationOptions.DenyChildAttach, beneath);
}
