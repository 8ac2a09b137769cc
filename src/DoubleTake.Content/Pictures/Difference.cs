using DoubleTake.Content.Catalogue;

namespace DoubleTake.Content.Pictures;

/// <summary>One difference made to a scene, and the circle that covers it.</summary>
internal readonly record struct Difference(DifferenceKind Kind, PropKind Prop, DifferenceSpot Spot);
