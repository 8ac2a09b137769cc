using DoubleTake.Content.Detection;

namespace DoubleTake.Content.Tests.Detection;

public sealed class DifferenceDetectorTests
{
    [Fact]
    public void Detect_TwoChangesTooCloseToTellApart_GiveOneSpotCoveringBoth()
    {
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
        var found = DifferenceDetector.Detect(TestScene.Draw(5), TestScene.Draw(5, 1f, [.. tall, (300, 50), (240, 220)])).Spots;

        Assert.Equal([(300f, 50f), (100f, 56f), (240f, 220f)], found.Select(s => (MathF.Round(s.X), MathF.Round(s.Y))));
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

        var (x, y) = map.Map(480, 300);
        Assert.Equal(dx, x - 480, 0.02);
        Assert.Equal(dy, y - 300, 0.02);
        Assert.True(likeness > 0.99f, $"likeness {likeness}");
    }
}
