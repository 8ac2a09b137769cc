using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Detection;

public sealed class ExposureMatchTests
{
    public static TheoryData<string> Exposures => ["a camera's, brighter", "darker", "blown out"];

    [Theory]
    [MemberData(nameof(Exposures))]
    public void Apply_SameSceneAtAnotherExposure_GivesTheFirstShotsColoursBack(string exposure)
    {
        // Every value from dark to white in each channel, in bands of different hues.
        var first = Picture((x, y) => (x * 255 / 399, (x + (y * 3)) % 256, 255 - (x * 255 / 399)));
        var second = Picture((x, y) =>
        {
            var (r, g, b) = Colour(first, x, y);
            return (Exposed(r, exposure), Exposed(g, exposure), Exposed(b, exposure));
        });

        var matched = ExposureMatch.Apply(first, second);

        var worst = first.Pixels.Zip(matched.Pixels, (p, q) => Math.Abs(p - q)).Max();
        Assert.True(worst <= 3, $"{exposure}: a value came back {worst} steps off");
    }

    [Fact]
    public void Apply_BlownOutShotWithFewHighlightsLeft_BringsThemBack()
    {
        // A dim scene with one small bright patch, just short of what the gain blows out: the top of the curve has
        // few samples under it and must follow the rest, not stay where no change would put it.
        var first = Picture((x, y) => x >= 380 && y >= 280 ? (205, 210, 215) : (x * 200 / 399, (x + (y * 3)) % 200, 200 - (x * 200 / 399)));
        var second = Picture((x, y) =>
        {
            var (r, g, b) = Colour(first, x, y);
            return (Exposed(r, "blown out"), Exposed(g, "blown out"), Exposed(b, "blown out"));
        });

        var (r, g, b) = Colour(ExposureMatch.Apply(first, second), 390, 290);

        Assert.True(Math.Max(Math.Abs(r - 205), Math.Max(Math.Abs(g - 210), Math.Abs(b - 215))) <= 2, $"the patch came back as ({r}, {g}, {b})");
    }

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

    /// <summary>
    /// A value at another exposure: a camera's brightening is a gain after a gamma whose highlights its tone curve rolls
    /// off from 80 % of white; a blown-out shot's gain is clipped hard at white.
    /// </summary>
    private static int Exposed(int value, string exposure)
    {
        var x = value / 255.0;
        var y = exposure switch
        {
            "a camera's, brighter" => Shoulder(1.06 * Math.Pow(x, 0.95), 1.06),
            "darker" => 0.93 * x,
            _ => Math.Min(1, 1.12 * x),
        };
        return (int)Math.Round(255 * y);
    }

    /// <summary>Straight up to 0.8, then a quadratic bend of the same slope there that takes <paramref name="top"/> to 1.</summary>
    private static double Shoulder(double x, double top) =>
        x <= 0.8 ? x : x - ((top - 1) / ((top - 0.8) * (top - 0.8)) * (x - 0.8) * (x - 0.8));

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
