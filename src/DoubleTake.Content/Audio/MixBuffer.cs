using System.Runtime.InteropServices;

namespace DoubleTake.Content.Audio;

/// <summary>
/// Floating-point mix of tones. A looping buffer wraps notes that ring past its end round to the start,
/// so the sound is periodic and repeats without a seam. The mix lives outside the managed heap and is given
/// back when disposed: the music's is megabytes that would otherwise stay until a full collection.
/// </summary>
internal sealed unsafe class MixBuffer : IDisposable
{
    public const int SampleRate = 44100;

    private const int MaxPartials = 8;
    private const double FadeSeconds = 0.005;

    private readonly int frames;
    private readonly int length;
    private float* mix;

    public MixBuffer(double seconds, int channels, bool loops)
    {
        Channels = channels;
        Loops = loops;
        frames = (int)Math.Round(seconds * SampleRate);
        length = frames * channels;
        mix = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
    }

    public int Channels { get; }

    public bool Loops { get; }

    private Span<float> Samples => mix is null ? throw new ObjectDisposedException(nameof(MixBuffer)) : new(mix, length);

    public void Dispose()
    {
        NativeMemory.Free(mix);
        mix = null;
    }

    /// <summary>
    /// Mixes one note in. Each partial is a rotating phasor, so a steady note costs a few multiplies per sample;
    /// only gliding notes pay for a fresh rotation every sample.
    /// </summary>
    public void Add(Tone tone, Timbre timbre)
    {
        var partials = timbre.Partials;
        Span<double> re = stackalloc double[MaxPartials];
        Span<double> im = stackalloc double[MaxPartials];
        Span<double> cos = stackalloc double[MaxPartials];
        Span<double> sin = stackalloc double[MaxPartials];
        Span<double> fall = stackalloc double[MaxPartials];
        for (var p = 0; p < partials.Length; p++)
        {
            re[p] = tone.Gain * partials[p].Gain;
            fall[p] = Math.Exp(-1.0 / (partials[p].Decay * SampleRate));
        }

        var (left, right) = PanGains(tone.Pan);
        var start = (int)Math.Round(tone.Start * SampleRate);
        var count = (int)((tone.Length + timbre.Release) * SampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            if (i == 0 || tone.GlideTo > 0)
            {
                var frequency = tone.GlideTo > 0 ? tone.GlideTo + ((tone.Frequency - tone.GlideTo) * Math.Exp(-t / tone.GlideTime)) : tone.Frequency;
                Rotations(partials, frequency, cos, sin);
            }

            var value = 0.0;
            for (var p = 0; p < partials.Length; p++)
            {
                (re[p], im[p]) = (((re[p] * cos[p]) - (im[p] * sin[p])) * fall[p], ((re[p] * sin[p]) + (im[p] * cos[p])) * fall[p]);
                value += im[p];
            }

            Write(start + i, value * Envelope(t, tone.Length, timbre), left, right);
        }
    }

    /// <summary>Scales the mix to <paramref name="peak"/> of full scale; one-shot sounds also get their very ends faded to silence.</summary>
    public PcmSound ToPcm(double peak)
    {
        var samples = Samples;
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        var scale = loudest > 0 ? peak * short.MaxValue / loudest : 0;
        var fade = Loops ? 0 : Math.Min(frames / 2, (int)(FadeSeconds * SampleRate));
        var pcm = new short[length];
        for (var frame = 0; frame < frames; frame++)
        {
            var edge = Math.Min(frame, frames - 1 - frame);
            var gain = edge < fade ? scale * edge / fade : scale;
            for (var c = 0; c < Channels; c++)
            {
                var index = (frame * Channels) + c;
                pcm[index] = (short)Math.Round(samples[index] * gain);
            }
        }

        return new PcmSound(SampleRate, Channels, pcm);
    }

    private void Write(int frame, double value, double left, double right)
    {
        var samples = Samples;
        if (Loops)
        {
            frame %= frames;
        }
        else if (frame >= frames)
        {
            return;
        }

        if (Channels == 1)
        {
            samples[frame] += (float)value;
            return;
        }

        samples[frame * 2] += (float)(value * left);
        samples[(frame * 2) + 1] += (float)(value * right);
    }

    /// <summary>Per-sample phase steps of each partial; partials near Nyquist stand still and stay silent, as they would alias.</summary>
    private static void Rotations(Partial[] partials, double frequency, Span<double> cos, Span<double> sin)
    {
        for (var p = 0; p < partials.Length; p++)
        {
            var partialFrequency = frequency * partials[p].Ratio;
            (sin[p], cos[p]) = partialFrequency < SampleRate / 2.2 ? Math.SinCos(2 * Math.PI * partialFrequency / SampleRate) : (0, 1);
        }
    }

    /// <summary>Raised-cosine attack and release, so no note starts or stops with a step.</summary>
    private static double Envelope(double t, double length, Timbre timbre)
    {
        var attack = t < timbre.Attack ? Math.Sin(Math.PI / 2 * t / timbre.Attack) : 1;
        var release = t > length ? Math.Cos(Math.PI / 2 * Math.Min(1, (t - length) / timbre.Release)) : 1;
        return attack * attack * release * release;
    }

    /// <summary>Equal-power panning, -1 left to 1 right.</summary>
    private static (double Left, double Right) PanGains(double pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle) * Math.Sqrt(2), Math.Sin(angle) * Math.Sqrt(2));
    }
}
