namespace DoubleTake.Game.Level;

/// <summary>
/// Where the change to the level scene leaves the daily or custom level it made ready for the level manager, or
/// the player's message when the one the store names could not be made.
/// </summary>
public sealed class ExtraLevels
{
    /// <summary>The level made ready, if any.</summary>
    public ExtraLevel? Ready { get; set; }

    /// <summary>Why the level the store names could not be made ready, in words for the player; null when it was.</summary>
    public string? Problem { get; set; }

    /// <summary>The ready level when it is the one <paramref name="choice"/> names.</summary>
    public ExtraLevel? For(LevelChoice choice) => Ready is { } ready && ready.Kind == choice.Kind && ready.Index == choice.Index ? ready : null;
}
