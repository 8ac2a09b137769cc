/*
 * Fits plain pictures of three shapes into a 300 × 150 frame and checks the reported scale and
 * offsets against the pixels.
 */
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Tests.Detection;

namespace DoubleTake.Content.Tests.Imaging;

public class PictureFrameTests
{
    /// <summary>A picture of another shape fills the frame's height or width, centred, the fill round it; its pixels land where the result says.</summary>
    [Theory]
    [InlineData(100, 200, 0.75f, 112.5f, 0f)]
    [InlineData(600, 100, 0.5f, 0f, 50f)]
    [InlineData(300, 150, 1f, 0f, 0f)]
    public void Fit_CentresThePictureAsLargeAsItGoes(int width, int height, float scale, float left, float top)
    {
        var picture = TestPictures.Plain(width, height, 250, 20, 20);
        var fill = new UiColor(0, 0, 255);

        // The scale is the smaller of 300 / width and 150 / height: for 100 × 200 that is 0.75, so
        // the picture is 75 wide and (300 - 75) / 2 = 112.5 is left on each side.
        var framed = PictureFrame.Fit(picture, 300, 150, fill);

        Assert.Equal((300, 150), (framed.Image.Width, framed.Image.Height));
        Assert.Equal((scale, left, top), (framed.Scale, framed.Left, framed.Top));
        Assert.Equal((250, 20, 20), Pixel(framed.Image, (int)(left + (width * scale / 2f)), (int)(top + (height * scale / 2f))));
        // The point lies two pixels in from the edge where the fill shows; a picture of the
        // frame's own shape leaves no fill, so -1 skips the check.
        var (x, y) = left > 0 ? (2, 75) : top > 0 ? (150, 2) : (-1, -1);
        if (x >= 0)
        {
            Assert.Equal((0, 0, 255), Pixel(framed.Image, x, y));
        }
    }

    private static (int, int, int) Pixel(RgbaImage image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
    }
}
