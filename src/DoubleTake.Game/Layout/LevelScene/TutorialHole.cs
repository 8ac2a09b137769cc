using System.Numerics;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The tutorial veil's square hole: its corners in whole canvas pixels and its side.</summary>
internal readonly record struct TutorialHole(Vector2 Low, Vector2 High, float Side);
