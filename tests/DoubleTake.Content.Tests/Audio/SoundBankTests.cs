using DoubleTake.Content.Audio;

namespace DoubleTake.Content.Tests.Audio;

public class SoundBankTests
{
    private const int ClipLimit = (int)(short.MaxValue * 0.95);

    /// <summary>Silence at the edges: the first and last few frames stay below about 0.5 % of full scale.</summary>
    private const int EdgeLimit = 160;

    [Theory]
    [InlineData(SoundEffect.CorrectClick, 0.3, 0.5)]
    [InlineData(SoundEffect.WrongClick, 0.2, 0.3)]
    [InlineData(SoundEffect.WinSound, 1.5, 2.0)]
    [InlineData(SoundEffect.LooseSound, 1.0, 1.4)]
    [InlineData(SoundEffect.ButtonClick, 0.06, 0.1)]
    [InlineData(SoundEffect.GlitterSound, 0.4, 0.6)]
    [InlineData(SoundEffect.LevelClickSound, 0.12, 0.18)]
    public void Effect_Render_IsMono44kWithinItsLength(SoundEffect effect, double minSeconds, double maxSeconds)
    {
        var sound = SoundBank.Effect(effect);

        Assert.Equal(44100, sound.SampleRate);
        Assert.Equal(1, sound.Channels);
        Assert.InRange(sound.DurationSeconds, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(AllEffects))]
    public void Effect_Samples_AreAudibleNeverClipAndFadeInAndOut(SoundEffect effect)
    {
        var samples = SoundBank.Effect(effect).Samples;

        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 5, ClipLimit);
        Assert.All(samples.Take(3), s => Assert.InRange(Math.Abs((int)s), 0, EdgeLimit));
        Assert.All(samples.TakeLast(3), s => Assert.InRange(Math.Abs((int)s), 0, EdgeLimit));
    }

    /// <summary>A note still ringing when the sound ends would be chopped by the final fade; the last tenth must already be quiet.</summary>
    [Theory]
    [MemberData(nameof(AllEffects))]
    public void Effect_Tail_HasDecayedBeforeTheEnd(SoundEffect effect)
    {
        var samples = SoundBank.Effect(effect).Samples;
        var tail = samples[(samples.Length * 9 / 10)..];

        Assert.True(Rms(tail) < Rms(samples) * 0.5, $"{effect} still rings at the end");
    }

    [Fact]
    public void Effect_RenderedTwice_GivesTheSameSamplesAndTheBankCaches()
    {
        foreach (var effect in Enum.GetValues<SoundEffect>())
        {
            Assert.Equal(SoundBank.Effect(effect).Samples, EffectScores.Render(effect).Samples);
            Assert.Same(SoundBank.Effect(effect), SoundBank.Effect(effect));
        }
    }

    [Fact]
    public void Effect_FromManyThreadsAtOnce_AllGetTheSameSound()
    {
        var sounds = new PcmSound[16];

        Parallel.For(0, sounds.Length, i => sounds[i] = SoundBank.Effect((SoundEffect)(i % 7)));

        for (var i = 0; i < sounds.Length; i++)
        {
            Assert.Same(SoundBank.Effect((SoundEffect)(i % 7)), sounds[i]);
        }
    }

    [Fact]
    public void Effect_UnknownValue_ThrowsNamingTheArgument()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => SoundBank.Effect((SoundEffect)7));

        Assert.Equal("effect", error.ParamName);
    }

    [Fact]
    public void MusicLoop_Render_IsAStereoLoopOfSixteenToTwentyFourSecondsThatNeverClips()
    {
        var music = SoundBank.MusicLoop();

        Assert.Equal(44100, music.SampleRate);
        Assert.Equal(2, music.Channels);
        Assert.InRange(music.DurationSeconds, 16, 24);
        Assert.InRange(music.Samples.Max(s => Math.Abs((int)s)), short.MaxValue / 5, ClipLimit);
        Assert.Same(music, SoundBank.MusicLoop());
    }

    /// <summary>
    /// Across the seam the wave must move like it does on either side of it: a cut-off tail or a restarted note
    /// shows up as a jump much larger than its neighbouring steps.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void MusicLoop_Seam_IsAsSmoothAsTheWaveAroundIt(int channel)
    {
        var music = SoundBank.MusicLoop();
        var wave = Channel(music, channel);
        var n = wave.Length;

        var seam = wave[0] - wave[n - 1];
        var before = wave[n - 1] - wave[n - 2];
        var after = wave[1] - wave[0];
        var curvature = Math.Max(Math.Abs(after - seam), Math.Abs(seam - before));
        Assert.InRange(Math.Abs(seam), 0, Math.Max(Math.Abs(before), Math.Abs(after)) * 2 + 8);
        Assert.InRange(curvature, 0, LargestCurvature(wave));
    }

    /// <summary>A loop faded out and in at its ends would be continuous but dip audibly; the seam must be as loud as the music usually is.</summary>
    [Fact]
    public void MusicLoop_Seam_KeepsTheUsualLoudness()
    {
        var wave = Channel(SoundBank.MusicLoop(), 0);

        var typical = Enumerable.Range(1, 999).Select(i => WindowRms(wave, i * (wave.Length / 1000))).Order().ElementAt(500);

        Assert.True(WindowRms(wave, 0) > typical * 0.5, $"seam loudness {WindowRms(wave, 0):F0} against typical {typical:F0}");
    }

    public static TheoryData<SoundEffect> AllEffects() => new(Enum.GetValues<SoundEffect>());

    private static int[] Channel(PcmSound sound, int channel) =>
        [.. Enumerable.Range(0, sound.FrameCount).Select(f => (int)sound.Samples[(f * sound.Channels) + channel])];

    private static int LargestCurvature(int[] wave)
    {
        var largest = 0;
        for (var i = 1; i < wave.Length - 1; i++)
        {
            largest = Math.Max(largest, Math.Abs(wave[i + 1] - (2 * wave[i]) + wave[i - 1]));
        }

        return largest;
    }

    /// <summary>Loudness of the 4 ms around <paramref name="centre"/>, reading the wave as periodic.</summary>
    private static double WindowRms(int[] wave, int centre)
    {
        const int Half = 88;
        var sum = 0.0;
        for (var i = -Half; i < Half; i++)
        {
            double sample = wave[(centre + i + wave.Length) % wave.Length];
            sum += sample * sample;
        }

        return Math.Sqrt(sum / (2 * Half));
    }

    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
