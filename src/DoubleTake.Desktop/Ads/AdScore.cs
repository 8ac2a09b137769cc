namespace DoubleTake.Desktop.Ads;

/// <summary>
/// The video's music, synthesized: a bright loop in C at 120 beats a minute over C, A minor and F, with a
/// sparkle on every pop of the film, and a short fanfare for the earned reward. Mono 16-bit PCM.
/// </summary>
internal static class AdScore
{
    /// <summary>Frames per second of the samples.</summary>
    public const int SampleRate = 44100;

    /// <summary>One pass of the loop: four pops of the film.</summary>
    public const float LoopSeconds = 4 * AdFilm.PopSeconds;

    private const double Beat = 0.5;
    private const double Peak = 0.6;

    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60]];
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 0, 1];
    private static readonly (double Ratio, double Gain, double Decay)[] Mallet = [(1, 1, 0.35), (4, 0.2, 0.05)];
    private static readonly (double Ratio, double Gain, double Decay)[] Bell = [(1, 1, 0.6), (2, 0.3, 0.3), (3, 0.12, 0.15)];
    private static readonly (double Ratio, double Gain, double Decay)[] Pluck = [(1, 1, 0.5), (2, 0.5, 0.3), (3, 0.25, 0.2)];

    /// <summary>The loop, one pass long; notes end before the pass does, so it repeats without a click.</summary>
    public static short[] Loop()
    {
        var mix = new double[(int)(LoopSeconds * SampleRate)];
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var chord = Chords[bar];
            var start = bar * 4 * Beat;
            Note(mix, start, Midi(chord[0] - 12), 0.8, 0.55, Pluck);
            Note(mix, start + (2 * Beat), Midi(chord[0] - 12), 0.8, 0.45, Pluck);
            for (var step = 0; step < Arpeggio.Length; step++)
            {
                var index = Arpeggio[step];
                var note = index < 3 ? chord[index] + 12 : chord[0] + 24;
                Note(mix, start + (step * Beat / 2), Midi(note), 0.2, 0.3, Mallet);
            }
        }

        for (var pop = 0; pop < 4; pop++)
        {
            var at = (pop + 0.5) * AdFilm.PopSeconds;
            Note(mix, at, Midi(96), 0.12, 0.35, Bell);
            Note(mix, at + 0.06, Midi(103), 0.18, 0.25, Bell);
        }

        return ToPcm(mix);
    }

    /// <summary>A quick rise to a ringing C major chord.</summary>
    public static short[] Fanfare()
    {
        var mix = new double[(int)(1.8 * SampleRate)];
        int[] rise = [72, 76, 79, 84];
        for (var i = 0; i < rise.Length; i++)
        {
            Note(mix, i * 0.09, Midi(rise[i]), 0.2, 0.6, Mallet);
        }

        foreach (var note in (int[])[72, 76, 79, 84])
        {
            Note(mix, 0.38, Midi(note), 1.0, 0.4, Bell);
        }

        Note(mix, 0.38, Midi(48), 1.0, 0.6, Pluck);
        return ToPcm(mix);
    }

    private static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    // Sine partials with their own decays under a short raised-cosine attack and release.
    private static void Note(double[] mix, double start, double frequency, double length, double gain, (double Ratio, double Gain, double Decay)[] timbre)
    {
        const double attack = 0.004;
        const double release = 0.06;
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)((length + release) * SampleRate), mix.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var envelope = t < attack ? Math.Sin(Math.PI / 2 * t / attack) : 1.0;
            if (t > length)
            {
                envelope *= Math.Cos(Math.PI / 2 * Math.Min(1.0, (t - length) / release));
            }

            var value = 0.0;
            foreach (var (ratio, partialGain, decay) in timbre)
            {
                value += partialGain * Math.Exp(-t / decay) * Math.Sin(2 * Math.PI * frequency * ratio * t);
            }

            mix[first + i] += gain * envelope * envelope * value;
        }
    }

    private static short[] ToPcm(double[] mix)
    {
        var loudest = 0.0;
        foreach (var sample in mix)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        var scale = loudest > 0 ? Peak * short.MaxValue / loudest : 0;
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Round(mix[i] * scale);
        }

        return pcm;
    }
}
