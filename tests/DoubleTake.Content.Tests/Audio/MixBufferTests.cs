/*
 * Mixes single tones into short buffers and inspects the samples ToPcm returns. One late note goes
 * into both a looping and a one-shot buffer, so only the tail's handling differs. Panning and peak
 * scaling are checked separately.
 */
using DoubleTake.Content.Audio;

namespace DoubleTake.Content.Tests.Audio;

public class MixBufferTests
{
    /// <summary>
    /// Starts 0.01 s before the end of the 0.1 s buffers below, so it rings on past it.
    /// </summary>
    private static readonly Tone LateNote = new(0.09, 440, 0.05, 1);

    [Fact]
    public void Add_LoopingBuffer_WrapsANoteRingingPastTheEndToTheStart()
    {
        using var mix = new MixBuffer(0.1, 1, loops: true);

        mix.Add(LateNote, Timbre.Mallet);

        var samples = mix.ToPcm(0.5).Samples;
        Assert.Contains(samples[..1000], s => Math.Abs((int)s) > 1000);
    }

    [Fact]
    public void Add_OneShotBuffer_DropsWhatRingsPastTheEndAndFadesToSilence()
    {
        using var mix = new MixBuffer(0.1, 1, loops: false);

        mix.Add(LateNote, Timbre.Mallet);

        var samples = mix.ToPcm(0.5).Samples;
        Assert.All(samples[..3900], s => Assert.Equal(0, s));
        Assert.Equal(0, samples[^1]);
    }

    [Theory]
    [InlineData(-1.0, true)]
    [InlineData(1.0, false)]
    public void Add_StereoPan_PutsTheNoteOnOneSide(double pan, bool leftLouder)
    {
        using var mix = new MixBuffer(0.1, 2, loops: false);

        mix.Add(new Tone(0, 440, 0.05, 1, Pan: pan), Timbre.Mallet);

        var samples = mix.ToPcm(0.5).Samples;
        // Stereo samples alternate left and right, so frame f is at 2f and 2f + 1; widening to int
        // keeps Math.Abs from overflowing on -32768.
        var left = Enumerable.Range(0, samples.Length / 2).Max(f => Math.Abs((int)samples[f * 2]));
        var right = Enumerable.Range(0, samples.Length / 2).Max(f => Math.Abs((int)samples[(f * 2) + 1]));
        Assert.Equal(leftLouder, left > right);
        Assert.InRange(Math.Min(left, right), 0, 8);
    }

    [Fact]
    public void ToPcm_ScalesTheLoudestSampleToTheRequestedPeak()
    {
        using var mix = new MixBuffer(0.2, 1, loops: false);
        mix.Add(new Tone(0.05, 220, 0.1, 7), Timbre.Pluck);

        var peak = mix.ToPcm(0.8).Samples.Max(s => Math.Abs((int)s));

        // 32767 × 0.8 truncates to 26213, with one step allowed either way for rounding.
        Assert.InRange(peak, (int)(short.MaxValue * 0.8) - 1, (int)(short.MaxValue * 0.8) + 1);
    }
}
