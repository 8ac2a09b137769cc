using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.FrontEnd;

/// <summary>
/// The level selection screen: the grid of ordinary levels drawn locked, open or played from the
/// highest level won, the row of special levels a video unlocks for good, the way into a level through
/// the loading sequence, and the screen's rate-us dialog and quit question; its settings panel and its loading
/// are those of every <see cref="ScreenController"/>.
/// Execution order:
/// - Awake: take the slot
/// - Start: "levelselection" sent, the scroll position set; the grid 0.05 s in, the special row 0.25 s
///   in, the settings switches 1.05 s after the grid
/// - Update: the loading percentage, and the key of the ad network's debugger when it is on
/// </summary>
public sealed class LevelSelectionController : ScreenController
{
    /// <summary>The screen's single instance.</summary>
    public static LevelSelectionController? Instance;

    private const float GridDelay = 0.05f;
    private const float SpecialRowDelay = 0.25f;
    private const float TogglesDelay = 1.05f;
    private const float LoadingBarSeconds = 0.3f;

    // The stored highest won level at least this reaches the scroll position beside it.
    private static readonly (int Reached, float Value)[] ScrollPositions =
    [
        (127, 0.009f), (119, 0.075f), (111, 0.14f), (103, 0.205f), (95, 0.27f), (87, 0.33f), (79, 0.394f),
        (70, 0.461f), (62, 0.525f), (54, 0.587f), (43, 0.675f), (35, 0.739f), (27, 0.805f), (18, 0.89f), (8, 0.94f),
    ];

    /// <summary>A level selection controller, whose settings panel pauses nothing.</summary>
    public LevelSelectionController()
        : base(settingsPauseGame: false)
    {
    }

    /// <summary>The ordinary levels; entry i is the level of 0-based index i.</summary>
    public Level[] level = [];

    /// <summary>The special levels; entry i is special level i.</summary>
    public Level[] specialLevel = [];

    /// <summary>The loading screen shown when a level is opened.</summary>
    public GameObject? loadingScreen;

    /// <summary>The loading screen's bar.</summary>
    public Image? loadingBar;

    /// <summary>The lid of an entry not yet reachable.</summary>
    public Sprite? lockedSprite;

    /// <summary>The lid of the next level to play.</summary>
    public Sprite? unLockedSprite;

    /// <summary>The lid of a level won, and of a special level unlocked.</summary>
    public Sprite? playedSprite;

    /// <summary>The lid of a level won whose stars are kept: they stand where the played lid has its tick.</summary>
    public Sprite? starredSprite;

    /// <summary>A small star earned, on a won level's tile.</summary>
    public Sprite? tileStar;

    /// <summary>A small star not earned.</summary>
    public Sprite? tileStarEmpty;

    /// <summary>The grid's vertical scroll bar: 1 at the top.</summary>
    public Scrollbar? verticalScrollBar;

    /// <summary>The number colour of an entry that can be tapped.</summary>
    public Color unlockedColor = Color.White;

    /// <summary>The number colour of a locked entry.</summary>
    public Color lockedColor = Color.White;

    /// <summary>The stored highest won level, read when the grid is drawn.</summary>
    public int currentLevelNumber;

    /// <summary>The header's star total.</summary>
    public Text? starsText;

    /// <summary>The rate-us dialog.</summary>
    public GameObject? rateUsDialog;

    /// <summary>The question asked before quitting.</summary>
    public QuitConfirm? quitConfirm;

    /// <summary>The endless levels' entry.</summary>
    public EndlessEntry? endlessEntry;

    /// <summary>D opens the ad network's debugger: a debug hook, on only when asked for.</summary>
    public bool debuggerKey;

    /// <summary>Draws every ordinary entry as locked, open or played; then schedules the settings switches.</summary>
    public void SetUpLevelsTopLids()
    {
        var store = Engine.Store;
        var anyWon = store.HasKey(StoreKeys.unlockedLevel);
        currentLevelNumber = store.GetInt(StoreKeys.unlockedLevel);

        // A stored value below -1 names no level; read as none won, so the first level stays open.
        var won = Math.Max(currentLevelNumber, -1);
        for (var i = 0; i < level.Length; i++)
        {
            var rated = i <= won && level[i].levelStars.Length > 0 && store.HasKey(StoreKeys.LevelStarsKey(i));
            ShowStars(level[i], rated ? LevelRecords.Stars(store, i) : null);
            if (i <= won)
            {
                Draw(level[i], rated ? starredSprite : playedSprite, usable: true);
            }
            else if (i == won + 1)
            {
                Draw(level[i], unLockedSprite, usable: true);
            }
            else
            {
                Draw(level[i], lockedSprite, usable: false);
            }
        }

        if (!anyWon && level.Length >= 2)
        {
            Draw(level[0], unLockedSprite, usable: true);
            Draw(level[1], lockedSprite, usable: false);
        }

        Invoke(SetUpToggles, TogglesDelay);
    }

    /// <summary>Shows each special level unlocked before with the played lid; the others keep their laid-out look.</summary>
    public void SetUpSpecificLevelsTopLid()
    {
        for (var i = 0; i < specialLevel.Length; i++)
        {
            if (Engine.Store.GetInt(StoreKeys.UnlockKey(i)) == 1 && specialLevel[i].levelUpperLid is { } lid)
            {
                lid.Sprite = playedSprite;
            }
        }
    }

    /// <summary>Opens ordinary level <paramref name="levelNumber"/> (0-based).</summary>
    public void OpenSpecificLevel(int levelNumber)
    {
        AudioManager.Instance?.PlaySfxSound(ClipType.LevelClickSound);
        loadingScreen?.SetActive(true);

        // A special, daily or custom level played before must not leak into this start of the level scene.
        LevelChoice.ClearExtra(Engine.Store);
        Engine.Store.SetInt(StoreKeys.IsSpecialLevel, 0);
        Engine.Store.SetInt(StoreKeys.level, levelNumber);
        FillBarThenLoad();
    }

