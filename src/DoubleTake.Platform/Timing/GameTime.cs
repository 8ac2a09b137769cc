namespace DoubleTake.Platform.Timing;

/// <summary>The frame's clock: game time follows the time scale, unscaled time does not.</summary>
public sealed class GameTime
{
    /// <summary>Seconds of game time since the engine started.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds of real time since the engine started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Game time of this frame: the unscaled step times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real time of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast game time runs; 0 stands it still.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }

    // A frame in which the game stands still: only real time passes.
    internal void AdvanceUnscaled(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = 0f;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}
