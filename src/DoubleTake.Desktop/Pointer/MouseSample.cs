using System.Numerics;

namespace DoubleTake.Desktop.Pointer;

/// <summary>The mouse as read once a frame.</summary>
/// <param name="Position">Pointer in window pixels (top-left origin).</param>
/// <param name="Pressed">The left button went down since the last frame.</param>
/// <param name="Released">The left button came up since the last frame.</param>
/// <param name="Held">The left button is down now.</param>
/// <param name="Wheel">Wheel notches since the last frame, in fractions from a trackpad; positive is away from the player.</param>
/// <param name="Ctrl">A Ctrl key is held.</param>
internal readonly record struct MouseSample(Vector2 Position, bool Pressed, bool Released, bool Held, float Wheel, bool Ctrl);
