namespace DoubleTake.Platform.Audio;

/// <summary>What a recorded audio call did.</summary>
public enum AudioEventKind
{
    /// <summary>A source started its clip.</summary>
    Play,

    /// <summary>A one-shot.</summary>
    OneShot,

    /// <summary>A source stopped.</summary>
    Stop,

    /// <summary>A source was muted.</summary>
    Mute,

    /// <summary>A source was unmuted.</summary>
    Unmute,

    /// <summary>All output paused.</summary>
    Pause,

    /// <summary>All output resumed.</summary>
    Resume,
}
