/*
 * Holds the rendered levels to the game's rules of fairness, using measurements the class fixture
 * shares between the tests: changes stay inside the spots, are large enough to see, and shrink as
 * levels advance. Most tests only read those figures. Two go back to the catalogue, one to compare
 * spots obtained without drawing, the other to draw levels again on several threads and compare
 * hashes with the fixture's.
 */
using DoubleTake.Content.Catalogue;

namespace DoubleTake.Content.Tests.Catalogue;

public sealed class LevelPicturesTests(AllLevelsFixture all) : IClassFixture<AllLevelsFixture>
{
    /// <summary>
    /// These three limits are shared with the endless level tests, so changing one moves the bar
    /// for both.
    /// </summary>
    internal const int MinChangedPixels = 400;
    internal const int MinContrastPixels = 300;
    internal const float MinEdgeMargin = 40f;

    [Fact]
    public void Pictures_OutsideSpots_AreIdenticalPixelForPixel()
    {
        var leaking = all.Levels.Where(l => l.ChangedOutsideSpots != 0).Select(l => $"{l}: {l.ChangedOutsideSpots} px").ToList();
        Assert.True(leaking.Count == 0, string.Join(Environment.NewLine, leaking));
    }

    [Fact]
    public void Pictures_EverySpot_HasAChangeLargeAndContrastyEnoughToSee()
    {
        var faint = all.Levels
            .SelectMany(l => l.Changes.Select((c, s) => (Level: l, Spot: s, Change: c)))
            .Where(x => x.Change.ChangedPixels < MinChangedPixels || x.Change.ContrastPixels < MinContrastPixels)
            .Select(x => $"{x.Level} spot {x.Spot}: {x.Change}")
            .ToList();
        Assert.True(faint.Count == 0, string.Join(Environment.NewLine, faint));
    }

    [Fact]
    public void Pictures_EverySpot_ChangesGreyInAtLeastAThirdOfItsChangedPixels()
    {
        // So a difference shows in black and white, not in hue alone.
        var hueOnly = all.Levels
            .SelectMany(l => l.Changes.Select((c, s) => (Level: l, Spot: s, Change: c)))
            .Where(x => x.Change.GreyPixels * 3 < x.Change.ChangedPixels)
            .Select(x => $"{x.Level} spot {x.Spot}: {x.Change}")
            .ToList();
        Assert.True(hueOnly.Count == 0, string.Join(Environment.NewLine, hueOnly));
    }

    [Fact]
    public void Spots_FiveAreSizedSeparatedAndClearOfTheEdge()
    {
        foreach (var level in all.Levels)
        {
            Assert.Equal(5, level.Spots.Count);
            foreach (var s in level.Spots)
            {
                Assert.InRange(s.Radius, 55f, 140f);
                // The whole circle must clear the margin, not just its centre: a spot of radius 55
                // needs its centre at least 95 px from the top and left edges.
                Assert.True(s.X - s.Radius >= MinEdgeMargin && s.Y - s.Radius >= MinEdgeMargin, $"{level}: {s} too near the top or left edge");
                Assert.True(s.X + s.Radius <= LevelCatalogue.PictureWidth - MinEdgeMargin, $"{level}: {s} too near the right edge");
                Assert.True(s.Y + s.Radius <= LevelCatalogue.PictureHeight - MinEdgeMargin, $"{level}: {s} too near the bottom edge");
            }

            for (var i = 0; i < level.Spots.Count; i++)
            {
                for (var j = i + 1; j < level.Spots.Count; j++)
                {
                    var (a, b) = (level.Spots[i], level.Spots[j]);
                    var distance = MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));
                    // Leaves a gap of 8 px between the circles: radii of 55 and 60 need centres at
                    // least 123 px apart.
                    Assert.True(distance >= a.Radius + b.Radius + 8f, $"{level}: spots {i} and {j} overlap or touch");
                }
            }
        }
    }

    [Fact]
    public void Spots_WithoutDrawing_EqualThePicturesSpots()
    {
        foreach (var level in all.Levels)
        {
            Assert.Equal(level.Spots, LevelCatalogue.Spots(level.Kind, level.Index));
        }
    }

    [Fact]
    public async Task Pictures_OneLevelOnManyThreadsAtOnce_HashTheSameAsBefore()
    {
        var targets = new[] { (LevelKind.Ordinary, 7), (LevelKind.Ordinary, 90), (LevelKind.Special, 5) };
        // Nine participants, three for each target. All of them wait here until the last arrives,
        // so the count must equal the number of tasks started or the test would hang.
        using var start = new Barrier(targets.Length * 3);
        var threads = Enumerable.Range(0, targets.Length * 3).Select(t => Task.Factory.StartNew(
            () =>
            {
                var (kind, index) = targets[t % targets.Length];
                start.SignalAndWait();
                return (Kind: kind, Index: index, Stats: PictureMeasure.Measure(kind, index));
            },
            TaskCreationOptions.LongRunning)).ToArray();
        foreach (var (kind, index, stats) in await Task.WhenAll(threads))
        {
            var before = all.Levels.Single(l => l.Kind == kind && l.Index == index);
            Assert.Equal(before.MainHash, stats.MainHash);
            Assert.Equal(before.AlteredHash, stats.AlteredHash);
        }
    }

    [Fact]
    public void Pictures_MainAndAltered_DifferAndLevelsDifferFromEachOther()
    {
        Assert.All(all.Levels, l => Assert.NotEqual(l.MainHash, l.AlteredHash));
        Assert.Equal(all.Levels.Count, all.Levels.Select(l => l.MainHash).Distinct().Count());
    }

    [Fact]
    public void Difficulty_LaterLevels_HaveSmallerSpotsAndSmallerChanges()
    {
        var ordinary = all.Ordinary.ToArray();
        var early = ordinary.Take(25).ToArray();
        var late = ordinary.TakeLast(25).ToArray();
        Assert.True(MeanRadius(early) > MeanRadius(late) * 1.3f, $"radius {MeanRadius(early)} vs {MeanRadius(late)}");
        Assert.True(MeanChanged(early) > MeanChanged(late) * 1.5f, $"changed area {MeanChanged(early)} vs {MeanChanged(late)}");
        // The 135 ordinary levels split into three chunks of 45, and the mean radius must fall
        // strictly from each to the next.
        var thirds = ordinary.Chunk(45).Select(MeanRadius).ToArray();
        Assert.True(thirds[0] > thirds[1] && thirds[1] > thirds[2], string.Join(", ", thirds));
    }

    /// <summary>
    /// Averages over the pooled spots of the given levels, not over per-level means.
    /// </summary>
    private static float MeanRadius(IEnumerable<LevelStats> levels) => levels.SelectMany(l => l.Spots).Average(s => s.Radius);

    private static double MeanChanged(IEnumerable<LevelStats> levels) => levels.SelectMany(l => l.Changes).Average(c => c.ChangedPixels);
}
