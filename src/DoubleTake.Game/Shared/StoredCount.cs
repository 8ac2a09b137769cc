using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Shared;

/// <summary>The rule for stored counts (stars, hints): one below zero names no count and counts as zero.</summary>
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
}
