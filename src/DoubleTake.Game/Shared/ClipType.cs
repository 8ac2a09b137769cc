namespace DoubleTake.Game.Shared;

/// <summary>The kinds of sound effect, with their fixed values.</summary>
public enum ClipType
{
    /// <summary>A difference is found.</summary>
    CorrectClick = 0,

    /// <summary>A tap misses every difference.</summary>
    WrongClick = 1,

    /// <summary>A level is won.</summary>
    WinSound = 2,

    /// <summary>A wrong tap empties the health bar.</summary>
    LooseSound = 3,

    /// <summary>A stored hint is shown.</summary>
    ButtonClick = 4,

    /// <summary>The stars of the win panel turn.</summary>
    GlitterSound = 5,

    /// <summary>A level is opened from level selection.</summary>
    LevelClickSound = 6,
}
