using System.Numerics;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Keyboard;

/// <summary>
/// The keyboard's way round a screen. A gold ring shows the control the keyboard is on: the arrows move it to the
/// nearest control that way (held, they repeat), Tab and Shift+Tab through the stops in order, and Enter or Space tap
/// what it is on, scrolling it into view first; what takes no taps (a locked level) it can be on, but not open. A shown panel keeps the ring inside it; there Enter, with the ring not
/// shown, taps the panel's main button. Esc taps the top panel's cross, or with none runs the screen's way back. The
/// ring goes when the player touches the screen, and comes back with the next key, where it was.
/// Execution order:
/// - Awake: take the slot
/// - Update: the keys, then the ring laid over its control
/// </summary>
public sealed class KeyFocus : Component
{
    /// <summary>The focus of the screen on view.</summary>
    public static KeyFocus? Instance;

    private const float RingMargin = 14f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatEvery = 0.09f;

    private static readonly (Key Key, Vector2 Direction)[] Arrows =
        [(Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY)];

    private readonly List<PanelKeys> open = [];
    private readonly List<GameObject> controls = [];
    private GameObject? focused;
    private GameObject? screenFocus;
    private bool shown;
    private Key held;
    private float repeatAt;

    /// <summary>The ring, on a layer above everything it can be on.</summary>
    public Image? ring;

    /// <summary>How the ring taps.</summary>
    public KeyTap? tap;

    /// <summary>Whether the screen's own controls take the ring (level selection), or only its panels' (the level, whose own keys are its shortcuts).</summary>
    public bool navigatesScreen;

    /// <summary>What Esc does where no panel with a cross is shown.</summary>
    public Action? back;

    /// <summary>Where the ring starts on the screen; null for its first stop.</summary>
    public Func<GameObject?>? start;

    /// <summary>The panel on top, whose keys these are; null when none is shown.</summary>
    public PanelKeys? TopPanel => open.Count > 0 ? open[^1] : null;

    /// <summary>The control the ring is on while it is shown, else null.</summary>
    public GameObject? Focused => shown ? focused : null;

    internal void Opened(PanelKeys panel)
    {
        open.Remove(panel);
        open.Add(panel);
    }

    internal void Closed(PanelKeys panel) => open.Remove(panel);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(Instance, this))
        {
            Instance = this;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.PrimaryDown && tap is not { IsTapping: true })
        {
            shown = false;
        }

        var panel = TopPanel;
        if (input.GetKeyDown(Key.Escape))
        {
            Escape(panel);
        }
        else if (panel is not null || navigatesScreen)
        {
            Keys(input, panel);
        }
        else
        {
            shown = false;
        }

        ShowRing();
    }

    // A panel with a cross owns Esc, even while the cross is still popping in; one without leaves it to the screen.
    private void Escape(PanelKeys? panel)
    {
        if (panel is { cross.Length: > 0 })
        {
            tap?.Tap(panel.Cross);
        }
        else
        {
            back?.Invoke();
        }
    }

    private void Keys(InputState input, PanelKeys? panel)
    {
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            Confirm(panel);
        }
        else if (input.GetKeyDown(Key.Tab))
        {
            Gather(panel);
            Go(FocusSearch.NextStop(controls, shown ? InScope(panel) : null, input.GetShiftedKeyDown(Key.Tab) ? -1 : 1));
        }
        else if (Arrow(input) is { } direction)
        {
            Gather(panel);
            Go(shown && InScope(panel) is { } from ? FocusSearch.Nearest(controls, from, direction) ?? from : Start(panel));
        }
    }

    // Pressed this frame, or held long enough to repeat.
    private Vector2? Arrow(InputState input)
    {
        var now = Engine.Time.UnscaledTime;
        foreach (var (key, direction) in Arrows)
        {
            if (input.GetKeyDown(key))
            {
                (held, repeatAt) = (key, now + RepeatDelay);
                return direction;
            }
        }

        foreach (var (key, direction) in Arrows)
        {
            if (key == held && input.GetKey(key) && now >= repeatAt)
            {
                repeatAt = now + RepeatEvery;
                return direction;
            }
        }

        return null;
    }

    private void Confirm(PanelKeys? panel)
    {
        if (shown && InScope(panel) is { } target)
        {
            Reveal(target);
            tap?.Tap(target);
        }
        else
        {
            tap?.Tap(panel?.Main);
        }
    }

    private void Go(GameObject? target)
    {
        if (target is null)
        {
            return;
        }

        focused = target;
        shown = true;
        Reveal(target);
    }

    // The focused control, if it is still shown inside the panel on top (or, with none, on the screen).
    private GameObject? InScope(PanelKeys? panel) =>
        focused is { } f && KeyTargets.IsShownControl(f) && (panel is null ? !IsUnderAnyPanel(f) : KeyTargets.IsUnder(f, panel.GameObject)) ? f : null;

    private bool IsUnderAnyPanel(GameObject target)
    {
        foreach (var panel in open)
        {
            if (KeyTargets.IsUnder(target, panel.GameObject))
            {
                return true;
            }
        }

        return false;
    }

    // Where the ring comes back: a panel's main button or first control, the screen's control before the panel, its start.
    private GameObject? Start(PanelKeys? panel)
    {
        if (panel is not null)
        {
            return panel.Main ?? FocusSearch.NextStop(controls, null, 1);
        }

        if (KeyTargets.IsShownControl(screenFocus))
        {
            return screenFocus;
        }

        return start?.Invoke() is { } first && KeyTargets.IsShownControl(first) ? first : FocusSearch.NextStop(controls, null, 1);
    }

    private void Gather(PanelKeys? panel)
    {
        controls.Clear();
        if (panel is not null)
        {
            Collect(panel.Transform);
            return;
        }

        var roots = Engine.Scenes.ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i].Transform);
        }
    }

    private void Collect(Transform node)
    {
        var target = node.GameObject;
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        if (KeyTargets.IsShownControl(target))
        {
            controls.Add(target);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    private static void Reveal(GameObject target) => KeyTargets.ViewOf(target)?.Reveal(KeyTargets.RectOf(target));

    // The ring follows its control as it scrolls or presses; it moves into a panel that opens and back when it closes.
    private void ShowRing()
    {
        if (shown)
        {
            var panel = TopPanel;
            if (InScope(panel) is null)
            {
                if (panel is not null && focused is { } left && !KeyTargets.IsUnder(left, panel.GameObject) && KeyTargets.IsShownControl(left))
                {
                    screenFocus = left;
                }

                // A panel popping in may have nothing a tap reaches yet: the ring waits for it.
                Gather(panel);
                focused = Start(panel);
            }
        }

        if (ring is null)
        {
            return;
        }

        ring.Enabled = shown && focused is not null;
        if (shown && focused is { } target)
        {
            var rect = KeyTargets.RectOf(target);
            ring.Transform.LocalPosition = new Vector3(rect.Center, 0f);
            ring.Size = new Vector2(rect.Width, rect.Height) + new Vector2(2f * RingMargin);
        }
    }
}
