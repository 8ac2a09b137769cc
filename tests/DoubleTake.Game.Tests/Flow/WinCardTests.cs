using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Level;

namespace DoubleTake.Game.Tests.Flow;

/// <summary>What the win panel tells of a level, and what an ordinary level's win keeps of its time and stars.</summary>
public class WinCardTests
{
    [Fact]
    public void WinPanel_ShowsTheTitle_TheTimeTaken_AndTheWrongTaps()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.level, 2))).StartLevel();
        var miss = WrongTapTests.MissPoint(game, LevelLayout.ImageA);
        game.Host.Tap(miss);
        game.Host.Tap(miss);
        game.Host.RunSeconds(70f);

        FlowSteps.Win(game);
        game.Host.RunSeconds(4f);

        var shown = game.Host.TextsShown().ToArray();
        Assert.Contains("LEVEL 3", shown);
        Assert.Contains("Time 1:10 · Best 1:10 · 2 wrong taps", shown);
        Assert.Contains("All five differences found!", shown);
    }

    [Fact]
    public void DailyWin_SaysSoOnItsPanel_WithTheNewStreak()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.ExtraLevel, LevelChoice.DailyValue), (StoreKeys.DailyLastWin, 20250228), (StoreKeys.DailyStreak, 4))).StartLevel();

        FlowSteps.Win(game);
        game.Host.RunSeconds(4f);

        var shown = game.Host.TextsShown().ToArray();
        Assert.Contains("DAILY PUZZLE", shown);
        Assert.Contains("Daily puzzle solved! Streak: 5 days", shown);
        Assert.Contains(shown, t => t.StartsWith("Time 0:0", StringComparison.Ordinal) && t.EndsWith("· no wrong taps", StringComparison.Ordinal));
    }

    /// <summary>
    /// What an ordinary level's win keeps, given what was kept before: the best time and the most stars, each
    /// taken from this win only where it beats the one before (the win here takes a fraction of a second, three stars,
    /// or one after three wrong taps).
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, false, 3)]
    [InlineData(null, null, 3, false, 1)]
    [InlineData(50, 1, 0, true, 3)]
    [InlineData(90_000, 3, 3, false, 3)]
    public void Win_KeepsTheBestTimeAndTheMostStars(int? keptMs, int? keptStars, int misses, bool keepsTime, int stars)
    {
        var store = GameFixture.StoreWith((StoreKeys.level, 4));
        if (keptMs is { } ms)
        {
            store.SetInt(StoreKeys.LevelBestMsKey(4), ms);
        }

        if (keptStars is { } kept)
        {
            store.SetInt(StoreKeys.LevelStarsKey(4), kept);
        }

        var game = new GameFixture(store).StartLevel();
        var miss = WrongTapTests.MissPoint(game, LevelLayout.ImageB);
        for (var i = 0; i < misses; i++)
        {
            game.Host.Tap(miss);
        }

        FlowSteps.Win(game);

        var best = store.GetInt(StoreKeys.LevelBestMsKey(4));
        Assert.Equal(stars, store.GetInt(StoreKeys.LevelStarsKey(4)));
        if (keepsTime)
        {
            Assert.Equal(keptMs, best);
        }
        else
        {
            Assert.InRange(best, 100, 5_000);
        }
    }
}
