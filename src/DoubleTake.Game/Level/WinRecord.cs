using System.Globalization;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;

namespace DoubleTake.Game.Level;

/// <summary>
/// The win of the level on screen, recorded for <see cref="GameManager"/> as a fact in the frame of its last find,
/// for the kind of play it is. Every win sends its event, marks the game played and the tutorial done, and adds its
/// stars to the total; an ordinary level also keeps the progress, its best time and stars and has the next level
/// drawn ahead; a daily puzzle that counts keeps the streak; an endless level the run. The store commits it all
/// together.
/// </summary>
internal sealed class WinRecord(GameManager manager)
{
    private PlayKind playing;
    private DateOnly? streakDay;
    private int extraIndex;

    // The level as the win panel names it, and when its play began (game time, so a pause does not count).
    private string title = string.Empty;
    private float startedAt;

    /// <summary>The level built is of <paramref name="kind"/>: a daily puzzle counting for the streak of <paramref name="day"/>, an endless level of number <paramref name="index"/>.</summary>
    public void Playing(PlayKind kind, DateOnly? day, int index)
    {
        playing = kind;
        streakDay = day;
        extraIndex = index;
    }

    /// <summary>The level's play begins now, under <paramref name="levelTitle"/>.</summary>
    public void Started(string levelTitle)
    {
        title = levelTitle.Trim();
        startedAt = manager.Engine.Time.Time;
    }

    /// <summary>Records the win; gives what the win panel shows of it.</summary>
    public LevelOutcome Record()
    {
        var store = manager.Engine.Store;
        var ordinary = playing == PlayKind.Ordinary;
        var controller = CustomManager.Instance;
        var milliseconds = (int)Math.Min(int.MaxValue, Math.Round((manager.Engine.Time.Time - startedAt) * 1000.0));
        var rating = controller?.starsCount ?? 3;
        AdsManager.Instance?.LogEvent("levelwon" + GameManager.level.ToString(CultureInfo.InvariantCulture));
        if (ordinary && !store.HasKey(StoreKeys.unlockedLevel))
        {
            store.SetInt(StoreKeys.unlockedLevel, 0);
        }

        store.SetInt(StoreKeys.IstutorialCompleted, 1);
        store.SetInt(StoreKeys.IsGameAlreadyPlayed, 1);
        int? best = null;
        if (ordinary)
        {
            best = LevelRecords.Keep(store, GameManager.level, milliseconds, rating);
            if (store.GetInt(StoreKeys.unlockedLevel) < GameManager.level)
            {
                store.SetInt(StoreKeys.unlockedLevel, GameManager.level);
            }

            GameManager.level++;

            // Drawn while the player looks at the win, the next level is ready when the loading panel opens;
            // not earlier, so a level never holds two levels' pictures while it is played.
            manager.renderAhead?.Invoke(GameManager.level);
        }

        // Written before the saves, so the day and the endless run are kept together with the rest of the win.
        int? streak = null;
        if (streakDay is { } day)
        {
            var won = DailyStreak.Read(store, manager.Engine.Log).Won(day);
            won.Write(store);
            streak = won.Current;
        }

        if (playing == PlayKind.Endless)
        {
            EndlessProgress.Won(store, extraIndex);
        }

        if (EndlessProgress.FollowsWin(store, GameManager.level))
        {
            manager.renderEndlessAhead?.Invoke(EndlessProgress.Next(store, null));
        }

        var outcome = new LevelOutcome(title, milliseconds, controller?.wrongTaps ?? 0, best, playing == PlayKind.Daily, streak);
        manager.SaveLevel();
        GameManager.stars = StoredCount.Add(GameManager.stars, GameManager.levelStars);
        GameManager.levelStars = GameManager.WinStars;
        manager.SaveStars();
        return outcome;
    }
}
