namespace DoubleTake.Game.Flow;

/// <summary>A controller's guard against a second load routine while one waits.</summary>
public sealed class LoadGuard
{
    /// <summary>Set during the routine's pre-wait and its activation pause.</summary>
    public bool isLoadingScene;
}
