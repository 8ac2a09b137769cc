using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>How many fixtures of a kind a recipe lays out, where and how wide.</summary>
internal sealed record FixtureLine(FixtureKind Kind, int Min, int Max, SKRect Area, float MinSize, float MaxSize);
