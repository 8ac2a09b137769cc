/*
 * Checks PngFile against streams in memory. One test writes a picture and reads it back byte for
 * byte; the other feeds Read a foreign, oversized or truncated file and looks for the matching
 * reason in the exception's message.
 */
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Tests.Detection;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Imaging;

public class PngFileTests
{
    [Fact]
    public void WriteThenRead_GivesThePixelsBack_TranslucentOnesIncluded()
    {
        var picture = TestPictures.Plain(40, 30, 10, 200, 90);
        // Byte 7 is the alpha of the second pixel, which makes it half translucent.
        picture.Pixels[7] = 128;
        // Changes the red of column 5 in row 12, so that the picture isn't uniform and a misplaced
        // row would show.
        picture.Pixels[(40 * 4 * 12) + 20] = 3;
        using var file = new MemoryStream();

        PngFile.Write(picture, file);
        file.Position = 0;
        // The limit equals the picture's 1200 pixels exactly, so a picture right at the limit must
        // still be read.
        var read = PngFile.Read(file, 40 * 30);

        Assert.Equal((40, 30), (read.Width, read.Height));
        Assert.Equal(picture.Pixels, read.Pixels);
    }

    /// <summary>Only a whole PNG of no more pixels than allowed is read; anything else says why.</summary>
    [Theory]
    [InlineData("a JPEG", "not a PNG")]
    [InlineData("text", "not a PNG")]
    [InlineData("more pixels than allowed", "larger than")]
    [InlineData("cut short", "damaged")]
    public void Read_OfAnythingElse_ThrowsInvalidData(string file, string reason)
    {
        var picture = TestPictures.Plain(64, 64, 200, 30, 30);
        var png = TestPictures.Encode(picture, SKEncodedImageFormat.Png);
        // The oversized case takes the last arm: its file is a whole PNG, and only the limit below
        // makes it fail.
        var bytes = file switch
        {
            "a JPEG" => TestPictures.Encode(picture, SKEncodedImageFormat.Jpeg, 90),
            "text" => "hello"u8.ToArray(),
            "cut short" => png[..(png.Length / 2)],
            _ => png,
        };
        // One pixel short, 4095 for a picture of 4096; the other cases get enough room, so the
        // limit can't be what stops them.
        var limit = file == "more pixels than allowed" ? (64 * 64) - 1 : 64 * 64;

        var error = Assert.Throws<InvalidDataException>(() => PngFile.Read(new MemoryStream(bytes), limit));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
