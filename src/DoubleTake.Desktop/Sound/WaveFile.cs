using System.Buffers.Binary;
using DoubleTake.Platform.Audio;

namespace DoubleTake.Desktop.Sound;

/// <summary>A clip as the bytes of a 16-bit PCM WAV file, for Raylib's music streams.</summary>
internal static class WaveFile
{
    /// <summary>Length of the RIFF header before the samples.</summary>
    public const int HeaderSize = 44;

    /// <summary>Bytes of the WAV file of <paramref name="clip"/>.</summary>
    public static int SizeOf(AudioClip clip) => HeaderSize + (clip.Samples.Length * 2);

    /// <summary>Writes the WAV file of <paramref name="clip"/> into <paramref name="target"/>.</summary>
    public static void Write(AudioClip clip, Span<byte> target)
    {
        var dataSize = clip.Samples.Length * 2;
        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(target);
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(target[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataSize);
        var samples = target[HeaderSize..];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], clip.Samples[i]);
        }
    }
}
