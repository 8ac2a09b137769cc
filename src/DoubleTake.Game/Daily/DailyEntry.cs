using System.Globalization;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Daily;

/// <summary>
/// The daily puzzle's entry on level selection: which day's puzzle it plays, the run of days won in a row and the
/// best run, a check once today's is won, and the way into the puzzle.
/// Execution order:
/// - Start: the entry drawn from the stored streak and the day
/// </summary>
public sealed class DailyEntry : Component
{
    /// <summary>Which day it is and which day's puzzle is played.</summary>
    public DailyClock? clock;

    /// <summary>Says whether it is today's puzzle or another day's, played for practice.</summary>
    public Text? titleText;

    /// <summary>The day of the puzzle.</summary>
    public Text? dayText;

    /// <summary>The days won in a row.</summary>
    public Text? streakText;

    /// <summary>The best run of days.</summary>
    public Text? bestText;

    /// <summary>The play button's caption.</summary>
    public Text? playText;

    /// <summary>Shown once today's puzzle is won.</summary>
    public GameObject? solvedMark;

    /// <summary>Draws the entry afresh.</summary>
    public void Draw()
    {
        if (clock is null)
        {
            return;
        }

        var streak = DailyStreak.Read(Engine.Store, Engine.Log);
        var day = clock.PuzzleDay;
        var solved = !clock.IsPractice && streak.IsWon(day);
        var shown = streak.ShownOn(clock.Today);
        Write(titleText, clock.IsPractice ? "PRACTICE PUZZLE" : "TODAY'S PUZZLE");
        Write(dayText, day.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture));
        Write(streakText, string.Create(CultureInfo.InvariantCulture, $"Streak: {shown} {(shown == 1 ? "day" : "days")}"));
        Write(bestText, string.Create(CultureInfo.InvariantCulture, $"Best: {streak.Best}"));
        Write(playText, solved ? "AGAIN" : "PLAY");
        solvedMark?.SetActive(solved);
    }

    /// <summary>Opens the day's puzzle.</summary>
    public void OpenDailyPuzzle() =>
        LevelSelectionController.Instance?.OpenLevel(store => store.SetInt(StoreKeys.ExtraLevel, LevelChoice.DailyValue));

    /// <inheritdoc/>
    protected override void Start() => Draw();

    private static void Write(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
