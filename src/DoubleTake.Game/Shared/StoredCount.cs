using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Shared;

/// <summary>
/// The rules for stored counts (stars, hints, streaks): one below zero names no count and counts as zero, one
/// outside the range the game writes counts as the value it would have written, and a total stops at the largest
/// value instead of wrapping round.
/// </summary>
internal static class StoredCount
{
    /// <summary><paramref name="value"/>, or 0 with one log line when it is below zero.</summary>
    public static int AtLeastZero(ILog log, string key, int value)
    {
        if (value >= 0)
        {
            return value;
        }

        log.Error($"stored \"{key}\" {value} is below zero; counting it as 0");
        return 0;
    }

    /// <summary><paramref name="value"/> when it lies from 0 to <paramref name="max"/>; otherwise <paramref name="otherwise"/>, with one log line.</summary>
    public static int UpTo(ILog log, string key, int value, int max, int otherwise)
    {
        if (value >= 0 && value <= max)
        {
            return value;
        }

        log.Error($"stored \"{key}\" {value} is outside 0 to {max}; counting it as {otherwise}");
        return otherwise;
    }

    /// <summary>The sum of two counts of zero or more, stopping at the largest 32-bit value.</summary>
    public static int Add(int total, int more) => (int)Math.Min((long)total + more, int.MaxValue);
}
