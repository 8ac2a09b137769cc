using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Tests.Catalogue;

public sealed class EndlessLevelsTests
{
    private const int Levels = 1000;

    /// <summary>
    /// Over the first thousand endless levels: no level shows the place of the one before (the catalogue's last
    /// included), each run deals every theme once, and the aim starts at the catalogue's last level's and climbs
    /// slowly, never past the hardest special levels.
    /// </summary>
    [Fact]
    public void Recipes_NeverTwoInARowOfOneTheme_EveryThemeOncePerRun_AimClimbingSlowly()
    {
        var recipes = Enumerable.Range(EndlessLevels.First, Levels).Select(EndlessLevels.Recipe).ToArray();
        var last = LevelLadder.For(LevelKind.Ordinary, LevelCatalogue.OrdinaryCount - 1);

        Assert.NotEqual(last.Theme, recipes[0].Theme);
        Assert.All(recipes.Zip(recipes.Skip(1)), pair => Assert.NotEqual(pair.First.Theme, pair.Second.Theme));
        Assert.All(recipes.Chunk(Themes.All.Count).Where(run => run.Length == Themes.All.Count), run => Assert.Equal(Themes.All.Count, run.Select(r => r.Theme).Distinct().Count()));
        Assert.All(recipes, r => Assert.Contains(r.Time, Themes.Of(r.Theme).Times));
        Assert.All(recipes, r => Assert.Contains(r.Season, Themes.Of(r.Theme).Seasons));
        Assert.Equal(recipes.Length, recipes.Select(r => r.Seed).Distinct().Count());

        Assert.InRange(recipes[0].Aim - last.Aim, 0f, 0.001f);
        Assert.All(recipes.Zip(recipes.Skip(1)), pair => Assert.True(pair.Second.Aim > pair.First.Aim, $"{pair.First.Aim} then {pair.Second.Aim}"));
        Assert.InRange(recipes[^1].Aim - last.Aim, 0.05f, 0.12f);
        Assert.True(EndlessLevels.Aim(EndlessLevels.Last) <= last.Aim + 0.15f, $"aim {EndlessLevels.Aim(EndlessLevels.Last)} at the last level");
    }

    [Theory]
    [InlineData(EndlessLevels.First - 1)]
    [InlineData(1)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void Recipe_NumberInsideTheCatalogueOrBelow_Throws(int number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => EndlessLevels.Recipe(number));

    /// <summary>
    /// Far numbers, up to the last a 32-bit number holds, build fair levels by the catalogue's rules: five spots sized,
    /// apart and clear of the edge, a change in each large and contrasty enough to see, nothing changed outside them,
    /// three kinds of difference at least, and a place other than the level before's.
    /// </summary>
    [Theory]
    [InlineData(EndlessLevels.First)]
    [InlineData(1000)]
    [InlineData(65_536)]
    [InlineData(1_000_000_007)]
    [InlineData(int.MaxValue - 1)]
    [InlineData(int.MaxValue)]
    public void Level_FarNumber_IsFair(int number)
    {
        var plan = EndlessLevels.Plan(number);
        var pictures = new LevelSketch(plan).Draw(new PicturePool(LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight));
        var (outside, changes) = PictureMeasure.Compare(pictures.Main, pictures.Altered, pictures.Spots);

        Assert.Equal(0, outside);
        Assert.All(changes, c => Assert.True(c.ChangedPixels >= LevelPicturesTests.MinChangedPixels && c.ContrastPixels >= LevelPicturesTests.MinContrastPixels, c.ToString()));
        Assert.True(plan.Differences.Select(d => d.Kind).Distinct().Count() >= 3, string.Join(", ", plan.Differences));
        Assert.Equal(5, pictures.Spots.Count);
        foreach (var s in pictures.Spots)
        {
            Assert.InRange(s.Radius, 55f, 140f);
            Assert.InRange(s.X, s.Radius + LevelPicturesTests.MinEdgeMargin, LevelCatalogue.PictureWidth - s.Radius - LevelPicturesTests.MinEdgeMargin);
            Assert.InRange(s.Y, s.Radius + LevelPicturesTests.MinEdgeMargin, LevelCatalogue.PictureHeight - s.Radius - LevelPicturesTests.MinEdgeMargin);
        }

        foreach (var (a, b) in pictures.Spots.SelectMany((a, i) => pictures.Spots.Skip(i + 1).Select(b => (a, b))))
        {
            Assert.True(MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y))) >= a.Radius + b.Radius + 8f, $"{a} and {b} overlap or touch");
        }

        Assert.Equal(pictures.Spots, EndlessLevels.Spots(number));
        var before = number == EndlessLevels.First ? LevelLadder.For(LevelKind.Ordinary, LevelCatalogue.OrdinaryCount - 1).Theme : EndlessLevels.Recipe(number - 1).Theme;
        Assert.NotEqual(before, plan.Main.Theme);
    }
}
