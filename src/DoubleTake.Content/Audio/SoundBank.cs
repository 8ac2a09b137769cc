namespace DoubleTake.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised on first use and cached. The results are shared between callers,
/// come out identical on every run, and may be asked for from several threads.
/// </summary>
public static class SoundBank
{
    /// <summary>The frames a second of every sound of the bank.</summary>
    public const int SampleRate = MixBuffer.SampleRate;

    private static readonly Lazy<PcmSound>[] Effects = Array.ConvertAll(
        Enum.GetValues<SoundEffect>(), effect => new Lazy<PcmSound>(() => EffectScores.Render(effect)));

    private static readonly Lazy<PcmSound> Music = new(MusicScore.Render);

    /// <summary>The mono sound for <paramref name="effect"/>.</summary>
    public static PcmSound Effect(SoundEffect effect)
    {
        if (!Enum.IsDefined(effect))
        {
            throw new ArgumentOutOfRangeException(nameof(effect), effect, "unknown sound effect");
        }

        return Effects[(int)effect].Value;
    }

    /// <summary>The stereo background music, made to repeat seamlessly.</summary>
    public static PcmSound MusicLoop() => Music.Value;
}
