namespace DoubleTake.Game.Shared;

/// <summary>The names the game's scenes are registered and loaded by.</summary>
public static class SceneNames
{
    /// <summary>The splash screen, the game's first.</summary>
    public const string Splash = "Splash";

    /// <summary>The level scene.</summary>
    public const string LevelGame = "lvlGame";

    /// <summary>The level selection screen.</summary>
    public const string LevelSelection = "Level Selection";
}
