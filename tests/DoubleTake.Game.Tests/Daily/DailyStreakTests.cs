using System.Globalization;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests.Daily;

public class DailyStreakTests
{
    /// <summary>
    /// Wins on a run of days, each read from the store and written back as the game does: days in a row add up, a gap
    /// starts again at one, a day won twice counts once, and a day before the last win (the clock put back) neither
    /// counts nor breaks the run. What the entry shows on a later day drops to 0 once a day has been missed.
    /// </summary>
    [Theory]
    [InlineData("three days in a row", "2025-03-01 2025-03-02 2025-03-03", "2025-03-04", 3, 3, 3, 20250303)]
    [InlineData("a missed day starts again", "2025-03-01 2025-03-02 2025-03-04", "2025-03-04", 1, 1, 2, 20250304)]
    [InlineData("a day won twice counts once", "2025-03-01 2025-03-02 2025-03-02", "2025-03-02", 2, 2, 2, 20250302)]
    [InlineData("a clock put back neither counts nor breaks", "2025-03-01 2025-03-02 2025-02-26 2025-03-03", "2025-03-03", 3, 3, 3, 20250303)]
    [InlineData("seen on a day before the last win", "2025-03-01 2025-03-02", "2025-02-20", 2, 2, 2, 20250302)]
    [InlineData("seen after a missed day", "2025-03-01 2025-03-02", "2025-03-04", 0, 2, 2, 20250302)]
    [InlineData("a new run passes the best", "2025-03-01 2025-03-02 2025-03-04 2025-03-05 2025-03-06", "2025-03-06", 3, 3, 3, 20250306)]
    [InlineData("over the turn of a year", "2024-12-31 2025-01-01", "2025-01-01", 2, 2, 2, 20250101)]
    public void Streak_OverARunOfDays(string scenario, string wins, string seenOn, int shown, int current, int best, int lastWin)
    {
        _ = scenario;
        var store = new MemoryIntStore();
        var log = new RecordingLog();
        foreach (var day in wins.Split(' '))
        {
            DailyStreak.Read(store, log).Won(Day(day)).Write(store);
        }

        var streak = DailyStreak.Read(store, log);
        Assert.Equal(shown, streak.ShownOn(Day(seenOn)));
        Assert.Equal((current, best, lastWin), (store.GetInt(StoreKeys.DailyStreak), store.GetInt(StoreKeys.DailyBestStreak), store.GetInt(StoreKeys.DailyLastWin)));
        Assert.Empty(log.ErrorLines);
    }

    [Theory]
    [InlineData(20251340)]
    [InlineData(-5)]
    [InlineData(0)]
    public void StoredDayThatIsNoDate_CountsAsNoWin_WithOneLogLine(int stored)
    {
        var store = GameFixture.StoreWith((StoreKeys.DailyLastWin, stored), (StoreKeys.DailyStreak, 4), (StoreKeys.DailyBestStreak, 6));
        var log = new RecordingLog();

        var streak = DailyStreak.Read(store, log);

        Assert.Single(log.ErrorLines);
        Assert.Equal(0, streak.ShownOn(Day("2025-03-02")));
        Assert.Equal((1, 6), (streak.Won(Day("2025-03-02")).Current, streak.Won(Day("2025-03-02")).Best));
    }

    [Fact]
    public void Streak_AtTheLargestValue_StaysThereOnTheNextDay()
    {
        var store = GameFixture.StoreWith((StoreKeys.DailyLastWin, 20250301), (StoreKeys.DailyStreak, int.MaxValue), (StoreKeys.DailyBestStreak, int.MaxValue));

        DailyStreak.Read(store, new RecordingLog()).Won(Day("2025-03-02")).Write(store);

        Assert.Equal((int.MaxValue, int.MaxValue, 20250302), (store.GetInt(StoreKeys.DailyStreak), store.GetInt(StoreKeys.DailyBestStreak), store.GetInt(StoreKeys.DailyLastWin)));
    }

    private static DateOnly Day(string text) => DateOnly.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture);
}
