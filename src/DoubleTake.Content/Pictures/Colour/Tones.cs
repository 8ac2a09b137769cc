/*
 * Holds fixed colours that do not vary with palette, season or seed, which PropColours uses as
 * accents and Shade and Swatches read by name.
 */
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>Colours that belong to materials rather than to a scene's palette.</summary>
internal static class Tones
{
    public static readonly SKColor Wood = new(176, 116, 68);
    public static readonly SKColor DarkWood = new(116, 72, 44);
    public static readonly SKColor Stem = new(84, 160, 70);
    public static readonly SKColor Leaf = new(96, 186, 82);
    public static readonly SKColor Glass = new(178, 224, 244);
    /// <summary>
    /// Shade.On compares red, green and blue with this value and leaves a match untinted, ignoring
    /// alpha. Any other colour given these exact bytes would therefore also stay bright at dusk and
    /// night.
    /// </summary>
    public static readonly SKColor LitWindow = new(255, 214, 110);
    public static readonly SKColor Night = new(46, 44, 78);
    public static readonly SKColor Cream = new(252, 242, 222);
    public static readonly SKColor Snow = new(246, 250, 255);
    public static readonly SKColor Carrot = new(250, 140, 40);
    public static readonly SKColor Iron = new(70, 74, 92);
    public static readonly SKColor Tyre = new(48, 46, 60);
    public static readonly SKColor Gold = new(255, 206, 84);
    public static readonly SKColor Pink = new(246, 150, 170);
    public static readonly SKColor White = new(255, 255, 255);
}
