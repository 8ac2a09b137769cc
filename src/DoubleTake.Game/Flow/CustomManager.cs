using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The level scene's controller: the objects and flags of the scene that its classes reach through
/// <see cref="Instance"/>, and the operations its buttons and classes call, which lead out of the level through
/// the loading sequence or end its play. The work behind them is done by helpers of their own: the revive offer by
/// <see cref="ReviveOffer"/>, the win panel's stars by <see cref="StarAnimation"/>, the decorative motion by
/// <see cref="SceneMotion"/>, the settings and the loading by <see cref="ScreenController"/>.
/// Execution order:
/// - Awake: take the slot
/// - Start: the pulsing at once, the flares and the settings switches 0.5 s in
/// - Update: the loading percentage, and the revive countdown's seconds while its panel is shown
/// </summary>
public sealed class CustomManager : ScreenController
{
    /// <summary>The single instance of the level scene.</summary>
    public static CustomManager? Instance;

    private const float DimmedAlpha = 0.4f;
    private const float DimSeconds = 0.3f;

    /// <summary>How long a lost level shows the differences it missed before the lose panel opens.</summary>
    public const float MissedShownSeconds = 2f;

    private readonly StarAnimation starAnimation;

    /// <summary>A level scene controller whose settings panel pauses the game.</summary>
    public CustomManager()
        : base(settingsPauseGame: true)
    {
        starAnimation = new StarAnimation(this);
        Revive = new ReviveOffer(this);
    }

    /// <summary>Stars earned in this level; wrong taps lower it.</summary>
    public int starsCount = 3;

    /// <summary>When set, the end of the revive countdown shows the lose panel.</summary>
    public bool isLoosePanelTobeShown = true;

    /// <summary>Set when a revive video is asked for.</summary>
    public bool isLifeGranted;

    /// <summary>Set when a hint video is asked for.</summary>
    public bool ishintGranted;

    /// <summary>From a hint request until the next find.</summary>
    public bool isHintCaase;

    /// <summary>From the level's last find on: the win is stored, and only the win panel's buttons decide.</summary>
    public bool isLevelWon;

    /// <summary>From the end of the revive offer on: the level is lost, and no tap on the pictures counts.</summary>
    public bool isLevelLost;

    /// <summary>Wrong taps judged in this level, for the win panel.</summary>
    public int wrongTaps;

    /// <summary>The level's own buttons that take no taps once it is won (home, restart, settings).</summary>
    public Button[] levelButtons = [];

    /// <summary>The running drain of the revive countdown.</summary>
    public Tween? myTween;

    /// <summary>The revive panel's heart; its fill shows the countdown.</summary>
    public Image? revivePanelHeart;

    /// <summary>The revive countdown's seconds left, on the heart.</summary>
    public Text? reviveSeconds;

    /// <summary>The flare behind the revive panel's heart.</summary>
    public GameObject? reviveFlare;

    /// <summary>The flare on the lose panel.</summary>
    public GameObject? looseFlare;

    /// <summary>The flare behind the win panel.</summary>
    public GameObject? winFlare;

    /// <summary>The flare behind the win panel's banner.</summary>
    public GameObject? winPopUpFlare;

    /// <summary>The flare on the rate-us dialog, where the scene has one.</summary>
    public GameObject? rateUsFlare;

    /// <summary>The lose panel.</summary>
    public GameObject? loosePanel;

    /// <summary>The win panel.</summary>
    public GameObject? winPannel;

    /// <summary>The win panel's stars, in order.</summary>
    public Image[] star = [];

    /// <summary>Picture of an earned star.</summary>
    public Sprite? acquiredStar;

    /// <summary>The win card's line under the stars, which counts the level's differences.</summary>
    public Text? winMessage;

    /// <summary>The win card's title: the level's name.</summary>
    public Text? winTitle;

    /// <summary>The win card's line of the time taken and the wrong taps.</summary>
    public Text? winStats;

    /// <summary>A star that flies to a place on the win panel.</summary>
    public GameObject? winStar;

    /// <summary>Where <see cref="winStar"/> flies.</summary>
    public GameObject? winStarDestinatioion;

    /// <summary>The win panel's way on, grown in after the stars.</summary>
    public GameObject? nextButton;

    /// <summary>The win panel's way back to level selection, grown in after the stars.</summary>
    public GameObject? menuButton;

    /// <summary>Level scene elements that pulse for as long as the scene lives.</summary>
    public GameObject[] punchableEntities = [];

    /// <summary>The hint button.</summary>
    public BtnHint? btnHint;

    /// <summary>The upper hint highlight.</summary>
    public GameObject? hintSpot;

    /// <summary>The lower hint highlight.</summary>
    public GameObject? hintSpotB;

    /// <summary>The dark overlay shown during a hint.</summary>
    public GameObject? blackOverlay;

    /// <summary>The flying token, hidden while idle.</summary>
    public GameObject? strawbery;

    /// <summary>The token's five slots, one per find.</summary>
    public Transform[] strawberyDestination = [];

    /// <summary>The revive offer: its countdown, the video that revives, the loss when it runs out.</summary>
    internal ReviveOffer Revive { get; }

    /// <summary>Starts the revive countdown: a second full, then the heart drains over seven.</summary>
    public void TolerateRevialRemaingTime() => Revive.StartCountdown();

    /// <summary>Asks for a rewarded video that revives; the countdown runs on meanwhile.</summary>
    public void ReviveHealth() => ReviveOffer.AskForVideo();

