using DoubleTake.Game.Shared;
using DoubleTake.Platform.Audio;

namespace DoubleTake.Game.Audio;

/// <summary>One row of the effect table: which clip serves which kind of sound.</summary>
public sealed class AudioClips
{
    /// <summary>A label for the row; nothing reads it.</summary>
    public string Name = string.Empty;

    /// <summary>The kind this row serves.</summary>
    public ClipType clipType;

    /// <summary>The clip played for it.</summary>
    public AudioClip? sfxSoundClip;
}
