using System.Diagnostics.CodeAnalysis;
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

namespace DoubleTake.Game.Assets;

/// <summary>
/// What the scenes share for the life of the game: art, pictures, holder templates and sounds, the day's clock, and
/// the player's own levels with their import. Art is drawn as it is shown (<see cref="ArtLibrary"/>). Pictures and
/// sound are made on the content workers, side by side: after the first scene's build, the stored level's pictures,
/// the music and the effects; the next level's pictures once a level is won. A start may hold all of it back until its
/// first frame is up (<see cref="HoldUntilFirstFrame"/>), but for the spots of the level a first level scene places.
/// A scene that needs something still in the making shows without it, and it is put in when made, unless
/// <see cref="WaitForContent"/>. Without a playback device no sound is made: the clips are silent and keep their names.
/// </summary>
public sealed class GameAssets
{
    // Every catalogue level has this many differences.
    private const int LevelSpots = 5;

    private readonly Engine engine;
    private readonly ContentWorkers workers;
    private Task<PcmSound>? musicMaking;
    private readonly Dictionary<ClipType, Task<PcmSound>> effectsMaking = [];
    private readonly Dictionary<ClipType, AudioClip> effects = [];
    private AudioClip? music;
    private bool madeAhead;

    /// <summary>
    /// Assets for one engine, made on <paramref name="contentWorkers"/> (the thread pool by default). The daily puzzle
    /// goes by <paramref name="daily"/>; custom levels are kept in <paramref name="dataFolder"/>, or nowhere for null.
    /// The difference spots stand where <paramref name="spots"/> puts them.
    /// </summary>
    public GameAssets(Engine engine, SpotPlacement spots, bool debugSpots, DailyClock daily, string? dataFolder, TaskScheduler? contentWorkers = null)
    {
        this.engine = engine;
        DebugSpots = debugSpots;
        workers = new ContentWorkers(contentWorkers);
        Art = new ArtLibrary(engine, ArtCache.In(dataFolder, engine.Log));
        var blank = Art.ToSprite(GradientArt.Vertical(UiPalette.PanelLight, UiPalette.Panel, 16), "picture to come").Picture;
        OrdinaryPictures = new LevelPictureList(engine, LevelKind.Ordinary, blank, workers);
        SpecialPictures = new LevelPictureList(engine, LevelKind.Special, blank, workers);

        FoundRing = Art.ToSprite(RingArt.Render(192, UiPalette.White, UiPalette.GoodDark), "found ring");
        MissedRing = Art.ToSprite(RingArt.Render(192, UiPalette.Bad, UiPalette.White), "missed ring");
        var marker = Art.ToSprite(RingArt.Render(192, UiPalette.White, UiPalette.White), "spot marker");
        OrdinaryTemplates = new SpotTemplates(LevelKind.Ordinary, spots, marker, FoundRing, OrdinaryPictures.Spots);
        SpecialTemplates = new SpotTemplates(LevelKind.Special, spots, marker, FoundRing, SpecialPictures.Spots);
        Backdrop = Art.ToSprite(GradientArt.Vertical(UiPalette.BackdropLight, UiPalette.Backdrop), "gradient");
        Solid = Art.ToSprite(GradientArt.Vertical(UiPalette.White, UiPalette.White, 4), "gradient");
        Daily = daily;
        CustomLevels = new CustomLevelLibrary(dataFolder, engine.Log);
        Importer = new CustomImporter(CustomLevels, engine.Log);
        Extra = new ExtraLevelPictures(engine, OrdinaryTemplates, daily, CustomLevels, workers);

        // Once a scene is on view, what it shows of the art is known.
        engine.Scenes.ActiveSceneChanged += (_, _) => Art.DrawShown();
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

    /// <summary>
    /// When set, a scene waits where it needs content still in the making, so that tests and scripted runs see a
    /// level that is whole on a known frame; by default the scene shows without it and it is put in when made.
    /// </summary>
    public bool WaitForContent { get; set; }

    /// <summary>UI art.</summary>
    public ArtLibrary Art { get; }

    /// <summary>The ring round a found difference.</summary>
    public Sprite FoundRing { get; }

    /// <summary>The ring round a difference a lost level left unfound: red, unlike the found ones.</summary>
    public Sprite MissedRing { get; }

    /// <summary>The ordinary levels' pictures.</summary>
    public LevelPictureList OrdinaryPictures { get; }

    /// <summary>The special levels' pictures.</summary>
    public LevelPictureList SpecialPictures { get; }

    /// <summary>The ordinary levels' holder templates.</summary>
    public SpotTemplates OrdinaryTemplates { get; }

    /// <summary>The special levels' holder templates.</summary>
    public SpotTemplates SpecialTemplates { get; }

    /// <summary>
    /// Builds the level scene, the level the store names worked out meanwhile: the set-up in the scene's first frame
    /// places its spots. Its pictures are drawn once the workers may.
    /// </summary>
    public void BuildLevelScene(Action build)
    {
        var stored = LevelChoice.Read(engine.Store, OrdinaryPictures.Levels, SpecialPictures.Levels);
        if (!stored.IsExtra)
        {
            (stored.IsSpecial ? SpecialPictures : OrdinaryPictures).WorkOutAhead(stored.Index);
        }

        BuildScene(build);
    }

    /// <summary>Builds a scene; everything made ahead is asked for after the first build, so the first frame waits for nothing else.</summary>
    public void BuildScene(Action build)
    {
        build();
        StartMakingAhead();
    }

    /// <summary>
    /// Holds what is made ahead, the level pictures asked for included, and the art no scene shows yet, until
    /// <see cref="FirstFrameShown"/>; what a scene waits for is made at once all the same.
    /// </summary>
    public void HoldUntilFirstFrame() => workers.Hold();

    /// <summary>The first frame is on screen: what was held is made now.</summary>
    public void FirstFrameShown() => workers.LetGo();

    /// <summary>Gives <paramref name="source"/> the background music: now if it is made, else as soon as it is.</summary>
    public void GiveMusicTo(AudioSource source)
    {
        StartMakingAhead();
        if (WaitForContent && musicMaking is not null)
        {
            workers.Finish(musicMaking);
        }

        if (TryGetMusic(out var clip))
        {
            source.Clip = clip;
            return;
        }

        source.GameObject.AddComponent<MusicArrival>().assets = this;
    }

    /// <summary>The background music loop, once it is made.</summary>
    public bool TryGetMusic([NotNullWhen(true)] out AudioClip? clip)
    {
        StartMakingAhead();
        if (music is null && !Audible)
        {
            music = Silent("music", channels: 2);
        }
        else if (music is null && musicMaking?.IsCompleted == true)
        {
            music = ToClip("music", workers.Finish(musicMaking));
        }

        clip = music;
        return clip is not null;
    }

    /// <summary>
    /// At the change to a level scene: the level it plays asked for, and every other level's pictures released, as no
    /// scene shows them any more (the level after it is drawn when this one is won). Pictures still being drawn come
    /// into the scene when they are done. A custom level whose files cannot be read gives way to the ordinary level the
    /// store names. Returns the number of differences of the level asked for.
    /// </summary>
    public int ShowLevelPictures(LevelChoice choice, IIntStore store)
    {
        if (choice.Kind != PlayKind.Endless)
        {
            Extra.DropEndlessAhead();
        }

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
            Show(SpecialPictures, choice.Index);
            return LevelSpots;
        }

        SpecialPictures.ReleaseAllBut(-1);
        if (choice.IsPastCatalogue)
        {
            OrdinaryPictures.ReleaseAllBut(-1);
            return LevelSpots;
        }

        OrdinaryPictures.ReleaseAllBut(choice.Index);
        Show(OrdinaryPictures, choice.Index);
        return LevelSpots;
    }

