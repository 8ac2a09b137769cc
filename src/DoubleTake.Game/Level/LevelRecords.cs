using DoubleTake.Game.Shared;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Level;

/// <summary>The best time and the most stars of each ordinary level, as level selection shows them on its tiles.</summary>
public static class LevelRecords
{
    /// <summary>The most stars a win can earn.</summary>
    public const int MaxStars = 3;

    /// <summary>
    /// Keeps a win of ordinary level <paramref name="index"/> in <paramref name="milliseconds"/> with
    /// <paramref name="rating"/> stars, where it beats what is kept; returns the best time kept now.
    /// </summary>
    public static int Keep(IIntStore store, int index, int milliseconds, int rating)
    {
        var kept = BestMilliseconds(store, index);
        var best = kept is { } before && before <= milliseconds ? before : milliseconds;
        if (kept != best)
        {
            store.SetInt(StoreKeys.LevelBestMsKey(index), best);
        }

        // Revives let the rating fall below nothing; a win still earns at least none.
        var earned = Math.Clamp(rating, 0, MaxStars);
        if (!store.HasKey(StoreKeys.LevelStarsKey(index)) || Stars(store, index) < earned)
        {
            store.SetInt(StoreKeys.LevelStarsKey(index), earned);
        }

        return best;
    }

    /// <summary>The best time of a level won before, in milliseconds; null before its first win or when what is stored is no time.</summary>
    public static int? BestMilliseconds(IIntStore store, int index)
    {
        var key = StoreKeys.LevelBestMsKey(index);
        return store.HasKey(key) && store.GetInt(key) >= 0 ? store.GetInt(key) : null;
    }

    /// <summary>The most stars a level has been won with, 0 to 3; 0 before its first win.</summary>
    public static int Stars(IIntStore store, int index) => Math.Clamp(store.GetInt(StoreKeys.LevelStarsKey(index)), 0, MaxStars);
}
