using System.Globalization;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Daily;

/// <summary>
/// Daily puzzles won on days in a row. A win on the day after the last one adds a day; a win after a gap starts
/// again at one. A win on the day of the last one, or on a day before it (the clock was put back), changes nothing,
/// so no day counts twice and a clock put back never breaks the run. Missing a day shows the run as 0 until the
/// next win starts a new one; what is stored changes only at a win.
/// </summary>
public readonly record struct DailyStreak(DateOnly? LastWin, int Current, int Best)
{
    /// <summary>The streak as stored; a stored day that is no date counts as no win, with a line in the log.</summary>
    public static DailyStreak Read(IIntStore store, ILog log)
    {
        var current = StoredCount.AtLeastZero(log, StoreKeys.DailyStreak, store.GetInt(StoreKeys.DailyStreak));
        var best = StoredCount.AtLeastZero(log, StoreKeys.DailyBestStreak, store.GetInt(StoreKeys.DailyBestStreak));
        DateOnly? last = null;
        if (store.HasKey(StoreKeys.DailyLastWin))
        {
            var stored = store.GetInt(StoreKeys.DailyLastWin);
            last = FromDigits(stored);
            if (last is null)
            {
                log.Error($"stored \"{StoreKeys.DailyLastWin}\" {stored} is no day YYYYMMDD; counting no daily win");
            }
        }

        return new DailyStreak(last, current, Math.Max(best, current));
    }

    /// <summary>The streak after a win of the puzzle of <paramref name="day"/>.</summary>
    public DailyStreak Won(DateOnly day)
    {
        if (LastWin is { } last && day <= last)
        {
            return this;
        }

        var current = LastWin is { } before && day.DayNumber == before.DayNumber + 1 ? StoredCount.Add(Current, 1) : 1;
        return new DailyStreak(day, current, Math.Max(Best, current));
    }

    /// <summary>The run of days as the player sees it on <paramref name="today"/>: 0 once a day has been missed.</summary>
    public int ShownOn(DateOnly today) =>
        LastWin is { } last && today.DayNumber <= last.DayNumber + 1 ? Current : 0;

    /// <summary>Whether the puzzle of <paramref name="day"/> has been won for the streak.</summary>
    public bool IsWon(DateOnly day) => LastWin == day;

    /// <summary>Stores the streak.</summary>
    public void Write(IIntStore store)
    {
        if (LastWin is { } last)
        {
            store.SetInt(StoreKeys.DailyLastWin, ToDigits(last));
        }

        store.SetInt(StoreKeys.DailyStreak, Current);
        store.SetInt(StoreKeys.DailyBestStreak, Best);
    }

    /// <summary>A day as the digits YYYYMMDD.</summary>
    public static int ToDigits(DateOnly day) => (day.Year * 10000) + (day.Month * 100) + day.Day;

    /// <summary>The day the digits YYYYMMDD name, or null.</summary>
    public static DateOnly? FromDigits(int digits) =>
        DateOnly.TryParseExact(digits.ToString("D8", CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
