/*
 * Tests the shape of the difficulty curve using the measurements that AllLevelsFixture took once
 * for the class. The ordinary levels are compared in catalogue order, first as blocks of levels
 * and then one by one against a moving average. Special levels are compared with the ordinary
 * levels around the place LevelLadder.Beside gives them.
 */
using DoubleTake.Content.Catalogue;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>The difficulty measured from the drawn pictures climbs through the catalogue.</summary>
public sealed class DifficultyCurveTests(AllLevelsFixture all) : IClassFixture<AllLevelsFixture>
{
    /// <summary>
    /// Splits the 135 ordinary levels into nine equal blocks.
    /// </summary>
    private const int Block = 15;

    [Fact]
    public void Difficulty_EverySpot_IsBetweenZeroAndOne()
    {
        Assert.All(all.Levels, l => Assert.All(l.Difficulty, d => Assert.InRange(d, 0f, 1f)));
    }

    [Fact]
    public void Difficulty_LastFifteenLevels_AreWellAboveTheFirstFifteen()
    {
        var ordinary = all.Ordinary.ToArray();
        var first = ordinary.Take(Block).Average(l => l.MeanDifficulty);
        var last = ordinary.TakeLast(Block).Average(l => l.MeanDifficulty);
        Assert.True(last >= first + 0.25f, $"first {first:0.00}, last {last:0.00}");
    }

    [Fact]
    public void Difficulty_BlockByBlock_RisesWithOnlySmallDips()
    {
        var means = all.Ordinary.Select(l => l.MeanDifficulty).ToArray();
        var blocks = means.Chunk(Block).Select(b => b.Average()).ToArray();
        for (var b = 1; b < blocks.Length; b++)
        {
            // Block means must rise strictly; a dip is allowed only for single levels, below.
            Assert.True(blocks[b] > blocks[b - 1], $"blocks {string.Join(", ", blocks.Select(m => m.ToString("0.00")))}");
        }

        // A breather is welcome, a cliff is not: no level falls far below the levels around it.
        for (var i = 0; i < means.Length; i++)
        {
            // Up to five levels on either side, the level itself included. Near the ends the
            // window is lopsided: the first level is held against levels 1 to 11.
            var around = means.Skip(Math.Max(0, i - 5)).Take(11).Average();
            Assert.True(means[i] >= around - 0.15f, $"level {i + 1}: {means[i]:0.00} against {around:0.00} around it");
        }
    }

    [Fact]
    public void Difficulty_EverySpecialLevel_IsHarderThanTheLevelsBesideIt()
    {
        var ordinary = all.Ordinary.ToArray();
        foreach (var special in all.Special)
        {
            var beside = LevelLadder.Beside(special.Index);
            // Five ordinary levels, from two before the index to two after it.
            var neighbours = ordinary.Skip(beside - 2).Take(5).ToArray();
            var around = neighbours.Average(l => l.MeanDifficulty);
            Assert.True(special.MeanDifficulty > around, $"{special}: {special.MeanDifficulty:0.00} against {around:0.00} beside it");
        }
    }
}
