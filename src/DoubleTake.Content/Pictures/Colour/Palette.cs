/*
 * Builds the set of colours that one picture is painted with. For is the way in, as the
 * constructor is private: it draws a base hue, spreads the toy and wall colours from it, picks a
 * sky by setting and time of day, and takes land colours from a table by theme. Land then shifts
 * grassy themes for the season, and InLight tints outdoor ones for the time of day. Colours travel
 * between these steps as tuples matched by position, in the order Far, Near, Ground, GroundLow.
 * The finished object has no setters.
 */
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>
/// The colours of one picture. Hues are spread by the golden angle from a per-level base hue, which keeps them
/// lively yet related; land and leaves follow the theme, the season and the light.
/// </summary>
internal sealed class Palette
{
    private Palette(Season season, (SKColor Top, SKColor Bottom) sky, (SKColor Far, SKColor Near, SKColor Ground, SKColor GroundLow) land,
        float hue, IReadOnlyList<SKColor> bright, IReadOnlyList<SKColor> soft, IReadOnlyList<SKColor> foliage)
    {
        Season = season;
        (SkyTop, SkyBottom) = sky;
        (Far, Near, Ground, GroundLow) = land;
        Hue = hue;
        Bright = bright;
        Soft = soft;
        Foliage = foliage;
    }

    /// <summary>The time of year the picture shows.</summary>
    public Season Season { get; }

    /// <summary>
    /// Already carries the time of day, since Sky picks it by time; InLight does not touch the sky.
    /// </summary>
    public SKColor SkyTop { get; }

    public SKColor SkyBottom { get; }

    /// <summary>Distant shapes: mountains, skyline, far dunes; indoors, the wall.</summary>
    public SKColor Far { get; }

    /// <summary>Nearer backdrop shapes: hills, hedges, shore; indoors, curtains and cupboards.</summary>
    public SKColor Near { get; }

    public SKColor Ground { get; }

    /// <summary>
    /// Starts 0.08 to 0.16 lower in lightness than Ground in each row of the theme table, which
    /// gives the ground its shading from top to bottom.
    /// </summary>
    public SKColor GroundLow { get; }

    /// <summary>The level's base hue in degrees.</summary>
    public float Hue { get; }

    /// <summary>Saturated colours for toys, vehicles, flowers.</summary>
    public IReadOnlyList<SKColor> Bright { get; }

    /// <summary>Pastels for walls and large surfaces.</summary>
    public IReadOnlyList<SKColor> Soft { get; }

    /// <summary>The season's leaves, for hedges, beds and backdrop trees.</summary>
    public IReadOnlyList<SKColor> Foliage { get; }

    /// <summary>The palette for a theme in a season and light, varied by <paramref name="random"/>.</summary>
    public static Palette For(ThemeKind theme, TimeOfDay time, Season season, SeededRandom random)
    {
        // The draws from random run in a fixed order: base hue, sky jitter, then the three in
        // Land. Reordering these statements or adding a draw between them changes the colours a
        // seed gives.
        var hue = random.Range(0f, 360f);
        var bright = Spread(hue, 7, 0.78f, 0.56f);
        // Starting 20 degrees on keeps the pastels from repeating the hues of the bright colours.
        var soft = Spread(hue + 20f, 6, 0.5f, 0.8f);
        var sky = Sky(Themes.Of(theme).Setting, time, random.Range(-12f, 12f));
        var foliage = Swatches.Leaves(season).Take(4).ToArray();
        var land = Land(theme, season, random);
        if (Themes.Of(theme).Outdoors)
        {
            // Tinting comes after the seasonal change, so snow or autumn grass darkens at night as
            // well. Indoor land skips it and keeps the same colours at any hour.
            land = InLight(time, land);
        }

        return new Palette(season, sky, land, hue, bright, soft, foliage);
    }

    /// <summary>
    /// Steps of 137.5 degrees keep neighbours in the list far apart in hue, and lightness cycles
    /// through -0.05, 0 and +0.05. From hue 10 and lightness 0.56 the first four are 10 at 0.51,
    /// 147.5 at 0.56, 285 at 0.61 and 422.5 at 0.51, which Hsl wraps to 62.5.
    /// </summary>
    private static SKColor[] Spread(float hue, int count, float saturation, float lightness) =>
        Enumerable.Range(0, count)
            .Select(i => ColorMath.Hsl(hue + (i * 137.5f), saturation, lightness + (((i % 3) - 1) * 0.05f)))
            .ToArray();

