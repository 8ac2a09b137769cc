using DoubleTake.Content.Art;
using DoubleTake.Content.Audio;
using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Layout.Assets;

/// <summary>
/// What the scenes share for the life of the game: art, pictures, holder templates and sounds, the day's clock, and
/// the player's own levels with their import.
/// </summary>
public sealed class GameAssets
{
    // Every catalogue level has this many differences.
    private const int LevelSpots = 5;

    private readonly Lazy<AudioClip> music;
    private readonly Dictionary<ClipType, AudioClip> effects = [];

    /// <summary>
    /// Assets for one engine; pictures and sounds are made when first needed. The daily puzzle goes by
    /// <paramref name="daily"/>; custom levels are kept in <paramref name="dataFolder"/>, or nowhere for null.
    /// </summary>
    public GameAssets(Engine engine, bool debugSpots, DailyClock daily, string? dataFolder)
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
        Daily = daily;
        CustomLevels = new CustomLevelLibrary(dataFolder, engine.Log);
        Importer = new CustomImporter(CustomLevels, engine.Log);
        Extra = new ExtraLevelPictures(engine, OrdinaryTemplates, daily, CustomLevels);
    }

    /// <summary>Which day's puzzle the daily entry plays.</summary>
    public DailyClock Daily { get; }

    /// <summary>The player's own levels.</summary>
    public CustomLevelLibrary CustomLevels { get; }

    /// <summary>The import of the player's pictures.</summary>
    public CustomImporter Importer { get; }

    /// <summary>The daily or custom level the level scene plays.</summary>
    public ExtraLevelPictures Extra { get; }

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
    /// every other level's pictures released, as no scene shows them any more. A custom level whose files
    /// cannot be read gives way to the ordinary level the store names. Returns the number of differences
    /// of the level made ready.
    /// </summary>
    public int ShowLevelPictures(LevelChoice choice, IIntStore store)
    {
        if (choice.IsExtra)
        {
            if (Extra.MakeReady(choice))
            {
                OrdinaryPictures.ReleaseAllBut(-1);
                SpecialPictures.ReleaseAllBut(-1);
                return Extra.Levels.Ready!.Spots;
            }

            choice = LevelChoice.ReadOrdinary(store, OrdinaryPictures.Levels, []);
        }

        Extra.Release();
        if (choice.IsSpecial)
        {
            OrdinaryPictures.ReleaseAllBut(-1);
            SpecialPictures.ReleaseAllBut(choice.Index);
            SpecialPictures.MakeReady(choice.Index);
            return LevelSpots;
        }

        SpecialPictures.ReleaseAllBut(-1);
        if (choice.IsPastCatalogue)
        {
            OrdinaryPictures.ReleaseAllBut(-1);
            return LevelSpots;
        }

        OrdinaryPictures.ReleaseAllBut(choice.Index);
        OrdinaryPictures.MakeReady(choice.Index);
        OrdinaryPictures.RenderAhead(choice.Index + 1);
        return LevelSpots;
    }

    /// <summary>At the change to a scene without a level: every level's pictures released, the one it leads to rendered ahead.</summary>
    public void ShowNoLevelPictures(int upcomingOrdinaryLevel)
    {
        OrdinaryPictures.ReleaseAllBut(-1);
        SpecialPictures.ReleaseAllBut(-1);
        Extra.Release();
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
