using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>One difference made to a scene, and the circle that covers it.</summary>
internal readonly record struct Difference(DifferenceKind Kind, PropKind Prop, DifferenceSpot Spot);
