using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Scenes;

/// <summary>
/// Named scene builders and the one active scene. Every load is single mode: the new scene replaces
/// the whole previous one, and only objects kept across loads survive.
/// </summary>
public sealed class SceneManager
{
    // Progress gained per frame while "loading": a scene is ready three frames after the request,
    // which keeps the loading screens honest without slowing tests.
    private const float ProgressPerFrame = 0.3f;
    private const float LoadedProgress = 0.9f;

    private readonly ObjectWorld world;
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly List<SceneLoad> loads = [];

    internal SceneManager(ObjectWorld world)
    {
        this.world = world;
        Persistent = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>Fires after a scene became active, with the previous and the new scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene on view; an empty unnamed scene before the first load.</summary>
    public Scene ActiveScene { get; private set; } = new Scene(string.Empty) { IsLoaded = true };

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    /// <summary>Whether a scene of that name can be loaded.</summary>
    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the active scene now (used by hosts for the first scene).</summary>
    public void LoadScene(string name) => Activate(name);

    /// <summary>Starts loading a scene in the background; see <see cref="SceneLoad"/>.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        }

        var load = new SceneLoad(name);
        loads.Add(load);
        return load;
    }

    /// <summary>Keeps an object (a root) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null);
        }

        gameObject.Scene?.RemoveRoot(gameObject);
        Persistent.AddRoot(gameObject);
    }

    /// <summary>The first shown object of that name in the active scene, else among the kept ones.</summary>
    internal GameObject? Find(string name) => ActiveScene.FindShown(name) ?? Persistent.FindShown(name);

    /// <summary>Advances background loads by one frame; activates the first one allowed.</summary>
    internal void Advance()
    {
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            load.Progress = MathF.Min(LoadedProgress, load.Progress + ProgressPerFrame);
            if (load.Progress >= LoadedProgress && load.AllowSceneActivation)
            {
                loads.RemoveAt(i);
                Activate(load.SceneName);
                load.Progress = 1f;
                load.IsDone = true;
                return;
            }
        }
    }

    private void Activate(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        }

        var previous = ActiveScene;
        previous.IsLoaded = false;
        // An OnDestroy may destroy other roots, so take whichever root is last each time.
        while (previous.Roots.Count > 0)
        {
            world.DestroyImmediate(previous.Roots[^1]);
        }

        var scene = new Scene(name);
        ActiveScene = scene;
        world.Build(() => builder(scene));
        scene.IsLoaded = true;
        ActiveSceneChanged?.Invoke(previous, scene);
    }
}
