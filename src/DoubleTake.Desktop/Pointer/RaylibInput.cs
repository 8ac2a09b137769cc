using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Input;
using Raylib_cs;

namespace DoubleTake.Desktop.Pointer;

/// <summary>Reads Raylib's mouse, keyboard and dropped files once a frame into the engine's input.</summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
    ];

    private readonly PointerMapper pointer = new();

    // The keys the window's queue gave this frame; more in one frame than this are not pressed by a player.
    private readonly KeyboardKey[] pressed = new KeyboardKey[16];

    private static Key GameKey(KeyboardKey raylib)
    {
        foreach (var (key, game) in Keys)
        {
            if (key == raylib)
            {
                return game;
            }
        }

        return Key.None;
    }

    // Plus and minus are read as typed, so they are found wherever a keyboard's layout puts them; '=' shares the
    // plus key of many keyboards. A typed character has no release of its own: it is a press let go at once.
    private static void TypedZoomKeys(InputState input)
    {
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            var key = typed switch
            {
                '+' or '=' => Key.Plus,
                '-' => Key.Minus,
                _ => Key.None,
            };
            if (key != Key.None)
            {
                input.KeyDown(key);
                input.KeyUp(key);
            }
        }
    }

    /// <summary>Lifts whatever the mouse holds down: a drag, a Ctrl pinch, a wheel's pinch.</summary>
    public void Lift(InputState input) => pointer.Lift(input);

    /// <summary>Feeds keys and dropped files, and the mouse unless a script drives the pointer.</summary>
    public void Poll(InputState input, in CanvasTransform transform, bool includeMouse)
    {
        if (Raylib.IsFileDropped())
        {
            input.DropFiles(Raylib.GetDroppedFiles());
        }

        // Presses are read from the window's queue of them, so a key tapped and let go between two frames still
        // counts (as a press let go in the frame it went down); releases from the keys' state, after every press, so
        // a Shift let go in the same frame as the key it was held for still makes a chord.
        var count = 0;
        for (var next = (KeyboardKey)Raylib.GetKeyPressed(); next != KeyboardKey.Null && count < pressed.Length; next = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (GameKey(next) != Key.None)
            {
                pressed[count++] = next;
                input.KeyDown(GameKey(next));
            }
        }

        for (var i = 0; i < count; i++)
        {
            if (!Raylib.IsKeyDown(pressed[i]))
            {
                input.KeyUp(GameKey(pressed[i]));
            }
        }

        foreach (var (raylib, game) in Keys)
        {
            if (Raylib.IsKeyReleased(raylib))
            {
                input.KeyUp(game);
            }
        }

        TypedZoomKeys(input);
        if (!includeMouse)
        {
            return;
        }

        var mouse = new MouseSample(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            // Up and down only: a trackpad's sideways scroll is not a zoom.
            Raylib.GetMouseWheelMoveV().Y,
            Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        pointer.Feed(input, mouse, transform);
    }
}
