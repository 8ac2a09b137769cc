/*
 * Builds the scene recipes of seven built, shore and desert themes, which Recipes.For calls by
 * theme. Each method is one expression that fills Recipe's three lists: prop lines, fixture lines
 * and rectangles to keep free. Counts are ranges, and the company given by With is counted for
 * each prop of its line, so raising a line's maximum raises its company as well. Narrow areas are
 * deliberate limits on overlap, because Layering lets one standing thing hide another only if its
 * ground line is at least 12 pixels lower. The light acts through Sky and, for the snow village,
 * Dark.
 */
using DoubleTake.Content.Pictures.Model;
using static DoubleTake.Content.Pictures.Composing.Recipes;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>Recipes of built and shore places: beach, harbour, street, village, market, station, oasis.</summary>
internal static class TownRecipes
{
    /// <summary>
    /// With 360, only the daytime or night birds of Sky stop higher, at 360 instead of 380; its
    /// other areas already end at 330 or above. Each umbrella has one to three things before it and
    /// perhaps one beside it, so eight umbrellas can bring 40 props in all. Fronds frame the scene
    /// from below: anchored at 905 to 935, they rise over the corners and may hide up to half of
    /// what they cross.
    /// </summary>
    public static Recipe Seaside(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 360f),
            Line([SailBoat], 3, 10, 80, 450, 1360, 545, 95, Planes.Far, 0.7f),
            Line([PalmTree], 1, 3, 30, 640, 1410, 690, 165, Planes.Middle).With(Before([Crab, Shell], 0, 2)),
            Line([BeachUmbrella], 2, 8, 160, 650, 1280, 720, 180, Planes.Middle, 0.9f).With(Before([Person, Bucket, Ball, Basket], 1, 3), Beside([Chair, Person], 0, 1)),
            Line([Sandcastle], 1, 3, 160, 740, 1280, 800, 271, Planes.Near, 0.85f).With(Beside([Bucket, Person, Shell], 1, 3, 0.9f)),
            Line([Person], 1, 5, 80, 730, 1360, 830, 271, Planes.Near, 0.85f).With(Beside([Person, Dog, Ball, Bucket], 0, 2, 0.75f)),
            Line([Crab, Shell, Starfish, Basket, Ball, Backpack], 3, 11, 80, 730, 1360, 845, 271, Planes.Near, 0.85f).With(Beside([Shell, Starfish, Crab], 0, 2, 0.8f)),
            Line([Rock, Shell, Starfish], 2, 8, 60, 790, 1380, 850, 224, Planes.Front).With(Beside([Shell, Starfish], 0, 2, 0.8f)),
            .. Fronds(),
            Passers(856f, 275f, Bucket, Ball, Dog),
        ],
        [
            Lay(FixtureKind.Blanket, 1, 2, 200, 700, 1240, 860, 170, 220),
            Lay(FixtureKind.Stones, 1, 1, 100, 660, 1340, 700, 60, 70),
        ],
        []);

    /// <summary>
    /// The skyline's band is 6 pixels high, 470 to 476, and the lighthouse shares it, so buildings
    /// with ground lines in it cannot overlap and up to 19 must fit side by side. Boats and water
    /// birds end at 670 and the quay starts at 735, which keeps the two apart. Something set on a
    /// crate or barrel may cover it freely, as Layering.RestsOn lets it pass.
    /// </summary>
    public static Recipe Harbour(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 400f, kites: false),
            Line([House, House, Tower], 8, 19, 20, 470, 1420, 476, 100, Planes.Far),
            Line([Lighthouse], 0, 1, 60, 470, 1380, 476, 110, Planes.Far),
            Line([SailBoat], 3, 10, 80, 560, 1360, 660, 165, Planes.Middle, 0.8f),
            Line([Duck, Swan], 1, 5, 100, 610, 1340, 670, 180, Planes.Middle).With(Beside([Duck], 0, 3, 0.6f)),
            Line([StreetLamp], 2, 5, 120, 735, 1320, 745, 218, Planes.Near).With(Before([Bench, Crate, PottedPlant], 0, 1)),
            Line([Crate, Barrel], 2, 6, 80, 760, 1360, 800, 271, Planes.Near).With(On([Crate, Basket, Bucket, Cat], 0, 1), Beside([Crate, Barrel, Basket], 1, 3), Before([Cat, Bird, Bucket], 0, 1)),
            Line([Person], 1, 5, 80, 760, 1360, 845, 271, Planes.Near).With(Beside([Dog, Suitcase, Basket, Person], 0, 2, 0.9f)),
            Line([Cat, Bench, Bird, Dog], 2, 6, 80, 790, 1360, 845, 271, Planes.Near).With(Beside([Bird], 0, 3, 0.9f)),
            Passers(856f, 275f, Basket, Suitcase, Dog),
        ],
        [Lay(FixtureKind.RopeCoil, 1, 2, 100, 740, 1340, 880, 50, 65)],
        []);

    /// <summary>
    /// The street has three strips: the far pavement at 610 to 655, cars at 720 to 790 and the near
    /// pavement from 850. A car's ground line is at least 65 pixels below a walker's on the far
    /// side, so it may hide up to 0.45 of one. The strip for cars is 70 pixels high, enough for six
    /// rows a GroundStep apart, from 720 to 780. The extra birds reach down to 480, lower than
    /// Sky's own.
    /// </summary>
    public static Recipe CityStreet(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 380f, kites: false),
            Line([Tower, House], 6, 22, 20, 565, 1420, 570, 200, Planes.Far),
            Line([StreetLamp, RoundTree], 3, 14, 60, 610, 1380, 640, 185, Planes.Middle).With(Before([Bench, PottedPlant, Mailbox], 0, 1)),
            Line([Bench, Mailbox, PottedPlant], 1, 7, 80, 620, 1360, 650, 190, Planes.Middle).With(Beside([Person, Dog, Cat], 0, 1, 0.9f)),
            Line([Person], 1, 8, 80, 625, 1360, 655, 190, Planes.Middle).With(Beside([Person, Dog, Suitcase], 0, 2, 0.8f)),
            Line([Car], 4, 14, 140, 720, 1300, 790, 189, Planes.Near, 0.9f),
            Line([Bird], 0, 4, 120, 300, 1320, 480, 230, Planes.Sky).With(Beside([Bird], 0, 3, 0.85f)),
            Line([Person], 0, 5, 80, 640, 1360, 655, 190, Planes.Middle).With(Beside([Person, Dog, Suitcase, BalloonBunch], 0, 2, 0.8f)),
            Line([TrafficCone, PottedPlant, Bird, Suitcase, Mailbox], 2, 14, 80, 850, 1360, 862, 260, Planes.Front).With(Beside([TrafficCone, Bird], 0, 2, 0.9f)),
            Line([Person], 0, 5, 80, 852, 1360, 862, 250, Planes.Front).With(Beside([Dog, Suitcase, Person], 0, 1, 0.9f)),
            Line([Cat, Bird, Dog, PottedPlant], 0, 5, 80, 628, 1360, 650, 190, Planes.Middle).With(Beside([Bird, Cat], 0, 2, 0.9f)),
        ],
        [Lay(FixtureKind.Puddle, 0, 2, 100, 850, 1340, 880, 90, 120)],
        []);

    /// <summary>
    /// Winter is written into the lists: the frozen pond and the drifts are laid directly instead
    /// of being chosen by season through Cover, so the village looks wintry whatever season is
    /// passed. Dusk and night add Lantern to one near and one front list. Penguins form groups of a
    /// leader and one to four smaller followers at 0.65 size, so that line asks for 2 to 15 of
    /// them.
    /// </summary>
    public static Recipe Snow(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 400f, kites: false),
            Line([PineTree, House], 5, 14, 30, 520, 1410, 560, 100, Planes.Far, 0.85f),
            Line([Igloo, House], 1, 3, 250, 660, 1190, 700, 175, Planes.Middle).With(Beside([PineTree, Fence, Sled], 0, 2), Before([Lantern, Penguin], 0, 1)),
            Line([PineTree], 2, 6, 20, 640, 1420, 700, 180, Planes.Middle).With(Before([Rock, Lantern], 0, 1)),
            Line([Fence, Rock, StreetLamp], 2, 6, 100, 690, 1340, 720, 170, Planes.Middle),
            Line([Snowman], 1, 5, 120, 740, 1320, 790, 277, Planes.Near).With(Beside([Person, Dog, Penguin, Present], 0, 2, 0.9f)),
            Line([Penguin], 1, 3, 80, 760, 1360, 850, 271, Planes.Near, 0.9f).With(Beside([Penguin], 1, 4, 0.65f)),
            Line(Dark(time) ? [Person, Rock, Dog, Lantern] : [Person, Rock, Dog], 2, 5, 80, 760, 1360, 850, 271, Planes.Near, 0.9f).With(Beside([Sled, Dog, Present], 0, 1, 0.9f)),
            Line(Dark(time) ? [Rock, Penguin, Bird, Lantern] : [Rock, Penguin, Bird], 2, 5, 80, 845, 1360, 868, 236, Planes.Front),
            .. Boughs(),
            Passers(858f, 250f, Sled, Dog, Present),
        ],
        [
            Lay(FixtureKind.FrozenPond, 1, 1, 200, 640, 1240, 660, 260, 300),
            Lay(FixtureKind.SnowDrift, 2, 4, 40, 640, 1400, 890, 60, 100),
        ],
        []);

    /// <summary>
    /// A strip across the whole width, from 96 to 300, stays free. Sun and clouds are therefore
    /// listed here with anchors no lower than 90, since Sky starts its sun at 140 and its clouds at
    /// 110, inside the strip; the birds begin below it, at 320. The three rows of goods are equal,
    /// each 320 wide and 440 from the next, and their 1-pixel band keeps the goods of a row from
    /// overlapping.
    /// </summary>
    public static Recipe Market(TimeOfDay time, Season season) => new(
        [
            Line([Sun], 1, 1, 160, 80, 1280, 90, 80, Planes.Sky),
            Line([Cloud], 1, 7, 80, 60, 1360, 90, 52, Planes.Sky),
            Line([Apple, Orange, Pear, Watermelon, Cherries, Basket, Crate], 3, 17, 120, 600, 440, 601, 470, Planes.Middle),
            Line([Apple, Orange, Pear, Watermelon, Cherries, Basket, Crate], 3, 17, 560, 600, 880, 601, 470, Planes.Middle),
            Line([Apple, Orange, Pear, Watermelon, Cherries, Basket, Crate], 3, 17, 1000, 600, 1320, 601, 470, Planes.Middle),
            Line([StreetLamp], 0, 1, 480, 735, 960, 740, 212, Planes.Near).With(Before([Bench, Bucket, Cat], 0, 1)),
            Line([Table], 0, 1, 200, 770, 1240, 800, 300, Planes.Near).With(On([Jar, Bread, Basket, Pie, Plate, Jug], 2, 5), Beside([Person, Crate, Basket], 1, 2)),
            Line([Person], 1, 9, 80, 740, 1360, 800, 300, Planes.Near).With(Beside([Basket, Dog, Person, Cart, Bucket], 0, 2, 0.85f)),
            Line([Bird], 0, 4, 120, 320, 1320, 560, 250, Planes.Sky).With(Beside([Bird], 0, 3, 0.9f)),
            Line([BalloonBunch, PottedPlant, Bench], 0, 4, 80, 760, 1360, 830, 280, Planes.Near).With(Beside([Person, Cat], 0, 1)),
            Line([Crate, Barrel, Cart], 2, 8, 80, 760, 1360, 850, 300, Planes.Near).With(On([Apple, Orange, Pear, Basket, Cherries], 0, 2), Beside([Crate, Basket, Barrel], 1, 3)),
            Line([Cat, Bird, Dog, BalloonBunch], 1, 7, 80, 780, 1360, 850, 300, Planes.Near).With(Beside([Bird, Cat], 0, 2, 0.9f)),
            Line([Cat, Bird, Basket, Apple, Orange, Bucket], 2, 11, 60, 855, 1380, 870, 300, Planes.Front).With(Beside([Apple, Orange, Bird], 0, 2, 0.9f)),
            Passers(860f, 300f, Basket, Bucket, Dog),
        ],
        [],
        [Clear(0, 96, 1440, 300)]);

    /// <summary>
    /// Exactly one train stands at 700 to 702. The middle-plane travellers at 690 to 700 are mostly
    /// too close in ground line to overlap it: 695 against 701 differs by 6, not 12. Those on the
    /// near plane start at 760, at least 58 lower, and may hide part of it. Passing 250 keeps all
    /// of Sky at 250 or higher up. The free rectangle covers the left 300 pixels from 170 to 560.
    /// </summary>
    public static Recipe TrainStation(TimeOfDay time, Season season) => new(
        [
            Line([Train], 1, 1, 300, 700, 1140, 702, 320, Planes.Middle),
            .. Sky(time, 250f, kites: false),
            Line([Bench, Suitcase, StreetLamp, PottedPlant, Person], 2, 18, 100, 555, 1340, 560, 120, Planes.Far).With(Beside([Person, Suitcase], 0, 2, 0.9f)),
            Line([Bird], 0, 4, 120, 120, 1320, 240, 230, Planes.Sky).With(Beside([Bird], 0, 3, 0.85f)),
            Line([Person], 1, 8, 80, 760, 1360, 830, 283, Planes.Near).With(Beside([Suitcase, Person, Dog, Backpack], 1, 2, 0.8f)),
            Line([Bench], 1, 4, 80, 760, 1360, 800, 283, Planes.Near).With(On([Suitcase, Backpack, Cat, Cup, Person], 0, 2), Beside([Suitcase, PottedPlant, Person], 0, 2)),
            Line([Person], 0, 4, 320, 690, 1120, 700, 250, Planes.Middle).With(Beside([Suitcase, Person], 0, 1, 0.9f)),
            Line([Suitcase, Backpack, Bird, Cat, Dog, PottedPlant, StreetLamp], 2, 11, 80, 760, 1360, 830, 283, Planes.Near).With(Beside([Suitcase, Bird], 0, 2, 0.9f)),
            Line([Suitcase, Bird, Backpack, TrafficCone], 2, 14, 60, 845, 1380, 868, 283, Planes.Front).With(Beside([Bird, Suitcase], 0, 2, 0.9f)),
            Passers(858f, 285f, Suitcase, Backpack, Dog),
        ],
        [Lay(FixtureKind.Puddle, 0, 1, 100, 850, 1340, 880, 90, 120)],
        [Clear(0, 170, 300, 560)]);

    /// <summary>
    /// The free rectangle, 150 to 600 across and 480 to 700 down, cuts into several lines. Far
    /// palms and cacti, at 560 to 600, are left the ground before 150 and after 600, while the
    /// middle lines can also use the part of their bands below 700. Moving it changes how much room
    /// those counts have. Fronds are given 260 here in place of their default scale of 300.
    /// </summary>
    public static Recipe Desert(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PalmTree, Cactus], 3, 10, 40, 560, 1400, 600, 95, Planes.Far, 0.85f),
            Line([Cactus], 2, 8, 60, 650, 1380, 730, 200, Planes.Middle).With(Beside([Cactus, Rock], 0, 2, 0.7f)),
            Line([Rock, Vase, Basket, Tent], 2, 6, 80, 690, 1360, 760, 220, Planes.Middle).With(Beside([Vase, Basket, Jug], 1, 3, 0.9f)),
            Line([Person], 0, 3, 80, 780, 1360, 850, 271, Planes.Near).With(Beside([Basket, Backpack, Vase], 0, 2)),
            Line([Cactus, Rock, Bird, Vase, Basket, Backpack], 3, 11, 80, 780, 1360, 850, 271, Planes.Near).With(Beside([Rock, Cactus, Vase], 0, 2, 0.7f)),
            .. Fronds(260f),
            Passers(856f, 275f, Basket, Backpack, Vase),
        ],
        [Lay(FixtureKind.Tumbleweed, 2, 3, 60, 700, 1380, 870, 55, 70)],
        [Clear(150, 480, 600, 700)]);
}