    /// <summary>The revive reward: the countdown stops, the health refills and the revive panel goes.</summary>
    public void ReviveLifeSuccessCallback(int rewardAmount)
    {
        _ = rewardAmount;
        Revive.Rewarded();
    }

    /// <summary>
    /// The level's last find, the win stored: the level's own buttons (dimmed), Esc, the hint and the magnifier
    /// take no more taps; the win panel's buttons decide from here.
    /// </summary>
    public void EndPlay()
    {
        isLevelWon = true;
        foreach (var button in levelButtons)
        {
            button.Interactable = false;
            Dim(button.Transform);
        }
    }

    /// <summary>Writes the win card: the level's title, a daily puzzle's streak, the time taken and the wrong taps.</summary>
    public void DescribeWin(LevelOutcome outcome)
    {
        if (winTitle is not null)
        {
            winTitle.Value = outcome.Title;
        }

        if (outcome.IsDaily && winMessage is not null)
        {
            winMessage.Value = WinCardText.Daily(outcome.Streak);
        }

        if (winStats is not null)
        {
            winStats.Value = WinCardText.Stats(outcome);
        }
    }

    /// <summary>Shows the win panel (the win was stored at the last find) and starts the star animation of <see cref="starsCount"/> stars.</summary>
    public void ShowWinPannel(int starCount)
    {
        _ = starCount;
        starAnimation.Start();
    }

    /// <summary>The routine that turns the earned stars one by one, then grows the buttons in.</summary>
    public IEnumerator<Wait> AnimateStars(int starCount) => starAnimation.Animate(starCount);

    /// <summary>
    /// Ends the win panel's animation at once, as a tap on the panel asks: each earned star turned with
    /// its sound, the star flown in, the buttons at full size. Does nothing once the stars are done.
    /// </summary>
    public void CompleteStarAnimation() => starAnimation.Complete();

    /// <summary>Plays the same level again after running out of health.</summary>
    public void RetryOnLevelFail() => Navigate(LoadgamePlay);

    /// <summary>Plays the same level again from the start.</summary>
    public void RestartCurrntLevel() => Navigate(LoadgamePlay);

    /// <summary>Goes back to level selection after running out of health.</summary>
    public void ReturnToMainMenuOnFail() => Navigate(Loadlevelselection);

    /// <summary>Goes back to level selection; the one way out that also works from the paused settings panel.</summary>
    public void ReturnToLevelSelection()
    {
        Engine.Time.TimeScale = 1f;
        Navigate(Loadlevelselection, unscaledCounter: true);
    }

    /// <summary>Plays the next level: the next ordinary one, or past the last one, and after an endless one, the next endless level.</summary>
    public void GoToNextLevel()
    {
        winPannel?.SetActive(false);
        var store = Engine.Store;

        if (EndlessProgress.FollowsWin(store, GameManager.level))
        {
            EndlessProgress.Choose(store);
        }
        else
        {
            LevelChoice.ClearExtra(store);
        }

        store.SetInt(StoreKeys.IsSpecialLevel, 0);
        Navigate(LoadgamePlay);
    }

    /// <summary>The load routine towards level selection.</summary>
    public IEnumerator<Wait> Loadlevelselection() => Load(SceneNames.LevelSelection);

    /// <summary>Starts the pulsing of <see cref="punchableEntities"/>, for as long as the scene lives.</summary>
    public void PunchAnimateEntities() => SceneMotion.Pulse(punchableEntities);

    /// <summary>Starts the flares turning (unless less motion is asked for), then brings the switches in line with the stored settings.</summary>
    public override void SetUpToggles()
    {
        SceneMotion.SpinFlares(Engine.Store, [winFlare, looseFlare, reviveFlare, rateUsFlare, winPopUpFlare]);
        base.SetUpToggles();
    }

    /// <summary>Opens the settings panel and pauses the game; nothing while the level is being left, or once it is won.</summary>
    public void PopUpSetingsPanel()
    {
        if (!IsLeaving && !isLevelWon)
        {
            Settings.PopUpSetingsPanel();
        }
    }

    /// <summary>The back key: opens the settings panel, or closes it; nothing while the level is being left.</summary>
    public void ToggleSettingsPanel()
    {
        if (IsLeaving)
        {
            return;
        }

        if (Settings.IsOpen)
        {
            PopDownSettingsPanel();
        }
        else
        {
            PopUpSetingsPanel();
        }
    }

    internal void StartTokenFlight(GameObject token) => StartCoroutine(Point.TokenFlight(this, token));

    // The loading card is up: the level is being left, and a pause now would hold the loading for good.
    private bool IsLeaving => loadingPanel is { ActiveSelf: true };

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(Instance, this))
        {
            Instance = this;
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Invoke(SetUpToggles, 0.5f);
        PunchAnimateEntities();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        base.Update();
        Revive.ShowSecondsLeft();
    }

    private static void Dim(Transform control)
    {
        if (control.GameObject.GetComponent<Graphic>() is { } graphic)
        {
            graphic.FadeTo(DimmedAlpha, DimSeconds);
        }

        for (var i = 0; i < control.ChildCount; i++)
        {
            Dim(control.GetChild(i));
        }
    }

    private void Navigate(Func<IEnumerator<Wait>> routine, bool unscaledCounter = false)
    {
        loadingPanel?.SetActive(true);
        StartLoading(routine, unscaledCounter);
    }
}
