namespace DoubleTake.Game.Level;

/// <summary>
/// A won level as its win panel tells it: the level's title, the time from its start to the last find in
/// milliseconds, the wrong taps, the best time kept for an ordinary level, and for a daily puzzle whether it
/// counted for the streak and the streak it made.
/// </summary>
public sealed record LevelOutcome(string Title, int Milliseconds, int WrongTaps, int? BestMilliseconds, bool IsDaily, int? Streak);
