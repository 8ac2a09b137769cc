using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// Where a kind of object draws, in units of its size around its anchor (bottom centre, y down),
/// and what it allows.
/// </summary>
internal readonly record struct PropShape(SKRect Extent, PropTraits Traits)
{
    /// <summary>True when the kind has every trait in <paramref name="traits"/>.</summary>
    public bool Has(PropTraits traits) => (Traits & traits) == traits;
}
