using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Input;
using Raylib_cs;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// Reads Raylib's mouse, keyboard and dropped files into the engine's input. Every poll of the window's events is
/// taken in (<see cref="Collect"/>), and once a frame what they saw is handed over (<see cref="Poll"/>).
/// </summary>
internal sealed class RaylibInput
{
    // The game's keys, then the window's own (full screen, the frame-time overlay).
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
        (KeyboardKey.F3, Key.None),
    ];

    private readonly PointerMapper pointer = new();
    private readonly PolledEdges edges = new(Keys.Length);

    /// <summary>The window's close button was pressed in a poll so far.</summary>
    public bool CloseRequested => edges.CloseRequested;

    /// <summary>Lifts whatever the mouse holds down: a drag, a Ctrl pinch, a wheel's pinch.</summary>
    public void Lift(InputState input) => pointer.Lift(input);

    /// <summary>Takes in what the last poll of the window's events saw; run after every poll.</summary>
    public void Collect()
    {
        var (pressed, released) = MouseButtonHook.IsInstalled
            ? MouseButtonHook.Take()
            : ((bool)Raylib.IsMouseButtonPressed(MouseButton.Left), (bool)Raylib.IsMouseButtonReleased(MouseButton.Left));

        // Up and down only: a trackpad's sideways scroll is not a zoom.
        edges.AddPoll(pressed, released, Raylib.GetMouseWheelMoveV().Y, Raylib.WindowShouldClose());

        // Presses from the poll's queue of them, so a key tapped and let go within one poll still counts.
        for (var next = (KeyboardKey)Raylib.GetKeyPressed(); next != KeyboardKey.Null; next = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (IndexOf(next) is var index and >= 0)
            {
                edges.AddKeyPress(index);
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            if (Raylib.IsKeyReleased(Keys[i].Raylib))
            {
                edges.AddKeyRelease(i);
            }
        }

        // Plus and minus are read as typed, so they are found wherever a keyboard's layout puts them; '=' shares the
        // plus key of many keyboards.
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
                edges.AddTyped(key);
            }
        }
    }

    /// <summary>Whether <paramref name="key"/>, one of the keys watched, went down since the last frame.</summary>
    public bool WasPressed(KeyboardKey key) => IndexOf(key) is var index and >= 0 && edges.KeyPressed(index);

    /// <summary>Feeds keys and dropped files, and the mouse unless a script drives the pointer; then starts the next frame's gathering.</summary>
    public void Poll(InputState input, in CanvasTransform transform, bool includeMouse)
    {
        if (Raylib.IsFileDropped())
        {
            input.DropFiles(Raylib.GetDroppedFiles());
        }

        FeedKeys(input);
        if (includeMouse)
        {
            var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
            pointer.Feed(input, edges.Mouse(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), ctrl), transform);
        }

        edges.Clear();
    }

    private static int IndexOf(KeyboardKey key)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == key)
            {
                return i;
            }
        }

        return -1;
    }

    // Every press first, in the order they came, then the releases: a Shift let go in the same frame as the key it
    // was held for still makes a chord. A key pressed and no longer down was let go within the frame.
    private void FeedKeys(InputState input)
    {
        for (var nth = 0; nth < edges.KeyPressCount; nth++)
        {
            if (Keys[edges.KeyPressAt(nth)].Game is var game and not Key.None)
            {
                input.KeyDown(game);
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            var game = Keys[i].Game;
            if (game != Key.None && (edges.KeyReleased(i) || (edges.KeyPressed(i) && !Raylib.IsKeyDown(Keys[i].Raylib))))
            {
                input.KeyUp(game);
            }
        }

        // A typed character has no release of its own: it is a press let go at once.
        for (var nth = 0; nth < edges.TypedCount; nth++)
        {
            input.KeyDown(edges.TypedAt(nth));
            input.KeyUp(edges.TypedAt(nth));
        }
    }
}
