using System.Buffers;
using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace DoubleTake.Content.Imaging;

/// <summary>Some rows of a picture filtered and deflated as one IDAT chunk, with what the stream's checksum needs of them.</summary>
internal sealed class PngBand
{
    private const int ZlibLevel = 6;

    private static readonly uint IdatCrc = PngCrc.Of(Encoding.ASCII.GetBytes("IDAT"));

    private readonly byte[] deflated;
    private readonly uint crc;

    private PngBand(byte[] deflated, uint adler, long filteredLength)
    {
        this.deflated = deflated;
        crc = PngCrc.Of(deflated, IdatCrc);
        Adler = adler;
        FilteredLength = filteredLength;
    }

    /// <summary>The Adler-32 of the filtered rows.</summary>
    public uint Adler { get; }

    /// <summary>How many bytes the filtered rows are.</summary>
    public long FilteredLength { get; }

    /// <summary>Writes the band as an IDAT chunk.</summary>
    public void WriteChunk(Stream output) => PngWriter.WriteChunk(output, "IDAT", deflated, crc);

    /// <summary>
    /// Filters and deflates rows <paramref name="top"/> to <paramref name="bottom"/> (not included); the first band
    /// carries the zlib header, the last one closes the deflate stream.
    /// </summary>
    public static PngBand Compress(RgbaImage image, int top, int bottom, bool first, bool last)
    {
        var rowBytes = image.Width * 4;
        var length = (bottom - top) * (rowBytes + 1);

        // Bands are many and short-lived: their rows are filtered into shared buffers, not the large-object heap.
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var filtered = buffer.AsSpan(0, length);
            for (var y = top; y < bottom; y++)
            {
                var row = filtered.Slice((y - top) * (rowBytes + 1), rowBytes + 1);
                row[0] = 1;
                Sub(image.Pixels.AsSpan(y * rowBytes, rowBytes), row[1..]);
            }

            return new PngBand(Deflate(filtered, first, last), AdlerOf(filtered), length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static byte[] Deflate(ReadOnlySpan<byte> filtered, bool first, bool last)
    {
        using var deflated = new MemoryStream(filtered.Length / 4);
        if (first)
        {
            // The zlib header: deflate with a 32 KiB window, the default level.
            deflated.Write([0x78, 0x9C]);
        }

        long flushed;
        using (var deflate = new DeflateStream(deflated, new ZLibCompressionOptions { CompressionLevel = ZlibLevel }, leaveOpen: true))
        {
            deflate.Write(filtered);

            // A sync flush ends the band on a byte boundary with the stream still open for the next band.
            deflate.Flush();
            flushed = deflated.Length;
        }

        return last ? deflated.ToArray() : deflated.GetBuffer()[..(int)flushed];
    }

    /// <summary>The Sub filter: each byte less the same channel of the pixel to its left.</summary>
    private static void Sub(ReadOnlySpan<byte> row, Span<byte> into)
    {
        row[..4].CopyTo(into);
        var i = 4;
        for (; i <= row.Length - Vector<byte>.Count; i += Vector<byte>.Count)
        {
            (new Vector<byte>(row[i..]) - new Vector<byte>(row[(i - 4)..])).CopyTo(into[i..]);
        }

        for (; i < row.Length; i++)
        {
            into[i] = (byte)(row[i] - row[i - 4]);
        }
    }

    private static uint AdlerOf(ReadOnlySpan<byte> data)
    {
        // 5552 bytes is the most that can be summed before the 32-bit sums must be reduced.
        uint a = 1, b = 0;
        while (!data.IsEmpty)
        {
            var chunk = data[..Math.Min(5552, data.Length)];
            foreach (var value in chunk)
            {
                a += value;
                b += a;
            }

            (a, b) = (a % PngWriter.AdlerBase, b % PngWriter.AdlerBase);
            data = data[chunk.Length..];
        }

        return (b << 16) | a;
    }
}
