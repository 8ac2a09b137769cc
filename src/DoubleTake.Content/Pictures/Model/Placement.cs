using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// One line of a scene recipe: how many of which kinds go where, how big, and in which plane, and the company each of
/// them keeps. <see cref="Area"/> bounds the anchors. <see cref="Scale"/> is the size, in pixels per unit, of a kind of
/// scale 1 standing at the area's bottom; it shrinks towards <see cref="Depth"/> times that at the area's top, for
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

    /// <summary>What joins each prop of the line: a table's dishes, a hen's chicks.</summary>
    public IReadOnlyList<Member> Company { get; init; } = [];

    /// <summary>This line with each of its props joined by <paramref name="company"/>.</summary>
    public Placement With(params Member[] company) => this with { Company = company };

    /// <summary>The size of <paramref name="kind"/> standing on ground line <paramref name="footing"/>, as member <paramref name="member"/> (or -1 for the line's own).</summary>
    public float SizeAt(PropKind kind, float footing, int member = -1)
    {
        var fromTop = Area.Height <= 0f ? 1f : Math.Clamp((footing - Area.Top) / Area.Height, 0f, 1f);
        var share = member < 0 ? 1f : Company[member].Scale;
        return PropShapes.Of(kind).Scale * Scale * share * (Depth + ((1f - Depth) * fromTop));
    }

    /// <summary>The kinds of the line's own props, or of member <paramref name="member"/>'s.</summary>
    public IReadOnlyList<PropKind> KindsOf(int member) => member < 0 ? Kinds : Company[member].Kinds;
}
