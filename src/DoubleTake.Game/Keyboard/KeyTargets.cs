using DoubleTake.Game.FrontEnd;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Keyboard;

/// <summary>What the keyboard can be on, and what it can tap: the controls and panel parts a finger could tap now.</summary>
internal static class KeyTargets
{
    /// <summary>Whether a tap on <paramref name="target"/> would reach it: shown, drawn, taking taps, and, for a control, interactable.</summary>
    public static bool Takes([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] GameObject? target)
    {
        if (target is not { ActiveInHierarchy: true } || target.GetComponent<Graphic>() is not { IsSeen: true, RaycastTarget: true })
        {
            return false;
        }

        return (target.GetComponent<Button>()?.Interactable ?? true) && (target.GetComponent<Toggle>()?.Interactable ?? true);
    }

    /// <summary>
    /// Whether the ring can be on <paramref name="target"/>: a button or a switch the player can see, taking taps or
    /// not (a locked tile among open ones), so the ring moves over a grid as it is laid out.
    /// </summary>
    public static bool IsShownControl(GameObject? target) =>
        target is { ActiveInHierarchy: true }
        && (target.GetComponent<Button>() is not null || target.GetComponent<Toggle>() is not null)
        && target.GetComponent<Graphic>() is { IsSeen: true, RaycastTarget: true };

    /// <summary>Where <paramref name="target"/> is drawn, in canvas pixels.</summary>
    public static Rect RectOf(GameObject target) => target.GetComponent<Graphic>()?.ScreenRect ?? default;

    /// <summary>The scrolling view <paramref name="target"/> slides in, if any.</summary>
    public static ScrollView? ViewOf(GameObject target) => target.Transform.Parent?.GameObject.GetComponentInParent<ScrollView>();

    /// <summary>Whether the middle of <paramref name="target"/> shows through its view's window.</summary>
    public static bool ShowsIn(ScrollView view, GameObject target) =>
        view.GetComponent<Mask>() is not { } mask || mask.ScreenRect.Contains(RectOf(target).Center);

    /// <summary>Whether <paramref name="target"/> lies under <paramref name="root"/>, or is it.</summary>
    public static bool IsUnder(GameObject target, GameObject root)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root)
            {
                return true;
            }
        }

        return false;
    }
}
