namespace DoubleTake.Game.Assets;

/// <summary>
/// Where content is made off the main loop: pictures, art and sound, each a pure function of what it is asked for,
/// so the making may run on any thread. What is made is handed to the game's objects on the main loop only.
/// </summary>
public sealed class ContentWorkers
{
    private readonly TaskScheduler scheduler;

    /// <summary>Workers on <paramref name="scheduler"/>; the thread pool by default.</summary>
    public ContentWorkers(TaskScheduler? scheduler = null) => this.scheduler = scheduler ?? TaskScheduler.Default;

    /// <summary>Starts making something.</summary>
    public Task<T> Start<T>(Func<T> make) =>
        Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);

    /// <summary>Starts doing something.</summary>
    public Task Start(Action make) =>
        Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);

    /// <summary>Starts making something from what <paramref name="first"/> makes, once it is made.</summary>
    public Task<TNext> Then<T, TNext>(Task<T> first, Func<T, TNext> make) =>
        first.ContinueWith(done => make(done.Result), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, scheduler);

    /// <summary>Starts making something once <paramref name="first"/> is done, however it ended.</summary>
    public Task<T> Then<T>(Task first, Func<T> make) =>
        first.ContinueWith(_ => make(), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, scheduler);

    /// <summary>Waits for <paramref name="making"/> and gives its result, or throws what the making threw.</summary>
    public static T Finish<T>(Task<T> making) => making.GetAwaiter().GetResult();

    /// <summary>Waits for <paramref name="making"/>, or throws what it threw.</summary>
    public static void Finish(Task making) => making.GetAwaiter().GetResult();
}
