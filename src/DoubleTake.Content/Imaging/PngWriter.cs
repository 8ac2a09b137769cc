using System.Buffers.Binary;
using System.Text;

namespace DoubleTake.Content.Imaging;

/// <summary>
/// Writes pictures as PNG: 8-bit RGBA, every row Sub-filtered, the rows deflated in bands on several threads at once.
/// Each band but the last ends its deflate data on a byte boundary without closing the stream, so the bands join into
/// the one zlib stream PNG asks for, a band to an IDAT chunk.
/// </summary>
internal static class PngWriter
{
    /// <summary>About this much of the filtered rows goes into one band.</summary>
    private const int BandBytes = 1 << 18;

    /// <summary>The Adler-32 modulus.</summary>
    public const uint AdlerBase = 65521;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Encodes <paramref name="image"/> onto <paramref name="output"/>.</summary>
    public static void Write(RgbaImage image, Stream output)
    {
        var rowsPerBand = Math.Max(1, BandBytes / ((image.Width * 4) + 1));
        var bands = new PngBand[(image.Height + rowsPerBand - 1) / rowsPerBand];
        Parallel.For(0, bands.Length, b =>
            bands[b] = PngBand.Compress(image, b * rowsPerBand, Math.Min(image.Height, (b + 1) * rowsPerBand), first: b == 0, last: b == bands.Length - 1));

        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        (header[8], header[9]) = (8, 6);
        WriteChunk(output, "IHDR", header);

        var adler = 1u;
        foreach (var band in bands)
        {
            band.WriteChunk(output);
            adler = CombineAdler(adler, band.Adler, band.FilteredLength);
        }

        var trailer = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(trailer, adler);
        WriteChunk(output, "IDAT", trailer);
        WriteChunk(output, "IEND", []);
    }

    /// <summary>Writes a chunk: its length, type, data and the CRC of type and data.</summary>
    public static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data) =>
        WriteChunk(output, type, data, PngCrc.Of(data, PngCrc.Of(Encoding.ASCII.GetBytes(type))));

    /// <summary>Writes a chunk whose CRC is known already.</summary>
    public static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data, uint crc)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(Encoding.ASCII.GetBytes(type));
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>The Adler-32 of two pieces joined, from theirs and the second one's length, as zlib combines them.</summary>
    private static uint CombineAdler(uint first, uint second, long secondLength)
    {
        var rem = (uint)(secondLength % AdlerBase);
        var sum1 = first & 0xFFFF;
        var sum2 = rem * sum1 % AdlerBase;
        sum1 += (second & 0xFFFF) + AdlerBase - 1;
        sum2 += (first >> 16) + (second >> 16) + AdlerBase - rem;
        sum1 = sum1 >= AdlerBase ? sum1 - AdlerBase : sum1;
        sum1 = sum1 >= AdlerBase ? sum1 - AdlerBase : sum1;
        sum2 = sum2 >= 2 * AdlerBase ? sum2 - (2 * AdlerBase) : sum2;
        sum2 = sum2 >= AdlerBase ? sum2 - AdlerBase : sum2;
        return sum1 | (sum2 << 16);
    }
}
