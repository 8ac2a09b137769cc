/*
 * Pins the random generator's exact output for seed 0 and the bounds of its ranged draws, using
 * seeds at both ends of the 64-bit range.
 */
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Tests.Pictures;

public sealed class SeededRandomTests
{
    [Fact]
    public void NextULong_SeedZero_GivesTheReferenceSplitMix64Sequence()
    {
        // Every level is drawn from this sequence: if it ever changes, every picture in the game changes.
        var random = new SeededRandom(0);
        Assert.Equal(0xE220A8397B1DCDAFUL, random.NextULong());
        Assert.Equal(0x6E789E6AA1B965F4UL, random.NextULong());
        Assert.Equal(0x06C45D188009454FUL, random.NextULong());
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(0xFFFF_FFFF_FFFF_FFFFUL)]
    public void Ranges_ManyDraws_StayInsideTheirBounds(ulong seed)
    {
        var random = new SeededRandom(seed);
        for (var i = 0; i < 10_000; i++)
        {
            // The upper bound is the largest float below 1, so a draw of exactly 1 fails.
            Assert.InRange(random.NextFloat(), 0f, 0.99999994f);
            Assert.InRange(random.Below(7), 0, 6);
            // Between can return both of its ends, while Below(7) stops at 6.
            Assert.InRange(random.Between(-3, 3), -3, 3);
        }
    }
}
