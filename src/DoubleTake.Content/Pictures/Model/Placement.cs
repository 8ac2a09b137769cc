using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// One line of a scene recipe: how many of which kinds go where, how big, and in which plane.
/// <see cref="Area"/> bounds the anchors; sizes shrink towards <see cref="Depth"/> at the area's top for perspective;
/// <see cref="Overlap"/> is how much of a prop may hide behind another of the same plane.
/// </summary>
internal sealed record Placement(
    IReadOnlyList<PropKind> Kinds,
    int Min,
    int Max,
    SKRect Area,
    float MinSize,
    float MaxSize,
    int Plane,
    float Depth = 1f,
    float Overlap = 0.08f)
{
    /// <summary>Size at anchor height <paramref name="y"/> for a base size.</summary>
    public float SizeAt(float y, float baseSize)
    {
        var fromTop = Area.Height <= 0f ? 1f : Math.Clamp((y - Area.Top) / Area.Height, 0f, 1f);
        return baseSize * (Depth + ((1f - Depth) * fromTop));
    }
}
