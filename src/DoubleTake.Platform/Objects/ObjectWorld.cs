using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Objects;

/// <summary>
/// The live components in creation order: lifecycle calls held back while a batch is built, the
/// frame's Start and Update pass, and destruction, deferred to the end of the frame or at once.
/// </summary>
internal sealed class ObjectWorld
{
    private static readonly Func<object, bool> IsDeadTarget = static target => target switch
    {
        Component c => c.GameObject.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    private readonly ErrorReporter errors;
    private readonly Scheduler scheduler;
    private readonly TweenRunner tweens;
    private readonly List<Component> components = [];
    private readonly List<GameObject> pendingDestroy = [];
    private readonly HashSet<GameObject> deferred = [];
    private readonly List<GameObject> deferredOrder = [];
    private int buildDepth;
    private int waking;
    private int nextCreationOrder;
    private bool destroyedThisFrame;

    public ObjectWorld(ErrorReporter errors, Scheduler scheduler, TweenRunner tweens)
    {
        this.errors = errors;
        this.scheduler = scheduler;
        this.tweens = tweens;
    }

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Runs a lifecycle call, reporting what it throws.</summary>
    public void Guard(Component component, string what, Action call) => errors.Guard(component, what, call);

    /// <summary>Runs <paramref name="build"/> with lifecycle calls held until it has finished.</summary>
    public void Build(Action build)
    {
        // A batch built while another one is waking (a template copied in an Awake) wakes on its own.
        var batchStart = waking > 0 ? deferredOrder.Count : 0;
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            RunDeferredLifecycle(batchStart);
        }
    }

    public void Register(Component component)
    {
        component.CreationOrder = nextCreationOrder++;
        components.Add(component);
    }

    public void DeferLifecycle(GameObject gameObject)
    {
        if (deferred.Add(gameObject))
        {
            deferredOrder.Add(gameObject);
        }
    }

    public void Forget(GameObject gameObject) => deferred.Remove(gameObject);

    public void StopRoutines(Component component) => scheduler.StopRoutines(component);

    public void Destroy(GameObject? gameObject)
    {
        if (gameObject is not null && !gameObject.IsDestroyed && !pendingDestroy.Contains(gameObject))
        {
            pendingDestroy.Add(gameObject);
        }
    }

    public void DestroyImmediate(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed)
        {
            return;
        }

        gameObject.TearDown();
        gameObject.Transform.Detach();
        destroyedThisFrame = true;
    }

    public T? FindObjectOfType<T>(bool includeInactive)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.GameObject.IsDestroyed && (includeInactive || component.IsActiveAndEnabled))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Start for components not yet started, then Update for every active one.</summary>
    public void UpdateComponents()
    {
        // Components added during this pass start next frame.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsEnabledState || component.Started)
            {
                continue;
            }

            component.Started = true;
            try
            {
                component.Start();
            }
            catch (Exception e)
            {
                errors.Report("Start", component, e);
            }
        }

        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsEnabledState || !component.Started)
            {
                continue;
            }

            try
            {
                component.Update();
            }
            catch (Exception e)
            {
                errors.Report("Update", component, e);
            }
        }
    }

    /// <summary>Destroys what was marked this frame and drops the dead from the lists.</summary>
    public void FlushDestroyed()
    {
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyImmediate(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        if (!destroyedThisFrame)
        {
            return;
        }

        destroyedThisFrame = false;
        components.RemoveAll(static c => c.GameObject.IsDestroyed);
        tweens.KillAll(IsDeadTarget);
    }

    private void RunDeferredLifecycle(int batchStart)
    {
        // Objects are woken in the order they were first touched, which is creation order.
        waking++;
        try
        {
            for (var i = batchStart; i < deferredOrder.Count; i++)
            {
                var gameObject = deferredOrder[i];
                if (!deferred.Remove(gameObject) || gameObject.IsDestroyed)
                {
                    continue;
                }

                // An Awake may add components to its own object; those wake as they are added.
                var own = gameObject.Components;
                for (var c = 0; c < own.Count; c++)
                {
                    gameObject.RefreshComponent(own[c]);
                }
            }
        }
        finally
        {
            waking--;
            deferredOrder.RemoveRange(batchStart, deferredOrder.Count - batchStart);
        }
    }
}
