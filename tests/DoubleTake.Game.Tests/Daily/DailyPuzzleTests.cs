/*
 * Plays the daily puzzle through the game fixture to check that its date alone fixes the level,
 * and that winning it touches the streak and stars but not the ordinary progress. Tests either
 * store the daily choice and start the level directly, or enter from level selection and tap
 * through. The date comes from the fixture or from a DailyClock, so results don't depend on the
 * real day.
 */
using System.Numerics;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Daily;

public class DailyPuzzleTests
{
    private static readonly DateOnly Today = GameFixture.Today;

    [Fact]
    public void DailyPuzzle_TwoRunsOnOneDate_BuildTheSameLevel_AndTheNextDayAnother()
    {
        // Each call builds a new game with its own store, so equal positions can come only from
        // the date.
        var first = Spots(Today);
        var again = Spots(Today);
        var nextDay = Spots(Today.AddDays(1));

        Assert.Equal(5, first.Length);
        Assert.Equal(first, again);
        Assert.NotEqual(first, nextDay);
    }

    /// <summary>
    /// Today's puzzle won from level selection: the day is stored and the run grows by one, the ordinary progress
    /// stays as it was and the stars grow as for a special level; the entry then shows the new run and the check. The
    /// puzzle of another day, played for practice, leaves the streak as it was: a day before the last win, and one
    /// after it that would have added a day had it counted.
    /// </summary>
    [Theory]
    [InlineData(null, "TODAY'S PUZZLE", "Streak: 5 days", "Best: 5", "AGAIN")]
    [InlineData(-30, "PRACTICE PUZZLE", "Streak: 4 days", "Best: 4", "PLAY")]
    [InlineData(0, "PRACTICE PUZZLE", "Streak: 4 days", "Best: 4", "PLAY")]
    public void DailyPuzzle_WonFromLevelSelection_RecordsTheDayForTheStreakOnly(int? practiceDay, string title, string streakAfter, string bestAfter, string captionAfter)
    {
        // The last win is stored as yesterday with a run of 4, so a win today continues the run to
        // 5. A practice win has to leave all three daily values as they are.
        var store = GameFixture.StoreWith(
            (StoreKeys.level, 7), (StoreKeys.unlockedLevel, 6), (StoreKeys.stars, 10), (StoreKeys.IsGameAlreadyPlayed, 1),
            (StoreKeys.DailyLastWin, DailyStreak.ToDigits(Today.AddDays(-1))), (StoreKeys.DailyStreak, 4), (StoreKeys.DailyBestStreak, 4));
        var practice = practiceDay is not null;
        // Null plays today's own puzzle. An offset of 0 gives practice the same date, so only the
        // practice setting separates those two cases.
        var clock = new DailyClock(() => Today, practiceDay is { } days ? Today.AddDays(days) : null);
        var game = new GameFixture(store, daily: clock);
        Selection.Open(game.Host);
        Assert.Equal([title, "Streak: 4 days", "Best: 4", "PLAY"], EntryTexts(game));

        game.Host.Tap("btnDaily");
        Selection.RunUntilLevelScene(game.Host);
        game.Host.RunFrames(2);
        // The kind is read back from the store, which shows that the tap saved a daily choice
        // before the level was built.
        Assert.Equal(PlayKind.Daily, LevelChoice.Read(store, 135, 12).Kind);
        WinProgressTests.PlayToWin(game);

        Assert.Contains("You Win!", game.Host.Log.DebugLines);
        // Level 7 and unlocked level 6 stay put while the stars go from 10 to 13, in practice as
        // well.
        Assert.Equal((7, 6, 13), (store.GetInt(StoreKeys.level), store.GetInt(StoreKeys.unlockedLevel), store.GetInt(StoreKeys.stars)));
        var lastWin = DailyStreak.ToDigits(practice ? Today.AddDays(-1) : Today);
        Assert.Equal((lastWin, practice ? 4 : 5, practice ? 4 : 5), (store.GetInt(StoreKeys.DailyLastWin), store.GetInt(StoreKeys.DailyStreak), store.GetInt(StoreKeys.DailyBestStreak)));
        // Level selection is opened again so that the entry is built from the values just stored.
        Selection.Open(game.Host);
        Assert.Equal([title, streakAfter, bestAfter, captionAfter], EntryTexts(game));
        Assert.Equal(!practice, game.Host.IsVisible("DailySolved"));
    }

    [Fact]
    public void DailyPuzzle_SetUp_NamesItsDayInTheTitleAndTheLog()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.ExtraLevel, LevelChoice.DailyValue))).StartLevel();

        Assert.Equal("DAILY PUZZLE", game.Get<Text>("LevelText").Value);
        Assert.Single(game.Host.Log.DebugLines, l => l.StartsWith("level set-up: daily puzzle 2025-03-01, ", StringComparison.Ordinal));
    }

    [Fact]
    public void DailyPuzzle_BeforeTheTutorialIsDone_PlaysWithoutIt()
    {
        // firstPlay starts the game as a new player's, for whom the tutorial is still to come. The
        // puzzle must neither show it nor mark it as completed, so the stored value stays 0.
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.ExtraLevel, LevelChoice.DailyValue)), firstPlay: true).StartLevel();
        game.Host.RunSeconds(1f);

        Assert.False(game.Host.IsVisible("TutorialOverlay"));
        Assert.False(DragTile1.instance!.isTutorial);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.IstutorialCompleted));
    }

    /// <summary>
    /// Positions of the five A points of a day's puzzle, standing in for the whole level when two
    /// days are compared. A missing point fails here and not in the comparison.
    /// </summary>
    private static Vector3[] Spots(DateOnly day)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.ExtraLevel, LevelChoice.DailyValue)), daily: new DailyClock(() => day)).StartLevel();
        return [.. Enumerable.Range(1, 5).Select(i => game.Find("PointA" + i)!.Transform.Position)];
    }

    /// <summary>
    /// The order is title, streak, best and button caption, which the expected arrays have to
    /// follow.
    /// </summary>
    private static string[] EntryTexts(GameFixture game) =>
        [.. new[] { "DailyTitle", "DailyStreak", "DailyBest", "btnDailyCaption" }.Select(n => game.Get<Text>(n).Value)];
}
