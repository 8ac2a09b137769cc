using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>The tap receiver of the upper picture: judges taps that miss every difference.</summary>
public sealed class DragTile1 : Component, IPointerClickHandler, IPointerOverHandler, IPointerExitHandler
{
    /// <summary>The live receiver of this class.</summary>
    public static DragTile1? instance;

    private readonly WrongTapJudge judge = new();

    /// <summary>The pinch-zoom controller of the picture under this receiver.</summary>
    public PinchZoom? pinchZoom;

    /// <summary>The revive panel, shown when health runs out on this receiver.</summary>
    public GameObject? revivePanel;

    /// <summary>The wrong marker, shared by both receivers.</summary>
    public Image? wrongMarker;

    /// <summary>The health bar (its fill is the health), shared by both receivers.</summary>
    public Image? healthbar;

    /// <summary>Wrong taps are judged only while true.</summary>
    public bool canCheckMistake = true;

    /// <summary>While true, wrong taps cost neither health nor stars.</summary>
    public bool isTutorial;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (canCheckMistake)
        {
            judge.Click(Engine, e, pinchZoom, isTutorial, revivePanel);
        }
    }

    /// <inheritdoc/>
    public void OnPointerOver(PointerEvent e) => PinchZoom.Hover(pinchZoom, true);

    /// <inheritdoc/>
    public void OnPointerExit(PointerEvent e) => PinchZoom.Hover(pinchZoom, false);

    /// <inheritdoc/>
    protected override void Update() => judge.Tick(Engine, pinchZoom, canCheckMistake, isTutorial, revivePanel);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(instance, this))
        {
            instance = this;
        }
    }
}
