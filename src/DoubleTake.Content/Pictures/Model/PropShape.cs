using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// Where a kind of object draws, in units of its size around its anchor (bottom centre, y down), what it allows,
/// how big it is beside other kinds (a house is 1), where its optional detail and pattern draw (empty when the kind
/// has none), how much ink, in square units, toggling each of them changes, and how much of the kind is painted in
/// its main colour (what a recolour changes).
/// </summary>
internal readonly record struct PropShape(
    SKRect Extent,
    PropTraits Traits,
    float Scale,
    SKRect Detail = default,
    SKRect Pattern = default,
    float DetailInk = 0f,
    float PatternInk = 0f,
    float ColourInk = 0f)
{
    /// <summary>True when the kind has every trait in <paramref name="traits"/>.</summary>
    public bool Has(PropTraits traits) => (Traits & traits) == traits;

    /// <summary>Where toggling <paramref name="look"/> can change pixels, or an empty rectangle when it cannot.</summary>
    public SKRect AreaOf(PropLook look) => look switch
    {
        PropLook.Detail => Detail,
        PropLook.Pattern => Pattern,
        _ => SKRect.Empty,
    };

    /// <summary>How much ink, in square units, toggling <paramref name="look"/> changes.</summary>
    public float InkOf(PropLook look) => look == PropLook.Detail ? DetailInk : PatternInk;
}
