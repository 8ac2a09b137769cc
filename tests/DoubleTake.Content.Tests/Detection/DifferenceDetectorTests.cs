/*
 * Pins down how DifferenceDetector.Detect joins, orders and thresholds differences, calling it
 * directly on pairs of equal size instead of going through the import. Most pairs draw one scene
 * twice, the second time with squares painted in; positions given to Draw are in scene units while
 * spots come back in pixels, so a scale of 3 multiplies them by three. The last two tests build
 * their pictures by hand, to probe a change that is barely visible and edges that only look
 * changed.
 */
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Detection;

public sealed class DifferenceDetectorTests
{
    [Fact]
    public void Detect_TwoChangesTooCloseToTellApart_GiveOneSpotCoveringBoth()
    {
        // The squares are 20 wide, so they span x 190 to 210 and 222 to 242 with 12 pixels
        // between; the corners checked below are the outermost of the pair.
        var found = DifferenceDetector.Detect(TestScene.Draw(4), TestScene.Draw(4, 1f, (200, 150), (232, 150))).Spots;

        var spot = Assert.Single(found);
        foreach (var (x, y) in new[] { (190f, 140f), (190f, 160f), (242f, 140f), (242f, 160f) })
        {
            Assert.True(((x - spot.X) * (x - spot.X)) + ((y - spot.Y) * (y - spot.Y)) <= spot.Radius * spot.Radius, $"corner ({x}, {y}) outside {spot}");
        }
    }

    [Fact]
    public void Detect_Spots_ComeTopToBottomByTheirCentres()
    {
        // The tall change starts higher than the square but its centre lies lower.
        (float X, float Y)[] tall = [(100, 40), (100, 56), (100, 72)];
        // The three tall squares overlap into one change from y 30 to 82, centre 56; the square at
        // 300 spans 40 to 60, centre 50. Sorting by top edge would put the tall one first.
        var found = DifferenceDetector.Detect(TestScene.Draw(5), TestScene.Draw(5, 1f, [.. tall, (300, 50), (240, 220)])).Spots;

        Assert.Equal([(300f, 50f), (100f, 56f), (240f, 220f)], found.Select(s => (MathF.Round(s.X), MathF.Round(s.Y))));
    }

    [Fact]
    public void Detect_TwoChanges50PixelsApart_StayTwoSpots()
    {
        // At three times the scene's size the squares are 60 pixels wide, and 50 pixels lie between them.
        var found = DifferenceDetector.Detect(TestScene.Draw(4, 3f), TestScene.Draw(4, 3f, (200, 150), (200 + 20 + (50 / 3f), 150))).Spots;

        Assert.Equal(2, found.Count);
        // The centres lie at x 600 and 710 on the same row, so comparing the radii with the
        // distance in x alone is enough.
        Assert.True(found[0].Radius + found[1].Radius <= MathF.Abs(found[0].X - found[1].X), $"{found[0]} and {found[1]} overlap");
    }

    [Fact]
    public void Detect_FaintTintOverAPatch_IsFound()
    {
        var first = TestScene.Draw(4, 3f);
        var second = new RgbaImage(first.Width, first.Height, (byte[])first.Pixels.Clone());
        var (cx, cy, r) = (900, 450, 80);
        for (var y = cy - r; y <= cy + r; y++)
        {
            for (var x = cx - r; x <= cx + r; x++)
            {
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= r * r)
                {
                    var p = ((y * first.Width) + x) * 4;
                    (second.Pixels[p], second.Pixels[p + 1], second.Pixels[p + 2]) = ((byte)Math.Min(255, first.Pixels[p] + 16), (byte)Math.Min(255, first.Pixels[p + 1] + 11), (byte)Math.Max(0, first.Pixels[p + 2] - 6));
                }
            }
        }

        // The tint is faint: about 4 to 5 in OKLab (×100) at the patch's centre.
        var lab = new OkLab();
        var (a, b) = (new float[3], new float[3]);
        lab.Convert(first.Pixels, ((cy * first.Width) + cx) * 4, a, 0);
        lab.Convert(second.Pixels, ((cy * first.Width) + cx) * 4, b, 0);
        var distance = MathF.Sqrt(a.Zip(b, (p, q) => (p - q) * (p - q)).Sum());
        Assert.InRange(distance, 4f, 5f);

        var spot = Assert.Single(DifferenceDetector.Detect(first, second).Spots);
        Assert.True(MathF.Abs(spot.X - cx) < r && MathF.Abs(spot.Y - cy) < r, $"{spot} is off the patch");
    }

    [Fact]
    public void Detect_SharpEdgesResampledAQuarterPixelAway_AreNoDifference()
    {
        // Black and white bands whose edges a line-up's resampling, a quarter of a pixel off, turns grey: no change.
        var pixels = new byte[488 * 308 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Checks 9 wide and 13 high: pixel (9, 0) gives 1 + 0, odd, so 235, and (9, 13) gives
            // 1 + 1, even, so 20.
            var shade = (byte)(((i / 4 % 488 / 9) + (i / 4 / 488 / 13)) % 2 == 0 ? 20 : 235);
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (shade, shade, shade, 255);
        }

        var scene = new RgbaImage(488, 308, pixels);
        // Both pictures are cut 4 pixels inside the larger scene, so the shifted one still samples
        // real pixels at its borders.
        var first = PictureScaler.Crop(scene, 4, 4, new SkiaSharp.SKSizeI(480, 300));
        var second = PictureWarp.Warp(scene, Homography.Translation(0.25, 0.2), 4, 4, 480, 300);

        var found = DifferenceDetector.Detect(first, second);

        Assert.Empty(found.Spots);
        Assert.Equal(0f, found.ChangedShare);
    }
}
