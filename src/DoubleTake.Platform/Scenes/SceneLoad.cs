namespace DoubleTake.Platform.Scenes;

/// <summary>
/// A scene loading in the background. Progress climbs below 0.9 while loading, stays at 0.9 while
/// activation is held back, and the load is done once the scene has replaced the previous one.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to 1; 0.9 means loaded and waiting for activation.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene is active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false the loaded scene waits at 0.9; set true to let it replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
