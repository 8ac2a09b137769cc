using DoubleTake.Content.Pictures.Model;
using SkiaSharp;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// What goes into each kind of scene. Areas match the backdrops' ground lines, so standing things stand on something.
/// </summary>
internal static class Recipes
{
    /// <summary>The recipe for a theme at a time of day.</summary>
    public static IReadOnlyList<Placement> For(ThemeKind theme, TimeOfDay time)
    {
        var lines = theme switch
        {
            ThemeKind.Countryside => Countryside(),
            ThemeKind.Seaside => Seaside(),
            ThemeKind.CityStreet => CityStreet(),
            ThemeKind.Forest => Forest(),
            ThemeKind.Underwater => Underwater(),
            ThemeKind.Garden => Garden(),
            ThemeKind.Room => Room(),
            ThemeKind.Harbour => Harbour(),
            ThemeKind.Snow => Snow(),
            ThemeKind.Market => Market(),
            ThemeKind.Desert => Desert(),
            _ => Space(),
        };
        return HasSky(theme) ? [.. SkyLines(time), .. lines] : lines;
    }

    private static bool HasSky(ThemeKind theme) => theme is not (ThemeKind.Underwater or ThemeKind.Space or ThemeKind.Room);

    private static Placement[] SkyLines(TimeOfDay time) => time == TimeOfDay.Night
        ?
        [
            Line([Moon], 1, 1, 160, 90, 1280, 230, 90, 120, Planes.Sky),
            Line([Star], 3, 6, 60, 70, 1380, 330, 28, 44, Planes.Sky),
            Line([Cloud], 1, 2, 100, 120, 1340, 320, 45, 70, Planes.Sky),
        ]
        :
        [
            Line([Sun], 1, 1, 160, 140, 1280, 250, 80, 105, Planes.Sky),
            Line([Cloud], 3, 5, 80, 110, 1360, 330, 45, 78, Planes.Sky),
            Line([Bird], 1, 3, 120, 150, 1320, 380, 40, 58, Planes.Sky),
            Line([Balloon, Kite], 1, 2, 120, 150, 1320, 380, 90, 120, Planes.Sky),
        ];

    private static Placement[] Countryside() =>
    [
        Line([House, RoundTree, PineTree], 5, 8, 40, 488, 1400, 530, 70, 110, Planes.Far, 0.8f, 0.3f),
        Line([House], 1, 2, 200, 600, 1240, 640, 150, 190, Planes.Middle, 1f, 0f),
        Line([RoundTree, PineTree], 3, 4, 20, 590, 1420, 660, 190, 250, Planes.Middle, 1f, 0.25f),
        Line([Fence, Bush], 3, 5, 80, 650, 1360, 700, 45, 62, Planes.Middle, 1f, 0.05f),
        Line([Sheep, Duck, Mailbox, Cat], 4, 6, 90, 700, 1350, 790, 55, 80, Planes.Near, 0.85f),
        Line([Tulip, Daisy, Mushroom, Rock], 7, 10, 60, 790, 1380, 850, 48, 66, Planes.Front),
    ];

    private static Placement[] Seaside() =>
    [
        Line([SailBoat], 3, 5, 80, 450, 1360, 545, 60, 110, Planes.Far, 0.7f, 0.05f),
        Line([PalmTree], 1, 2, 30, 640, 1410, 690, 230, 290, Planes.Middle, 1f, 0.1f),
        Line([BeachUmbrella], 3, 4, 160, 650, 1280, 720, 110, 140, Planes.Middle, 0.9f),
        Line([Crab, Shell, Starfish, Basket, Duck], 7, 10, 80, 730, 1360, 845, 44, 64, Planes.Near, 0.85f),
        Line([Rock, Shell], 2, 4, 60, 790, 1380, 850, 40, 60, Planes.Front),
    ];

