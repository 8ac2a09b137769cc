namespace DoubleTake.Content.Audio;

/// <summary>
/// The background loop: eight bars at 96 beats a minute over C – G – Am – F twice, with a bass pluck, a mallet
/// arpeggio, a soft pad and a bell-like melody with a small echo. The buffer wraps, so the tail of the last bar
/// rings into the first and the loop has no seam.
/// </summary>
internal static class MusicScore
{
    private const double Beat = 60.0 / 96;
    private const double Bar = Beat * 4;
    private const double EchoDelay = Beat * 0.75;
    private const double EchoGain = 0.3;

    /// <summary>Root, third and fifth of each bar's chord.</summary>
    private static readonly int[][] Chords =
    [
        [48, 52, 55], [43, 47, 50], [45, 48, 52], [41, 45, 48],
        [48, 52, 55], [43, 47, 50], [45, 48, 52], [41, 45, 48],
    ];

    /// <summary>Which chord tone each eighth of the arpeggio plays; 3 is the root an octave up.</summary>
    private static readonly int[] ArpeggioPattern = [0, 1, 2, 1, 3, 2, 1, 2];

    /// <summary>The tune as (bar, beat, MIDI note, beats held).</summary>
    private static readonly (int Bar, double Beat, int Note, double Beats)[] Melody =
    [
        (0, 0, 76, 1), (0, 1, 79, 1), (0, 2, 84, 1.5), (0, 3.5, 81, 0.5),
        (1, 0, 79, 2), (1, 2, 74, 1), (1, 3, 76, 1),
        (2, 0, 76, 1), (2, 1, 81, 1), (2, 2, 79, 1), (2, 3, 76, 1),
        (3, 0, 77, 1.5), (3, 1.5, 76, 0.5), (3, 2, 74, 1), (3, 3, 72, 1),
        (4, 0, 76, 1), (4, 1, 79, 1), (4, 2, 84, 1), (4, 3, 86, 1),
        (5, 0, 88, 2), (5, 2, 86, 1), (5, 3, 83, 1),
        (6, 0, 84, 1), (6, 1, 81, 1), (6, 2, 76, 1), (6, 3, 81, 1),
        (7, 0, 79, 3), (7, 3, 74, 1),
    ];

    public static double LengthSeconds => Bar * Chords.Length;

    public static PcmSound Render()
    {
        using var mix = new MixBuffer(LengthSeconds, 2, loops: true);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            Accompany(mix, bar * Bar, Chords[bar]);
        }

        foreach (var (bar, beat, note, beats) in Melody)
        {
            WithEcho(mix, new Tone((bar * Bar) + (beat * Beat), Tone.Midi(note), (beats * Beat) - 0.05, 0.5, Pan: 0.25), Timbre.Mallet);
        }

        return mix.ToPcm(0.5);
    }

    private static void Accompany(MixBuffer mix, double start, int[] chord)
    {
        mix.Add(new Tone(start, Tone.Midi(chord[0] - 12), (Beat * 1.5) - 0.05, 0.5), Timbre.Pluck);
        mix.Add(new Tone(start + (Beat * 2), Tone.Midi(chord[2] - 12), (Beat * 1.5) - 0.05, 0.4), Timbre.Pluck);
        foreach (var note in chord)
        {
            mix.Add(new Tone(start, Tone.Midi(note + 12), Bar - 0.3, 0.05, Pan: -0.3), Timbre.Pad);
        }

        for (var eighth = 0; eighth < ArpeggioPattern.Length; eighth++)
        {
            var degree = ArpeggioPattern[eighth];
            var note = degree == 3 ? chord[0] + 24 : chord[degree] + 12;
            WithEcho(mix, new Tone(start + (eighth * Beat / 2), Tone.Midi(note), (Beat / 2) - 0.04, 0.18, Pan: -0.35), Timbre.Mallet);
        }
    }

    private static void WithEcho(MixBuffer mix, Tone tone, Timbre timbre)
    {
        mix.Add(tone, timbre);
        mix.Add(tone with { Start = tone.Start + EchoDelay, Gain = tone.Gain * EchoGain, Pan = -tone.Pan }, timbre);
    }
}
