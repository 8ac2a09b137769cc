using System.Numerics;

namespace DoubleTake.Platform.Input;

/// <summary>One finger in one frame, in canvas pixels (origin bottom-left, y up).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, int TapCount);
