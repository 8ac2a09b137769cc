using DoubleTake.Platform;
using Raylib_cs;

namespace DoubleTake.Desktop.Ads;

/// <summary>
/// Plays the video's music straight through Raylib, beside the game's own sound, which the network
/// pauses behind the video. The loop is started again at each pass of the film so the two stay in
/// step; the fanfare plays once the reward is earned. Silent without a playback device or while the
/// game's sound is muted.
/// </summary>
internal sealed unsafe class AdSoundtrack : IDisposable
{
    private readonly Engine engine;
    private Raylib_cs.Sound loop;
    private Raylib_cs.Sound fanfare;
    private bool loaded;
    private bool playing;
    private int pass;
    private bool fanfarePlayed;

    public AdSoundtrack(Engine engine) => this.engine = engine;

    private static bool Ready => Raylib.IsAudioDeviceReady();

    /// <summary>Starts the music with the video.</summary>
    public void Start()
    {
        playing = Ready && !engine.Audio.Paused;
        if (!playing)
        {
            return;
        }

        Load();
        pass = 0;
        fanfarePlayed = false;
        Raylib.PlaySound(loop);
    }

    /// <summary>Keeps the music with the film at <paramref name="t"/> seconds of a video of <paramref name="length"/>.</summary>
    public void Play(float t, float length)
    {
        if (!playing)
        {
            return;
        }

        if (t >= length)
        {
            if (!fanfarePlayed)
            {
                fanfarePlayed = true;
                Raylib.StopSound(loop);
                Raylib.PlaySound(fanfare);
            }

            return;
        }

        var now = (int)(t / AdScore.LoopSeconds);
        if (now != pass)
        {
            pass = now;
            Raylib.PlaySound(loop);
        }
    }

    /// <summary>Stops the music with the video.</summary>
    public void Stop()
    {
        if (playing && Ready)
        {
            Raylib.StopSound(loop);
            Raylib.StopSound(fanfare);
        }

        playing = false;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!loaded || !Ready)
        {
            return;
        }

        Raylib.UnloadSound(loop);
        Raylib.UnloadSound(fanfare);
        loaded = false;
    }

    private static Raylib_cs.Sound ToSound(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                // Raylib-cs names it SampleCount; Raylib reads it as the number of frames.
                SampleCount = (uint)samples.Length,
                SampleRate = AdScore.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private void Load()
    {
        if (loaded)
        {
            return;
        }

        loop = ToSound(AdScore.Loop());
        fanfare = ToSound(AdScore.Fanfare());
        loaded = true;
    }
}
