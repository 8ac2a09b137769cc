using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Input;

/// <summary>What a pointer handler is told: where the pointer is and what it pressed.</summary>
public sealed class PointerEvent
{
    /// <summary>The finger (0 for the mouse).</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is now, canvas pixels; also the screen position of its current hit.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Taps in a row (2 for a double tap).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>The object the pointer is over now, or null.</summary>
    public GameObject? CurrentTarget { get; internal set; }

    /// <summary>The object that took the press, or null.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The press has wandered past the click slop: a drag, whose release clicks nothing.</summary>
    public bool IsDragging { get; internal set; }
}
