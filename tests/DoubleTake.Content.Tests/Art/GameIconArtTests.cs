/*
 * Checks GameIconArt.Render over square sizes from 16 to 512 and just outside its limits. The size
 * test reads single pixels at fractions of the side, so it needs no reference picture. Pixel and
 * Alpha do the reading, straight from the image's bytes.
 */
using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Art;

public class GameIconArtTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    [InlineData(512)]
    public void Render_EveryDesktopSize_IsARoundedTileWhoseCopiesDifferByTheSun(int side)
    {
        var icon = GameIconArt.Render(side);

        Assert.Equal((side, side), (icon.Width, icon.Height));
        Assert.Equal([0, 0, 0, 0], [Alpha(icon, 0, 0), Alpha(icon, side - 1, 0), Alpha(icon, 0, side - 1), Alpha(icon, side - 1, side - 1)]);
        Assert.Equal(255, Alpha(icon, side / 2, side / 2));

        // Where the upper copy has its sun the lower has sky: at menu sizes the difference must not blur away.
        var sunX = (int)(side * 0.66f);
        // Both samples share a column, so only the height differs: at side 16 they are (10, 4) and
        // (10, 10).
        var upper = Pixel(icon, sunX, (int)(side * 0.25f));
        var lower = Pixel(icon, sunX, (int)(side * 0.66f));
        Assert.True(upper.R > upper.B + 100, $"no sun in the upper copy: {upper}");
        Assert.True(lower.B > lower.R + 30, $"the lower copy is not sky where the sun is missing: {lower}");
    }

    [Theory]
    [InlineData(GameIconArt.MinSide - 1)]
    [InlineData(0)]
    [InlineData(GameIconArt.MaxSide + 1)]
    public void Render_SideOutOfRange_Throws(int side)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GameIconArt.Render(side));

        Assert.Equal("side", error.ParamName);
    }

    private static (int R, int G, int B) Pixel(RgbaImage image, int x, int y)
    {
        // Pixels lie row by row, four bytes each in the order R, G, B, alpha; in a 16-wide image
        // (10, 4) starts at byte 296.
        var i = ((y * image.Width) + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
    }

    private static byte Alpha(RgbaImage image, int x, int y) => image.Pixels[(((y * image.Width) + x) * 4) + 3];
}
