using DoubleTake.Content.Art;
using DoubleTake.Content.Audio;
using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Audio;
using DoubleTake.Platform;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout;

/// <summary>What the scenes share for the life of the game: art, pictures, holder templates and sounds.</summary>
public sealed class GameAssets
{
    private readonly Lazy<AudioClip> music;
    private readonly Dictionary<ClipType, AudioClip> effects = [];

    /// <summary>Assets for one engine; pictures and sounds are made when first needed.</summary>
    public GameAssets(Engine engine, bool debugSpots)
    {
        DebugSpots = debugSpots;
        Art = new ArtLibrary(engine);
        FoundRing = RingArt.Make(engine, 192, ArtLibrary.Colour(UiPalette.White), ArtLibrary.Colour(UiPalette.GoodDark));
        var marker = RingArt.Make(engine, 192, new Color(1f, 1f, 1f, 1f), new Color(1f, 1f, 1f, 1f));
        OrdinaryPictures = new LevelPictureList(engine, LevelKind.Ordinary);
        SpecialPictures = new LevelPictureList(engine, LevelKind.Special);
        OrdinaryTemplates = new SpotTemplates(LevelKind.Ordinary, marker, FoundRing);
        SpecialTemplates = new SpotTemplates(LevelKind.Special, marker, FoundRing);
        music = new Lazy<AudioClip>(() => ToClip("music", SoundBank.MusicLoop()));

        // The music takes a moment to synthesize; start it now so the first scene does not wait for it.
        _ = Task.Run(SoundBank.MusicLoop);
        Backdrop = GradientArt.Vertical(engine, ArtLibrary.Colour(UiPalette.BackdropLight), ArtLibrary.Colour(UiPalette.Backdrop));
        Solid = GradientArt.Vertical(engine, Color.White, Color.White, 4);
    }

    /// <summary>The calm gradient behind everything.</summary>
    public Sprite Backdrop { get; }

    /// <summary>A plain white sprite for tinted rectangles.</summary>
    public Sprite Solid { get; }

    /// <summary>Spots stay visible from the start.</summary>
    public bool DebugSpots { get; }

    /// <summary>UI art.</summary>
    public ArtLibrary Art { get; }

    /// <summary>The ring round a found difference.</summary>
    public Sprite FoundRing { get; }

    /// <summary>The ordinary levels' pictures.</summary>
    public LevelPictureList OrdinaryPictures { get; }

    /// <summary>The special levels' pictures.</summary>
    public LevelPictureList SpecialPictures { get; }

    /// <summary>The ordinary levels' holder templates.</summary>
    public SpotTemplates OrdinaryTemplates { get; }

    /// <summary>The special levels' holder templates.</summary>
    public SpotTemplates SpecialTemplates { get; }

    /// <summary>The background music loop.</summary>
    public AudioClip Music => music.Value;

    /// <summary>The clip of a kind of effect (same order as the content's effects).</summary>
    public AudioClip Effect(ClipType kind)
    {
        if (!effects.TryGetValue(kind, out var clip))
        {
            clip = ToClip(kind.ToString(), SoundBank.Effect((SoundEffect)(int)kind));
            effects[kind] = clip;
        }

        return clip;
    }

    private static AudioClip ToClip(string name, PcmSound sound) => new(name, sound.Samples, sound.SampleRate, sound.Channels);
}
