/*
 * Emits a 44-byte header and then the interleaved samples, strictly front to back, so the stream
 * need not be seekable. BinaryWriter stores numbers little-endian, as RIFF requires.
 */
using System.Text;

namespace DoubleTake.Content.Audio;

/// <summary>Writes sounds as 16-bit PCM RIFF WAVE files.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;

    /// <summary>Writes <paramref name="sound"/> to <paramref name="output"/>, which stays open.</summary>
    public static void Write(Stream output, PcmSound sound)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(sound);
        if (!output.CanWrite)
        {
            throw new ArgumentException("the stream cannot be written to", nameof(output));
        }

        // Bytes per frame: 2 for mono, 4 for stereo.
        var blockAlign = (short)(sound.Channels * BitsPerSample / 8);
        var dataBytes = sound.Samples.Length * sizeof(short);
        using var writer = new BinaryWriter(output, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts only what follows this field: the 36 remaining header bytes plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        // Bytes per second, so 44100 Hz stereo gives 44100 * 4 = 176400.
        writer.Write(sound.SampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in sound.Samples)
        {
            writer.Write(sample);
        }
    }
}
