using DoubleTake.Platform.Timing;

namespace DoubleTake.Platform.Objects;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>.
/// Execution order:
/// - <see cref="Awake"/> once, when the object is first active after creation (for objects made by a
///   scene builder or a template, after the whole batch is built, so fields set by the builder are seen)
/// - <see cref="OnEnable"/> each time the component becomes active and enabled
/// - <see cref="Start"/> once, before its first <see cref="Update"/>
/// - <see cref="Update"/> every frame while active and enabled, in creation order
/// - <see cref="OnDisable"/> each time it stops being active and enabled
/// - <see cref="OnDestroy"/> once, when its object is destroyed (only if it was awoken)
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The engine the object lives in.</summary>
    public Engine Engine => GameObject.Engine;

    /// <summary>Whether the component is switched on. Switching it fires the enable notifications.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject.RefreshComponent(this);
        }
    }

    /// <summary>Switched on and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsEnabledState;

    /// <summary>False once the object has been destroyed, with its scene or on its own.</summary>
    public bool IsAlive => !GameObject.IsDestroyed;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsEnabledState { get; set; }

    internal int CreationOrder { get; set; }

    /// <summary>Runs once, when the object is first active.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once before the first frame of the component.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs an operation of this component after a delay of game time.</summary>
    protected TimedCall Invoke(Action operation, float delay) => Engine.Scheduler.Invoke(this, operation, delay);

    /// <summary>Runs an operation after a delay and then repeatedly.</summary>
    protected TimedCall InvokeRepeating(Action operation, float delay, float every) =>
        Engine.Scheduler.InvokeRepeating(this, operation, delay, every);

    /// <summary>Cancels pending timed calls of this component (of one operation, or all).</summary>
    protected void CancelInvoke(Action? operation = null) => Engine.Scheduler.CancelInvoke(this, operation);

    /// <summary>Starts a routine owned by this component.</summary>
    protected Routine StartCoroutine(IEnumerator<Wait> routine) => Engine.Scheduler.StartRoutine(this, routine);

    /// <summary>Stops every routine of this component.</summary>
    protected void StopAllCoroutines() => Engine.Scheduler.StopRoutines(this);

    /// <summary>Another component of the same object.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();
}
