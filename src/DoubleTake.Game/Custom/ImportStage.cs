namespace DoubleTake.Game.Custom;

/// <summary>Where an import of the player's pictures stands.</summary>
public enum ImportStage
{
    /// <summary>Nothing to show.</summary>
    Idle,

    /// <summary>One picture has been dropped; the second is awaited.</summary>
    WaitingForSecond,

    /// <summary>The pictures are being read, or a level saved or opened, off the main loop.</summary>
    Working,

    /// <summary>The circles found wait for the player to check them.</summary>
    Reviewing,

    /// <summary>The import is over; its outcome waits to be shown.</summary>
    Done,
}
