namespace DoubleTake.Platform.Audio;

/// <summary>Where sound goes: the desktop's device, or a recorder in tests.</summary>
public interface IAudioBackend
{
    /// <summary>True when a playback device is open; without one nothing is heard, so no sound need be made.</summary>
    bool CanPlay { get; }

    /// <summary>Starts the source's clip from its beginning, replacing what the source played.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop);

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip);

    /// <summary>Stops the source's own clip.</summary>
    void Stop(AudioSource source);

    /// <summary>Silences or restores everything the source plays.</summary>
    void SetMute(AudioSource source, bool mute);

    /// <summary>Pauses or resumes all output.</summary>
    void SetPaused(bool paused);
}
