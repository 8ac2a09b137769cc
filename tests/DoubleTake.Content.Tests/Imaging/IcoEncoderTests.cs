/*
 * Checks IcoEncoder.Write by taking its output apart by hand: the header, then each directory
 * entry, then the PNG that the entry points to. Gradient supplies square pictures whose pixels
 * depend on their position and side, and U16 reads the little-endian fields. A second test feeds
 * sets that must be refused and checks that the stream stays empty.
 */
using System.Buffers.Binary;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Imaging;

public class IcoEncoderTests
{
    [Fact]
    public void Write_SeveralSides_GivesADirectoryWhoseEntriesAreThePicturesAsPng()
    {
        int[] sides = [16, 48, 256];
        var images = sides.Select(Gradient).ToArray();
        using var file = new MemoryStream();

        IcoEncoder.Write(images, file);

        var bytes = file.ToArray();
        // The header is three 16-bit words: a reserved 0, type 1 for an icon, and the number of
        // pictures.
        Assert.Equal([0, 1, sides.Length], [U16(bytes, 0), U16(bytes, 2), U16(bytes, 4)]);
        // The first picture must start right after the header and directory, at 6 + 16 × 3 = 54.
        // Each entry then moves the mark on by its size, so the pictures must lie back to back in
        // directory order.
        var end = 6 + (16 * sides.Length);
        for (var i = 0; i < sides.Length; i++)
        {
            var entry = bytes.AsSpan(6 + (16 * i), 16);
            // A side has one byte in the entry, so 256 is stored as 0, while 16 and 48 stand as
            // they are.
            Assert.Equal(sides[i] % 256, entry[0]);
            Assert.Equal(sides[i] % 256, entry[1]);
            // One colour plane and 32 bits a pixel.
            Assert.Equal((1, 32), (U16(bytes, 6 + (16 * i) + 4), U16(bytes, 6 + (16 * i) + 6)));
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            end = offset + size;

            using var decoded = SKBitmap.Decode(bytes.AsSpan(offset, size));
            Assert.Equal((sides[i], sides[i]), (decoded.Width, decoded.Height));
            // The probe sits in the last column about halfway down, at (15, 7) for side 16. Being
            // off the diagonal, it shows swapped rows and columns: red is 239 there and green 111.
            var probe = sides[i] - 1;
            var pixel = decoded.GetPixel(probe, probe / 2);
            var source = ((((probe / 2) * sides[i]) + probe) * 4);
            Assert.Equal(images[i].Pixels.AsSpan(source, 4).ToArray(), new[] { pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha });
        }

        // Nothing may follow the last picture.
        Assert.Equal(bytes.Length, end);
    }

    /// <summary>
    /// Each set is built from the sides, plus one picture of the extra size when that isn't null;
    /// the case with neither gives an empty list.
    /// </summary>
    public static TheoryData<string, int[], (int Width, int Height)?> BadSets => new()
    {
        { "no picture", [], null },
        { "not square", [], (32, 16) },
        { "too big", [], (257, 257) },
        { "two of one side", [32, 32], null },
    };

    [Theory]
    [MemberData(nameof(BadSets))]
    public void Write_BadSet_ThrowsAndWritesNothing(string why, int[] sides, (int Width, int Height)? extra)
    {
        var images = sides.Select(Gradient).ToList();
        if (extra is var (width, height))
        {
            images.Add(new RgbaImage(width, height, new byte[width * height * 4]));
        }

        using var file = new MemoryStream();

        Assert.Throws<ArgumentException>(() => IcoEncoder.Write(images, file));
        // The length is read after the throw, so a set has to be refused before its first byte is
        // written, even when its first picture is good.
        Assert.True(file.Length == 0, why);
    }

    private static int U16(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));

    /// <summary>Opaque, and different in every column and row, so a swapped or misplaced entry shows.</summary>
    private static RgbaImage Gradient(int side)
    {
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < side * side; i++)
        {
            pixels[i * 4] = (byte)(i % side * 255 / side);
            pixels[(i * 4) + 1] = (byte)(i / side * 255 / side);
            // The side marks which picture a pixel came from: 16, 48, and 0 for 256, which wraps
            // in a byte.
            pixels[(i * 4) + 2] = (byte)side;
            pixels[(i * 4) + 3] = 255;
        }

        return new RgbaImage(side, side, pixels);
    }
}
