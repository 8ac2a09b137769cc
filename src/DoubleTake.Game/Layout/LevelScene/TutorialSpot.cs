using System.Numerics;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>Where the tutorial's difference is seen on the canvas, and the radius of the hole that shows it.</summary>
internal readonly record struct TutorialSpot(Vector2 Centre, float HoleRadius);
