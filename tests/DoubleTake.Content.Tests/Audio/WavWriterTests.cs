/*
 * Checks the exact bytes that WavWriter.Write puts into a stream. Each test writes a tiny PcmSound
 * into a MemoryStream and then looks at the bytes, the stream's position or the exception. The
 * expected layout is a 44-byte RIFF header followed by 16-bit little-endian samples, so the
 * offsets used here are fixed positions in that header.
 */
using System.Buffers.Binary;
using System.Text;
using DoubleTake.Content.Audio;

namespace DoubleTake.Content.Tests.Audio;

public class WavWriterTests
{
    /// <summary>
    /// Three stereo frames, 12 bytes in all. The extremes test the sign bits, and 258 (0x0102) must
    /// come out as 2, 1, which shows the byte order.
    /// </summary>
    private static readonly short[] StereoFrames = [1, -1, short.MaxValue, short.MinValue, 0, 258];

    [Fact]
    public void Write_StereoFixture_WritesEveryHeaderFieldAndTheSamplesLittleEndian()
    {
        using var output = new MemoryStream();

        WavWriter.Write(output, new PcmSound(8000, 2, StereoFrames));

        var bytes = output.ToArray();
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 56 - 8 = 48.
        Assert.Equal(36 + 12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 8000 frames of 2 channels × 2 bytes.
        Assert.Equal(8000 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(new byte[] { 1, 0, 0xFF, 0xFF, 0xFF, 0x7F, 0x00, 0x80, 0, 0, 2, 1 }, bytes[44..]);
    }

    [Fact]
    public void Write_LeavesTheStreamOpenAtItsEnd()
    {
        using var output = new MemoryStream();

        WavWriter.Write(output, new PcmSound(44100, 1, [5]));

        Assert.True(output.CanWrite);
        // The 44-byte header plus one 2-byte sample.
        Assert.Equal(46, output.Position);
    }

    [Fact]
    public void Write_ReadOnlyStream_ThrowsBeforeWritingAnything()
    {
        using var readOnly = new MemoryStream(new byte[8], writable: false);

        var error = Assert.Throws<ArgumentException>(() => WavWriter.Write(readOnly, new PcmSound(44100, 1, [5])));

        Assert.Equal("output", error.ParamName);
    }
}
