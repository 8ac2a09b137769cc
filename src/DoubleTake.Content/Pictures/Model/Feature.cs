using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// A part of a kind of prop: the area, in units of the prop's size around its anchor, whose pixels changing it can
/// touch, and roughly how much ink, in square units, the change alters.
/// </summary>
internal readonly record struct Feature(SKRect Area, float Ink)
{
    /// <summary>True when the kind has this feature at all.</summary>
    public bool Exists => !Area.IsEmpty;
}
