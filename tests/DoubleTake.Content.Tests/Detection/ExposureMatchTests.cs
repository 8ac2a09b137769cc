using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Detection;

public sealed class ExposureMatchTests
{
    [Fact]
    public void Apply_PatchRecolouredToValuesFewPixelsHave_LeavesThoseValuesElsewhereAlone()
    {
        // A bright red ground with a little dark red; the second shot turns a wide patch of the ground green, so its red
        // channel there falls to where only the dark red lies in the first.
        var first = Picture((x, y) => x < 30 ? (24, 4, 4) : (150 + (y / 4), 30, 30));
        var second = Picture((x, y) => Math.Pow(x - 250, 2) + Math.Pow(y - 150, 2) < 60 * 60 ? (10, 140, 30) : Colour(first, x, y));

        var matched = ExposureMatch.Apply(first, second);

        Assert.Equal((24, 4, 4), Colour(matched, 10, 150));
    }

    private static RgbaImage Picture(Func<int, int, (int R, int G, int B)> colour)
    {
        var (width, height) = (400, 300);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var (r, g, b) = colour(i % width, i / width);
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = ((byte)r, (byte)g, (byte)b, 255);
        }

        return new RgbaImage(width, height, pixels);
    }

    private static (int R, int G, int B) Colour(RgbaImage picture, int x, int y)
    {
        var p = ((y * picture.Width) + x) * 4;
        return (picture.Pixels[p], picture.Pixels[p + 1], picture.Pixels[p + 2]);
    }
}
