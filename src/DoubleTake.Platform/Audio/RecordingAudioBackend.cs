namespace DoubleTake.Platform.Audio;

/// <summary>
/// Keeps every audio call for tests to read; plays nothing. It stands for a playback device unless it is told
/// there is none, as a run without a window has.
/// </summary>
public sealed class RecordingAudioBackend(bool canPlay = true) : IAudioBackend
{
    private readonly List<AudioEvent> events = [];
    private readonly HashSet<AudioSource> muted = [];
    private bool paused;

    /// <inheritdoc/>
    public bool CanPlay => canPlay;

    /// <summary>Every call in order.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Names of the clips started and one-shot that would be heard, in order.</summary>
    public IEnumerable<string> Heard =>
        events.Where(e => e.Audible && e.Kind is AudioEventKind.Play or AudioEventKind.OneShot).Select(e => e.Clip);

    /// <summary>Forgets the calls so far.</summary>
    public void Clear() => events.Clear();

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, bool loop) => Record(AudioEventKind.Play, source, clip.Name);

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip) => Record(AudioEventKind.OneShot, source, clip.Name);

    /// <inheritdoc/>
    public void Stop(AudioSource source) => Record(AudioEventKind.Stop, source, source.Clip?.Name ?? string.Empty);

    /// <inheritdoc/>
    public void SetMute(AudioSource source, bool mute)
    {
        if (mute)
        {
            muted.Add(source);
        }
        else
        {
            muted.Remove(source);
        }

        Record(mute ? AudioEventKind.Mute : AudioEventKind.Unmute, source, string.Empty);
    }

    /// <inheritdoc/>
    public void SetPaused(bool paused)
    {
        this.paused = paused;
        events.Add(new AudioEvent(paused ? AudioEventKind.Pause : AudioEventKind.Resume, string.Empty, string.Empty, false));
    }

    private void Record(AudioEventKind kind, AudioSource source, string clip) =>
        events.Add(new AudioEvent(kind, source.GameObject.Name, clip, !paused && !muted.Contains(source)));
}
