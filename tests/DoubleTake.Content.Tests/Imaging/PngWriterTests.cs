/*
 * Checks PngWriter with a small PNG decoder of the test's own, so that the writer isn't judged by
 * the library code it may share. Noise makes a repeatable picture, the writer encodes it, and
 * Decode walks the chunks, joins and inflates the image data and rebuilds the pixels. BitwiseCrc
 * gives Decode a checksum to hold against the one stored in each chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Imaging;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 5)]
    [InlineData(1440, 900)]
    [InlineData(300, 1000)]
    public void Write_ReadBackByAPlainDecoder_GivesEveryByteOfThePicture(int width, int height)
    {
        var picture = Noise(width, height);
        using var file = new MemoryStream();

        PngWriter.Write(picture, file);

        Assert.Equal(picture.Pixels, Decode(file.ToArray(), width, height));
    }

    private static RgbaImage Noise(int width, int height)
    {
        // Translucent and uneven, so no filter or band can pass by chance.
        var pixels = new byte[width * height * 4];
        // A fixed start gives the same bytes on every run; it must not be zero, since the shifts
        // and XORs below would then yield zero for ever.
        var state = 0x2545F491u;
        for (var i = 0; i < pixels.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // Every seventh byte is noise and the others carry the pixel's number modulo 256. As 7
            // and 4 share no factor, the noise falls on all four channels in turn: bytes 0, 7, 14
            // and 21 are red, alpha, blue and green.
            pixels[i] = (byte)(i % 7 == 0 ? state : (uint)(i / 4 % 256));
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>The CRC-32 of PNG, the slow way: one bit at a time, no table.</summary>
    private static uint BitwiseCrc(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in data)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // Subtracting the low bit from zero gives all ones or all zeros, so the polynomial
                // is XORed in only when the bit shifted out was 1.
                crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
            }
        }

        return ~crc;
    }

    /// <summary>Reads the chunks checking every CRC, inflates the joined IDATs checking the Adler-32, undoes the Sub filter.</summary>
    private static byte[] Decode(byte[] png, int width, int height)
    {
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        using var idat = new MemoryStream();
        var types = new List<string>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            // The CRC covers the four type bytes and the body but not the length, hence the start
            // at + 4 and the extra 4.
            Assert.Equal(BitwiseCrc(png.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            if (type == "IHDR")
            {
                // Width and height come first, then 8 bits a channel and colour type 6, which is
                // RGBA.
                Assert.Equal((width, height, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]), (int)body[8], (int)body[9]));
            }
            else if (type == "IDAT")
            {
                // The IDAT bodies are pieces of one zlib stream and can only be inflated once
                // joined in file order.
                idat.Write(body);
            }

            types.Add(type);
            // Length, type and CRC take 12 bytes besides the body.
            at += 12 + length;
        }

        Assert.Equal(("IHDR", "IEND"), (types[0], types[^1]));
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        var rows = inflated.ToArray();
        var rowBytes = width * 4;
        // Every row has one filter byte ahead of its pixels: 37 × 5 gives 5 × 149 = 745 bytes.
        Assert.Equal(height * (rowBytes + 1), rows.Length);
        var pixels = new byte[height * rowBytes];
        for (var y = 0; y < height; y++)
        {
            // Filter type 1 is Sub, the only one this decoder undoes.
            Assert.Equal(1, rows[y * (rowBytes + 1)]);
            for (var x = 0; x < rowBytes; x++)
            {
                // Sub stores the difference from the same channel one pixel to the left, so x must
                // run upwards over bytes already restored. The first pixel has no neighbour and
                // adds 0; the sum wraps at 256, so 250 + 10 gives 4.
                var left = x >= 4 ? pixels[(y * rowBytes) + x - 4] : 0;
                pixels[(y * rowBytes) + x] = (byte)(rows[(y * (rowBytes + 1)) + 1 + x] + left);
            }
        }

        return pixels;
    }
}
