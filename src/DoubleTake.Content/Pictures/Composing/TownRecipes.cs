/*
 * Lays out streets, shores and other settled or open places as ranges of props and fixtures,
 * chosen by Recipes.For. Most of the sky comes from Recipes.Sky, whose height limit and kite
 * switch are set per scene; Market supplies its own sky lines. Ground lines then set plane, scale
 * and anchor band, and a narrow band keeps its props side by side because Layering.Allows needs a
 * 12-pixel step before grounded props may overlap. Each call returns a new Recipe and shares no
 * state.
 */
using DoubleTake.Content.Pictures.Model;
using static DoubleTake.Content.Pictures.Composing.Recipes;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>Recipes of built and shore places: beach, harbour, street, village, market, station, oasis.</summary>
internal static class TownRecipes
{
    /// <summary>
    /// Near anchors (730 to 845) and Front anchors (790 to 850) overlap in height. A Front shell at
    /// y 790 is drawn after a Near basket at 840, but if both are grounded it may not cover it,
    /// because it does not stand 12 pixels lower.
    /// </summary>
    public static Recipe Seaside(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 360f),
            Line([SailBoat], 3, 5, 80, 450, 1360, 545, 95, Planes.Far, 0.7f),
            Line([PalmTree], 1, 2, 30, 640, 1410, 690, 165, Planes.Middle),
            Line([BeachUmbrella], 3, 6, 160, 650, 1280, 720, 180, Planes.Middle, 0.9f),
            Line([Crab, Shell, Starfish, Basket, Ball, Backpack], 7, 15, 80, 730, 1360, 845, 271, Planes.Near, 0.85f),
            Line([Rock, Shell, Starfish], 3, 6, 60, 790, 1380, 850, 224, Planes.Front),
        ],
        [
            Lay(FixtureKind.Blanket, 1, 2, 200, 700, 1240, 860, 170, 220),
            Lay(FixtureKind.Stones, 1, 1, 100, 660, 1340, 700, 60, 70),
        ],
        []);

    /// <summary>
    /// The 8 to 11 buildings share a band 6 pixels high, so they cannot overlap and must fit side
    /// by side. Raising their count or scale uses up that width quickly, and the optional
    /// lighthouse needs room in the same band.
    /// </summary>
    public static Recipe Harbour(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 400f, kites: false),
            Line([House, House, Tower], 8, 11, 20, 470, 1420, 476, 100, Planes.Far),
            Line([Lighthouse], 0, 1, 60, 470, 1380, 476, 110, Planes.Far),
            Line([SailBoat], 3, 6, 80, 560, 1360, 660, 165, Planes.Middle, 0.8f),
            Line([Duck, Swan], 2, 4, 100, 610, 1340, 670, 180, Planes.Middle),
            Line([StreetLamp], 2, 3, 120, 735, 1320, 745, 218, Planes.Near),
            Line([Crate, Barrel, Basket, Cat, Bench, Bird, Dog], 7, 12, 80, 760, 1360, 845, 271, Planes.Near),
        ],
        [Lay(FixtureKind.RopeCoil, 1, 2, 100, 740, 1340, 880, 50, 65)],
        []);

    /// <summary>
    /// The car band is 70 pixels deep, so a grounded car at y 760 may hide up to 35% of one at 725.
    /// Front props start at 850, at least 60 pixels below any car anchor.
    /// </summary>
    public static Recipe CityStreet(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 380f, kites: false),
            Line([Tower, House], 5, 7, 20, 565, 1420, 570, 200, Planes.Far),
            Line([StreetLamp, RoundTree], 3, 7, 60, 610, 1380, 640, 185, Planes.Middle),
            Line([Bench, Mailbox, Cat, PottedPlant, Dog, Bird], 4, 8, 80, 620, 1360, 650, 190, Planes.Middle),
            Line([Car], 4, 6, 140, 720, 1300, 790, 189, Planes.Near, 0.9f),
            Line([TrafficCone, PottedPlant, Bird, Suitcase], 4, 8, 80, 850, 1360, 862, 260, Planes.Front),
        ],
        [Lay(FixtureKind.Puddle, 0, 2, 100, 850, 1340, 880, 90, 120)],
        []);

    /// <summary>
    /// Lanterns are added to both the Near and Front lists at dusk and night, without changing how
    /// many props each line asks for. The pond is always frozen.
    /// </summary>
    public static Recipe Snow(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 400f, kites: false),
            Line([PineTree, House], 5, 7, 30, 520, 1410, 560, 100, Planes.Far, 0.85f),
            Line([Igloo, House], 1, 2, 250, 660, 1190, 700, 175, Planes.Middle),
            Line([PineTree], 2, 4, 20, 640, 1420, 700, 180, Planes.Middle),
            Line([Fence, Rock, StreetLamp], 2, 6, 100, 690, 1340, 720, 170, Planes.Middle),
            Line([Snowman], 2, 3, 120, 740, 1320, 790, 277, Planes.Near),
            Line(Dark(time) ? [Penguin, Rock, Sled, Dog, Lantern] : [Penguin, Rock, Sled, Dog], 5, 9, 80, 760, 1360, 850, 271, Planes.Near, 0.9f),
            Line(Dark(time) ? [Rock, Penguin, Bird, Lantern] : [Rock, Penguin, Bird], 3, 5, 80, 845, 1360, 868, 236, Planes.Front),
        ],
        [
            Lay(FixtureKind.FrozenPond, 1, 1, 200, 640, 1240, 660, 260, 300),
            Lay(FixtureKind.SnowDrift, 3, 5, 40, 640, 1400, 890, 60, 100),
        ],
        []);

    /// <summary>
    /// Sky is not used because its daytime bands start at y 110 to 150, while the full-width clear
    /// area begins at 96; a limit of 90 would turn those bands upside down. Three equal lines, each
    /// 320 pixels wide with gaps of 120, give every stall 3 to 5 goods.
    /// </summary>
    public static Recipe Market(TimeOfDay time, Season season) => new(
        [
            Line([Sun], 1, 1, 160, 80, 1280, 90, 80, Planes.Sky),
            Line([Cloud], 1, 3, 80, 60, 1360, 90, 52, Planes.Sky),
            Line([Apple, Orange, Pear, Watermelon, Cherries, Basket], 3, 5, 120, 600, 440, 601, 470, Planes.Middle),
            Line([Apple, Orange, Pear, Watermelon, Cherries, Basket], 3, 5, 560, 600, 880, 601, 470, Planes.Middle),
            Line([Apple, Orange, Pear, Watermelon, Cherries, Basket], 3, 5, 1000, 600, 1320, 601, 470, Planes.Middle),
            Line([StreetLamp], 0, 1, 480, 735, 960, 740, 212, Planes.Near),
            Line([Crate, Basket, Cat, Bird, Dog, Barrel, BalloonBunch], 6, 11, 80, 760, 1360, 850, 300, Planes.Near),
            Line([Cat, Bird, Basket, Apple, Orange], 2, 6, 60, 855, 1380, 870, 300, Planes.Front),
        ],
        [],
        [Clear(0, 96, 1440, 300)]);

    /// <summary>
    /// The train is listed before the sky but still drawn after it, since plane comes first in
    /// Layering.DrawnBefore. The limit of 250 squeezes clouds and birds into a shallow band.
    /// </summary>
    public static Recipe TrainStation(TimeOfDay time, Season season) => new(
        [
            Line([Train], 1, 1, 300, 700, 1140, 702, 320, Planes.Middle),
            .. Sky(time, 250f, kites: false),
            Line([Bench, Suitcase, StreetLamp, PottedPlant], 2, 4, 100, 555, 1340, 560, 120, Planes.Far),
            Line([Suitcase, Bench, Backpack, Bird, Cat, Dog, PottedPlant, StreetLamp], 5, 9, 80, 760, 1360, 830, 283, Planes.Near),
            Line([Suitcase, Bird, Backpack, TrafficCone], 3, 6, 60, 845, 1380, 868, 283, Planes.Front),
        ],
        [Lay(FixtureKind.Puddle, 0, 1, 100, 850, 1340, 880, 90, 120)],
        [Clear(0, 170, 300, 560)]);

    /// <summary>
    /// The clear area spans x 150 to 600 and y 480 to 700, so the Far line and most of the Middle
    /// cactus band lose that stretch. The last line starts at 780, below it.
    /// </summary>
    public static Recipe Desert(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PalmTree, Cactus], 3, 5, 40, 560, 1400, 600, 95, Planes.Far, 0.85f),
            Line([Cactus], 3, 7, 60, 650, 1380, 730, 200, Planes.Middle),
            Line([Rock, Vase, Cactus, Basket], 3, 7, 80, 690, 1360, 760, 220, Planes.Middle),
            Line([Cactus, Rock, Bird, Vase, Basket, Backpack], 6, 11, 80, 780, 1360, 850, 271, Planes.Near),
        ],
        [Lay(FixtureKind.Tumbleweed, 2, 3, 60, 700, 1380, 870, 55, 70)],
        [Clear(150, 480, 600, 700)]);
}
