namespace DoubleTake.Game.Level;

/// <summary>The kinds of level the level scene builds.</summary>
public enum PlayKind
{
    /// <summary>A level of the ordinary catalogue.</summary>
    Ordinary,

    /// <summary>A special level.</summary>
    Special,

    /// <summary>The puzzle of the day.</summary>
    Daily,

    /// <summary>A level made from the player's own two pictures.</summary>
    Custom,

    /// <summary>A level past the catalogue, made from its number.</summary>
    Endless,
}
