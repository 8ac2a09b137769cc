using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Audio;

/// <summary>A player of one clip (and one-shots) on an object.</summary>
public sealed class AudioSource : Component
{
    private bool mute;
    private float playingUntil;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing when the object is first shown.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value)
            {
                return;
            }

            mute = value;
            Engine.Audio.Backend.SetMute(this, value);
        }
    }

    /// <summary>Whether the source's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => Clip is not null && (Loop ? playingUntil > 0 : Engine.Time.UnscaledTime < playingUntil);

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        playingUntil = Engine.Time.UnscaledTime + Clip.Length;
        Engine.Audio.Backend.Play(this, Clip, Loop);
    }

    /// <summary>Plays a clip once, over the source's own clip.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null)
        {
            Engine.Audio.Backend.PlayOneShot(this, clip);
        }
    }

    /// <summary>Stops the source's own clip.</summary>
    public void Stop()
    {
        playingUntil = 0;
        Engine.Audio.Backend.Stop(this);
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Audio.Backend.Stop(this);
}
