using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tutorial;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>The hint button: highlights a randomly chosen unfound pair and counts the stored hints.</summary>
public sealed class BtnHint : Component, IPointerClickHandler
{
    /// <summary>Delay between the first find after a hint and the button's return.</summary>
    public static float hintTime = 2f;

    private const int MaxRedraws = 200;
    private const float DisabledAlpha = 0.2f;

    /// <summary>Chooses the highlighted pair; the layout hands over the run's random source.</summary>
    public GameRandom random = new(1);

    /// <summary>The upper highlight ("HintSpot").</summary>
    public GameObject? hintSpot;

    /// <summary>The lower highlight ("HintSpotB").</summary>
    public GameObject? hintSpotB;

    /// <summary>Shown on the button while no hint is left.</summary>
    public GameObject? adIcon;

    /// <summary>The count of hints left.</summary>
    public Text? remainigHintText;

    /// <summary>The button accepts taps.</summary>
    public bool enable = true;

    /// <summary>Hint taps are accepted only while true: from 4 s after the start to the fifth find.</summary>
    public bool activateHint;

    /// <summary>The upper spots the hint chooses from.</summary>
    public Point?[] array = new Point?[5];

    /// <summary>The lower spots, partners at equal indices.</summary>
    public Point?[] arrayB = new Point?[5];

    /// <summary>The upper holder of the level on screen.</summary>
    public PointsAHandler? parentA;

    /// <summary>The lower holder of the level on screen.</summary>
    public PointsBHandler? parentB;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (!activateHint || !enable || !IsSeen || LevelWon)
        {
            return;
        }

        Sound.REF?.Play("sndClick");
        Sound.REF?.Play("sndHint");
        Invoke(ShowHint, 0.3f);
        enable = false;
    }

    /// <summary>Shows a hint, or with none left asks for a video; a hint still pending when the last difference is found does nothing and costs nothing.</summary>
    public void ShowHint()
    {
        if (LevelWon)
        {
            return;
        }

        var manager = CustomManager.Instance;
        if (manager is not null)
        {
            manager.isHintCaase = true;
        }

        TutorialManager.Instance?.FinishHintTutorial();
        var n = Engine.Store.GetInt(StoreKeys.RemaingHints);
        if (n < 1)
        {
            if (manager is not null)
            {
                manager.ishintGranted = true;
            }

            AdsManager.Instance?.ShowRewardedVideo();
            enable = false;
            Invoke(EnableHint, 1f);
            return;
        }

        SetMasks(true);
        manager?.blackOverlay?.SetActive(true);
        SetCount(n - 1);
        if (n - 1 == 0)
        {
            adIcon?.SetActive(true);
        }

        Engine.Store.SetInt(StoreKeys.RemaingHints, n - 1);
        AudioManager.Instance?.PlaySfxSound(ClipType.ButtonClick);
        FadeIn(hintSpot);
        FadeIn(hintSpotB);
        FadeButton(DisabledAlpha);
        PlaceHighlights();
    }

    /// <summary>Draws the count, or the ad icon when none is left.</summary>
    public void CalculateHintAmount()
    {
        var n = StoredCount.AtLeastZero(Engine.Log, StoreKeys.RemaingHints, Engine.Store.GetInt(StoreKeys.RemaingHints));
        if (n == 0)
        {
            adIcon?.SetActive(true);
            return;
        }

        SetCount(n);
    }

    /// <summary>From now on hint taps are accepted, unless the level is already won.</summary>
    public void ActivateHintMechanism() => activateHint = !LevelWon;

    /// <summary>At the first find after a hint: the button comes back after <see cref="hintTime"/>.</summary>
    public void ActivateHint() => Invoke(EnableHint, hintTime);

    /// <summary>Enables the button and fades it back in.</summary>
    public void EnableHint()
    {
        enable = true;
        FadeButton(1f);
    }

    /// <summary>Disables the button.</summary>
    public void DeactivateHint() => enable = false;

    /// <summary>The reward of a watched video: the count becomes 3 again.</summary>
    public void HintSuccessCallBack(int Amount)
    {
        _ = Amount;
        adIcon?.SetActive(false);
        AdsManager.Instance?.LogEvent("hintsbought");
        AdsManager.Instance?.toastController?.showToast("3 HINTS REWARDED");
        SetCount(3);
        Engine.Store.SetInt(StoreKeys.RemaingHints, 3);
        enable = true;
    }

    private static bool LevelWon => CustomManager.Instance is { isLevelWon: true };

    // A button hidden by the tutorial takes no taps, as an unseen engine button does.
    private bool IsSeen => GetComponent<Image>()?.IsSeen ?? true;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!Engine.Store.HasKey(StoreKeys.RemaingHints))
        {
            Engine.Store.SetInt(StoreKeys.RemaingHints, 3);
        }

        hintSpot = Engine.Find("HintSpot");
        hintSpotB = Engine.Find("HintSpotB");
        hintTime = 2f;
        CalculateHintAmount();
        Invoke(ActivateHintMechanism, 4f);
    }

    private static void FadeIn(GameObject? highlight)
    {
        if (highlight?.GetComponent<Animator>() is { } animator)
        {
            animator.SetBool("FadeOut", false);
            animator.Play("animFadeIn");
        }
    }

    private void SetMasks(bool on)
    {
        foreach (var highlight in (ReadOnlySpan<GameObject?>)[hintSpot, hintSpotB])
        {
            if (highlight?.GetComponent<Mask>() is { } mask)
            {
                mask.Enabled = on;
            }
        }
    }

    private void SetCount(int n)
    {
        if (remainigHintText is not null)
        {
            remainigHintText.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void FadeButton(float alpha)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.FadeTo(alpha, 0.5f);
        }
    }

    private void PlaceHighlights()
    {
        if (parentA is not null)
        {
            array = parentA.allAPoints;
            arrayB = parentB?.allBPoints ?? arrayB;
        }

        if (array.Length == 0)
        {
            return;
        }

        var c = random.Next(array.Length);
        for (var redraws = 0; array[c] is { enable: false } && redraws < MaxRedraws; redraws++)
        {
            c = random.Next(array.Length);
        }

        Attach(hintSpot, array[c]);
        Attach(hintSpotB, c < arrayB.Length ? arrayB[c] : null);
    }

    private static void Attach(GameObject? highlight, Point? spot)
    {
        if (highlight is null || spot is null)
        {
            return;
        }

        highlight.Transform.Position = spot.Transform.Position;
        highlight.Transform.SetParent(spot.Transform, worldPositionStays: true);
    }
}