    private static Placement[] Harbour() =>
    [
        Line([House, House, Tower], 8, 11, 20, 470, 1420, 476, 90, 150, Planes.Far, 1f, 0.3f),
        Line([Lighthouse], 0, 1, 60, 470, 1380, 476, 140, 170, Planes.Far, 1f, 0.3f),
        Line([SailBoat], 3, 4, 80, 560, 1360, 660, 100, 150, Planes.Middle, 0.8f, 0.1f),
        Line([Duck], 2, 3, 100, 610, 1340, 670, 40, 50, Planes.Middle),
        Line([StreetLamp], 1, 2, 120, 735, 1320, 745, 190, 220, Planes.Near),
        Line([Crate, Basket, Cat, Bench, Bird], 6, 8, 80, 760, 1360, 845, 55, 85, Planes.Near),
    ];

    private static Placement[] CityStreet() =>
    [
        Line([Tower, House], 5, 7, 20, 565, 1420, 570, 230, 320, Planes.Far, 1f, 0.15f),
        Line([StreetLamp, RoundTree], 3, 5, 60, 610, 1380, 640, 190, 240, Planes.Middle, 1f, 0.05f),
        Line([Bench, Mailbox, Cat, PottedPlant, Bird], 4, 6, 80, 620, 1360, 650, 55, 90, Planes.Middle, 1f, 0f),
        Line([Car], 3, 4, 140, 720, 1300, 790, 70, 90, Planes.Near, 0.9f, 0f),
        Line([TrafficCone, PottedPlant], 3, 5, 80, 850, 1360, 862, 55, 70, Planes.Front),
    ];

    private static Placement[] Forest() =>
    [
        Line([PineTree, RoundTree], 6, 8, 20, 540, 1420, 580, 160, 220, Planes.Far, 0.8f, 0.35f),
        Line([PineTree, RoundTree], 2, 3, 20, 640, 1420, 700, 280, 340, Planes.Middle, 1f, 0.1f),
        Line([Bush, Rock], 3, 5, 100, 680, 1340, 730, 60, 85, Planes.Middle),
        Line([Butterfly, Bird], 2, 4, 120, 380, 1320, 620, 40, 55, Planes.Near),
        Line([Mushroom, Snail, Rock, Bush], 5, 7, 80, 740, 1360, 840, 45, 70, Planes.Near, 0.85f),
        Line([Daisy, Tulip, Mushroom], 5, 7, 60, 800, 1380, 855, 45, 62, Planes.Front),
    ];

    private static Placement[] Snow() =>
    [
        Line([PineTree, House], 5, 7, 30, 520, 1410, 560, 110, 150, Planes.Far, 0.85f, 0.3f),
        Line([Igloo], 1, 1, 250, 660, 1190, 700, 120, 150, Planes.Middle, 1f, 0f),
        Line([PineTree], 2, 3, 20, 640, 1420, 700, 230, 300, Planes.Middle, 1f, 0.1f),
        Line([Fence, Rock], 2, 4, 100, 690, 1340, 720, 45, 60, Planes.Middle),
        Line([Snowman], 1, 2, 120, 740, 1320, 790, 130, 160, Planes.Near, 1f, 0f),
        Line([Penguin, Rock, Bird], 4, 6, 80, 760, 1360, 850, 60, 90, Planes.Near, 0.9f),
        Line([Rock, Penguin, Duck], 2, 3, 80, 845, 1360, 868, 42, 58, Planes.Front),
    ];

    private static Placement[] Desert() =>
    [
        Line([PalmTree, Cactus], 3, 5, 40, 560, 1400, 600, 110, 150, Planes.Far, 0.85f, 0.2f),
        Line([Cactus], 3, 5, 60, 650, 1380, 730, 140, 200, Planes.Middle, 1f, 0.1f),
        Line([Rock, Shell, Snail, Vase], 3, 5, 80, 690, 1360, 760, 50, 75, Planes.Middle),
        Line([Cactus, Rock, Snail, Bird, Vase, Basket], 5, 7, 80, 780, 1360, 850, 50, 80, Planes.Near),
    ];