    /// <summary>
    /// Underwater and Space are matched first and so ignore the time of day; other settings, indoor
    /// ones included, go by time, with night as the fallback. The same jitter moves both ends, so
    /// the hue step between top and bottom is kept.
    /// </summary>
    private static (SKColor Top, SKColor Bottom) Sky(Setting setting, TimeOfDay time, float jitter) => setting switch
    {
        Setting.Underwater => (ColorMath.Hsl(200f + jitter, 0.75f, 0.55f), ColorMath.Hsl(215f + jitter, 0.7f, 0.3f)),
        Setting.Space => (ColorMath.Hsl(250f + jitter, 0.55f, 0.1f), ColorMath.Hsl(280f + jitter, 0.5f, 0.26f)),
        _ => time switch
        {
            TimeOfDay.Day => (ColorMath.Hsl(205f + jitter, 0.72f, 0.62f), ColorMath.Hsl(195f + jitter, 0.75f, 0.87f)),
            TimeOfDay.Golden => (ColorMath.Hsl(212f + jitter, 0.55f, 0.64f), ColorMath.Hsl(38f + jitter, 0.9f, 0.8f)),
            TimeOfDay.Dusk => (ColorMath.Hsl(262f + jitter, 0.42f, 0.42f), ColorMath.Hsl(345f + jitter, 0.72f, 0.76f)),
            _ => (ColorMath.Hsl(232f + jitter, 0.5f, 0.15f), ColorMath.Hsl(248f + jitter, 0.38f, 0.36f)),
        },
    };

    private static (SKColor Far, SKColor Near, SKColor Ground, SKColor GroundLow) Land(ThemeKind theme, Season season, SeededRandom random)
    {
        // All three are drawn for each theme, even where the table does not use them, so the theme
        // does not alter how many draws are taken from random. The shift s nudges a theme's hues
        // by up to 10 degrees; wall and trim can be any hue and serve indoor themes.
        var s = random.Range(-10f, 10f);
        var wall = random.Range(0f, 360f);
        var trim = random.Range(0f, 360f);
        // Countryside, Farm, Playground and Castle have no row and take the last one, as would a
        // newly added theme.
        var (far, near, ground, groundLow) = theme switch
        {
            ThemeKind.Seaside => (H(200f + s, 0.6f, 0.5f), H(195f + s, 0.7f, 0.45f), H(42f + s, 0.75f, 0.78f), H(36f + s, 0.65f, 0.68f)),
            ThemeKind.Harbour => (H(210f + s, 0.35f, 0.62f), H(200f + s, 0.6f, 0.45f), H(28f + s, 0.45f, 0.55f), H(24f + s, 0.45f, 0.42f)),
            ThemeKind.CityStreet => (H(225f + s, 0.25f, 0.7f), H(220f + s, 0.15f, 0.78f), H(230f + s, 0.1f, 0.42f), H(230f + s, 0.1f, 0.34f)),
            ThemeKind.TrainStation => (H(220f + s, 0.2f, 0.66f), H(30f + s, 0.12f, 0.74f), H(35f + s, 0.14f, 0.66f), H(30f + s, 0.12f, 0.54f)),
            ThemeKind.Forest or ThemeKind.Campsite => (H(160f + s, 0.3f, 0.55f), H(130f + s, 0.35f, 0.42f), H(95f + s, 0.42f, 0.46f), H(85f + s, 0.42f, 0.34f)),
            ThemeKind.Underwater => (H(205f + s, 0.45f, 0.42f), H(190f + s, 0.45f, 0.38f), H(44f + s, 0.55f, 0.7f), H(38f + s, 0.45f, 0.56f)),
            ThemeKind.Garden => (H(110f + s, 0.35f, 0.5f), H(120f + s, 0.45f, 0.34f), H(100f + s, 0.55f, 0.55f), H(105f + s, 0.5f, 0.44f)),
            ThemeKind.Snow => (H(215f + s, 0.3f, 0.72f), H(205f + s, 0.35f, 0.86f), H(205f + s, 0.5f, 0.96f), H(210f + s, 0.4f, 0.86f)),
            ThemeKind.Market => (H(25f + s, 0.4f, 0.72f), H(200f + s, 0.3f, 0.7f), H(32f + s, 0.3f, 0.66f), H(28f + s, 0.3f, 0.54f)),
            ThemeKind.Desert => (H(30f + s, 0.55f, 0.72f), H(36f + s, 0.7f, 0.66f), H(40f + s, 0.75f, 0.7f), H(32f + s, 0.7f, 0.58f)),
            ThemeKind.Space => (H(260f + s, 0.2f, 0.5f), H(270f + s, 0.2f, 0.58f), H(265f + s, 0.18f, 0.62f), H(265f + s, 0.2f, 0.46f)),
            ThemeKind.MountainLake => (H(220f + s, 0.25f, 0.6f), H(200f + s, 0.55f, 0.5f), H(100f + s, 0.45f, 0.5f), H(95f + s, 0.45f, 0.4f)),
            ThemeKind.Fairground => (H(215f + s, 0.3f, 0.64f), H(110f + s, 0.35f, 0.48f), H(40f + s, 0.35f, 0.62f), H(35f + s, 0.35f, 0.5f)),
            ThemeKind.Zoo => (H(210f + s, 0.3f, 0.66f), H(105f + s, 0.4f, 0.45f), H(85f + s, 0.45f, 0.55f), H(80f + s, 0.45f, 0.44f)),
            ThemeKind.Room or ThemeKind.ToyShop => (H(wall, 0.4f, 0.8f), H(trim, 0.35f, 0.62f), H(30f + s, 0.45f, 0.6f), H(25f + s, 0.45f, 0.48f)),
            ThemeKind.Kitchen => (H(wall, 0.35f, 0.84f), H(trim, 0.3f, 0.6f), H(40f + s, 0.1f, 0.8f), H(35f + s, 0.1f, 0.66f)),
            ThemeKind.Classroom => (H(wall, 0.3f, 0.82f), H(150f + s, 0.3f, 0.3f), H(30f + s, 0.4f, 0.62f), H(28f + s, 0.4f, 0.5f)),
            ThemeKind.Library => (H(30f + s, 0.35f, 0.7f), H(20f + s, 0.45f, 0.36f), H(25f + s, 0.4f, 0.46f), H(22f + s, 0.4f, 0.36f)),
            ThemeKind.Bakery => (H(42f + s, 0.55f, 0.86f), H(trim, 0.4f, 0.6f), H(35f + s, 0.15f, 0.78f), H(30f + s, 0.15f, 0.64f)),
            _ => (H(215f + s, 0.35f, 0.66f), H(105f + s, 0.45f, 0.5f), H(95f + s, 0.55f, 0.56f), H(100f + s, 0.5f, 0.44f)),
        };
        // Sand, paving, snow, space and indoor floors keep their table colours in all seasons.
        if (!Grassy(theme))
        {
            return (far, near, ground, groundLow);
        }

        // A lake's water stays water whatever the season; only its shores change.
        var seasonal = InSeason(season, (far, near, ground, groundLow));
        // Item2 is Near, the lake's water here. Without putting it back, winter would turn the
        // water almost white.
        return theme == ThemeKind.MountainLake ? seasonal with { Item2 = near } : seasonal;
    }

