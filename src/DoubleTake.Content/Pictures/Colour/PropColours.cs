using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>Chooses a prop's main colour from its kind's swatches, and an accent that goes with it.</summary>
internal static class PropColours
{
    private static readonly float[] Berries = [0f, 340f, 280f, 45f];
    private static readonly SKColor[] Roofs = [new(176, 70, 56), new(92, 84, 104), new(120, 72, 50), new(60, 96, 120), new(150, 96, 60)];
    /// <summary>How far in lightness (L*) a trim stands from what it is painted on.</summary>
    private const float TrimStep = 20f;

    private static readonly SKColor[] Hair = [H(30, 0.5f, 0.2f), H(25, 0.6f, 0.36f), H(45, 0.75f, 0.62f), H(15, 0.7f, 0.42f), H(0, 0f, 0.14f), H(0, 0f, 0.8f)];
    private static readonly SKColor[] Trousers = [H(215, 0.5f, 0.38f), H(220, 0.15f, 0.2f), H(30, 0.4f, 0.34f), H(40, 0.35f, 0.62f), H(350, 0.55f, 0.45f), H(200, 0.3f, 0.7f)];

    /// <summary>
    /// The colours a trimmed part (a door, a collar, a scarf, a hem) may wear: cheerful, and far apart in lightness, so
    /// a changed trim reads even without colour vision.
    /// </summary>
    private static readonly SKColor[] Trims =
    [
        H(355, 0.7f, 0.42f), H(220, 0.55f, 0.32f), H(45, 0.9f, 0.6f), H(0, 0f, 0.96f), H(150, 0.45f, 0.62f),
        H(330, 0.65f, 0.78f), H(25, 0.9f, 0.55f), H(230, 0.12f, 0.2f), H(195, 0.6f, 0.68f), H(275, 0.4f, 0.45f),
    ];

    /// <summary>Main and accent colour for a new prop of <paramref name="kind"/>.</summary>
    public static (SKColor Color, SKColor Accent) Pick(PropKind kind, Palette palette, SeededRandom random)
    {
        var color = random.Pick(Swatches.Of(kind, palette));
        return (color, Accent(kind, color, palette, random));
    }

    /// <summary>
    /// The colours a trimmed part of <paramref name="kind"/> may wear on a prop painted <paramref name="color"/> and
    /// <paramref name="accent"/>: those a plain step lighter or darker than what the part is painted on, so the part
    /// always shows.
    /// </summary>
    public static IReadOnlyList<SKColor> TrimsOf(PropKind kind, SKColor color, SKColor accent)
    {
        var (all, lightness) = TrimChoice(kind, color, accent);
        var apart = all.Where(t => Apart(t, lightness)).ToArray();
        return apart.Length > 0 ? apart : all;
    }

    /// <summary>The trims a kind chooses from and the lightness of what its trimmed part is painted on.</summary>
    private static (SKColor[] All, float Ground) TrimChoice(PropKind kind, SKColor color, SKColor accent)
    {
        var ground = kind == PropKind.PottedPlant ? accent : color;
        return (kind == PropKind.Person ? Trousers : Trims, ColorMath.Lightness(ground.Red, ground.Green, ground.Blue));
    }

    private static bool Apart(SKColor trim, float ground) => Math.Abs(ColorMath.Lightness(trim.Red, trim.Green, trim.Blue) - ground) >= TrimStep;

    /// <summary>The colour of a new prop's trimmed part: one of <see cref="TrimsOf"/>, found without building the list.</summary>
    public static SKColor Trim(PropKind kind, SKColor color, SKColor accent, SeededRandom random)
    {
        var (all, lightness) = TrimChoice(kind, color, accent);
        var apart = 0;
        foreach (var t in all)
        {
            apart += Apart(t, lightness) ? 1 : 0;
        }

        if (apart == 0)
        {
            return random.Pick(all);
        }

        var pick = random.Below(apart);
        foreach (var t in all)
        {
            if (Apart(t, lightness) && pick-- == 0)
            {
                return t;
            }
        }

        throw new InvalidOperationException("no trim picked");
    }

