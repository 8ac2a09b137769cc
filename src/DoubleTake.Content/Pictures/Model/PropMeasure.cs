using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// What a kind's painter was measured to draw, in units of the prop's size around its anchor: everything it can touch
/// in any pose and look, how much of it is in the main colour (the ink a recolour changes), how much a mirror image
/// of it differs from it at least (what a flip changes), and each of its features: optional parts, repeated parts in
/// the order they fill, the trimmed part and the patterned surface.
/// </summary>
internal sealed record PropMeasure(SKRect Extent, float ColourInk, float MirrorInk, IReadOnlyList<Feature> Parts, IReadOnlyList<Feature> Slots, Feature Trim, Feature Surface);
