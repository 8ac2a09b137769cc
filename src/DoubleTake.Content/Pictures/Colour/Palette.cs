using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>
/// The colours of one picture. Hues are spread by the golden angle from a per-level base hue,
/// which keeps them lively yet related.
/// </summary>
internal sealed class Palette
{
    private Palette(SKColor skyTop, SKColor skyBottom, SKColor far, SKColor near, SKColor ground, SKColor groundLow,
        float hue, IReadOnlyList<SKColor> bright, IReadOnlyList<SKColor> soft, IReadOnlyList<SKColor> foliage)
    {
        SkyTop = skyTop;
        SkyBottom = skyBottom;
        Far = far;
        Near = near;
        Ground = ground;
        GroundLow = groundLow;
        Hue = hue;
        Bright = bright;
        Soft = soft;
        Foliage = foliage;
    }

    public SKColor SkyTop { get; }

    public SKColor SkyBottom { get; }

    /// <summary>Distant shapes: mountains, skyline, far dunes.</summary>
    public SKColor Far { get; }

    /// <summary>Nearer backdrop shapes: hills, hedges, shore.</summary>
    public SKColor Near { get; }

    public SKColor Ground { get; }

    public SKColor GroundLow { get; }

    /// <summary>The level's base hue in degrees.</summary>
    public float Hue { get; }

    /// <summary>Saturated colours for toys, vehicles, flowers.</summary>
    public IReadOnlyList<SKColor> Bright { get; }

    /// <summary>Pastels for walls and large surfaces.</summary>
    public IReadOnlyList<SKColor> Soft { get; }

    /// <summary>Leaf greens, tinted per theme (autumn forests turn gold).</summary>
    public IReadOnlyList<SKColor> Foliage { get; }

    /// <summary>The palette for a theme at a time of day, varied by <paramref name="random"/>.</summary>
    public static Palette For(ThemeKind theme, TimeOfDay time, SeededRandom random)
    {
        var hue = random.Range(0f, 360f);
        var bright = Spread(hue, 7, 0.78f, 0.56f);
        var soft = Spread(hue + 20f, 6, 0.5f, 0.8f);
        var (skyTop, skyBottom) = Sky(theme, time, random.Range(-12f, 12f));
        var leafHue = theme == ThemeKind.Forest && random.Chance(0.4f) ? random.Range(28f, 48f) : random.Range(88f, 128f);
        var foliage = Enumerable.Range(0, 4).Select(i => ColorMath.Hsl(leafHue + (i * 9f), 0.55f, 0.38f + (i * 0.06f))).ToArray();
        var (far, near, ground, groundLow) = Land(theme, time, random);
        return new Palette(skyTop, skyBottom, far, near, ground, groundLow, hue, bright, soft, foliage);
    }

    private static SKColor[] Spread(float hue, int count, float saturation, float lightness) =>
        Enumerable.Range(0, count)
            .Select(i => ColorMath.Hsl(hue + (i * 137.5f), saturation, lightness + (((i % 3) - 1) * 0.05f)))
            .ToArray();

    private static (SKColor Top, SKColor Bottom) Sky(ThemeKind theme, TimeOfDay time, float jitter)
    {
        if (theme == ThemeKind.Underwater)
        {
            return (ColorMath.Hsl(200f + jitter, 0.75f, 0.55f), ColorMath.Hsl(215f + jitter, 0.7f, 0.3f));
        }

        if (theme == ThemeKind.Space)
        {
            return (ColorMath.Hsl(250f + jitter, 0.55f, 0.1f), ColorMath.Hsl(280f + jitter, 0.5f, 0.26f));
        }

        return time switch
        {
            TimeOfDay.Day => (ColorMath.Hsl(205f + jitter, 0.72f, 0.62f), ColorMath.Hsl(195f + jitter, 0.75f, 0.87f)),
            TimeOfDay.Golden => (ColorMath.Hsl(212f + jitter, 0.55f, 0.64f), ColorMath.Hsl(38f + jitter, 0.9f, 0.8f)),
            TimeOfDay.Dusk => (ColorMath.Hsl(262f + jitter, 0.42f, 0.42f), ColorMath.Hsl(345f + jitter, 0.72f, 0.76f)),
            _ => (ColorMath.Hsl(232f + jitter, 0.5f, 0.15f), ColorMath.Hsl(248f + jitter, 0.38f, 0.36f)),
        };
    }