    /// <summary>
    /// At the change to a scene without a level: every level's pictures released, the one it leads to rendered ahead,
    /// the next endless one past the catalogue.
    /// </summary>
    public void ShowNoLevelPictures(int upcomingOrdinaryLevel)
    {
        OrdinaryPictures.ReleaseAllBut(-1);
        SpecialPictures.ReleaseAllBut(-1);
        Extra.Release();
        if (upcomingOrdinaryLevel < OrdinaryPictures.Levels)
        {
            OrdinaryPictures.RenderAhead(upcomingOrdinaryLevel);
        }
        else if (EndlessProgress.IsOpen(engine.Store))
        {
            Extra.RenderEndlessAhead(EndlessProgress.Next(engine.Store, null));
        }
    }

    /// <summary>The clip of a kind of effect.</summary>
    public AudioClip Effect(ClipType kind)
    {
        if (!effects.TryGetValue(kind, out var clip))
        {
            StartMakingAhead();
            clip = Audible ? ToClip(kind.ToString(), workers.Finish(effectsMaking[kind])) : Silent(kind.ToString(), channels: 1);
            effects[kind] = clip;
        }

        return clip;
    }

    // Nothing is heard without a playback device, so nothing is made for one.
    private bool Audible => engine.Audio.Backend.CanPlay;

    private void StartMakingAhead()
    {
        if (madeAhead)
        {
            return;
        }

        madeAhead = true;

        // The level the first level scene will show takes longest to make, so it goes first.
        var stored = LevelChoice.Read(engine.Store, OrdinaryPictures.Levels, SpecialPictures.Levels);
        if (!stored.IsExtra)
        {
            (stored.IsSpecial ? SpecialPictures : OrdinaryPictures).RenderAhead(stored.Index);
        }

        if (!Audible)
        {
            return;
        }

        musicMaking = workers.Start(SoundBank.MusicLoop);
        foreach (var kind in Enum.GetValues<ClipType>())
        {
            effectsMaking[kind] = workers.Start(() => SoundBank.Effect(ClipSounds.Effect(kind)));
        }
    }

    private void Show(LevelPictureList pictures, int level)
    {
        pictures.MakeReady(level);
        if (WaitForContent)
        {
            pictures.WaitUntilReady();
        }

        if (!pictures.IsReady(level))
        {
            var arrival = engine.CreateObject("PictureArrival").AddComponent<PictureArrival>();
            arrival.pictures = pictures;
            arrival.level = level;
        }
    }

    private static AudioClip ToClip(string name, PcmSound sound) => new(name, sound.Samples, sound.SampleRate, sound.Channels);

    private static AudioClip Silent(string name, int channels) => new(name, [], SoundBank.SampleRate, channels);
}
