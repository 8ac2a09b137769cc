namespace DoubleTake.Game.Tests.View;

/// <summary>The panels that block the pinch zoom while shown, by the names of their objects.</summary>
public enum BlockingPanel
{
    /// <summary>The win panel.</summary>
    WinPanel,

    /// <summary>The revive offer.</summary>
    RevivePanel,

    /// <summary>The lose panel.</summary>
    LoosePanel,

    /// <summary>The loading view.</summary>
    LoadingPanel,
}
