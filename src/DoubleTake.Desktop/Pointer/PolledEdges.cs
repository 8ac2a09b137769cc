using System.Numerics;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// What the window library's polls saw between two frames. The library answers only for its latest poll, so a
/// press and its release in one frame (a quick click, a touchpad tap) would leave no trace; polled often while a
/// frame waits and gathered here, both reach the frame, the press first.
/// </summary>
internal sealed class PolledEdges(int keys)
{
    private readonly bool[] keysPressed = new bool[keys];
    private readonly bool[] keysReleased = new bool[keys];
    private bool mousePressed;
    private bool mouseReleased;
    private float wheel;

    /// <summary>The window was asked to close by any poll so far; it stays asked.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Takes in one poll's mouse, wheel and close request.</summary>
    public void AddPoll(bool pressed, bool released, float wheelNotches, bool close)
    {
        mousePressed |= pressed;
        mouseReleased |= released;
        wheel += wheelNotches;
        CloseRequested |= close;
    }

    /// <summary>Takes in one poll's edges of key <paramref name="index"/> of the keys watched.</summary>
    public void AddKey(int index, bool pressed, bool released)
    {
        keysPressed[index] |= pressed;
        keysReleased[index] |= released;
    }

    /// <summary>Key <paramref name="index"/> went down in a poll since the last frame.</summary>
    public bool KeyPressed(int index) => keysPressed[index];

    /// <summary>Key <paramref name="index"/> came up in a poll since the last frame.</summary>
    public bool KeyReleased(int index) => keysReleased[index];

    /// <summary>The frame's mouse: the edges of every poll since the last frame, with the state read now.</summary>
    public MouseSample Mouse(Vector2 position, bool held, bool ctrl) => new(position, mousePressed, mouseReleased, held, wheel, ctrl);

    /// <summary>Forgets the edges once a frame has taken them; a close request stays.</summary>
    public void Clear()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        mousePressed = false;
        mouseReleased = false;
        wheel = 0f;
    }
}
