using DoubleTake.Content.Art;
using DoubleTake.Content.Audio;
using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout.Assets;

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
        FoundRing = Art.ToSprite(RingArt.Render(192, UiPalette.White, UiPalette.GoodDark), "found ring");
        var marker = Art.ToSprite(RingArt.Render(192, UiPalette.White, UiPalette.White), "spot marker");
        OrdinaryPictures = new LevelPictureList(engine, LevelKind.Ordinary);
        SpecialPictures = new LevelPictureList(engine, LevelKind.Special);
        OrdinaryTemplates = new SpotTemplates(LevelKind.Ordinary, marker, FoundRing);
        SpecialTemplates = new SpotTemplates(LevelKind.Special, marker, FoundRing);
        music = new Lazy<AudioClip>(() => ToClip("music", SoundBank.MusicLoop()));

        // The music takes a moment to synthesize; start it now so the first scene does not wait for it.
        _ = Task.Run(SoundBank.MusicLoop);
        Backdrop = Art.ToSprite(GradientArt.Vertical(UiPalette.BackdropLight, UiPalette.Backdrop), "gradient");
        Solid = Art.ToSprite(GradientArt.Vertical(UiPalette.White, UiPalette.White, 4), "gradient");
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

    /// <summary>
    /// At the change to a level scene: the level it plays made ready, the one after it rendered ahead, and
    /// every other level's pictures released, as no scene shows them any more.
    /// </summary>
    public void ShowLevelPictures(LevelChoice choice)
    {
        if (choice.IsSpecial)
        {
            OrdinaryPictures.ReleaseAllBut(-1);
            SpecialPictures.ReleaseAllBut(choice.Index);
            SpecialPictures.MakeReady(choice.Index);
            return;
        }

        SpecialPictures.ReleaseAllBut(-1);
        if (choice.IsPastCatalogue)
        {
            OrdinaryPictures.ReleaseAllBut(-1);
            return;
        }

        OrdinaryPictures.ReleaseAllBut(choice.Index);
        OrdinaryPictures.MakeReady(choice.Index);
        OrdinaryPictures.RenderAhead(choice.Index + 1);
    }

    /// <summary>At the change to a scene without a level: every level's pictures released, the one it leads to rendered ahead.</summary>
    public void ShowNoLevelPictures(int upcomingOrdinaryLevel)
    {
        OrdinaryPictures.ReleaseAllBut(-1);
        SpecialPictures.ReleaseAllBut(-1);
        OrdinaryPictures.RenderAhead(upcomingOrdinaryLevel);
    }

    /// <summary>The clip of a kind of effect.</summary>
    public AudioClip Effect(ClipType kind)
    {
        if (!effects.TryGetValue(kind, out var clip))
        {
            clip = ToClip(kind.ToString(), SoundBank.Effect(ClipSounds.Effect(kind)));
            effects[kind] = clip;
        }

        return clip;
    }

    private static AudioClip ToClip(string name, PcmSound sound) => new(name, sound.Samples, sound.SampleRate, sound.Channels);
}
