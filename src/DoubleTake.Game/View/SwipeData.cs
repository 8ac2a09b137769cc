using System.Numerics;

namespace DoubleTake.Game.View;

/// <summary>One swipe, in screen pixels.</summary>
/// <param name="StartPosition">The finger's latest position, the newer point.</param>
/// <param name="EndPosition">Where the swipe began, the older point.</param>
/// <param name="Direction">Which way it went.</param>
public readonly record struct SwipeData(Vector2 StartPosition, Vector2 EndPosition, SwipeDirection Direction);
