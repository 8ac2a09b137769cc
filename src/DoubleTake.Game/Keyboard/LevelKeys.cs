using System.Numerics;
using DoubleTake.Game.View;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Keyboard;

/// <summary>
/// The level's keys while no panel is up: H asks for a hint, M brings the magnifier in or out, R restarts, Home
/// leaves, plus and minus zoom about the frame's middle, the arrows pan a zoomed picture; Tab (or Shift+Tab) brings
/// the cursor out over the pictures or puts it away, the arrows then move it (farther with Shift, on and on while
/// held) and Enter or Space taps there. Each key taps its button as a finger would, so what it does is the button's.
/// Execution order:
/// - Update: the keys, then the cursor laid where it is
/// </summary>
public sealed class LevelKeys : Component
{
    private const float Step = 40f;
    private const float ShiftStep = 160f;
    private const float PanStep = 60f;
    private const float HeldDelay = 0.3f;
    private const float HeldSpeed = 700f;

    private static readonly (Key Key, Vector2 Direction)[] Arrows =
        [(Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY)];

    private float heldSince;

    /// <summary>Whose panels stop these keys, and who taps.</summary>
    public KeyFocus? focus;

    /// <summary>The zoom of the first picture, which the second follows.</summary>
    public PinchZoom? zoom;

    /// <summary>The hint button.</summary>
    public GameObject? hint;

    /// <summary>The magnifier button.</summary>
    public GameObject? magnifier;

    /// <summary>The restart button.</summary>
    public GameObject? restart;

    /// <summary>The way home.</summary>
    public GameObject? home;

    internal PictureCursor? cursor;

    /// <inheritdoc/>
    protected override void Update()
    {
        var free = focus is { TopPanel: null };
        if (free)
        {
            Keys(Engine.Input);
        }

        cursor?.Show(free);
    }

    private void Keys(InputState input)
    {
        var tap = focus?.tap;
        if (input.GetKeyDown(Key.H))
        {
            tap?.Tap(hint);
        }
        else if (input.GetKeyDown(Key.M))
        {
            tap?.Tap(magnifier);
        }
        else if (input.GetKeyDown(Key.R))
        {
            tap?.Tap(restart);
        }
        else if (input.GetKeyDown(Key.Home))
        {
            tap?.Tap(home);
        }
        else if (input.GetKeyDown(Key.Plus) || input.GetKeyDown(Key.Minus))
        {
            if (zoom is not null)
            {
                KeyZoom.ZoomBy(zoom, input.GetKeyDown(Key.Plus) ? 1 : -1);
            }
        }
        else if (input.GetKeyDown(Key.Tab))
        {
            cursor?.Toggle();
        }
        else if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) && cursor is { IsOut: true } aim)
        {
            tap?.Tap(aim.Point);
        }
        else
        {
            Arrow(input);
        }
    }

    // A press steps; held, the cursor or the pictures glide on.
    private void Arrow(InputState input)
    {
        var now = Engine.Time.UnscaledTime;
        var move = Vector2.Zero;
        foreach (var (key, direction) in Arrows)
        {
            if (input.GetKeyDown(key))
            {
                heldSince = now;
                move += direction * (cursor is { IsOut: true } ? (input.GetShiftedKeyDown(key) ? ShiftStep : Step) : PanStep);
            }
            else if (input.GetKey(key) && now - heldSince >= HeldDelay)
            {
                move += direction * HeldSpeed * Engine.Time.UnscaledDeltaTime;
            }
        }

        if (move == Vector2.Zero)
        {
            return;
        }

        // The pictures move against the look: to see more on the right, they go left.
        var pushed = cursor is { IsOut: true } aim ? aim.Move(move) : move;
        if (pushed != Vector2.Zero && zoom is not null)
        {
            KeyZoom.PanBy(zoom, -pushed);
        }
    }
}
