namespace DoubleTake.Content.Audio;

/// <summary>Signed 16-bit PCM samples, channels interleaved. Sounds from the bank are shared: treat them as read-only.</summary>
public sealed class PcmSound
{
    /// <summary>Wraps <paramref name="samples"/>, which must hold whole frames of <paramref name="channels"/> samples.</summary>
    public PcmSound(int sampleRate, int channels, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into whole frames of {channels} channels", nameof(samples));
        }

        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    /// <summary>Frames per second.</summary>
    public readonly int SampleRate;

    /// <summary>1 for mono, 2 for stereo (left first).</summary>
    public readonly int Channels;

    /// <summary>The samples, one per channel per frame.</summary>
    public readonly short[] Samples;

    /// <summary>Number of frames.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Playing time in seconds.</summary>
    public double DurationSeconds => (double)FrameCount / SampleRate;
}
