namespace DoubleTake.Content.Audio;

/// <summary>The game's short sounds; the values are stable and index the sound bank.</summary>
public enum SoundEffect
{
    /// <summary>A difference was found.</summary>
    CorrectClick = 0,

    /// <summary>A tap hit no difference.</summary>
    WrongClick = 1,

    /// <summary>The level is solved.</summary>
    WinSound = 2,

    /// <summary>The level is lost.</summary>
    LooseSound = 3,

    /// <summary>Any button press.</summary>
    ButtonClick = 4,

    /// <summary>A star lands.</summary>
    GlitterSound = 5,

    /// <summary>A level tile is picked.</summary>
    LevelClickSound = 6,
}