    private static Placement[] Underwater() =>
    [
        Line([Fish, Jellyfish], 5, 7, 80, 140, 1360, 560, 45, 65, Planes.Sky, 1f, 0f),
        Line([Submarine], 0, 1, 200, 220, 1240, 420, 90, 110, Planes.Sky, 1f, 0f),
        Line([Seaweed], 4, 6, 30, 700, 1410, 760, 150, 220, Planes.Far, 1f, 0.4f),
        Line([Rock], 2, 3, 60, 710, 1380, 750, 70, 100, Planes.Far),
        Line([Fish, Jellyfish], 4, 6, 80, 300, 1360, 660, 60, 90, Planes.Middle, 1f, 0f),
        Line([Starfish, Shell, Crab, Seaweed], 6, 9, 80, 770, 1360, 850, 45, 75, Planes.Near),
    ];

    private static Placement[] Space() =>
    [
        Line([Star], 8, 12, 60, 60, 1380, 560, 26, 42, Planes.Sky, 1f, 0f),
        Line([Planet, Moon], 2, 3, 120, 160, 1320, 520, 100, 150, Planes.Sky, 1f, 0f),
        Line([Rocket, Ufo], 2, 3, 120, 200, 1320, 620, 80, 130, Planes.Middle, 1f, 0f),
        Line([Rock], 4, 6, 80, 760, 1360, 850, 40, 70, Planes.Near),
    ];

    private static Placement[] Garden() =>
    [
        Line([RoundTree], 1, 2, 100, 596, 1340, 604, 220, 260, Planes.Far, 1f, 0.1f),
        Line([Fence, Bush, PottedPlant, Bench], 4, 6, 60, 600, 1380, 640, 65, 90, Planes.Middle, 1f, 0.05f),
        Line([Butterfly, Bird], 2, 3, 120, 330, 1320, 600, 40, 55, Planes.Near),
        Line([Tulip, Daisy, Snail, Cat, Mushroom], 8, 11, 60, 690, 1380, 800, 55, 80, Planes.Near, 0.9f),
        Line([Tulip, Daisy], 5, 7, 60, 820, 1380, 860, 58, 72, Planes.Front),
    ];

    private static Placement[] Room() =>
    [
        Line([PictureFrame, WallClock], 3, 4, 600, 230, 1290, 420, 100, 140, Planes.Sky, 1f, 0f),
        Line([Cup, Vase, Apple, Pear, Orange, Basket, PottedPlant], 4, 5, 860, 540, 1280, 541, 55, 85, Planes.Middle, 1f, 0f),
        Line([PottedPlant, Cat], 1, 1, 210, 400, 450, 401, 60, 80, Planes.Middle, 1f, 0f),
        Line([FloorLamp], 1, 1, 80, 740, 560, 760, 250, 280, Planes.Near),
        Line([Chair, PottedPlant], 1, 2, 520, 760, 1100, 790, 150, 200, Planes.Near, 1f, 0f),
        Line([Cat, Basket, Crate, Apple], 2, 3, 120, 820, 1320, 850, 60, 80, Planes.Front),
    ];

    private static Placement[] Market() =>
    [
        Line([Apple, Orange, Pear, Watermelon, Cherries, Basket], 4, 5, 120, 600, 440, 601, 45, 62, Planes.Middle, 1f, 0.02f),
        Line([Apple, Orange, Pear, Watermelon, Cherries, Basket], 4, 5, 560, 600, 880, 601, 45, 62, Planes.Middle, 1f, 0.02f),
        Line([Apple, Orange, Pear, Watermelon, Cherries, Basket], 4, 5, 1000, 600, 1320, 601, 45, 62, Planes.Middle, 1f, 0.02f),
        Line([StreetLamp], 0, 1, 480, 735, 960, 740, 200, 220, Planes.Near),
        Line([Crate, Basket, Cat, Bird, Watermelon], 5, 7, 80, 760, 1360, 850, 55, 85, Planes.Near),
    ];

    private static Placement Line(PropKind[] kinds, int min, int max, float left, float top, float right, float bottom,
        float minSize, float maxSize, int plane, float depth = 1f, float overlap = 0.08f) =>
        new(kinds, min, max, new SKRect(left, top, right, bottom), minSize, maxSize, plane, depth, overlap);
}
