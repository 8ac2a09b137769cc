using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// One difference made to a scene: the prop as it was and as it is in the altered picture (either is missing for a
/// removal or an addition), the picture area whose pixels it may alter, the circle that covers that area, and how hard
/// it was rated before drawing.
/// </summary>
internal readonly record struct Difference(DifferenceKind Kind, Prop? Before, Prop? After, SKRect Box, DifferenceSpot Spot, float Rating)
{
    /// <summary>The kind of prop the difference is about.</summary>
    public PropKind Prop => (After ?? Before)!.Value.Kind;
}
