using DoubleTake.Content.Audio;

namespace DoubleTake.Game.Shared;

/// <summary>Which of the content's sound effects each kind of clip plays.</summary>
public static class ClipSounds
{
    /// <summary>The content's effect for a kind of clip.</summary>
    public static SoundEffect Effect(ClipType kind) => kind switch
    {
        ClipType.CorrectClick => SoundEffect.CorrectClick,
        ClipType.WrongClick => SoundEffect.WrongClick,
        ClipType.WinSound => SoundEffect.WinSound,
        ClipType.LooseSound => SoundEffect.LooseSound,
        ClipType.ButtonClick => SoundEffect.ButtonClick,
        ClipType.GlitterSound => SoundEffect.GlitterSound,
        ClipType.LevelClickSound => SoundEffect.LevelClickSound,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no sound effect for this kind of clip"),
    };
}
