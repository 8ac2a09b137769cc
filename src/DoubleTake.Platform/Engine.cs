using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Analytics;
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
/// One game world, put together from its parts: objects, scenes, clock, input, tweens, sound and
/// the host's services. Hosts call <see cref="RunFrame"/> once a frame. A frame runs, in order:
/// input sampling, pointer events, Start and Update of components, timed calls and routines, the ad
/// network, tweens, deferred destruction, scene loading, and the draw list. While a screen of the ad
/// network covers the window, a frame runs only input, pointer events, the ad network and the draw
/// list: the game stands still, as a phone app is paused behind a full-screen ad.
/// </summary>
public sealed class Engine
{
    private readonly ErrorReporter errors;
    private readonly ObjectWorld world;
    private readonly PointerDispatcher pointers;

    /// <summary>A world over the services a host supplies.</summary>
    public Engine(EngineServices services)
    {
        Store = services.Store;
        Log = services.Log;
        Device = services.Device;
        Ads = services.Ads;
        Analytics = services.Analytics;
        Audio = new AudioSystem(services.Audio);
        errors = new ErrorReporter(Log);
        Scheduler = new Scheduler(Time, errors);
        Tweens = new TweenRunner(errors);
        world = new ObjectWorld(errors, Scheduler, Tweens);
        Scenes = new SceneManager(world);
        Physics = new PhysicsWorld(Cameras);
        pointers = new PointerDispatcher(Input, Canvases, Physics);
        Drawing = new DrawListBuilder(Screen, Cameras, Canvases);
        Ads.Attach(this);
        Analytics.Attach(this);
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
    public TweenRunner Tweens { get; }

    /// <summary>Scene builders, loading and the active scene.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Colliders, rays and layer names.</summary>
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

    /// <summary>The ad network of rewarded videos.</summary>
    public IAdNetwork Ads { get; }

    /// <summary>Where analytics events go.</summary>
    public IAnalytics Analytics { get; }

    /// <summary>The camera rays and world drawing go through; the first one created.</summary>
    public Camera? MainCamera => Cameras.Main;

    /// <summary>What the last frame drew, back to front.</summary>
    public IReadOnlyList<DrawItem> DrawList => Drawing.Items;

    /// <summary>Errors thrown by game code and caught by the engine so far.</summary>
    public int ErrorCount => errors.Count;

    /// <summary>True once the game has asked to end the program; the host stops after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>When set, an error thrown by game code is rethrown after it is logged (tests).</summary>
    public bool RethrowErrors
    {
        get => errors.Rethrow;
        set => errors.Rethrow = value;
    }

    internal CameraSlot Cameras { get; } = new();

    internal CanvasRegistry Canvases { get; } = new();

    internal DrawListBuilder Drawing { get; }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void RunFrame(float unscaledDelta)
    {
        if (Ads.IsShowing)
        {
            RunCoveredFrame(unscaledDelta);
            return;
        }

        Time.Advance(unscaledDelta);
        Input.Sample(Time.UnscaledTime);
        pointers.Dispatch();
        world.UpdateComponents();
        Scheduler.Advance();
        Ads.Advance(unscaledDelta);
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        world.FlushDestroyed();
        Scenes.Advance();
        world.FlushDestroyed();
        Drawing.Build();
        Store.Commit();
    }

    /// <summary>
    /// Makes the draw list of what is shown now, as the end of a frame does: what the next frame draws unless
    /// something changes it (a scene just built, say).
    /// </summary>
    public IReadOnlyList<DrawItem> DrawNow()
    {
        Drawing.Build();
        return Drawing.Items;
    }

    /// <summary>Asks the host to end the program once this frame is over; what it stored is kept.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Creates an empty, shown object at the root of the active scene or under a parent.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(this, world, name);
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
        world.Build(() => made = prefab.Build(this, parent));
        return made!;
    }

    /// <summary>Destroys an object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? gameObject) => world.Destroy(gameObject);

    /// <summary>Destroys an object and its children now.</summary>
    public void DestroyImmediate(GameObject? gameObject) => world.DestroyImmediate(gameObject);

    /// <summary>The first object shown in the hierarchy with exactly this name, in the loaded scenes.</summary>
    public GameObject? Find(string name) => Scenes.Find(name);

    /// <summary>The first live component of a type, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => world.FindObjectOfType<T>(includeInactive);

    /// <summary>Runs <paramref name="build"/> with lifecycle calls held until it has finished.</summary>
    public void Build(Action build) => world.Build(build);

    // The ad's screen takes every tap, so pointer events reach only it; no update, timed call, tween or
    // scene load of the game runs, and game time stands still.
    private void RunCoveredFrame(float unscaledDelta)
    {
        Time.AdvanceUnscaled(unscaledDelta);
        Input.Sample(Time.UnscaledTime);
        pointers.Dispatch();
        Ads.Advance(unscaledDelta);
        Drawing.Build();
        Store.Commit();
    }
}
