using System.Numerics;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Device;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.Scenes;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform;

/// <summary>
/// One game world: its objects, scenes, clock, input, tweens, sound and services. Hosts call
/// <see cref="RunFrame"/> once a frame. A frame runs, in order: input sampling, pointer events,
/// Start and Update of components, timed calls and routines, tweens, deferred destruction, scene
/// loading, and the draw list.
/// </summary>
public sealed class Engine
{
    private static readonly Func<object, bool> IsDeadTarget = static target => target switch
    {
        Component c => c.GameObject.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    private readonly List<Component> components = [];
    private readonly List<GameObject> pendingDestroy = [];
    private readonly HashSet<GameObject> deferred = [];
    private readonly List<GameObject> deferredOrder = [];
    private readonly PointerDispatcher pointers;
    private readonly DrawListBuilder drawing;
    private int buildDepth;
    private int waking;
    private int nextCreationOrder;
    private bool destroyedThisFrame;

    /// <summary>A world with the given services.</summary>
    public Engine(IIntStore store, ILog log, IAudioBackend audio, IDevice device)
    {
        Store = store;
        Log = log;
        Device = device;
        Audio = new AudioSystem(audio);
        Scheduler = new Scheduler(Time, ReportError);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(() => MainCamera);
        pointers = new PointerDispatcher(this);
        drawing = new DrawListBuilder(this);
    }

    /// <summary>The logical screen (the canvas).</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>This frame's input; hosts feed it raw events between frames.</summary>
    public InputState Input { get; } = new();

    /// <summary>Timed calls and routines.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>Tweens.</summary>
    public TweenRunner Tweens { get; } = new();

    /// <summary>Scene builders, loading and the active scene.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Colliders and rays.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Sound output.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Pictures and their release to the host.</summary>
    public PictureStore Pictures { get; } = new();

    /// <summary>The persistent integer store.</summary>
    public IIntStore Store { get; }

    /// <summary>Debug and error lines.</summary>
    public ILog Log { get; }

    /// <summary>Vibration and opening addresses.</summary>
    public IDevice Device { get; }

    /// <summary>The camera rays and world drawing go through; the first one created.</summary>
    public Camera? MainCamera { get; internal set; }

    /// <summary>What the last frame drew, back to front.</summary>
    public IReadOnlyList<DrawItem> DrawList => drawing.Items;

    /// <summary>Errors thrown by game code and caught by the engine so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>When set, an error thrown by game code is rethrown after it is logged (tests).</summary>
    public bool RethrowErrors { get; set; }

    internal bool IsBuilding => buildDepth > 0;

    internal List<SpriteRenderer> Drawables { get; } = [];

    internal List<LineRenderer> Lines { get; } = [];

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        Input.Sample(Time.UnscaledTime);
        pointers.Dispatch();
        UpdateComponents();
        Scheduler.Advance();
        UpdateTweens();
        FlushDestroyed();
        Scenes.Advance();
        FlushDestroyed();
        drawing.Build();
        Store.Commit();
    }

    /// <summary>Creates an empty, shown object at the root of the active scene or under a parent.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(this, name, null);
        if (parent is null)
        {
            Scenes.ActiveScene.AddRoot(gameObject);
        }
        else
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        }

        gameObject.RefreshHierarchy();
        return gameObject;
    }

    /// <summary>Builds a copy of a template under a parent; lifecycle calls run once it is whole.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        GameObject? made = null;
        Build(() => made = prefab.Build(this, parent));
        return made!;
    }

    /// <summary>Destroys an object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? gameObject)
    {
        if (gameObject is not null && !gameObject.IsDestroyed && !pendingDestroy.Contains(gameObject))
        {
            pendingDestroy.Add(gameObject);
        }
    }

    /// <summary>Destroys an object and its children now.</summary>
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

    /// <summary>The first object shown in the hierarchy with exactly this name, in the loaded scenes.</summary>
    public GameObject? Find(string name) =>
        FindIn(Scenes.ActiveScene.Roots, name) ?? FindIn(Scenes.Persistent.Roots, name);

    /// <summary>The first live component of a type, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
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

    /// <summary>The rectangle in canvas pixels of a size about an object, for UI and world objects alike.</summary>
    public Rect ToScreenRect(Transform transform, Vector2 size)
    {
        var scale = transform.LossyScale;
        var scaled = new Vector2(size.X * scale.X, size.Y * scale.Y);
        var position = transform.Position;
        if (transform.GameObject.GetComponentInParent<Canvas>() is not null || MainCamera is not { } camera)
        {
            return Rect.FromCenter(new Vector2(position.X, position.Y), scaled);
        }

        var centre = camera.WorldToScreenPoint(position);
        return Rect.FromCenter(new Vector2(centre.X, centre.Y), scaled * camera.PixelsPerUnit);
    }

    internal void Register(Component component)
    {
        component.CreationOrder = nextCreationOrder++;
        components.Add(component);
    }

    internal void Forget(GameObject gameObject) => deferred.Remove(gameObject);

    internal void DeferLifecycle(GameObject gameObject)
    {
        if (deferred.Add(gameObject))
        {
            deferredOrder.Add(gameObject);
        }
    }

    internal void Guard(Component component, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ReportError(component, e);
        }
    }

    internal void ReportError(Component component, Exception error)
    {
        ErrorCount++;
        Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}': {error}");
        if (RethrowErrors)
        {
            throw new InvalidOperationException($"{component.GetType().Name} on '{component.GameObject.Name}' failed", error);
        }
    }

    private static GameObject? FindIn(IReadOnlyList<GameObject> roots, string name)
    {
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }

            if (root.Name == name)
            {
                return root;
            }

            var found = FindActive(root.Transform, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindActive(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }

            var found = FindActive(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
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

    private void UpdateComponents()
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
                ReportError(component, e);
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
                ReportError(component, e);
            }
        }
    }

    private void UpdateTweens()
    {
        try
        {
            Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        }
        catch (Exception e)
        {
            ErrorCount++;
            Log.Error($"tween failed: {e}");
            if (RethrowErrors)
            {
                throw;
            }
        }
    }

    private void FlushDestroyed()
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
        Tweens.KillAll(IsDeadTarget);
    }
}
