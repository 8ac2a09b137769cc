namespace DoubleTake.Game.Daily;

/// <summary>
/// Which day it is, as the host's clock says, and which day's puzzle the daily entry plays: today's, or the day the
/// host was told to play, which is practice and leaves the streak alone.
/// </summary>
public sealed class DailyClock(Func<DateOnly> today, DateOnly? practiceDay = null)
{
    /// <summary>Today, asked afresh each time, so a game left open past midnight moves on with the calendar.</summary>
    public DateOnly Today => today();

    /// <summary>The day whose puzzle the daily entry plays.</summary>
    public DateOnly PuzzleDay => practiceDay ?? today();

    /// <summary>True when another day's puzzle is played, which does not count for the streak.</summary>
    public bool IsPractice => practiceDay is not null;
}
