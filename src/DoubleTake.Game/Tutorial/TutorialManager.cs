using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tutorial;

/// <summary>
/// The guided first level: find a difference over a darkened screen, zoom with two fingers, use the
/// hint button. It moves on only when told: by a find, by a pinch frame and by the hint button.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>The live manager.</summary>
    public static TutorialManager? Instance;

    private const float DisableDelay = 0.05f;
    private const float ZoomPictureTime = 0.4f;

    /// <summary>The tutorial's container; the zoom pointer lies inside it, the hint pointer outside.</summary>
    public GameObject? TutorialPortion;

    /// <summary>The pointer of the selection step.</summary>
    public GameObject? selectPointer;

    /// <summary>The pointer of the zoom step.</summary>
    public GameObject? zoomPointer;

    /// <summary>The pointer of the hint step.</summary>
    public GameObject? hintPointer;

    /// <summary>The darkening of the selection step.</summary>
    public GameObject? blackOverlay;

    /// <summary>The cut-out in the darkening.</summary>
    public GameObject? tutorialCutOut;

    /// <summary>The image whose picture alternates during the zoom step.</summary>
    public Image? zoomPoint;

    /// <summary>The zoom animation's first picture.</summary>
    public Sprite? zoomInSprite;

    /// <summary>The zoom animation's second picture.</summary>
    public Sprite? zoomOutSprite;

    /// <summary>The bottom bar's images, by index 0 to 6.</summary>
    public Image?[] botomButtons = new Image?[7];

    /// <summary>The pinch zoom of the two pictures.</summary>
    public PinchZoom?[] pinchZooms = new PinchZoom?[2];

    /// <summary>Shows the selection pointer.</summary>
    public void AnimateSelectionPointer() => selectPointer?.SetActive(true);

    /// <summary>Ends the selection step.</summary>
    public void FinishSelectionTutorial()
    {
        selectPointer?.SetActive(false);
        blackOverlay?.SetActive(false);
        tutorialCutOut?.SetActive(false);
    }

    /// <summary>Starts the zoom step.</summary>
    public void ZoomTutorial()
    {
        SetPinchZoom(true);
        StartCoroutine(AnimateZoomPoniter());
        Engine.Store.SetInt(StoreKeys.IsZoomTutorialShown, 1);
    }

    /// <summary>
    /// The zoom pointer's endless animation: it shows the pointer and alternates its pictures every
    /// 0.4 s for as long as the manager lives. One run loops rather than starting a fresh run each
    /// cycle: the same steps at the same times, without a new routine every 0.8 s.
    /// </summary>
    public IEnumerator<Wait> AnimateZoomPoniter()
    {
        while (true)
        {
            zoomPointer?.SetActive(true);
            SetZoomPicture(zoomInSprite);
            yield return Wait.ForSeconds(ZoomPictureTime);
            SetZoomPicture(zoomOutSprite);
            yield return Wait.ForSeconds(ZoomPictureTime);
        }
    }

    /// <summary>Ends the zoom step and, if it has not been shown, starts the hint step. Runs in every pinch frame.</summary>
    public void FinishZoomTutorial()
    {
        zoomPointer?.SetActive(false);
        TutorialPortion?.SetActive(false);
        if (Engine.Store.GetInt(StoreKeys.IsHintTutorialShown) == 0)
        {
            AnimateHintPointer();
        }
    }

    /// <summary>Starts the hint step: the left half of the bottom bar comes back, with the hint button.</summary>
    public void AnimateHintPointer()
    {
        SetOpacity(0, 3, 1f);
        SetTakesTaps(true);
        Engine.Store.SetInt(StoreKeys.IsHintTutorialShown, 1);
        hintPointer?.SetActive(true);

        // The hand points at the bulb: the bulb takes the tap it asks for at once.
        CustomManager.Instance?.btnHint?.ActivateHintMechanism();
    }

    /// <summary>Ends the tutorial.</summary>
    public void FinishHintTutorial()
    {
        hintPointer?.SetActive(false);
        AdsManager.Instance?.LogEvent("tutorialfinish");
        SetOpacity(4, 6, 1f);
        SetTutorialTaps(false);
        Engine.Store.SetInt(StoreKeys.IstutorialCompleted, 1);
        Engine.Store.SetInt(StoreKeys.IsGameAlreadyPlayed, 1);
    }

    /// <summary>Hides the tutorial's container.</summary>
    public void DisableTutorial() => TutorialPortion?.SetActive(false);

    /// <summary>Whether a level scene opened now plays the tutorial: none finished yet, on the first ordinary level.</summary>
    public static bool IsFirstPlay(IIntStore store) =>
        store.GetInt(StoreKeys.IstutorialCompleted) == 0 && store.GetInt(StoreKeys.level) == 0 && store.GetInt(StoreKeys.IsSpecialLevel) == 0 && !LevelChoice.NamesExtraLevel(store);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(Instance, this))
        {
            Instance = this;
        }

        var store = Engine.Store;
        if (IsFirstPlay(store))
        {
            SetUpFirstPlay();
        }

        // Two separate tests, each read as it comes: both may hold, and then the tutorial is finished twice.
        if (store.GetInt(StoreKeys.level) != 0)
        {
            Invoke(DisableTutorial, DisableDelay);
            FinishHintTutorial();
        }

        if (store.GetInt(StoreKeys.IstutorialCompleted) == 1)
        {
            Invoke(DisableTutorial, DisableDelay);
            FinishHintTutorial();
        }
    }

    private static void SetTutorialTaps(bool free)
    {
        if (DragTile1.instance is { } upper)
        {
            upper.isTutorial = free;
        }

        if (DragTile2.instance is { } lower)
        {
            lower.isTutorial = free;
        }
    }

    // The opacity of a bottom-bar image is that of everything drawn on it: its icon, badge and count too.
    private static void SetOpacity(Transform transform, float alpha)
    {
        if (transform.GameObject.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetOpacity(transform.GetChild(i), alpha);
        }
    }

    private void SetUpFirstPlay()
    {
        SetPinchZoom(false);
        SetTutorialTaps(true);
        AdsManager.Instance?.LogEvent("tutorialstart");
        TutorialPortion?.SetActive(true);
        blackOverlay?.SetActive(true);
        tutorialCutOut?.SetActive(true);
        SetOpacity(0, 6, 0f);
        SetTakesTaps(false);
        Engine.Store.SetInt(StoreKeys.IsZoomTutorialShown, 0);
        Engine.Store.SetInt(StoreKeys.IsHintTutorialShown, 0);
    }

    private void SetPinchZoom(bool on)
    {
        foreach (var zoom in pinchZooms)
        {
            if (zoom is not null)
            {
                zoom.Enabled = on;
            }
        }
    }

    private void SetZoomPicture(Sprite? picture)
    {
        if (zoomPoint is not null)
        {
            zoomPoint.Sprite = picture;
        }
    }

    /// <summary>Sets the opacity of bottom buttons <paramref name="from"/> to <paramref name="to"/>, at once.</summary>
    private void SetOpacity(int from, int to, float alpha)
    {
        for (var i = from; i <= to && i < botomButtons.Length; i++)
        {
            if (botomButtons[i] is { } button)
            {
                SetOpacity(button.Transform, alpha);
            }
        }
    }

    // Only the way home and the restart are made untappable; the others take no taps while unseen.
    private void SetTakesTaps(bool on)
    {
        for (var i = 0; i <= 1 && i < botomButtons.Length; i++)
        {
            if (botomButtons[i] is { } button)
            {
                button.RaycastTarget = on;
            }
        }
    }
}
