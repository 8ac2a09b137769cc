using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// What a kind of prop is, as its painter draws it: what it allows, how big it is beside other kinds (a house is 1),
/// how many optional parts it may have, how many repeated parts it shows at most and at least, whether one of its
/// parts wears a trim colour, which patterns its surface takes (none when it has no patterned surface), how many poses
/// it has, and for a prop that others stand on, its top: a line in units, from left to right.
/// </summary>
internal sealed record PropDesign(PropTraits Traits, float Scale)
{
    public int Parts { get; init; }

    public int Slots { get; init; }

    public int FewestSlots { get; init; }

    public bool Trim { get; init; }

    public IReadOnlyList<Pattern> Patterns { get; init; } = [];

    public int Poses { get; init; } = 1;

    public SKRect Top { get; init; } = SKRect.Empty;
}
