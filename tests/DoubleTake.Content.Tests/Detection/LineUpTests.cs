/*
 * Tests the line-up at two depths: through PictureImport, where only the spots found count, and
 * through LineUpFit.Find, where the map itself is measured. Shot turns a view's name into a matrix
 * or a change of brightness, and Offset finds where the import cropped, so that the true spots can
 * be moved into the level's coordinates. Changes and matrices are in scene units, while pictures
 * are drawn at twice that size, hence the factors of two throughout.
 */
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Detection;

/// <summary>
/// Two shots of one made-up scene, the second with three squares painted in and seen as a second camera would see
/// it: moved, turned, zoomed, tilted, brighter or compressed. The level must find the three squares and nothing else.
/// </summary>
public sealed class LineUpTests
{
    /// <summary>
    /// Centres of the painted squares, in scene units.
    /// </summary>
    private static readonly (float X, float Y)[] Changes = [(120, 90), (330, 110), (250, 215)];

    /// <summary>
    /// Each name must match the one Shot or the test below looks for; an unknown name falls through
    /// to an unmoved, unaltered shot and would test nothing of its own.
    /// </summary>
    public static TheoryData<string> Views => ["moved -15, 8", "half a pixel", "turned 1°", "turned 3°", "zoomed 1 %", "zoomed 5 %", "tilted", "handheld", "JPEG 60", "brighter", "blown out"];

