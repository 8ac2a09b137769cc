namespace DoubleTake.Content.Audio;

/// <summary>The notes behind each sound effect. Effects are mono; loudness is set per effect so they sit together.</summary>
internal static class EffectScores
{
    private static readonly int[] GlitterNotes = [96, 98, 100, 103, 105, 108];

    public static PcmSound Render(SoundEffect effect) => effect switch
    {
        SoundEffect.CorrectClick => Correct(),
        SoundEffect.WrongClick => Wrong(),
        SoundEffect.WinSound => Win(),
        SoundEffect.LooseSound => Lose(),
        SoundEffect.ButtonClick => Button(),
        SoundEffect.GlitterSound => Glitter(),
        SoundEffect.LevelClickSound => LevelClick(),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "unknown sound effect"),
    };

    /// <summary>A rising fifth on a bell: C6 then G6.</summary>
    private static PcmSound Correct()
    {
        using var mix = new MixBuffer(0.42, 1, loops: false);
        mix.Add(new Tone(0, Tone.Midi(84), 0.16, 0.8), Timbre.Bell);
        mix.Add(new Tone(0.09, Tone.Midi(91), 0.24, 1), Timbre.Bell);
        return mix.ToPcm(0.7);
    }

    /// <summary>Two slightly detuned falling knocks, which beat into a soft buzz.</summary>
    private static PcmSound Wrong()
    {
        using var mix = new MixBuffer(0.25, 1, loops: false);
        mix.Add(new Tone(0, 180, 0.17, 1, GlideTo: 110, GlideTime: 0.08), Timbre.Thud);
        mix.Add(new Tone(0, 187, 0.17, 0.6, GlideTo: 115, GlideTime: 0.08), Timbre.Thud);
        return mix.ToPcm(0.6);
    }

    /// <summary>A quick C major arpeggio that lands on a ringing chord with a sprinkle on top.</summary>
    private static PcmSound Win()
    {
        using var mix = new MixBuffer(1.8, 1, loops: false);
        int[] climb = [72, 76, 79, 84];
        for (var i = 0; i < climb.Length; i++)
        {
            mix.Add(new Tone(i * 0.1, Tone.Midi(climb[i]), 0.22, 0.7), Timbre.Mallet);
        }

        foreach (var note in (int[])[72, 76, 79, 84])
        {
            mix.Add(new Tone(0.42, Tone.Midi(note), 1.0, 0.45), Timbre.Bell);
        }

        mix.Add(new Tone(0.42, Tone.Midi(48), 1.0, 0.7), Timbre.Pluck);
        mix.Add(new Tone(0.62, Tone.Midi(100), 0.15, 0.25), Timbre.Sparkle);
        mix.Add(new Tone(0.74, Tone.Midi(103), 0.15, 0.22), Timbre.Sparkle);
        mix.Add(new Tone(0.86, Tone.Midi(108), 0.15, 0.18), Timbre.Sparkle);
        return mix.ToPcm(0.75);
    }

    /// <summary>A C minor triad stepping down, the last note doubled an octave below and left to ring.</summary>
    private static PcmSound Lose()
    {
        using var mix = new MixBuffer(1.2, 1, loops: false);
        mix.Add(new Tone(0, Tone.Midi(67), 0.2, 0.8), Timbre.Pluck);
        mix.Add(new Tone(0.25, Tone.Midi(63), 0.2, 0.8), Timbre.Pluck);
        mix.Add(new Tone(0.5, Tone.Midi(60), 0.5, 0.9), Timbre.Pluck);
        mix.Add(new Tone(0.5, Tone.Midi(48), 0.5, 0.4), Timbre.Pluck);
        return mix.ToPcm(0.65);
    }

    private static PcmSound Button()
    {
        using var mix = new MixBuffer(0.08, 1, loops: false);
        mix.Add(new Tone(0, 900, 0.05, 1, GlideTo: 500, GlideTime: 0.02), Timbre.Pop);
        return mix.ToPcm(0.45);
    }

    /// <summary>High pentatonic pings at seeded random moments, thinning out.</summary>
    private static PcmSound Glitter()
    {
        using var mix = new MixBuffer(0.5, 1, loops: false);
        var noise = new NoiseSource(0x5EED);
        const int Pings = 14;
        for (var i = 0; i < Pings; i++)
        {
            var note = GlitterNotes[(int)(noise.Next() * GlitterNotes.Length)];
            var start = (i * 0.027) + (noise.Next() * 0.01);
            mix.Add(new Tone(start, Tone.Midi(note), 0.05, 1 - (0.6 * i / Pings)), Timbre.Sparkle);
        }

        return mix.ToPcm(0.55);
    }

    /// <summary>A woody knock whose pitch bubbles upwards.</summary>
    private static PcmSound LevelClick()
    {
        using var mix = new MixBuffer(0.15, 1, loops: false);
        mix.Add(new Tone(0, 320, 0.1, 1, GlideTo: 620, GlideTime: 0.03), Timbre.Wood);
        mix.Add(new Tone(0.004, 1400, 0.02, 0.15), Timbre.Pop);
        return mix.ToPcm(0.55);
    }
}