    /// <summary>The second colour of a prop painted <paramref name="color"/>: trunk, roof, trim, pattern.</summary>
    public static SKColor Accent(PropKind kind, SKColor color, Palette palette, SeededRandom random)
    {
        var bright = random.Pick(palette.Bright);
        return kind switch
        {
            PropKind.RoundTree => Tones.Wood,
            PropKind.PineTree => Tones.DarkWood,
            PropKind.PalmTree => Tones.Wood,
            PropKind.Bush => ColorMath.Hsl(random.Pick(Berries), 0.7f, 0.55f),
            PropKind.Tulip => Tones.Leaf,
            PropKind.Daisy => Tones.Gold,
            PropKind.Mushroom => Tones.Cream,
            PropKind.Cactus => Tones.Pink,
            PropKind.PottedPlant => ColorMath.Hsl(random.Range(10f, 30f), 0.6f, 0.55f),
            PropKind.Seaweed => ColorMath.Lighten(color, 0.2f),
            PropKind.Rock => ColorMath.Darken(color, 0.2f),
            PropKind.Shell or PropKind.Starfish => Tones.Cream,
            PropKind.Crab => new SKColor(255, 220, 200),
            PropKind.Cloud => ColorMath.Mix(color, palette.SkyTop, 0.35f),
            PropKind.Sun => new SKColor(255, 236, 150),
            PropKind.Moon => new SKColor(222, 214, 176),
            PropKind.Star => Tones.White,
            PropKind.Bird or PropKind.Duck or PropKind.Penguin or PropKind.Swan or PropKind.Chicken => Tones.Carrot,
            PropKind.Lighthouse => ColorMath.ToHsl(color).Saturation > 0.3f ? Tones.White : new SKColor(220, 60, 60),
            PropKind.Igloo => new SKColor(60, 80, 130),
            PropKind.House => random.Pick(Roofs),
            PropKind.Barn => random.Pick(Roofs),
            PropKind.StreetLamp => Tones.Gold,
            PropKind.Bench or PropKind.Chair => Tones.Iron,
            PropKind.Fence => ColorMath.ToHsl(color).Saturation < 0.1f ? Tones.Wood : Tones.Iron,
            PropKind.Barrel => Tones.Iron,
            PropKind.TrafficCone or PropKind.BeachUmbrella or PropKind.Ball or PropKind.Canoe or PropKind.Tent => Tones.White,
            PropKind.PictureFrame => random.Chance(0.5f) ? Tones.Gold : Tones.DarkWood,
            PropKind.Apple or PropKind.Pear or PropKind.Orange or PropKind.Cherries => Tones.Leaf,
            PropKind.Watermelon => new SKColor(70, 150, 60),
            PropKind.Cat => new SKColor(150, 210, 80),
            PropKind.Sheep => new SKColor(60, 54, 66),
            PropKind.Cow => ColorMath.Hsl(25f, 0.3f, ColorMath.ToHsl(color).Lightness > 0.6f ? 0.22f : 0.9f),
            PropKind.Horse => ColorMath.Darken(color, 0.45f),
            PropKind.Giraffe => ColorMath.Hsl(25f, 0.55f, 0.34f),
            PropKind.Elephant => ColorMath.Darken(color, 0.15f),
            PropKind.Flamingo => Tones.Night,
            PropKind.HayBale => ColorMath.Hsl(20f, 0.5f, 0.35f),
            PropKind.Tractor or PropKind.Robot => Tones.Iron,
            PropKind.Campfire => Tones.Gold,
            PropKind.Cart or PropKind.Basket or PropKind.Crate => bright,
            PropKind.Turtle => ColorMath.Lighten(color, 0.25f),
            PropKind.Cake or PropKind.Cupcake => ColorMath.Hsl(random.Range(25f, 45f), 0.55f, 0.7f),
            PropKind.Bread or PropKind.Pie or PropKind.Croissant => Tones.White,
            PropKind.Globe => ColorMath.Hsl(100f, 0.45f, 0.5f),
            PropKind.Dog => ColorMath.Darken(color, 0.3f),
            PropKind.Teddy => new SKColor(220, 50, 70),
            PropKind.Person => random.Pick(Hair),
            PropKind.Shelf or PropKind.Plate or PropKind.Table or PropKind.Present => bright,
            PropKind.Sandcastle or PropKind.Bucket => bright,
            PropKind.Branch => ColorMath.Darken(Tones.DarkWood, 0.1f),
            PropKind.Frond or PropKind.Drape => OtherThan(color, palette),
            _ => OtherThan(color, palette),
        };
    }

    /// <summary>A bright colour of the palette far in hue from <paramref name="color"/>.</summary>
    private static SKColor OtherThan(SKColor color, Palette palette)
    {
        var hue = ColorMath.ToHsl(color).Hue;
        var best = palette.Bright[0];
        // Below any real distance, so the first candidate is always taken, even one of the same
        // hue.
        var distance = -1f;
        foreach (var candidate in palette.Bright)
        {
            // Shortest way round the hue circle, 0 to 180. Hue 350 against 10 gives (10 - 350 +
            // 540) % 360 - 180 = 20, not 340. Adding 540 rather than 180 keeps the left side of %
            // positive, as C# would otherwise return a negative remainder.
            var d = Math.Abs(((ColorMath.ToHsl(candidate).Hue - hue + 540f) % 360f) - 180f);
            // Strictly greater, so of two equally distant colours the earlier in the palette wins.
            if (d > distance)
            {
                (best, distance) = (candidate, d);
            }
        }

        return best;
    }

    private static SKColor H(float hue, float saturation, float lightness) => ColorMath.Hsl(hue, saturation, lightness);
}
