using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Tests.Catalogue;

public class DailyPuzzleTests
{
    private static readonly DateOnly First = new(2025, 1, 1);

    /// <summary>Over four years of days: each run deals every theme once, no day shows the place of the day before, and every puzzle aims as high as the late catalogue.</summary>
    [Fact]
    public void Days_DealEveryThemeOncePerRun_NeverTwoDaysInARow_AtTheLateCataloguesDifficulty()
    {
        var recipes = Enumerable.Range(0, 4 * 365).Select(n => DailyPuzzle.Recipe(First.AddDays(n))).ToArray();

        Assert.All(recipes.Zip(recipes.Skip(1)), pair => Assert.NotEqual(pair.First.Theme, pair.Second.Theme));
        var runs = Enumerable.Range(0, recipes.Length).GroupBy(n => First.AddDays(n).DayNumber / Themes.All.Count).Where(g => g.Count() == Themes.All.Count);
        Assert.All(runs, run => Assert.Equal(Themes.All.Count, run.Select(n => recipes[n].Theme).Distinct().Count()));
        Assert.All(recipes, s => Assert.InRange(s.Aim, LevelLadder.Aim(DailyPuzzle.LateLevel), LevelLadder.Aim(LevelCatalogue.OrdinaryCount - 1)));
        Assert.All(recipes, s => Assert.Contains(s.Time, Themes.Of(s.Theme).Times));
        Assert.Equal(recipes.Length, recipes.Select(s => s.Seed).Distinct().Count());
    }

    [Fact]
    public void Spec_OfADay_IsTheSameOnEveryCall()
    {
        Assert.Equal(DailyPuzzle.Recipe(First), DailyPuzzle.Recipe(new DateOnly(2025, 1, 1)));
        Assert.NotEqual(DailyPuzzle.Recipe(First), DailyPuzzle.Recipe(First.AddDays(1)));
    }
}
