using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>Chooses a prop's main and accent colour from what suits its kind and the scene's palette.</summary>
internal static class PropColours
{
    private static readonly SKColor[] CatCoats = [new(240, 150, 70), new(120, 120, 136), new(60, 56, 70), new(245, 240, 232)];
    private static readonly SKColor[] AppleSkins = [new(226, 52, 58), new(140, 200, 70), new(250, 200, 60)];

    /// <summary>Main and accent colour for a new prop of <paramref name="kind"/>.</summary>
    public static (SKColor Color, SKColor Accent) Pick(PropKind kind, Palette palette, SeededRandom random)
    {
        var bright = random.Pick(palette.Bright);
        var other = palette.Bright[(IndexOf(palette.Bright, bright) + 3) % palette.Bright.Count];
        var soft = random.Pick(palette.Soft);
        var leaf = random.Pick(palette.Foliage);
        return kind switch
        {
            PropKind.RoundTree => (leaf, Tones.Wood),
            PropKind.PineTree => (ColorMath.Mix(leaf, new SKColor(20, 110, 100), 0.35f), Tones.DarkWood),
            PropKind.PalmTree => (ColorMath.Hsl(110f, 0.55f, 0.42f), Tones.Wood),
            PropKind.Bush => (leaf, bright),
            PropKind.Tulip => (bright, Tones.Leaf),
            PropKind.Daisy => (random.Chance(0.5f) ? Tones.White : soft, Tones.Gold),
            PropKind.Mushroom => (random.Chance(0.6f) ? new SKColor(222, 58, 52) : new SKColor(176, 110, 70), Tones.Cream),
            PropKind.Cactus => (ColorMath.Hsl(random.Range(110f, 150f), 0.45f, 0.42f), Tones.Pink),
            PropKind.PottedPlant => (leaf, ColorMath.Hsl(random.Range(10f, 30f), 0.6f, 0.55f)),
            PropKind.Seaweed => (ColorMath.Hsl(random.Range(90f, 160f), 0.55f, 0.4f), leaf),
            PropKind.Rock => (ColorMath.Mix(palette.GroundLow, new SKColor(130, 130, 146), 0.6f), ColorMath.Darken(palette.GroundLow, 0.2f)),
            PropKind.Shell => (ColorMath.Hsl(random.Range(330f, 400f), 0.7f, 0.8f), Tones.Cream),
            PropKind.Starfish => (ColorMath.Hsl(random.Range(0f, 40f), 0.8f, 0.58f), Tones.Cream),
            PropKind.Crab => (ColorMath.Hsl(random.Range(0f, 20f), 0.75f, 0.55f), new SKColor(255, 220, 200)),
            PropKind.Cloud => Clouds(palette),
            PropKind.Sun => (Tones.Gold, new SKColor(255, 236, 150)),
            PropKind.Moon => (new SKColor(250, 244, 210), new SKColor(222, 214, 176)),
            PropKind.Star => (random.Chance(0.6f) ? Tones.Gold : new SKColor(255, 250, 235), Tones.White),
            PropKind.Bird => (random.Chance(0.4f) ? Tones.White : bright, Tones.Carrot),
            PropKind.Lighthouse => (Tones.White, new SKColor(220, 60, 60)),
            PropKind.Igloo => (new SKColor(236, 246, 255), new SKColor(60, 80, 130)),
            PropKind.House or PropKind.Tower => (soft, bright),
            PropKind.SailBoat or PropKind.Rocket => (random.Chance(0.5f) ? Tones.White : soft, bright),
            PropKind.StreetLamp => (ColorMath.Hsl(palette.Hue, 0.35f, 0.3f), Tones.Gold),
            PropKind.Bench or PropKind.Chair => (random.Chance(0.5f) ? Tones.Wood : bright, random.Chance(0.5f) ? Tones.Iron : soft),
            PropKind.Fence => (random.Chance(0.5f) ? Tones.White : Tones.Wood, Tones.Wood),
            PropKind.TrafficCone => (new SKColor(250, 120, 40), Tones.White),
            PropKind.BeachUmbrella => (bright, Tones.White),
            PropKind.Crate or PropKind.Basket => (random.Chance(0.5f) ? Tones.Wood : new SKColor(214, 166, 100), bright),
            PropKind.PictureFrame => (bright, random.Chance(0.5f) ? Tones.Gold : Tones.DarkWood),
            PropKind.Apple => (random.Pick(AppleSkins), Tones.Leaf),
            PropKind.Pear => (ColorMath.Hsl(random.Range(62f, 80f), 0.65f, 0.55f), Tones.Leaf),
            PropKind.Orange => (ColorMath.Hsl(random.Range(26f, 36f), 0.9f, 0.56f), Tones.Leaf),
            PropKind.Watermelon => (new SKColor(240, 70, 80), new SKColor(70, 150, 60)),
            PropKind.Cherries => (new SKColor(190, 24, 48), Tones.Leaf),
            PropKind.Cat => (random.Pick(CatCoats), new SKColor(150, 210, 80)),
            PropKind.Duck => (random.Chance(0.6f) ? new SKColor(255, 214, 70) : Tones.White, Tones.Carrot),
            PropKind.Sheep => (Tones.Cream, new SKColor(60, 54, 66)),
            PropKind.Snail => (ColorMath.Hsl(60f, 0.45f, 0.72f), bright),
            PropKind.Penguin => (new SKColor(40, 48, 80), Tones.Carrot),
            PropKind.Snowman => (Tones.Snow, bright),
            _ => (bright, other),
        };
    }

    private static (SKColor, SKColor) Clouds(Palette palette)
    {
        var top = ColorMath.Mix(Tones.White, palette.SkyBottom, 0.15f);
        return (top, ColorMath.Mix(top, palette.SkyTop, 0.35f));
    }

    private static int IndexOf(IReadOnlyList<SKColor> colors, SKColor color)
    {
        for (var i = 0; i < colors.Count; i++)
        {
            if (colors[i] == color)
            {
                return i;
            }
        }

        return 0;
    }
}
