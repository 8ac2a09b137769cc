/*
 * Plays audio clips for the engine's sources on Raylib's device, which Open sets up before handing
 * out the backend. A play request looks up the source's state, which keeps its mute setting and
 * what it plays, then takes a voice from the clip's pool or loads a music stream. Sources share
 * the voices, so a voice records who started it last, and muting or destroying a source finds its
 * sounds by that mark. One paused flag covers the whole backend and also holds sounds started
 * while it is set. Streams need Update to keep sounding.
 */
using System.Runtime.InteropServices;
using DoubleTake.Desktop.Diagnostics;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Desktop.Sound;

/// <summary>
/// Sound through Raylib. Each clip becomes one Sound with a few aliases so one-shots overlap; a
/// looping clip plays as a music stream (seamless). Every call is guarded by
/// <see cref="Raylib.IsAudioDeviceReady"/>: without a device some Raylib calls crash the process,
/// so the game runs silent instead.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// One loaded sound and up to seven aliases; a ninth start while all eight are busy cuts one of
    /// them off.
    /// </summary>
    private const int MaxVoicesPerClip = 8;

    private readonly Dictionary<AudioClip, List<Voice>> voices = [];
    private readonly Dictionary<AudioClip, NativeWave> waves = [];
    private readonly Dictionary<AudioSource, SourceState> sources = [];
    private bool paused;

    private RaylibAudioBackend()
    {
    }

    private static bool Ready => Raylib.IsAudioDeviceReady();

    /// <inheritdoc/>
    public bool CanPlay => Ready;

    /// <summary>Opens the playback device; without one, logs one line and plays nothing.</summary>
    public static RaylibAudioBackend Open(ILog log)
    {
        // A failed probe is reported by the line below alone, not by Raylib's warning or ALSA's own lines.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            AlsaQuiet.Around(Raylib.InitAudioDevice);
        }
        finally
        {
            Raylib.SetTraceLogLevel(RaylibTrace.Level);
        }

        // InitAudioDevice returns nothing, so a failed probe shows only here. The backend is
        // returned all the same, and its methods do nothing while the device is not ready.
        if (!Ready)
        {
            log.Debug("audio: no playback device; the game runs silent");
        }

        return new RaylibAudioBackend();
    }

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, bool loop)
    {
        if (!Ready)
        {
            return;
        }

        var state = StateOf(source);
        // Stopped before a voice is chosen, so a source that plays the same clip again can reuse
        // the voice it just gave up.
        StopOwn(source, state);
        if (loop)
        {
            var music = LoadMusic(clip);
            // Music is a struct, so this must be set before the copy goes into the state: Update
            // later hands that copy to Raylib.
            music.Looping = true;
            Raylib.SetMusicVolume(music, state.Muted ? 0f : 1f);
            Raylib.PlayMusicStream(music);
            if (paused)
            {
                Raylib.PauseMusicStream(music);
            }

            state.Music = music;
            return;
        }

        state.Own = Start(clip, source, state.Muted);
    }

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
        if (Ready)
        {
            // The voice is not kept as the source's own, so a one-shot neither stops nor replaces
            // what Play started.
            Start(clip, source, StateOf(source).Muted);
        }
    }

    /// <inheritdoc/>
    public void Stop(AudioSource source)
    {
        // Both ways of starting a sound go through StateOf first, so a source without an entry
        // owns no voice and no stream.
        if (!Ready || !sources.TryGetValue(source, out var state))
        {
            return;
        }

        StopOwn(source, state);
        if (source.IsAlive)
        {
            return;
        }

        // A destroyed source falls silent entirely, one-shots included.
        foreach (var list in voices.Values)
        {
            foreach (var voice in list)
            {
                if (voice.Owner == source)
                {
                    Raylib.StopSound(voice.Sound);
                    voice.Owner = null;
                    voice.Paused = false;
                }
            }
        }

        sources.Remove(source);
    }

    /// <inheritdoc/>
    public void SetMute(AudioSource source, bool mute)
    {
        if (!Ready)
        {
            return;
        }

        var state = StateOf(source);
        // Remembered for sounds started later. Muting only sets the volume to zero, so what plays
        // runs on and is heard further along once unmuted.
        state.Muted = mute;
        var volume = mute ? 0f : 1f;
        if (state.Music is { } music)
        {
            Raylib.SetMusicVolume(music, volume);
        }

        foreach (var list in voices.Values)
        {
            foreach (var voice in list)
            {
                if (voice.Owner == source)
                {
                    Raylib.SetSoundVolume(voice.Sound, volume);
                }
            }
        }
    }

    /// <inheritdoc/>
    public void SetPaused(bool paused)
    {
        if (!Ready || this.paused == paused)
        {
            return;
        }

        this.paused = paused;
        foreach (var list in voices.Values)
        {
            foreach (var voice in list)
            {
                // Marks just the voices this pause interrupts; those that had already finished
                // stay unmarked, so resuming leaves them alone.
                if (paused && Raylib.IsSoundPlaying(voice.Sound))
                {
                    Raylib.PauseSound(voice.Sound);
                    voice.Paused = true;
                }
                else if (!paused && voice.Paused)
                {
                    Raylib.ResumeSound(voice.Sound);
                    voice.Paused = false;
                }
            }
        }

        foreach (var state in sources.Values)
        {
            if (state.Music is { } music)
            {
                if (paused)
                {
                    Raylib.PauseMusicStream(music);
                }
                else
                {
                    Raylib.ResumeMusicStream(music);
                }
            }
        }
    }

    /// <summary>Keeps the music streams fed; call once a frame.</summary>
    public void Update()
    {
        if (!Ready || paused)
        {
            return;
        }

        foreach (var state in sources.Values)
        {
            if (state.Music is { } music)
            {
                Raylib.UpdateMusicStream(music);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }

        // The streams read from the buffers in waves, so they are unloaded before that memory is
        // freed below.
        foreach (var (source, state) in sources)
        {
            StopOwn(source, state);
        }

        foreach (var list in voices.Values)
        {
            // Aliases share their first sound's samples, so they go first.
            for (var i = list.Count - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(list[i].Sound);
            }

            Raylib.UnloadSound(list[0].Sound);
        }

        foreach (var wave in waves.Values)
        {
            NativeMemory.Free(wave.Data);
        }

        voices.Clear();
        waves.Clear();
        sources.Clear();
        Raylib.CloseAudioDevice();
    }

    private SourceState StateOf(AudioSource source)
    {
        // The entry is made on first use, so muting a source that has not played yet still counts
        // when it does.
        if (!sources.TryGetValue(source, out var state))
        {
            state = new SourceState();
            sources.Add(source, state);
        }

        return state;
    }

    private static void StopOwn(AudioSource source, SourceState state)
    {
        // The voice may have been handed to another source since; then it is not ours to stop.
        if (state.Own is { } own && own.Owner == source)
        {
            Raylib.StopSound(own.Sound);
            own.Paused = false;
        }

        state.Own = null;
        // The stream was loaded for this source alone, so it is unloaded without an owner check;
        // the clip's WAV buffer stays for the next stream.
        if (state.Music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            state.Music = null;
        }
    }

    private Voice Start(AudioClip clip, AudioSource source, bool muted)
    {
        var voice = FreeVoice(clip);
        voice.Owner = source;
        // Set at each start, because a pooled voice keeps its last volume: one left at 0 by a
        // muted source would otherwise be silent for the next.
        Raylib.SetSoundVolume(voice.Sound, muted ? 0f : 1f);
        Raylib.PlaySound(voice.Sound);
        if (paused)
        {
            Raylib.PauseSound(voice.Sound);
            voice.Paused = true;
        }

        return voice;
    }

    private Voice FreeVoice(AudioClip clip)
    {
        if (!voices.TryGetValue(clip, out var list))
        {
            list = [new Voice(LoadSound(clip))];
            voices.Add(clip, list);
        }

        foreach (var voice in list)
        {
            // Raylib does not report a paused sound as playing. Without the flag, a voice held by
            // a pause would pass for a free one and its sound would be lost.
            if (!voice.Paused && !Raylib.IsSoundPlaying(voice.Sound))
            {
                return voice;
            }
        }

        if (list.Count < MaxVoicesPerClip)
        {
            var alias = new Voice(Raylib.LoadSoundAlias(list[0].Sound));
            list.Add(alias);
            return alias;
        }

        // Every voice is busy: the one that started longest ago gives way.
        var oldest = list[0];
        // Going to the back makes the next steal take another voice: with A to H all busy, the
        // ninth start takes A and the tenth takes B.
        list.RemoveAt(0);
        list.Add(oldest);
        Raylib.StopSound(oldest.Sound);
        oldest.Paused = false;
        return oldest;
    }

    private static Raylib_cs.Sound LoadSound(AudioClip clip)
    {
        // The pin need only last for this call, as Raylib copies the samples into its own buffer.
        // Samples holds all channels interleaved, so 88200 values in stereo are 44100 frames, one
        // second at 44100 Hz.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // Raylib-cs names it SampleCount; Raylib reads it as the number of frames.
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private Music LoadMusic(AudioClip clip)
    {
        // Raylib streams a WAV in memory straight from the buffer, so the buffer lives as long as the clip's entry.
        if (!waves.TryGetValue(clip, out var wave))
        {
            // Native memory, because a stream reads it long after this method returns and the
            // garbage collector could move an array. 1000 samples take 44 + 2000 = 2044 bytes.
            // Sources looping the same clip get a stream each over this one buffer.
            var size = WaveFile.SizeOf(clip);
            var data = (byte*)NativeMemory.Alloc((nuint)size);
            WaveFile.Write(clip, new Span<byte>(data, size));
            wave = new NativeWave(data, size);
            waves.Add(clip, wave);
        }

        fixed (byte* type = ".wav\0"u8)
        {
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, wave.Data, wave.Size);
        }
    }

    private readonly struct NativeWave(byte* data, int size)
    {
        public byte* Data { get; } = data;

        public int Size { get; } = size;
    }

    private sealed class Voice(Raylib_cs.Sound sound)
    {
        public Raylib_cs.Sound Sound { get; } = sound;

        /// <summary>
        /// Stays set after the sound ends, until another start takes the voice or the source is
        /// destroyed, so it does not show that the voice is playing.
        /// </summary>
        public AudioSource? Owner { get; set; }

        public bool Paused { get; set; }
    }

    private sealed class SourceState
    {
        /// <summary>
        /// May point to a voice that another source has taken since; compare its Owner before
        /// acting on it.
        /// </summary>
        public Voice? Own { get; set; }

        public Music? Music { get; set; }

        public bool Muted { get; set; }
    }
}
