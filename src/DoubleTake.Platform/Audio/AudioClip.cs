namespace DoubleTake.Platform.Audio;

/// <summary>A sound as interleaved 16-bit PCM.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps samples; <paramref name="samples"/> holds frames × channels values.</summary>
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>Name for logs and tests.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples.</summary>
    public short[] Samples { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
