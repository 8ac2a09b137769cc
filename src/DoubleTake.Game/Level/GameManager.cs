using System.Globalization;
using System.Numerics;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>
/// The level manager: holds the catalogue and the counters of play, sets up the level each time "lvlGame" becomes
/// the active scene, counts the finds and shows the win and the loss on the pictures. Which level a start of the
/// scene plays is routed by <see cref="LevelRoute"/>, the level is put on the scene by <see cref="LevelSetUp"/>, and
/// its win recorded by <see cref="WinRecord"/>. The first one lives across scene changes; any later one destroys
/// itself when it starts.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>0-based index of the ordinary level.</summary>
    public static int level;

    /// <summary>Differences of the level on screen not yet found.</summary>
    public static int remainingPoints;

    /// <summary>Running star total.</summary>
    public static int stars;

    /// <summary>Stars the next win adds.</summary>
    public static int levelStars;

    /// <summary>The live level manager.</summary>
    public static GameManager? REF;

    private const int SpotCount = 5;

    /// <summary>The stars a win adds, and the most a stored "levelStars" may name.</summary>
    internal const int WinStars = 3;

    private const string SpecialTitle = " SPECIAL LEVEL ";

    private readonly LoadGuard loadGuard = new();
    private readonly LevelRoute route;
    private readonly LevelSetUp setUp;
    private readonly WinRecord win;

    // How many differences the level on screen has, how many of its markers are filled (each find fills the
    // next one, however close the finds), and what the win panel shows of its win.
    private int spotCount = SpotCount;
    private int markersFilled;
    private LevelOutcome? outcome;

    /// <summary>A level manager, its parts ready.</summary>
    public GameManager()
    {
        route = new LevelRoute(this);
        setUp = new LevelSetUp(this);
        win = new WinRecord(this);
    }

    /// <summary>Ordinary pictures, two per level: 2n the overlay, 2n+1 the main picture.</summary>
    public IReadOnlyList<Sprite> images = [];

    /// <summary>Per ordinary level, the template of the upper spot holder.</summary>
    public IReadOnlyList<Prefab> pointsAPanelList = [];

    /// <summary>Per ordinary level, the template of the lower spot holder.</summary>
    public IReadOnlyList<Prefab> pointsBPanelList = [];

    /// <summary>Special pictures, laid out like <see cref="images"/>.</summary>
    public IReadOnlyList<Sprite> specialLevelImages = [];

    /// <summary>Per special level, the template of the upper spot holder.</summary>
    public IReadOnlyList<Prefab> speciallevelPointsAPanelList = [];

    /// <summary>Per special level, the template of the lower spot holder.</summary>
    public IReadOnlyList<Prefab> specialLevelPointsBPanelList = [];

    /// <summary>The daily, custom or endless level the change to the level scene made ready.</summary>
    public ExtraLevels extraLevels = new();

    /// <summary>Starts drawing an ordinary level's pictures ahead of its scene; a win asks for the level that follows.</summary>
    public Action<int>? renderAhead;

    /// <summary>Starts drawing an endless level's pictures ahead of its scene; a win that leads to one asks for it.</summary>
    public Action<int>? renderEndlessAhead;

    /// <summary>The sprite of a filled progress marker.</summary>
    public Sprite? spRemainingUICheck;

    /// <summary>The ring round a difference a lost level left unfound.</summary>
    public Sprite? spMissedRing;

    /// <summary>The upper holder of the level on screen.</summary>
    public GameObject? a;

    /// <summary>The lower holder of the level on screen.</summary>
    public GameObject? b;

    /// <summary>The scene object "Win".</summary>
    public GameObject? objWin;

    /// <summary>When on, the spots keep their template colours and stay visible.</summary>
    public bool debugMod = true;

    /// <summary>With <see cref="debugMod"/> on and 1 or more, the start sets <see cref="level"/> to it minus 1.</summary>
    public int debugJumpToLevel = -99;

    /// <summary>Half of it is the wait before leaving a finished catalogue.</summary>
    public float animationDuration = 3f;

    /// <summary>The percentage counter of this manager's own loading sequence.</summary>
    public int loadingPercentageTextvalue;

    /// <summary>Guard of this manager's loading routine.</summary>
    public bool isLoadingScene
    {
        get => loadGuard.isLoadingScene;
        set => loadGuard.isLoadingScene = value;
    }

    /// <summary>Complete special levels: pictures and both holder templates.</summary>
    internal int SpecialLevels => Math.Min(specialLevelImages.Count / 2, Math.Min(speciallevelPointsAPanelList.Count, specialLevelPointsBPanelList.Count));

    /// <summary>Loads <see cref="level"/> from the store, storing 0 when absent.</summary>
    public void LoadLevel()
    {
        if (!Engine.Store.HasKey(StoreKeys.level))
        {
            level = 0;
            Engine.Store.SetInt(StoreKeys.level, 0);
            return;
        }

        level = Engine.Store.GetInt(StoreKeys.level);
    }

    /// <summary>Loads the star total and the stars of the next win.</summary>
    public void LoadStars()
    {
        var store = Engine.Store;
        stars = StoredCount.AtLeastZero(Engine.Log, StoreKeys.stars, store.HasKey(StoreKeys.stars) ? store.GetInt(StoreKeys.stars) : 0);
        levelStars = StoredCount.UpTo(Engine.Log, StoreKeys.levelStars, store.HasKey(StoreKeys.levelStars) ? store.GetInt(StoreKeys.levelStars) : WinStars, WinStars, WinStars);
    }

    /// <summary>Builds ordinary level <see cref="level"/>, or turns back past the end of the catalogue.</summary>
    public void InitLevel()
    {
        if (Engine.Scenes.ActiveScene.Name != SceneNames.LevelGame)
        {
            return;
        }

        level = LevelChoice.OrdinaryIndex(Engine.Store.GetInt(StoreKeys.level));
        remainingPoints = SpotCount;
        Playing(PlayKind.Ordinary, SpotCount, null, 0);

        // In 64 bits: a huge stored level must not wrap round into the catalogue.
        if ((2L * level) + 1 >= images.Count)
        {
            Engine.Log.Debug($"level set-up: ordinary level index {level} is past the catalogue's {images.Count / 2} levels; back to level selection");
            route.TurnBack();
            return;
        }

        var title = "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture);
        Engine.Log.Debug($"level set-up: ordinary level index {level} ({title})");
        Build(pointsAPanelList[level], pointsBPanelList[level], images[(2 * level) + 1], images[2 * level], title);
    }

    /// <summary>Builds a special level.</summary>
    public void InitializeSpecialLevel(int levelIndex)
    {
        if (Engine.Scenes.ActiveScene.Name != SceneNames.LevelGame)
        {
            return;
        }

        level = Engine.Store.GetInt(StoreKeys.level);
        remainingPoints = SpotCount;
        if (levelIndex < 0 || levelIndex >= SpecialLevels)
        {
            return;
        }

        Playing(PlayKind.Special, SpotCount, null, 0);
        Engine.Log.Debug($"level set-up: special level index {levelIndex} ({SpecialTitle.Trim()})");
        Build(speciallevelPointsAPanelList[levelIndex], specialLevelPointsBPanelList[levelIndex], specialLevelImages[(2 * levelIndex) + 1], specialLevelImages[2 * levelIndex], SpecialTitle);
    }

    /// <summary>Builds the daily puzzle, a custom level or an endless one, with as many differences as it has.</summary>
    public void InitializeExtraLevel(ExtraLevel extra)
    {
        if (Engine.Scenes.ActiveScene.Name != SceneNames.LevelGame)
        {
            return;
        }

        level = Engine.Store.GetInt(StoreKeys.level);
        remainingPoints = extra.Spots;
        Playing(extra.Kind, extra.Spots, extra.StreakDay, extra.Index);
        Engine.Log.Debug($"level set-up: {extra.Description} ({extra.Title})");
        Build(extra.Upper, extra.Lower, extra.Main, extra.Overlay, extra.Title);
    }

    /// <summary>
    /// Counts one find. The last one is the win, stored in this frame: hints, wrong taps and the level's own
    /// buttons stop, and the win panel shows it 0.8 s later.
    /// </summary>
    public void PointCheck()
    {
        remainingPoints--;
        Engine.Store.SetInt(StoreKeys.remainingPoints, remainingPoints);
        if (remainingPoints <= 0)
        {
            if (CustomManager.Instance?.btnHint is { } hint)
            {
                hint.activateHint = false;
            }

            if (DragTile1.instance is { } upper)
            {
                upper.canCheckMistake = false;
            }

            if (DragTile2.instance is { } lower)
            {
                lower.canCheckMistake = false;
                lower.StopIdleHint();
            }

            CustomManager.Instance?.EndPlay();
            outcome = win.Record();
            Invoke(GameWin, 0.8f);
        }

        Invoke(FillAcquiredStrawbery, 0.1f);
    }

    /// <summary>Fills the next progress marker: one per find, in the order of the finds.</summary>
    public void FillAcquiredStrawbery()
    {
        var k = markersFilled++;
        if (Engine.Find("RemainingMarker" + k.ToString(CultureInfo.InvariantCulture))?.GetComponent<Image>() is { } marker)
        {
            marker.Sprite = spRemainingUICheck;
        }
    }

    /// <summary>Shows the win stored at the last find: the win panel, the win sound and the effect "Win".</summary>
    public void GameWin()
    {
        if (CustomManager.Instance is { } manager)
        {
            if (outcome is { } shown)
            {
                manager.DescribeWin(shown);
            }

            manager.ShowWinPannel(manager.starsCount);
        }

        AudioManager.Instance?.PlaySfxSound(ClipType.WinSound);
        objWin?.SetActive(true);
        Engine.Log.Debug("You Win!");
    }

    /// <summary>
    /// The level is lost: each difference still unfound is circled on both pictures in the missed ring, pulsing,
    /// and can no longer be found. Returns how many there were.
    /// </summary>
    public int ShowMissed()
    {
        var missed = 0;
        foreach (var holder in (ReadOnlySpan<GameObject?>)[a, b])
        {
            var points = holder?.GetComponent<PointsAHandler>()?.allAPoints ?? holder?.GetComponent<PointsBHandler>()?.allBPoints ?? [];
            foreach (var point in points)
            {
                if (point is not { enable: true })
                {
                    continue;
                }

                point.enable = false;
                missed += holder == a ? 1 : 0;
                if (point.GetComponent<SpriteRenderer>() is { } ring)
                {
                    ring.Sprite = spMissedRing;
                    ring.Color = Color.White;
                    point.Transform.PunchScale(new Vector3(0.15f), 1f, 2, 1f).SetLoops(-1, LoopType.Restart);
                }
            }
        }

        return missed;
    }

    /// <summary>Stores "level" and saves.</summary>
    public void SaveLevel()
    {
        Engine.Store.SetInt(StoreKeys.level, level);
        Engine.Store.Save();
    }

    /// <summary>Stores the star counters and saves.</summary>
    public void SaveStars()
    {
        Engine.Store.SetInt(StoreKeys.stars, stars);
        Engine.Store.SetInt(StoreKeys.levelStars, levelStars);
        Engine.Store.Save();
    }

    /// <summary>Writes a line to the error log and does nothing else; nothing calls it.</summary>
    public void GoToNextLevel() => Engine.Log.Error("<Color=Red>HERE IS REACHING CODE</Color>");

    /// <summary>The level manager's load routine towards "Level Selection".</summary>
    public IEnumerator<Wait> Loadlevelselection()
    {
        var manager = CustomManager.Instance;
        return LoadingSequence.Load(this, SceneNames.LevelSelection, loadGuard, manager?.loadingPanel, manager?.loadingText);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        level = Engine.Store.GetInt(StoreKeys.level);
        if (Slot.IsLive(REF, this))
        {
            Engine.Destroy(GameObject);
            return;
        }

        Engine.Scenes.DontDestroyOnLoad(GameObject);
        REF = this;
        LoadLevel();
        if (debugMod && debugJumpToLevel >= 1)
        {
            level = debugJumpToLevel - 1;
        }

        LoadStars();
        route.Follow();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        route.Stop();
        if (REF == this)
        {
            REF = null;
        }
    }

    private void Playing(PlayKind kind, int spots, DateOnly? day, int index)
    {
        win.Playing(kind, day, index);
        spotCount = spots;
        markersFilled = 0;
        outcome = null;
    }

    private void Build(Prefab templateA, Prefab templateB, Sprite picture, Sprite overlay, string levelTitle)
    {
        win.Started(levelTitle);
        setUp.Build(templateA, templateB, picture, overlay, levelTitle, spotCount);
    }
}
