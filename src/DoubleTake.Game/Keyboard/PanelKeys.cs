using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Keyboard;

/// <summary>
/// What the keys do on a panel or dialog while it is shown, said in one place: Enter taps its main button and Esc its
/// cross (each the first of its list a tap would reach now), and the keyboard's ring stays inside it. Without a cross,
/// Esc is the screen's; a panel with neither still holds the other keys, so nothing under it is reached.
/// Execution order:
/// - OnEnable: the panel is on view, above those shown before it
/// - OnDisable: it is not
/// </summary>
public sealed class PanelKeys : Component
{
    /// <summary>What Enter taps, the first that can be tapped.</summary>
    public GameObject[] main = [];

    /// <summary>What Esc taps, the first that can be tapped.</summary>
    public GameObject[] cross = [];

    /// <summary>The main button a tap would reach now, or null.</summary>
    public GameObject? Main => First(main);

    /// <summary>The cross a tap would reach now, or null.</summary>
    public GameObject? Cross => First(cross);

    /// <inheritdoc/>
    protected override void OnEnable() => KeyFocus.Instance?.Opened(this);

    /// <inheritdoc/>
    protected override void OnDisable() => KeyFocus.Instance?.Closed(this);

    private static GameObject? First(GameObject[] targets)
    {
        foreach (var target in targets)
        {
            if (KeyTargets.Takes(target))
            {
                return target;
            }
        }

        return null;
    }
}
