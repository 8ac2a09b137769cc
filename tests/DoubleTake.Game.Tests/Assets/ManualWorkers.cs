namespace DoubleTake.Game.Tests.Assets;

/// <summary>
/// Content workers that make nothing until told: queued work runs when <see cref="RunAll"/> is called, or at once on
/// the thread that waits for it.
/// </summary>
internal sealed class ManualWorkers : TaskScheduler
{
    private readonly List<Task> queued = [];

    /// <summary>Work waiting to be run.</summary>
    public int Waiting => queued.Count;

    /// <summary>Runs the queued work, and whatever that work queues in turn, until none is left.</summary>
    public void RunAll()
    {
        while (queued.Count > 0)
        {
            var next = queued[0];
            queued.RemoveAt(0);
            TryExecuteTask(next);
        }
    }

    /// <inheritdoc/>
    protected override IEnumerable<Task> GetScheduledTasks() => [.. queued];

    /// <inheritdoc/>
    protected override void QueueTask(Task task) => queued.Add(task);

    /// <inheritdoc/>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
    {
        if (taskWasPreviouslyQueued)
        {
            queued.Remove(task);
        }

        return TryExecuteTask(task);
    }
}
