namespace DoubleTake.Game.Custom;

/// <summary>
/// How an import ended: the number of the level saved and its differences, or no level; a message for the player
/// either way, and what went wrong in detail for the log.
/// </summary>
public sealed record ImportOutcome(int? LevelId, int Spots, string Message, string? Detail = null)
{
    /// <summary>A level was made and saved.</summary>
    public static ImportOutcome Made(int id, int spots) =>
        new(id, spots, $"Your level {id} is ready, with {spots} {(spots == 1 ? "difference" : "differences")} to find.");

    /// <summary>No level, for the reason given.</summary>
    public static ImportOutcome Refused(string message, string? detail = null) => new(null, 0, message, detail);
}
