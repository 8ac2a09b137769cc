using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// One line of a scene recipe: how many of which kinds go where, how big, and in which plane.
/// <see cref="Area"/> bounds the anchors. <see cref="Scale"/> is the size, in pixels per unit, of a kind of scale 1
/// standing at the area's bottom; it shrinks towards <see cref="Depth"/> times that at the area's top, for
/// perspective. Every kind keeps its own scale, so a duck beside a house is drawn at a duck's size.
/// </summary>
internal sealed record Placement(
    IReadOnlyList<PropKind> Kinds,
    int Min,
    int Max,
    SKRect Area,
    float Scale,
    int Plane,
    float Depth = 1f)
{
    /// <summary>How far one prop's size may stray from its kind's size at its place.</summary>
    public const float Jitter = 0.08f;

    /// <summary>The size of <paramref name="kind"/> standing at anchor height <paramref name="y"/>.</summary>
    public float SizeAt(PropKind kind, float y)
    {
        var fromTop = Area.Height <= 0f ? 1f : Math.Clamp((y - Area.Top) / Area.Height, 0f, 1f);
        return PropShapes.Of(kind).Scale * Scale * (Depth + ((1f - Depth) * fromTop));
    }
}
