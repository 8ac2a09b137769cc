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
        for (var i = 0; i < Keys.Length; i++)
        {
            edges.AddKey(i, Raylib.IsKeyPressed(Keys[i].Raylib), Raylib.IsKeyReleased(Keys[i].Raylib));
        }
    }

    /// <summary>Whether <paramref name="key"/>, one of the keys watched, went down since the last frame.</summary>
    public bool WasPressed(KeyboardKey key)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == key)
            {
                return edges.KeyPressed(i);
            }
        }

        return false;
    }

    /// <summary>Feeds keys and dropped files, and the mouse unless a script drives the pointer; then starts the next frame's gathering.</summary>
    public void Poll(InputState input, in CanvasTransform transform, bool includeMouse)
    {
        if (Raylib.IsFileDropped())
        {
            input.DropFiles(Raylib.GetDroppedFiles());
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            var game = Keys[i].Game;
            if (game == Key.None)
            {
                continue;
            }

            if (edges.KeyPressed(i))
            {
                input.KeyDown(game);
            }

            if (edges.KeyReleased(i))
            {
                input.KeyUp(game);
            }
        }

        if (includeMouse)
        {
            var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
            pointer.Feed(input, edges.Mouse(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), ctrl), transform);
        }

        edges.Clear();
    }
}
