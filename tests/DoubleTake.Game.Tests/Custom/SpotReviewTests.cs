/*
 * Checks how taps edit the circles found in an imported pair: a tap on a circle removes it, a tap
 * elsewhere adds one, and limits apply at nine circles and at the picture's edge. The import runs
 * once and its level is shared, while each test starts with a fresh SpotReview holding the two
 * circles found.
 */
using DoubleTake.Content.Detection;
using DoubleTake.Game.Custom;

namespace DoubleTake.Game.Tests.Custom;

public sealed class SpotReviewTests
{
    /// <summary>
    /// Lazy runs the import on first use only. The picture files can be deleted straight after,
    /// because the tests work from the returned level.
    /// </summary>
    private static readonly Lazy<CustomLevel> Found = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("doubletake-review-").FullName;
        try
        {
            var (first, second, _) = GeneratedPair.Write(folder, differences: 2);
            return PictureImport.Import(first, second).Level!;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    private readonly SpotReview review = new(Found.Value);

    [Fact]
    public void Tap_OnACircle_TakesItAway_AndElsewhere_AddsOneOfTheDefaultSize()
    {
        var (spot, other) = (review.Spots[0], review.Spots[1]);

        // Half a radius from the centre is still inside the circle, so a hit need not be exact.
        review.Tap(spot.X + (spot.Radius / 2f), spot.Y);
        review.Tap(20f, 20f);

        Assert.Equal([other, new SpotCircle(20f, 20f, Found.Value.DefaultRadius)], review.Spots);
        Assert.Equal(2, review.Version);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(9, true)]
    public void CanKeep_WithOneToNineCircles(int circles, bool keeps)
    {
        // The loop walks a copy, because each tap removes a circle from the list.
        foreach (var spot in review.Spots.ToArray())
        {
            review.Tap(spot.X, spot.Y);
        }

        for (var i = 0; i < circles; i++)
        {
            review.Tap(60f + (i * 100f), 40f);
        }

        Assert.Equal(circles, review.Spots.Count);
        Assert.Equal(keeps, review.CanKeep);
    }

    [Fact]
    public void Tap_WhenNineStand_AddsNoTenth_AndOffThePictureAddsNone()
    {
        // Counting circles, not taps, fills the list to nine however many the import found.
        for (var i = 0; review.Spots.Count < PictureImport.MaxDifferences; i++)
        {
            review.Tap(60f + (i * 100f), 700f);
        }

        review.Tap(40f, 40f);
        review.Tap(-5f, 40f);

        Assert.Equal(PictureImport.MaxDifferences, review.Spots.Count);
        Assert.True(review.IsFull);
    }

    [Fact]
    public void Kept_GivesTheCirclesThatStand_TopToBottom()
    {
        // The lower circle is added first, so keeping the order of the taps would fail the test.
        review.Tap(30f, 800f);
        review.Tap(30f, 10f);

        var kept = review.Kept();

        Assert.Equal(review.Spots.OrderBy(s => s.Y), kept.Spots);
        Assert.Same(Found.Value.Altered, kept.Altered);
    }
}
