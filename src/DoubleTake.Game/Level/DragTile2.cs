using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>
/// The tap receiver of the lower picture: judges wrong taps like <see cref="DragTile1"/> (sharing its
/// marker and health bar) and switches the in-game hint animation on after a while without a press.
/// </summary>
public sealed class DragTile2 : Component, IPointerClickHandler, IPointerOverHandler, IPointerExitHandler
{
    /// <summary>The live receiver of this class.</summary>
    public static DragTile2? instance;

    private readonly WrongTapJudge judge = new();

    /// <summary>The pinch-zoom controller of the picture under this receiver.</summary>
    public PinchZoom? pinchZoom;

    /// <summary>The panel shown when health runs out on this receiver.</summary>
    public GameObject? LoosePanel;

    /// <summary>The in-game hint animation.</summary>
    public Animator? hintAnimator;

    /// <summary>Wrong taps are judged only while true.</summary>
    public bool canCheckMistake = true;

    /// <summary>While true, wrong taps cost neither health nor stars.</summary>
    public bool isTutorial;

    /// <summary>Idle seconds counted by the idle timer.</summary>
    public float timeElappsed;

    /// <summary>Idle seconds after which the in-game hint animation starts.</summary>
    public float HintDelay = 5f;

    /// <summary>One tick of the idle timer.</summary>
    public void UpdateTimeAndCheckHint()
    {
        timeElappsed += 1f;
        if (timeElappsed >= HintDelay)
        {
            timeElappsed = 0f;
            VisualizeInGameHint();
        }
    }

    /// <summary>Switches the in-game hint animation on.</summary>
    public void VisualizeInGameHint()
    {
        if (hintAnimator is not null)
        {
            hintAnimator.Enabled = true;
        }
    }

    /// <summary>The level is won: the idle timer stops and the hint animation with it, for the rest of the level.</summary>
    public void StopIdleHint()
    {
        CancelInvoke(UpdateTimeAndCheckHint);
        if (hintAnimator is not null)
        {
            hintAnimator.Enabled = false;
        }
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (canCheckMistake)
        {
            judge.Click(Engine, e, pinchZoom, isTutorial, LoosePanel);
        }
    }

    /// <inheritdoc/>
    public void OnPointerOver(PointerEvent e) => PinchZoom.Hover(pinchZoom, true);

    /// <inheritdoc/>
    public void OnPointerExit(PointerEvent e) => PinchZoom.Hover(pinchZoom, false);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(instance, this))
        {
            instance = this;
        }

        InvokeRepeating(UpdateTimeAndCheckHint, 1f, 1f);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        judge.Tick(Engine, pinchZoom, canCheckMistake, isTutorial, LoosePanel);
        if (Engine.Input.PrimaryDown)
        {
            timeElappsed = 0f;
            if (hintAnimator is not null)
            {
                hintAnimator.Enabled = false;
            }
        }
    }
}
