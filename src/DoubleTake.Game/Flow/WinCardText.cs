using System.Globalization;
using DoubleTake.Game.Level;

namespace DoubleTake.Game.Flow;

/// <summary>The lines of the win card that tell how the level went.</summary>
public static class WinCardText
{
    /// <summary>The time taken, the best time of an ordinary level, and the wrong taps: "Time 1:23 · Best 0:58 · 2 wrong taps".</summary>
    public static string Stats(LevelOutcome outcome)
    {
        var time = "Time " + Clock(outcome.Milliseconds);
        var best = outcome.BestMilliseconds is { } kept ? " · Best " + Clock(kept) : string.Empty;
        return time + best + " · " + WrongTaps(outcome.WrongTaps);
    }

    /// <summary>A daily puzzle's line: solved, with the streak it made, or played for practice.</summary>
    public static string Daily(int? streak) => streak switch
    {
        null => "Practice puzzle solved!",
        1 => "Daily puzzle solved! Streak: 1 day",
        { } days => string.Create(CultureInfo.InvariantCulture, $"Daily puzzle solved! Streak: {days} days"),
    };

    /// <summary>Minutes and seconds, the seconds rounded down: 83 400 ms is "1:23"; an hour or more shows its hours, "1:02:03".</summary>
    public static string Clock(int milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
        return span.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}:{span.Minutes:D2}:{span.Seconds:D2}")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes}:{span.Seconds:D2}");
    }

    private static string WrongTaps(int count) => count switch
    {
        0 => "no wrong taps",
        1 => "1 wrong tap",
        _ => string.Create(CultureInfo.InvariantCulture, $"{count} wrong taps"),
    };
}
