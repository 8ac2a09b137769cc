using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>A kind of prop as the composer and the difference maker see it: its design and what its painter draws.</summary>
internal sealed class PropShape(PropDesign design, PropMeasure measure)
{
    /// <summary>Where the kind draws, in units of its size around its anchor (bottom centre, y down).</summary>
    public SKRect Extent { get; } = measure.Extent;

    /// <summary>What the kind allows.</summary>
    public PropTraits Traits { get; } = design.Traits;

    /// <summary>How big it is beside other kinds; a house is 1.</summary>
    public float Scale { get; } = design.Scale;

    /// <summary>How much of it, in square units, is painted in its main colour.</summary>
    public float ColourInk { get; } = measure.ColourInk;

    /// <summary>How much, in square units, its mirror image differs from it at least.</summary>
    public float MirrorInk { get; } = measure.MirrorInk;

    /// <summary>Its optional parts.</summary>
    public IReadOnlyList<Feature> Parts { get; } = measure.Parts;

    /// <summary>Its repeated parts, in the order they fill.</summary>
    public IReadOnlyList<Feature> Slots { get; } = measure.Slots;

    /// <summary>The fewest repeated parts it shows.</summary>
    public int FewestSlots { get; } = design.FewestSlots;

    /// <summary>The part painted in its trim colour, when it has one.</summary>
    public Feature Trim { get; } = measure.Trim;

    /// <summary>The surface its pattern covers, when it has one.</summary>
    public Feature Surface { get; } = measure.Surface;

    /// <summary>The patterns its surface takes; empty when it has no patterned surface.</summary>
    public IReadOnlyList<Pattern> Patterns { get; } = design.Patterns;

    /// <summary>How many poses it is drawn in.</summary>
    public int Poses { get; } = design.Poses;

    /// <summary>For a prop that others stand on, the line of its top in units; empty otherwise.</summary>
    public SKRect Top { get; } = design.Top;

    /// <summary>True when the kind has every trait in <paramref name="traits"/>.</summary>
    public bool Has(PropTraits traits) => (Traits & traits) == traits;
}
