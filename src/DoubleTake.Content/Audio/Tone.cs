namespace DoubleTake.Content.Audio;

/// <summary>
/// One note: when it starts, its pitch, how long it is held before the release, its loudness and stereo position.
/// A non-zero <paramref name="GlideTo"/> bends the pitch towards that frequency with time constant <paramref name="GlideTime"/>.
/// </summary>
internal readonly record struct Tone(double Start, double Frequency, double Length, double Gain, double Pan = 0, double GlideTo = 0, double GlideTime = 0)
{
    /// <summary>Frequency of a MIDI note number, A4 = 69 = 440 Hz.</summary>
    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
