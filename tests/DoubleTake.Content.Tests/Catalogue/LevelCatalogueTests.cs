/*
 * Exercises the catalogue through its public calls: bad indexes are refused, a drawn level has the
 * full size and no transparency, and the planned levels vary in theme and in kinds of difference.
 * Only the picture test draws; the two plan tests read composed plans.
 */
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Tests.Catalogue;

public sealed class LevelCatalogueTests
{
    /// <summary>
    /// 135 and 12 are the first indexes past the end of each kind, and the last case pairs an
    /// undefined kind with index 0, so it is the kind that gets refused.
    /// </summary>
    [Theory]
    [InlineData(LevelKind.Ordinary, -1)]
    [InlineData(LevelKind.Ordinary, 135)]
    [InlineData(LevelKind.Special, -1)]
    [InlineData(LevelKind.Special, 12)]
    [InlineData((LevelKind)7, 0)]
    public void Catalogue_IndexOutOfRange_Throws(LevelKind kind, int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelCatalogue.Spots(kind, index));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelCatalogue.Pictures(kind, index));
    }

    [Fact]
    public void Pictures_AreFullSizeAndOpaque()
    {
        var pictures = LevelCatalogue.Pictures(LevelKind.Ordinary, 134);
        foreach (var image in new[] { pictures.Main, pictures.Altered })
        {
            Assert.Equal((LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight), (image.Width, image.Height));
            // Pixels hold four bytes each with alpha last, so the indexes 3, 7, 11 and so on are
            // the alpha values.
            Assert.All(image.Pixels.Where((_, i) => i % 4 == 3), alpha => Assert.Equal(255, alpha));
        }
    }

    [Fact]
    public void Plans_NeighbouringLevels_ShowDifferentThemes()
    {
        var themes = Enumerable.Range(0, LevelCatalogue.OrdinaryCount).Select(i => LevelCatalogue.Plan(LevelKind.Ordinary, i).Main.Theme).ToArray();
        for (var i = 1; i < themes.Length; i++)
        {
            Assert.NotEqual(themes[i - 1], themes[i]);
        }

        // Two themes taking turns would satisfy the loop above; this also demands that each
        // ThemeKind appears.
        Assert.Equal(Enum.GetValues<ThemeKind>().Length, themes.Distinct().Count());
    }

    [Fact]
    public void Plans_EveryLevel_MixesAtLeastThreeKindsOfDifference()
    {
        var levels = Enumerable.Range(0, LevelCatalogue.OrdinaryCount).Select(i => LevelCatalogue.Plan(LevelKind.Ordinary, i))
            .Concat(Enumerable.Range(0, LevelCatalogue.SpecialCount).Select(i => LevelCatalogue.Plan(LevelKind.Special, i)));
        Assert.All(levels, plan => Assert.True(plan.Differences.Select(d => d.Kind).Distinct().Count() >= 3, string.Join(", ", plan.Differences)));
    }
}