    /// <summary>Themes standing on grass, which turns gold in autumn and white in winter.</summary>
    private static bool Grassy(ThemeKind theme) => theme is ThemeKind.Countryside or ThemeKind.Forest or ThemeKind.Garden or ThemeKind.Farm
        or ThemeKind.Campsite or ThemeKind.Playground or ThemeKind.Castle or ThemeKind.Zoo or ThemeKind.MountainLake or ThemeKind.Fairground;

    /// <summary>
    /// Spring and autumn blend part of the way, so a theme's own colours still show. Winter
    /// replaces Near, Ground and GroundLow outright, leaving Far as the one colour that still
    /// differs between themes. Any other season returns the land as it came.
    /// </summary>
    private static (SKColor, SKColor, SKColor, SKColor) InSeason(Season season, (SKColor Far, SKColor Near, SKColor Ground, SKColor GroundLow) land) => season switch
    {
        Season.Spring => (land.Far, ColorMath.Mix(land.Near, H(95f, 0.6f, 0.55f), 0.3f), ColorMath.Mix(land.Ground, H(95f, 0.6f, 0.62f), 0.35f), land.GroundLow),
        Season.Autumn => (land.Far, ColorMath.Mix(land.Near, H(45f, 0.5f, 0.45f), 0.45f), ColorMath.Mix(land.Ground, H(55f, 0.5f, 0.55f), 0.5f), ColorMath.Mix(land.GroundLow, H(40f, 0.45f, 0.42f), 0.5f)),
        Season.Winter => (ColorMath.Mix(land.Far, H(215f, 0.2f, 0.8f), 0.4f), H(205f, 0.35f, 0.88f), H(205f, 0.45f, 0.95f), H(210f, 0.35f, 0.84f)),
        _ => land,
    };

    /// <summary>
    /// The ground takes 80% of the tint, so it stays closer to its own colour than the shapes
    /// behind it. At night a red value of 230 becomes 230 - 200 * 0.55 = 120 in Far or Near, but
    /// 230 - 200 * 0.44 = 142 in the ground. By day the amount is 0, so the white has no effect.
    /// </summary>
    private static (SKColor, SKColor, SKColor, SKColor) InLight(TimeOfDay time, (SKColor Far, SKColor Near, SKColor Ground, SKColor GroundLow) land)
    {
        var (tint, amount) = time switch
        {
            TimeOfDay.Golden => (new SKColor(255, 170, 80), 0.16f),
            TimeOfDay.Dusk => (new SKColor(150, 90, 170), 0.3f),
            TimeOfDay.Night => (new SKColor(30, 34, 80), 0.55f),
            _ => (SKColors.White, 0f),
        };
        return (ColorMath.Mix(land.Far, tint, amount), ColorMath.Mix(land.Near, tint, amount), ColorMath.Mix(land.Ground, tint, amount * 0.8f), ColorMath.Mix(land.GroundLow, tint, amount * 0.8f));
    }

    private static SKColor H(float hue, float saturation, float lightness) => ColorMath.Hsl(hue, saturation, lightness);
}
