namespace DoubleTake.Game.Assets;

/// <summary>
/// Where content is made off the main loop: pictures and sound, each a pure function of what it is asked for,
/// so the making may run on any thread. What is made is handed to the game's objects on the main loop only. The
/// workers may be held (<see cref="Hold"/>), so that a start does only what its first frame needs: work given to them
/// then waits until <see cref="LetGo"/>, but for what someone waits for, which is made at once.
/// </summary>
public sealed class ContentWorkers
{
    private readonly TaskScheduler open;
    private HeldWork? held;

    /// <summary>Workers on <paramref name="scheduler"/>; the thread pool by default.</summary>
    public ContentWorkers(TaskScheduler? scheduler = null) => open = scheduler ?? TaskScheduler.Default;

    /// <summary>True while work waits for <see cref="LetGo"/>.</summary>
    public bool IsHeld => held is { IsHolding: true };

    private TaskScheduler Scheduler => held ?? open;

    /// <summary>Holds the work given from now on until <see cref="LetGo"/>.</summary>
    public void Hold() => held ??= new HeldWork(open);

    /// <summary>Lets the held work go, and all work from now on start at once.</summary>
    public void LetGo() => held?.LetGo();

    /// <summary>Starts making something.</summary>
    public Task<T> Start<T>(Func<T> make) =>
        Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Scheduler);

    /// <summary>Starts making something at once, even while the workers are held: what a first frame waits for.</summary>
    public Task<T> StartNow<T>(Func<T> make) =>
        Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.DenyChildAttach, open);

    /// <summary>Starts making something from what <paramref name="first"/> makes, once it is made.</summary>
    public Task<TNext> Then<T, TNext>(Task<T> first, Func<T, TNext> make) =>
        first.ContinueWith(done => make(done.Result), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, Scheduler);

    /// <summary>Starts making something once <paramref name="first"/> is done, however it ended.</summary>
    public Task<T> Then<T>(Task first, Func<T> make) =>
        first.ContinueWith(_ => make(), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, Scheduler);

    /// <summary>Waits for <paramref name="making"/> and gives its result, or throws what the making threw.</summary>
    public T Finish<T>(Task<T> making)
    {
        LetGoIfWaitingOnHeld(making);
        return making.GetAwaiter().GetResult();
    }

    // Held work that is waited for runs on the waiting thread; what follows held work cannot, so all of it goes.
    private void LetGoIfWaitingOnHeld(Task making)
    {
        if (IsHeld && making.Status == TaskStatus.WaitingForActivation)
        {
            LetGo();
        }
    }
}
