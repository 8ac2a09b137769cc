/*
 * Compares how busy the main pictures are early and late in the ordinary levels, by edge share and
 * by number of props. Both tests take medians of figures the fixture has measured, so a single odd
 * level cannot decide the result.
 */
namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>The catalogue opens with pictures easy to read and ends with full ones, to be searched.</summary>
public sealed class PictureDensityTests(AllLevelsFixture all) : IClassFixture<AllLevelsFixture>
{
    /// <summary>
    /// Splits the 135 ordinary levels evenly into five blocks.
    /// </summary>
    private const int Block = 27;

    [Fact]
    public void EdgeShare_OfTheLastTenLevels_IsHighAndWellAboveTheFirstTen()
    {
        var ordinary = all.Ordinary.ToArray();
        var first = Median(ordinary.Take(10).Select(l => l.EdgeShare));
        var last = Median(ordinary.TakeLast(10).Select(l => l.EdgeShare));
        Assert.True(last >= 0.065, $"last ten {last:0.0000}");
        Assert.True(last >= 1.6 * first, $"first ten {first:0.0000}, last ten {last:0.0000}");
    }

    [Fact]
    public void Props_RiseBlockByBlock_ToAtLeastNinetyInTheLastTenLevels()
    {
        var ordinary = all.Ordinary.ToArray();
        var blocks = ordinary.Chunk(Block).Select(b => Median(b.Select(l => (double)l.Props))).ToArray();
        for (var b = 1; b < blocks.Length; b++)
        {
            Assert.True(blocks[b] > blocks[b - 1], $"props by blocks of {Block} levels: {string.Join(", ", blocks)}");
        }

        Assert.True(Median(ordinary.TakeLast(10).Select(l => (double)l.Props)) >= 90, string.Join(", ", ordinary.TakeLast(10).Select(l => l.Props)));
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // Averages the two middle values: ten values use indexes 4 and 5, while 27 use index 13
        // twice. An empty input throws.
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
