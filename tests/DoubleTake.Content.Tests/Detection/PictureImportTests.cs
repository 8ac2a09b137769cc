/*
 * Runs PictureImport.Import on real files, to check which pairs it refuses and why, and what it
 * does with pictures of another size, orientation or transparency. Each test writes its files into
 * a temporary folder through Write or WriteBytes, then imports them by path. Files maps a pair's
 * name to two paths for both refusal theories. The helpers at the end build by hand what an
 * encoder would not give: a sideways JPEG with its EXIF block, a truncated file, and a PNG whose
 * header promises far more than it holds.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using DoubleTake.Content.Detection;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Detection;

public sealed class PictureImportTests : IDisposable
{
    /// <summary>
    /// Centres in scene units, which are also pixels when the scene is drawn at its plain size.
    /// </summary>
    private static readonly (float X, float Y)[] ThreeChanges = [(60, 60), (400, 90), (240, 240)];

    /// <summary>
    /// Must stay below ThreeChanges, because static fields are initialised in the order they are
    /// written. The radius of 20 exceeds the 14.1 from a square's centre to its corner, which
    /// leaves room for a centre that is slightly off.
    /// </summary>
    private static readonly SpotCircle[] ThreeSpots = [.. ThreeChanges.Select(c => new SpotCircle(c.X, c.Y, 20f))];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// folder and names such as scene.png cannot collide.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("doubletake-import-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Each name here needs an arm in Files, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string, RefusalReason> Refusals => new()
    {
        { "identical", RefusalReason.NoDifference },
        { "unrelated", RefusalReason.Unrelated },
        { "text file", RefusalReason.NotAnImage },
        { "WebP", RefusalReason.NotAnImage },
        { "empty file", RefusalReason.NotAnImage },
        { "missing file", RefusalReason.Unreadable },
        { "1x1", RefusalReason.TooSmall },
        { "header over 50 MP", RefusalReason.TooLarge },
        { "truncated PNG", RefusalReason.Damaged },
        { "truncated JPEG", RefusalReason.Damaged },
        { "other shape", RefusalReason.ShapesDiffer },
        { "ten differences", RefusalReason.TooManyDifferences },
        { "one change larger than a quarter", RefusalReason.DifferenceTooLarge },
        { "JPEG noise alone", RefusalReason.NoDifference },
        { "a folder", RefusalReason.NotAnImage },
        { "a pipe", RefusalReason.NotAnImage },
        { "a device", RefusalReason.NotAnImage },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Import_BadPair_IsRefusedWithItsReason(string pair, RefusalReason reason)
    {
        var (first, second) = Files(pair);
        // Read after the files are made, so that drawing and encoding them does not count. The
        // counter covers this thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var result = PictureImport.Import(first, second);

        Assert.False(result.Succeeded, $"{pair}: made a level with {result.Level?.Spots.Count} spots");
        Assert.Equal(reason, result.Refusal.Reason);
        Assert.False(string.IsNullOrWhiteSpace(result.Refusal.Message));

        // A refusal from the header alone allocates nothing near the picture it claims (10000 × 6000 × 4 bytes).
        Assert.True(reason != RefusalReason.TooLarge || GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000);
    }

    [Fact]
    public void Import_JpegTwiceTheSizeOfThePng_ScalesItDownAndFindsTheThreeChanges()
    {
        var first = Write("first.png", TestScene.Draw(7), SKEncodedImageFormat.Png);
        // The changes are given in scene units, so they land on the same places of the scene
        // although this picture has twice the pixels.
        var second = Write("second.jpg", TestScene.Draw(7, 2f, ThreeChanges), SKEncodedImageFormat.Jpeg, CatalogueDetectionFixture.JpegQuality);

        var result = PictureImport.Import(first, second);

        Assert.True(result.Succeeded, result.Refusal?.Message);
        Assert.Equal((TestScene.Width, TestScene.Height), (result.Level.Main.Width, result.Level.Main.Height));
        Assert.Equal((TestScene.Width, TestScene.Height), (result.Level.Altered.Width, result.Level.Altered.Height));
        // The size check above shows that nothing was cropped, so the true spots can be compared
        // without an offset.
        Assert.Equal(new DetectionScore(3, 0, 0), DetectionScore.Of(ThreeSpots, result.Level.Spots));
    }

    [Fact]
    public void Import_JpegStoredOnItsSideAtTwiceTheSize_IsTurnedUprightAndScaledDown()
    {
        var scene = TestScene.Draw(8, 2f, ThreeChanges);
        // The orientation is added after encoding, so the stored pixels lie sideways and only the
        // header tells how to turn them back.
        var jpeg = TestPictures.Encode(TurnedLeft(scene), SKEncodedImageFormat.Jpeg, CatalogueDetectionFixture.JpegQuality);

        // A camera turned on its side stores the picture sideways and says "turn right" in its EXIF header.
        var upright = Write("upright.png", TestScene.Draw(8), SKEncodedImageFormat.Png);
        var result = PictureImport.Import(upright, WriteBytes("sideways.jpg", WithOrientation(jpeg, 6)));

        Assert.True(result.Succeeded, result.Refusal?.Message);
        Assert.Equal(new DetectionScore(3, 0, 0), DetectionScore.Of(ThreeSpots, result.Level.Spots));
    }

    [Fact]
    public void Import_TransparentPng_ReadsAsWhite()
    {
        // The hidden colour is black, so a reader that dropped the alpha would give a black
        // picture and not a white one.
        var clear = TestPictures.Plain(TestScene.Width, TestScene.Height, 0, 0, 0);
        // Starts at 3 and steps by 4, touching only the alpha bytes.
        for (var i = 3; i < clear.Pixels.Length; i += 4)
        {
            clear.Pixels[i] = 0;
        }

        var white = TestPictures.Plain(TestScene.Width, TestScene.Height, 255, 255, 255);
        var marked = TestPictures.Plain(TestScene.Width, TestScene.Height, 255, 255, 255);
        foreach (var (x, y) in ThreeChanges)
        {
            // Covers 20 by 20 pixels: for the change at (60, 60), rows and columns 50 to 69.
            for (var row = (int)y - 10; row < y + 10; row++)
            {
                for (var i = (row * TestScene.Width) + (int)x - 10; i < (row * TestScene.Width) + x + 10; i++)
                {
                    (marked.Pixels[i * 4], marked.Pixels[(i * 4) + 1], marked.Pixels[(i * 4) + 2]) = (40, 40, 40);
                }
            }
        }

        var result = PictureImport.Import(Write("clear.png", clear, SKEncodedImageFormat.Png), Write("marked.png", marked, SKEncodedImageFormat.Png));

        Assert.True(result.Succeeded, result.Refusal?.Message);
        Assert.Equal(3, result.Level.Spots.Count);
        // Compares every byte, so a crop or a shade slightly off white would fail too.
        Assert.Equal(white.Pixels, result.Level.Main.Pixels);
    }

    private (string First, string Second) Files(string pair)
    {
        var scene = TestScene.Draw(1);
        // Written for every pair, since nearly all use it as their good half; the other files are
        // made only in the arm that is chosen.
        var png = Write("scene.png", scene, SKEncodedImageFormat.Png);
        // The bad file is the second in most pairs but the first in some, such as the empty file,
        // the cut JPEG and the device, so both sides of the import are exercised.
        return pair switch
        {
            "identical" => (png, Write("copy.png", scene, SKEncodedImageFormat.Png)),
            "unrelated" => (png, Write("other.png", TestScene.Draw(2, 1f, ThreeChanges), SKEncodedImageFormat.Png)),
            "text file" => (png, WriteBytes("notes.png", Encoding.UTF8.GetBytes("not a picture, only words\n"))),
            "WebP" => (png, Write("scene.webp", scene, SKEncodedImageFormat.Webp, 90)),
            "empty file" => (WriteBytes("empty.png", []), png),
            "missing file" => (png, Path.Combine(dir, "nowhere.png")),
            "1x1" => (png, Write("dot.png", TestPictures.Plain(1, 1, 255, 0, 0), SKEncodedImageFormat.Png)),
            "header over 50 MP" => (png, WriteBytes("huge.png", PngHeaderOnly(10_000, 6_000))),
            "truncated PNG" => (png, WriteBytes("cut.png", Truncated(TestPictures.Encode(TestScene.Draw(1, 1f, ThreeChanges), SKEncodedImageFormat.Png)))),
            "truncated JPEG" => (WriteBytes("cut.jpg", Truncated(TestPictures.Encode(scene, SKEncodedImageFormat.Jpeg, 90))), png),
            "other shape" => (png, Write("square.png", TestPictures.Plain(300, 300, 20, 90, 40), SKEncodedImageFormat.Png)),
            "ten differences" => (png, Write("ten.png", TestScene.Draw(1, 1f, TenChanges()), SKEncodedImageFormat.Png)),
            "one change larger than a quarter" => (png, Write("big.png", TestScene.Draw(1, 1f, BigChange()), SKEncodedImageFormat.Png)),
            "JPEG noise alone" => (Write("a.jpg", scene, SKEncodedImageFormat.Jpeg, 50), Write("b.jpg", TestScene.Draw(1, 2f), SKEncodedImageFormat.Jpeg, 50)),
            "a folder" => (png, Directory.CreateDirectory(Path.Combine(dir, "folder.png")).FullName),
            "a pipe" => (png, Fifo("pipe.png")),
            "a device" => ("/dev/zero", png),
            _ => throw new ArgumentOutOfRangeException(nameof(pair), pair, "no such pair"),
        };
    }

    [Fact]
    public void Import_NineDifferences_IsKeptWithNineSpots()
    {
        var scene = Write("scene.png", TestScene.Draw(1), SKEncodedImageFormat.Png);

        // Nine is the largest count shown to be kept: the same list with its tenth square is
        // refused as too many in the theory above.
        var result = PictureImport.Import(scene, Write("nine.png", TestScene.Draw(1, 1f, TenChanges()[..9]), SKEncodedImageFormat.Png));

        Assert.True(result.Succeeded, result.Refusal?.Message);
        Assert.Equal(9, result.Level.Spots.Count);
    }

    [Theory]
    [InlineData("a folder", "The second picture is a folder, not a file.")]
    [InlineData("a pipe", "The second picture is not a regular file (a pipe, a device or a socket).")]
    [InlineData("a device", "The first picture is not a regular file (a pipe, a device or a socket).")]
    [InlineData("one change larger than a quarter", "One difference covers more than a quarter of the picture; a level needs smaller ones.")]
    public void Import_RefusedPair_NamesItsCause(string pair, string message)
    {
        var (first, second) = Files(pair);

        // Were the pair accepted, the refusal would be null and the comparison would fail showing
        // that, instead of throwing.
        Assert.Equal(message, PictureImport.Import(first, second).Refusal?.Message);
    }

    /// <summary>A square of a third of the picture's height, far more than a spot to find.</summary>
    private static (float X, float Y)[] BigChange() =>
        [.. Enumerable.Range(0, 25).Select(i => (200f + (i % 5 * 18f), 100f + (i / 5 * 18f)))];

    /// <summary>A named pipe, which an ordinary open would wait on for a writer.</summary>
    private string Fifo(string name)
    {
        var path = Path.Combine(dir, name);
        // Relies on the system's mkfifo command, so this case needs a Unix-like platform.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        // The pipe must exist before its path is returned, or the import would meet a missing file
        // instead.
        mkfifo.WaitForExit();
        return path;
    }

    /// <summary>Ten squares far enough apart that none can be taken for part of another.</summary>
    private static (float X, float Y)[] TenChanges() =>
        [.. Enumerable.Range(0, 10).Select(i => (40f + (i % 5 * 100f), 70f + (i / 5 * 160f)))];

    /// <summary>The picture turned a quarter to the left: its top row becomes its left column, read upwards.</summary>
    private static DoubleTake.Content.Imaging.RgbaImage TurnedLeft(DoubleTake.Content.Imaging.RgbaImage picture)
    {
        // A quarter turn swaps the sides.
        var (width, height) = (picture.Height, picture.Width);
        var pixels = new byte[picture.Pixels.Length];
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // Pixel (x, y) goes to column y of row width - 1 - x. In a picture 3 wide and 2
                // high, the top right pixel (2, 0) lands at (0, 0) and the top left one (0, 0) at
                // (0, 2). Four bytes move together, so the alpha comes along.
                Array.Copy(picture.Pixels, ((y * picture.Width) + x) * 4, pixels, (((picture.Width - 1 - x) * width) + y) * 4, 4);
            }
        }

        return new(width, height, pixels);
    }

    /// <summary>The JPEG with an EXIF block that holds only an orientation, right after its start marker.</summary>
    private static byte[] WithOrientation(byte[] jpeg, ushort orientation)
    {
        // The length 0x22 is 34: its own 2 bytes, 6 for the Exif mark, 8 for the TIFF header, 2
        // for the entry count, 12 for the entry and 4 for the empty link to a next directory. It
        // leaves out the marker FF E1, and must change if bytes are added. MM makes the numbers
        // big-endian, so the orientation's high byte comes first; tag 0x0112 is the orientation,
        // stored as one 16-bit value and padded to four bytes.
        byte[] exif =
        [
            0xFF, 0xE1, 0x00, 0x22, (byte)'E', (byte)'x', (byte)'i', (byte)'f', 0, 0,
            (byte)'M', (byte)'M', 0x00, 0x2A, 0x00, 0x00, 0x00, 0x08,
            0x00, 0x01, 0x01, 0x12, 0x00, 0x03, 0x00, 0x00, 0x00, 0x01, (byte)(orientation >> 8), (byte)orientation, 0x00, 0x00,
            0x00, 0x00, 0x00, 0x00,
        ];
        // The first two bytes are the JPEG's start marker, which must stay in front.
        return [.. jpeg[..2], .. exif, .. jpeg[2..]];
    }

    /// <summary>
    /// Keeps the first three fifths, 600 bytes of 1000. The header survives, so the file is still
    /// recognised as a picture and is refused as damaged, not as no image.
    /// </summary>
    private static byte[] Truncated(byte[] file) => file[..(file.Length * 3 / 5)];

    /// <summary>A PNG whose header claims a picture of the given size, followed by one tiny block of pixel data.</summary>
    private static byte[] PngHeaderOnly(int width, int height)
    {
        using var file = new MemoryStream();
        // The fixed eight-byte signature that opens every PNG.
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width and height take four bytes each, then come bit depth 8 and colour type 6, which is
        // RGBA. The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(file, "IHDR", header);
        using (var data = new MemoryStream())
        {
            // Has to be closed before the data is read below, because closing writes the end of
            // the compressed stream. It leaves the memory stream open for that.
            using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            {
                // Far less than one row, which at 10,000 pixels would need 40,001 bytes, so the
                // file stays tiny whatever its header claims.
                zlib.Write(new byte[64]);
            }

            Chunk(file, "IDAT", data.ToArray());
        }

        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Writes one PNG chunk: length, type, body, checksum, with both numbers big-endian.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the body alone, so it is 0 for IEND, whereas the checksum below covers
        // the type as well.
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        file.Write(number);
    }

    /// <summary>
    /// The CRC-32 that PNG requires, worked out bit by bit. A wrong value could get the file
    /// refused for its checksum before its size is judged. For the type IEND with an empty body it
    /// gives 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                // Bits leave at the low end, so the polynomial is in its reversed form; it is
                // applied only when the bit shifted out is 1.
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }

    private string Write(string name, DoubleTake.Content.Imaging.RgbaImage picture, SKEncodedImageFormat format, int quality = 100) =>
        WriteBytes(name, TestPictures.Encode(picture, format, quality));

    private string WriteBytes(string name, byte[] bytes)
    {
        // The extension is only part of the name and need not match the bytes: notes.png holds
        // plain text.
        var path = Path.Combine(dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