    /// <summary>Opens special level <paramref name="specificLevelNumber"/> if it is unlocked; otherwise asks for a video that unlocks it.</summary>
    public void OpenSpecificSpecialLevel(int specificLevelNumber)
    {
        if (Engine.Store.GetInt(StoreKeys.UnlockKey(specificLevelNumber)) == 1)
        {
            SpeciallevelSuccessCallback(specificLevelNumber);
            return;
        }

        if (AdsManager.Instance is not { } ads)
        {
            return;
        }

        ads.specialLevelIndex = specificLevelNumber;
        ads.ShowRewardedVideo();
        ads.isSpecialLevelSuccess = true;
    }

    /// <summary>Unlocks special level <paramref name="value"/> for good and opens it.</summary>
    public void SpeciallevelSuccessCallback(int value)
    {
        var store = Engine.Store;
        store.SetInt(StoreKeys.UnlockKey(value), 1);
        AudioManager.Instance?.PlaySfxSound(ClipType.LevelClickSound);
        loadingScreen?.SetActive(true);
        LevelChoice.ClearExtra(store);
        store.SetInt(StoreKeys.IsSpecialLevel, 1);
        store.SetInt(StoreKeys.Speificlevel, value);
        FillBarThenLoad();
    }

    /// <summary>Opens the level whose keys <paramref name="choose"/> stores (the daily puzzle, a custom level), as a tap on a level does.</summary>
    public void OpenLevel(Action<IIntStore> choose)
    {
        AudioManager.Instance?.PlaySfxSound(ClipType.LevelClickSound);
        loadingScreen?.SetActive(true);
        choose(Engine.Store);
        FillBarThenLoad();
    }

    /// <summary>The screen's loading sequence towards the level scene.</summary>
    public void loadGamePlay() => StartLoading(LoadgamePlay);

    /// <summary>The debug hook: the ad network's debugger screen.</summary>
    public void ShowMediationDebugger() => AdsManager.Instance?.ShowMediationDebugger();

    /// <summary>Opens the settings panel; nothing while a level is being opened.</summary>
    public void PopUpSetingsPanel()
    {
        if (!IsLeaving)
        {
            Settings.PopUpSetingsPanel();
        }
    }

    /// <summary>Opens the rate-us dialog.</summary>
    public void OpenRateUs() => rateUsDialog?.SetActive(true);

    /// <summary>Closes the rate-us dialog.</summary>
    public void CloseRateUs() => rateUsDialog?.SetActive(false);

    /// <summary>
    /// The back key where no panel or dialog with a cross is on view (each of them closes by its own): asks
    /// whether to quit; nothing while a level is being opened.
    /// </summary>
    public void Back()
    {
        if (!IsLeaving)
        {
            quitConfirm?.Ask();
        }
    }

    /// <summary>Where the keyboard starts: the next level to play, or the endless levels' entry once every level is won.</summary>
    public GameObject? KeyboardStart()
    {
        var won = Engine.Store.HasKey(StoreKeys.unlockedLevel) ? Math.Max(Engine.Store.GetInt(StoreKeys.unlockedLevel), -1) : -1;
        return won + 1 < level.Length ? level[won + 1].levelButton?.GameObject : endlessEntry?.playButton?.GameObject;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(Instance, this))
        {
            Instance = this;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Engine.Input.WheelScrolls = true;

    /// <inheritdoc/>
    protected override void Start()
    {
        var ads = AdsManager.Instance;
        ads?.RegisterSpecialLevelSuccessCallback(this, SpeciallevelSuccessCallback);
        ads?.LogEvent("levelselection");
        Invoke(SetUpLevelsTopLids, GridDelay);
        if (verticalScrollBar is not null && ScrollValue(Engine.Store.GetInt(StoreKeys.unlockedLevel)) is { } value)
        {
            verticalScrollBar.Value = value;
        }

        Invoke(SetUpSpecificLevelsTopLid, SpecialRowDelay);
        if (starsText is not null)
        {
            starsText.Value = Engine.Store.GetInt(StoreKeys.stars).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        base.Update();
        if (debuggerKey && Engine.Input.GetKeyDown(Key.D))
        {
            ShowMediationDebugger();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.Input.WheelScrolls = false;

    private bool IsLeaving => loadingScreen is { ActiveSelf: true };

    private static float? ScrollValue(int won)
    {
        foreach (var (reached, value) in ScrollPositions)
        {
            if (won >= reached)
            {
                return value;
            }
        }

        return null;
    }

    private void Draw(Level entry, Sprite? lid, bool usable)
    {
        if (entry.levelUpperLid is { } image)
        {
            image.Sprite = lid;
        }

        if (entry.levelButton is { } button)
        {
            button.Interactable = usable;
        }

        if (entry.levelNumberText is { } number)
        {
            number.Color = usable ? unlockedColor : lockedColor;
        }
    }

    // A won level's best stars, gold up to their number; none shown for a level not won, or won before they were kept.
    private void ShowStars(Level entry, int? earned)
    {
        for (var s = 0; s < entry.levelStars.Length; s++)
        {
            var star = entry.levelStars[s];
            star.GameObject.SetActive(earned is not null);
            star.Sprite = s < earned ? tileStar : tileStarEmpty;
        }
    }

    private void FillBarThenLoad()
    {
        if (loadingBar is { } bar)
        {
            bar.FillTo(1f, LoadingBarSeconds).OnComplete(loadGamePlay);
        }
        else
        {
            loadGamePlay();
        }
    }
}