    private static (SKColor Far, SKColor Near, SKColor Ground, SKColor GroundLow) Land(ThemeKind theme, TimeOfDay time, SeededRandom random)
    {
        var shift = random.Range(-10f, 10f);
        var (far, near, ground, groundLow) = theme switch
        {
            ThemeKind.Seaside => (ColorMath.Hsl(200f + shift, 0.6f, 0.5f), ColorMath.Hsl(195f + shift, 0.7f, 0.45f), ColorMath.Hsl(42f + shift, 0.75f, 0.78f), ColorMath.Hsl(36f + shift, 0.65f, 0.68f)),
            ThemeKind.Harbour => (ColorMath.Hsl(210f + shift, 0.35f, 0.62f), ColorMath.Hsl(200f + shift, 0.6f, 0.45f), ColorMath.Hsl(28f + shift, 0.45f, 0.55f), ColorMath.Hsl(24f + shift, 0.45f, 0.42f)),
            ThemeKind.CityStreet => (ColorMath.Hsl(225f + shift, 0.25f, 0.7f), ColorMath.Hsl(220f + shift, 0.15f, 0.78f), ColorMath.Hsl(230f + shift, 0.1f, 0.42f), ColorMath.Hsl(230f + shift, 0.1f, 0.34f)),
            ThemeKind.Forest => (ColorMath.Hsl(160f + shift, 0.3f, 0.55f), ColorMath.Hsl(130f + shift, 0.35f, 0.42f), ColorMath.Hsl(95f + shift, 0.42f, 0.46f), ColorMath.Hsl(85f + shift, 0.42f, 0.34f)),
            ThemeKind.Underwater => (ColorMath.Hsl(205f + shift, 0.45f, 0.42f), ColorMath.Hsl(190f + shift, 0.45f, 0.38f), ColorMath.Hsl(44f + shift, 0.55f, 0.7f), ColorMath.Hsl(38f + shift, 0.45f, 0.56f)),
            ThemeKind.Garden => (ColorMath.Hsl(110f + shift, 0.35f, 0.5f), ColorMath.Hsl(120f + shift, 0.45f, 0.34f), ColorMath.Hsl(100f + shift, 0.55f, 0.55f), ColorMath.Hsl(105f + shift, 0.5f, 0.44f)),
            ThemeKind.Room => (ColorMath.Hsl(random.Range(0f, 360f), 0.4f, 0.8f), ColorMath.Hsl(random.Range(0f, 360f), 0.35f, 0.66f), ColorMath.Hsl(30f + shift, 0.45f, 0.6f), ColorMath.Hsl(25f + shift, 0.45f, 0.48f)),
            ThemeKind.Snow => (ColorMath.Hsl(215f + shift, 0.3f, 0.72f), ColorMath.Hsl(205f + shift, 0.35f, 0.86f), ColorMath.Hsl(205f + shift, 0.5f, 0.96f), ColorMath.Hsl(210f + shift, 0.4f, 0.86f)),
            ThemeKind.Market => (ColorMath.Hsl(25f + shift, 0.4f, 0.72f), ColorMath.Hsl(200f + shift, 0.3f, 0.7f), ColorMath.Hsl(32f + shift, 0.3f, 0.66f), ColorMath.Hsl(28f + shift, 0.3f, 0.54f)),
            ThemeKind.Desert => (ColorMath.Hsl(30f + shift, 0.55f, 0.72f), ColorMath.Hsl(36f + shift, 0.7f, 0.66f), ColorMath.Hsl(40f + shift, 0.75f, 0.7f), ColorMath.Hsl(32f + shift, 0.7f, 0.58f)),
            ThemeKind.Space => (ColorMath.Hsl(260f + shift, 0.2f, 0.5f), ColorMath.Hsl(270f + shift, 0.2f, 0.58f), ColorMath.Hsl(265f + shift, 0.18f, 0.62f), ColorMath.Hsl(265f + shift, 0.2f, 0.46f)),
            _ => (ColorMath.Hsl(215f + shift, 0.35f, 0.66f), ColorMath.Hsl(105f + shift, 0.45f, 0.5f), ColorMath.Hsl(95f + shift, 0.55f, 0.56f), ColorMath.Hsl(100f + shift, 0.5f, 0.44f)),
        };
        return Indoors(theme) ? (far, near, ground, groundLow) : InLight(time, far, near, ground, groundLow);
    }

    /// <summary>True for themes whose light does not follow the time of day.</summary>
    public static bool Indoors(ThemeKind theme) => theme is ThemeKind.Room or ThemeKind.Underwater or ThemeKind.Space;

    private static (SKColor, SKColor, SKColor, SKColor) InLight(TimeOfDay time, SKColor far, SKColor near, SKColor ground, SKColor groundLow)
    {
        var (tint, amount) = time switch
        {
            TimeOfDay.Golden => (new SKColor(255, 170, 80), 0.16f),
            TimeOfDay.Dusk => (new SKColor(150, 90, 170), 0.3f),
            TimeOfDay.Night => (new SKColor(30, 34, 80), 0.55f),
            _ => (SKColors.White, 0f),
        };
        return (ColorMath.Mix(far, tint, amount), ColorMath.Mix(near, tint, amount), ColorMath.Mix(ground, tint, amount * 0.8f), ColorMath.Mix(groundLow, tint, amount * 0.8f));
    }
}
