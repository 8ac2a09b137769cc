using DoubleTake.Game.Audio;
using DoubleTake.Game.Level;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The level scene's controller around play: the revive countdown, the win panel and its stars, the
/// ways out of a level through the loading sequence, and the scene objects other classes use.
/// </summary>
public sealed class CustomManager : Component
{
    /// <summary>The single instance of the level scene.</summary>
    public static CustomManager? Instance;

    private readonly LoadGuard loadGuard = new();
    private readonly LoadingLabel label = new();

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

    /// <summary>The running drain of the revive countdown.</summary>
    public Tween? myTween;

    /// <summary>The revive panel's heart; its fill shows the countdown.</summary>
    public Image? revivePanelHeart;

    /// <summary>The lose panel.</summary>
    public GameObject? loosePanel;

    /// <summary>The win panel.</summary>
    public GameObject? winPannel;

    /// <summary>The win panel's stars, in order.</summary>
    public Image[] star = [];

    /// <summary>Picture of an earned star.</summary>
    public Sprite? acquiredStar;

    /// <summary>A star that flies to a place on the win panel.</summary>
    public GameObject? winStar;

    /// <summary>Where <see cref="winStar"/> flies.</summary>
    public GameObject? winStarDestinatioion;

    /// <summary>The win panel's buttons, grown in after the stars.</summary>
    public GameObject? nextButton;

    /// <summary>The win panel's way back to level selection.</summary>
    public GameObject? menuButton;

    /// <summary>Level scene elements that pulse for as long as the scene lives.</summary>
    public GameObject[] punchableEntities = [];

    /// <summary>The loading overlay.</summary>
    public GameObject? loadingPanel;

    /// <summary>The loading percentage label.</summary>
    public Text? loadingText;

    /// <summary>The percentage shown; tweened up to 100.</summary>
    public int loadingPercentageTextvalue;

    /// <summary>Length of the counter tween; half of it is the gate tween.</summary>
    public float animationDuration = 3f;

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

    /// <summary>Guard against a second load routine.</summary>
    public bool isLoadingScene
    {
        get => loadGuard.isLoadingScene;
        set => loadGuard.isLoadingScene = value;
    }

    /// <summary>Starts the revive countdown: a second full, then the heart drains over seven.</summary>
    public void TolerateRevialRemaingTime()
    {
        if (revivePanelHeart is not { } heart)
        {
            return;
        }

        heart.FillTo(1f, 0f).SetUpdate(true).OnComplete(() =>
        {
            heart.FillAmount = 1f;
            myTween = heart.FillTo(0f, 7f).SetDelay(1f).OnComplete(EndOfCountdown);
        });
    }

    /// <summary>Shows the win panel and starts the star animation of <see cref="starsCount"/> stars.</summary>
    public void ShowWinPannel(int starCount)
    {
        _ = starCount;
        AdsManager.Instance?.LogEvent("levelwon" + GameManager.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartCoroutine(AnimateStars(starsCount));
        winPannel?.SetActive(true);
        if (winStar is not null)
        {
            winStar.SetActive(true);
            winStar.Transform.RotateTo(360f, 0.65f, RotateMode.FastBeyond360).SetDelay(3f);
            var destination = winStarDestinatioion?.Transform.LocalPosition ?? winStar.Transform.LocalPosition;
            var t = winStar.Transform;
            t.LocalMoveTo(destination, 0.65f).SetDelay(3f)
                .OnComplete(() => t.PunchScale(new System.Numerics.Vector3(0.2f), 1f, 5, 2f));
        }
    }

    /// <summary>The routine that turns the earned stars one by one, then grows the buttons in.</summary>
    public IEnumerator<Wait> AnimateStars(int starCount)
    {
        yield return Wait.ForSeconds(4f);
        for (var i = 0; i < starCount && i < star.Length; i++)
        {
            var s = star[i];
            s.Sprite = acquiredStar;
            AudioManager.Instance?.PlaySfxSound(ClipType.GlitterSound);
            s.Transform.RotateTo(-275f, 0.19f, RotateMode.FastBeyond360)
                .OnComplete(() => s.Transform.RotateTo(1f, 0.02f));
            s.Transform.ScaleTo(1.3f, 0.18f).OnComplete(() => s.Transform.ScaleTo(1f, 0.07f));
            yield return Wait.ForSeconds(0.75f);
        }

        if (starCount == 0 && star.Length > 0)
        {
            var first = star[0];
            first.Sprite = acquiredStar;
            AudioManager.Instance?.PlaySfxSound(ClipType.GlitterSound);
            first.Transform.ScaleTo(1.3f, 0.4f).OnComplete(() => first.Transform.ScaleTo(1f, 0.2f));
        }

        nextButton?.Transform.ScaleTo(1f, 1f);
        menuButton?.Transform.ScaleTo(1f, 1f);
    }

    /// <summary>The reward of a revive video: so far it tells the player and analytics; the refill comes with the outcome flow.</summary>
    public void ReviveLifeSuccessCallback(int rewardAmount)
    {
        _ = rewardAmount;
        AdsManager.Instance?.LogEvent("healthrevived");
        AdsManager.Instance?.toastController?.showToast("HEALTH REVIVED SUCCESSFULLY");
    }

    /// <summary>Plays the same level again after running out of health.</summary>
    public void RetryOnLevelFail() => Navigate(SceneNames.LevelGame);

    /// <summary>Plays the same level again from the start.</summary>
    public void RestartCurrntLevel() => Navigate(SceneNames.LevelGame);

    /// <summary>Goes back to level selection after running out of health.</summary>
    public void ReturnToMainMenuOnFail() => Navigate(SceneNames.LevelSelection);

    /// <summary>Goes back to level selection; works while the game is paused.</summary>
    public void ReturnToLevelSelection()
    {
        Engine.Time.TimeScale = 1f;
        Navigate(SceneNames.LevelSelection, unscaledCounter: true);
    }

    /// <summary>Plays the next level, or returns to level selection past the last one.</summary>
    public void GoToNextLevel()
    {
        winPannel?.SetActive(false);
        Engine.Store.SetInt(StoreKeys.IsSpecialLevel, 0);
        Navigate((2L * GameManager.level) + 1 < CatalogueSize.OrdinaryPictures ? SceneNames.LevelGame : SceneNames.LevelSelection);
    }

    internal void StartTokenFlight(GameObject token) => StartCoroutine(Point.TokenFlight(this, token));

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(Instance, this))
        {
            Instance = this;
        }
    }

    /// <inheritdoc/>
    protected override void Update() => label.Write(loadingText, loadingPercentageTextvalue);

    private void EndOfCountdown()
    {
        if (!isLoosePanelTobeShown)
        {
            return;
        }

        isLoosePanelTobeShown = false;
        if (revivePanelHeart is { } heart)
        {
            heart.FillTo(1f, 0f);
        }

        DragTile1.instance?.revivePanel?.SetActive(false);
        loosePanel?.SetActive(true);
    }

    private void Navigate(string scene, bool unscaledCounter = false)
    {
        loadingPanel?.SetActive(true);
        LoadingSequence.Counter(this, () => loadingPercentageTextvalue, v => loadingPercentageTextvalue = v, animationDuration, unscaledCounter);
        if (loadingPanel is { } panel)
        {
            LoadingSequence.ScaleGate(this, panel.Transform, animationDuration, () => LoadingSequence.Load(this, scene, loadGuard, loadingPanel, loadingText));
        }
    }
}