    [Theory]
    [MemberData(nameof(Views))]
    public void Import_SecondShotMovedTurnedOrZoomed_FindsTheThreeChangesAndNothingElse(string view)
    {
        var first = TestScene.Draw(11, 2f);
        var second = Shot(view);
        // Both shots are compressed, before the import, so that Offset later compares the level
        // with the same decoded pixels the import was given.
        if (view == "JPEG 60")
        {
            (first, second) = (Jpeg(first), Jpeg(second));
        }

        var result = PictureImport.Import(first, second);

        Assert.True(result.Succeeded, result.Refusal?.Message);
        var (left, top) = Offset(first, result.Level.Main);
        // At twice the size a square is 40 pixels wide and its half diagonal is 28.3, so a radius
        // of 30 just covers it. The change at (120, 90) sits at (240, 180) in the first shot, less
        // the crop's offset.
        var truth = Changes.Select(c => new SpotCircle((2f * c.X) - left, (2f * c.Y) - top, 30f)).ToArray();
        Assert.Equal(new DetectionScore(3, 0, 0), DetectionScore.Of(truth, result.Level.Spots));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, -2)]
    [InlineData(-5, 7)]
    [InlineData(8, 8)]
    [InlineData(-8, -8)]
    public void LineUp_MovedCopy_GivesTheShiftExactly(int dx, int dy)
    {
        var scene = TestScene.Draw(6, 2f);

        var (map, likeness) = LineUpFit.Find(GreyImage.Of(scene), GreyImage.Of(TestPictures.Shifted(scene, dx, dy)));

        // The map leads from the first picture to the second, so for a pure shift the middle point
        // moves by exactly (dx, dy).
        var (x, y) = map.Map(480, 300);
        Assert.Equal(dx, x - 480, 0.02);
        Assert.Equal(dy, y - 300, 0.02);
        Assert.True(likeness > 0.99f, $"likeness {likeness}");
    }

    [Fact]
    public void LineUp_TurnedAndZoomedCopy_MapsEveryCornerWithinATenthOfAPixel()
    {
        var view = About(SKMatrix.CreateRotationDegrees(2f).PostConcat(SKMatrix.CreateScale(1.03f, 1.03f)));

        var (map, _) = LineUpFit.Find(GreyImage.Of(TestScene.Draw(6, 2f)), GreyImage.Of(TestScene.Draw(6, 2f, view)));

        // The view maps the scene to the second shot, in the scene's units: the line-up should find the same in pixels.
        foreach (var (x, y) in new[] { (100f, 100f), (860f, 100f), (100f, 500f), (860f, 500f) })
        {
            // The view works in scene units, so the pixel is halved going in and the result
            // doubled coming out.
            var expected = view.MapPoint(x / 2f, y / 2f);
            var (u, v) = map.Map(x, y);
            Assert.True(Math.Abs(u - (2f * expected.X)) < 0.1 && Math.Abs(v - (2f * expected.Y)) < 0.1, $"({x}, {y}) went to ({u:F2}, {v:F2}), not ({2f * expected.X:F2}, {2f * expected.Y:F2})");
        }
    }

    private static RgbaImage Shot(string view)
    {
        // A translation here doubles in pixels: -7.5 and 4 become -15 and 8, and 0.25 becomes half
        // a pixel. Names that change only brightness or compression keep the identity.
        var matrix = view switch
        {
            "moved -15, 8" => SKMatrix.CreateTranslation(-7.5f, 4f),
            "half a pixel" => SKMatrix.CreateTranslation(0.25f, 0.25f),
            "turned 1°" => About(SKMatrix.CreateRotationDegrees(1f)),
            "turned 3°" => About(SKMatrix.CreateRotationDegrees(3f)),
            "zoomed 1 %" => About(SKMatrix.CreateScale(1.01f, 1.01f)),
            "zoomed 5 %" => About(SKMatrix.CreateScale(1.05f, 1.05f)),
            "tilted" => About(new SKMatrix(1, 0, 0, 0, 1, 0, 0.00003f, 0.00002f, 1)),
            "handheld" => About(SKMatrix.CreateRotationDegrees(0.2f).PostConcat(SKMatrix.CreateScale(1.003f, 1.003f)).PostConcat(SKMatrix.CreateTranslation(0.15f, -0.2f))),
            _ => SKMatrix.Identity,
        };
        var shot = TestScene.Draw(11, 2f, matrix, Changes);
        return view switch
        {
            "brighter" => Brighter(shot, 1.08f),
            "blown out" => Brighter(shot, 1.2f),
            _ => shot,
        };
    }

    /// <summary>The map about the scene's centre.</summary>
    private static SKMatrix About(SKMatrix map) =>
        SKMatrix.CreateTranslation(-TestScene.Width / 2f, -TestScene.Height / 2f).PostConcat(map).PostConcat(SKMatrix.CreateTranslation(TestScene.Width / 2f, TestScene.Height / 2f));

    private static RgbaImage Jpeg(RgbaImage picture) => SkiaDecode(TestPictures.Encode(picture, SKEncodedImageFormat.Jpeg, 60));

    /// <summary>The picture exposed <paramref name="gain"/> times longer; what passes the top is blown out.</summary>
    private static RgbaImage Brighter(RgbaImage picture, float gain)
    {
        var pixels = (byte[])picture.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i++)
        {
            // Every fourth byte is alpha and stays as it is. With a gain of 1.2, 209 becomes 254
            // and anything from 210 up is clipped to 255, losing its detail.
            pixels[i] = i % 4 == 3 ? pixels[i] : (byte)Math.Min(255, (pixels[i] * gain) + 4f);
        }

        return new RgbaImage(picture.Width, picture.Height, pixels);
    }

    private static RgbaImage SkiaDecode(byte[] file)
    {
        // The copy fixes the byte order to red, green, blue, alpha, which the picture's pixel
        // indexing relies on.
        using var bitmap = SKBitmap.Decode(file).Copy(SKColorType.Rgba8888);
        return new RgbaImage(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    /// <summary>Where the level's first picture was cut from the first shot: the level keeps the part both shots show.</summary>
    private static (int Left, int Top) Offset(RgbaImage first, RgbaImage main)
    {
        // The bounds are inclusive so that a crop flush with the right or bottom edge, or no crop
        // at all, is still tried.
        for (var top = 0; top <= first.Height - main.Height; top++)
        {
            for (var left = 0; left <= first.Width - main.Width; left++)
            {
                // Only the level's top row is compared, and the first match wins. This works as
                // long as the import cuts the first picture without resampling it; otherwise no
                // row matches and the search throws.
                if (main.Pixels.AsSpan(0, main.Width * 4).SequenceEqual(first.Pixels.AsSpan(((top * first.Width) + left) * 4, main.Width * 4)))
                {
                    return (left, top);
                }
            }
        }

        throw new InvalidOperationException("the level's picture is no part of the first shot");
    }
}
