/*
 * Turns engine callbacks into text that tests can compare, and lets a test attach actions to some
 * of them. Each override records its call before it runs its hook, so whatever the hook sets off
 * is logged after the call that caused it. The timer and coroutine wrappers forward to methods
 * inherited from Component, so tests can call them from outside.
 */
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;

namespace DoubleTake.Platform.Tests.Objects;

/// <summary>A component that records its lifecycle calls, in its own list and in a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; } = [];

    public List<string>? Journal { get; set; }

    public Action? OnAwake { get; set; }

    public Action? OnStart { get; set; }

    public Action? OnUpdate { get; set; }

    public Action? OnDestroyed { get; set; }

    public int Updates { get; private set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public TimedCall CallLater(Action operation, float delay) => Invoke(operation, delay);

    public TimedCall CallRepeating(Action operation, float delay, float every) => InvokeRepeating(operation, delay, every);

    public void CancelCalls(Action? operation = null) => CancelInvoke(operation);

    public Routine Run(IEnumerator<Wait> routine) => StartCoroutine(routine);

    public void StopRoutines() => StopAllCoroutines();

    protected internal override void Awake()
    {
        Record(nameof(Awake));
        OnAwake?.Invoke();
    }

    protected internal override void OnEnable() => Record(nameof(OnEnable));

    protected internal override void Start()
    {
        Record(nameof(Start));
        OnStart?.Invoke();
    }

    protected internal override void Update()
    {
        // Counted before the hook runs, so a hook that reads Updates sees the current one
        // included.
        Updates++;
        Record(nameof(Update));
        OnUpdate?.Invoke();
    }

    protected internal override void OnDisable() => Record(nameof(OnDisable));

    protected internal override void OnDestroy()
    {
        Record(nameof(OnDestroy));
        OnDestroyed?.Invoke();
    }

    private void Record(string call)
    {
        Calls.Add(call);
        // Without a journal the call goes to Calls only. Entries look like "First.Awake", with the
        // name read at the time of the call.
        Journal?.Add($"{GameObject.Name}.{call}");
    }
}
