using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// The pinch-zoom controller of one picture. Here it is the switch of wrong-tap judging: on for a
/// steady single finger over the picture, off while a finger pans or two fingers pinch, so that a
/// gesture never costs health.
/// </summary>
public sealed class PinchZoom : Component
{
    /// <summary>True while the pointer is over the picture's tap receiver.</summary>
    public bool isMousePressed;

    /// <summary>Turns wrong-tap judging on for both receivers.</summary>
    public void ActivateWrongDetection() => SetJudging(true);

    /// <summary>Turns wrong-tap judging off for both receivers.</summary>
    public void DeactivateWrongDetection() => SetJudging(false);

    /// <summary>What a tap receiver reports: the pointer is over its picture, or has left it.</summary>
    internal static void Hover(PinchZoom? zoom, bool over)
    {
        if (zoom is not null)
        {
            zoom.isMousePressed = over;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!isMousePressed)
        {
            return;
        }

        var input = Engine.Input;
        if (input.TouchCount == 1)
        {
            var phase = input.GetTouch(0).Phase;
            if (phase == TouchPhase.Moved)
            {
                DeactivateWrongDetection();
            }
            else if (phase == TouchPhase.Stationary && GameManager.remainingPoints >= 1)
            {
                ActivateWrongDetection();
            }
        }
        else if (input.TouchCount == 2)
        {
            var first = input.GetTouch(0).Phase;
            var second = input.GetTouch(1).Phase;
            if (first == TouchPhase.Moved && second == TouchPhase.Moved)
            {
                TakeDownHint();
                DeactivateWrongDetection();
            }
            else if (IsOver(first) || IsOver(second))
            {
                DeactivateWrongDetection();
            }
        }
    }

    private static bool IsOver(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    private static void SetJudging(bool on)
    {
        if (DragTile1.instance is { } upper)
        {
            upper.canCheckMistake = on;
        }

        if (DragTile2.instance is { } lower)
        {
            lower.canCheckMistake = on;
        }
    }

    private static void TakeDownHint()
    {
        if (CustomManager.Instance is not { } manager)
        {
            return;
        }

        foreach (var highlight in (ReadOnlySpan<GameObject?>)[manager.hintSpot, manager.hintSpotB])
        {
            if (highlight?.GetComponent<Mask>() is { } mask)
            {
                mask.Enabled = false;
            }
        }

        manager.blackOverlay?.SetActive(false);
    }
}
