namespace DoubleTake.Platform.Input;

/// <summary>Where a finger is in its life on the screen.</summary>
public enum TouchPhase
{
    /// <summary>Touched down this frame.</summary>
    Began,

    /// <summary>Moved since the last frame.</summary>
    Moved,

    /// <summary>Down and still.</summary>
    Stationary,

    /// <summary>Lifted this frame.</summary>
    Ended,

    /// <summary>Taken away by the system.</summary>
    Canceled,
}
