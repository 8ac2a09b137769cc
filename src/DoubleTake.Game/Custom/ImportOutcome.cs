namespace DoubleTake.Game.Custom;

/// <summary>
/// How an import ended: the number of the level saved and its differences, the circles found for the player to
/// check, or no level; a message for the player either way, and what went wrong in detail for the log.
/// </summary>
public sealed record ImportOutcome(int? LevelId, int Spots, string Message, string? Detail = null, SpotReview? Review = null)
{
    /// <summary>What the player is asked while checking the circles.</summary>
    public const string ReviewMessage = "Tap a circle to take it away, or a place to add one.";

    /// <summary>Circles found, for the player to check before anything is saved.</summary>
    public static ImportOutcome ToReview(SpotReview review) => new(null, review.Spots.Count, ReviewMessage, null, review);

    /// <summary>A level was made and saved.</summary>
    public static ImportOutcome Made(int id, int spots) =>
        new(id, spots, $"Your level {id} is ready, with {spots} {(spots == 1 ? "difference" : "differences")} to find.");

    /// <summary>No level, for the reason given.</summary>
    public static ImportOutcome Refused(string message, string? detail = null) => new(null, 0, message, detail);
}
