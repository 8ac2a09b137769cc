using System.Numerics;
using DoubleTake.Platform.Input;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// What the window library's polls saw between two frames. The library answers only for its latest poll, and
/// empties its queues of keys and characters at every poll, so a press and its release in one frame (a quick click,
/// a touchpad tap, a key tapped) would leave no trace; polled often while a frame waits and gathered here, both
/// reach the frame, the presses first and in the order they came.
/// </summary>
internal sealed class PolledEdges(int keys)
{
    // More presses than this in one frame are not made by a player.
    private const int MostPresses = 16;

    private readonly int[] keysPressed = new int[MostPresses];
    private readonly bool[] keysReleased = new bool[keys];
    private readonly Key[] typed = new Key[MostPresses];
    private bool mousePressed;
    private bool mouseReleased;
    private float wheel;

    /// <summary>The window was asked to close by any poll so far; it stays asked.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>How many keys of those watched went down since the last frame, a key pressed twice counted twice.</summary>
    public int KeyPressCount { get; private set; }

    /// <summary>How many keys read as typed characters (plus and minus) were typed since the last frame.</summary>
    public int TypedCount { get; private set; }

    /// <summary>Takes in one poll's mouse, wheel and close request.</summary>
    public void AddPoll(bool pressed, bool released, float wheelNotches, bool close)
    {
        mousePressed |= pressed;
        mouseReleased |= released;
        wheel += wheelNotches;
        CloseRequested |= close;
    }

    /// <summary>Key <paramref name="index"/> of the keys watched went down in a poll.</summary>
    public void AddKeyPress(int index)
    {
        if (KeyPressCount < MostPresses)
        {
            keysPressed[KeyPressCount++] = index;
        }
    }

    /// <summary>Key <paramref name="index"/> of the keys watched came up in a poll.</summary>
    public void AddKeyRelease(int index) => keysReleased[index] = true;

    /// <summary>A key read as the character it types went down and up in a poll.</summary>
    public void AddTyped(Key key)
    {
        if (TypedCount < MostPresses)
        {
            typed[TypedCount++] = key;
        }
    }

    /// <summary>The index of the <paramref name="nth"/> key pressed since the last frame, in the order they came.</summary>
    public int KeyPressAt(int nth) => keysPressed[nth];

    /// <summary>The <paramref name="nth"/> key typed since the last frame.</summary>
    public Key TypedAt(int nth) => typed[nth];

    /// <summary>Key <paramref name="index"/> went down in a poll since the last frame.</summary>
    public bool KeyPressed(int index) => Array.IndexOf(keysPressed, index, 0, KeyPressCount) >= 0;

    /// <summary>Key <paramref name="index"/> came up in a poll since the last frame.</summary>
    public bool KeyReleased(int index) => keysReleased[index];

    /// <summary>The frame's mouse: the edges of every poll since the last frame, with the state read now.</summary>
    public MouseSample Mouse(Vector2 position, bool held, bool ctrl) => new(position, mousePressed, mouseReleased, held, wheel, ctrl);

    /// <summary>Forgets the edges once a frame has taken them; a close request stays.</summary>
    public void Clear()
    {
        KeyPressCount = 0;
        TypedCount = 0;
        Array.Clear(keysReleased);
        mousePressed = false;
        mouseReleased = false;
        wheel = 0f;
    }
}
