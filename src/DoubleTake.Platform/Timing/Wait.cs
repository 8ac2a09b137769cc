namespace DoubleTake.Platform.Timing;

/// <summary>What a routine waits for before its next step; a struct so a yield never boxes.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool unscaled)
    {
        Seconds = seconds;
        Unscaled = unscaled;
    }

    /// <summary>Seconds to wait; 0 waits one frame.</summary>
    public float Seconds { get; }

    /// <summary>Counts real time instead of game time.</summary>
    public bool Unscaled { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after seconds of game time.</summary>
    public static Wait ForSeconds(float seconds) => new(seconds, false);

    /// <summary>Resume after seconds of real time.</summary>
    public static Wait ForSecondsRealtime(float seconds) => new(seconds, true);
}
