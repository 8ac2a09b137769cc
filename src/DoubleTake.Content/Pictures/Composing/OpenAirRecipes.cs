/*
 * Builds the scene recipes of ten outdoor themes; Recipes.For picks one by theme and passes on the
 * time of day and the season. Each method is a single expression with no shared state, giving
 * Recipe its prop lines, its fixture lines and the rectangles to keep free. Sky opens and Passers
 * closes each prop list, yet list order does not decide what covers what: Layering sorts by plane,
 * then by ground line. Season and light swap kinds inside the lists, while the areas written here
 * stay fixed. Those areas follow the backdrops, so the two must change together.
 */
using DoubleTake.Content.Pictures.Model;
using static DoubleTake.Content.Pictures.Composing.Recipes;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>Recipes of the green places: meadows, woods, gardens, farms, camps, parks, castles, zoos, lakes, fairs.</summary>
internal static class OpenAirRecipes
{
    /// <summary>
    /// Ground lines drop as planes come nearer: far things stand at 488 to 530, middle ones at 590
    /// to 660, near ones from 690 and front ones from 800, so move a line's area and its plane
    /// together. Sky caps its own areas at 380 or higher up, so 420 gives the same sky as 380
    /// would. Winter trades the cow for a snowman and freezes the pond. Each leading duck brings
    /// one to four small ones, so three leaders can make 15 ducks; within one group Layering lets
    /// 0.6 of a duck be hidden, not just 0.45.
    /// </summary>
    public static Recipe Countryside(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([House, RoundTree, PineTree], 5, 16, 40, 488, 1400, 530, 82, Planes.Far, 0.8f),
            Line([House], 1, 3, 200, 600, 1240, 640, 165, Planes.Middle).With(
                Beside([Fence, Bush, WashingLine, Fence], 1, 3),
                Before([Mailbox, Bucket, Cat, Bloom(season, Tulip), Bloom(season, Daisy)], 0, 3)),
            Line([RoundTree, PineTree], 3, 10, 20, 590, 1420, 660, 160, Planes.Middle).With(Before([Bush, Rock, Mushroom], 0, 2)),
            Line(season == Season.Winter ? [Sheep, Snowman] : [Sheep, Cow], 1, 3, 90, 700, 1350, 760, 236, Planes.Near, 0.85f).With(Beside([Sheep], 1, 4, 0.8f)),
            Line([Duck], 0, 3, 200, 690, 1240, 720, 236, Planes.Near, 0.85f).With(Beside([Duck], 1, 4, 0.55f)),
            Line([Person, Dog, Cat], 1, 5, 90, 720, 1350, 800, 236, Planes.Near, 0.85f).With(Beside([Dog, Basket, Person], 0, 1, 0.8f)),
            Line([Table], 0, 1, 300, 760, 1140, 800, 250, Planes.Near).With(On([Plate, Jug, Cup, Cake, Basket, Teapot], 2, 5), Beside([Chair, Person, Basket], 0, 2)),
            FlowerBed(season, 2, 8, 60, 800, 1380, 850, 224, Planes.Front),
            Line(Growth(season, Rock, Snail), 2, 8, 60, 800, 1380, 855, 224, Planes.Front),
            .. Boughs(),
            Passers(852f, 250f, Dog, Basket, Bucket),
        ],
        [
            Lay(season == Season.Winter ? FixtureKind.FrozenPond : FixtureKind.Pond, 1, 1, 200, 640, 1240, 670, 230, 290),
            Lay(FixtureKind.Signpost, 0, 1, 200, 630, 1240, 650, 64, 76),
            Cover(season, 1, 2, 100, 640, 1340, 880),
        ],
        []);

    /// <summary>
    /// Depth comes from two belts of the same trees: up to 30 at scale 120 on the far plane, which
    /// SceneLight pales, and up to 11 at scale 220 on the middle one. Passing kites: false makes
    /// the daytime flyers balloons and birds; at night the flag changes nothing, because Sky
    /// returns before reading it. A table, if there is one, carries two to five things. These may
    /// cover it freely, since Layering.RestsOn accepts a raised member on its own group's leader
    /// before any hidden share is compared.
    /// </summary>
    public static Recipe Forest(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PineTree, RoundTree], 6, 30, 20, 540, 1420, 580, 120, Planes.Far, 0.8f),
            Line([PineTree, RoundTree], 2, 11, 20, 640, 1420, 700, 220, Planes.Middle).With(Before([Bush, Rock, Mushroom], 0, 3, 0.9f)),
            Line([House], 0, 1, 200, 620, 1240, 660, 170, Planes.Middle).With(Beside([WashingLine, Fence, PineTree], 0, 2), Before([Person, Basket, Bucket], 0, 2)),
            Line([Tent], 0, 1, 200, 700, 1240, 730, 230, Planes.Middle).With(Before([Campfire, Backpack, Lantern], 1, 2), Beside([Person, Backpack], 0, 1)),
            Line(season == Season.Winter ? [Bird] : [Butterfly, Bird], 2, 4, 120, 380, 1320, 620, 200, Planes.Near).With(Beside([Butterfly], 0, 1)),
            Line([Snail, Rock, Bush, Dog], 2, 14, 80, 740, 1360, 820, 236, Planes.Near, 0.85f).With(Beside([Mushroom, Snail], 0, 2, 0.8f)),
            Line([Person], 0, 5, 120, 740, 1320, 820, 236, Planes.Near, 0.85f).With(Beside([Dog, Basket, Backpack, Person], 0, 2, 0.9f)),
            Line([Table], 0, 1, 300, 760, 1140, 800, 250, Planes.Near).With(On([Basket, Jug, Cup, Plate, Pie, Lantern], 2, 5), Beside([Chair, Backpack, Person], 0, 2)),
            FlowerBed(season, 2, 11, 60, 805, 1380, 855, 236, Planes.Front),
            Line(Growth(season, Mushroom), 3, 17, 60, 800, 1380, 855, 236, Planes.Front),
            .. Boughs(),
            Passers(852f, 250f, Dog, Basket, Backpack),
        ],
        [
            Lay(season == Season.Winter ? FixtureKind.FrozenPond : FixtureKind.Pond, 1, 1, 200, 620, 1240, 640, 220, 260),
            Lay(FixtureKind.Log, 1, 2, 150, 780, 1290, 870, 120, 160),
            Cover(season, 1, 2, 100, 640, 1340, 880),
        ],
        []);

    /// <summary>
    /// The lines are not sorted by plane: the house comes after the people here but is drawn before
    /// them, as the middle plane lies behind the near one. The far trees have a band of only 8
    /// pixels, 596 to 604, so ground lines kept inside it never differ by Layering.GroundStep, 12,
    /// and such trees must stand apart. FlowerBed is used twice, on the near and the front plane.
    /// In warm seasons the first asks for two to six leaders with one to four companions each, so 4
    /// to 30 flowers; in winter both beds turn to rocks.
    /// </summary>
    public static Recipe Garden(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([RoundTree], 1, 3, 100, 596, 1340, 604, 185, Planes.Far),
            Line([Fence, Bush, Fence], 2, 8, 60, 600, 1380, 630, 200, Planes.Middle).With(Before([PottedPlant, Bloom(season, Tulip), Bucket], 0, 2)),
            Line([Bench, Barrel, PottedPlant], 1, 5, 60, 620, 1380, 650, 200, Planes.Middle).With(On([PottedPlant, Cup, Basket], 0, 2), Beside([PottedPlant, Cat], 0, 1)),
            Line([WashingLine], 0, 1, 200, 640, 1240, 660, 220, Planes.Middle),
            Line([Person], 1, 3, 80, 700, 1360, 790, 271, Planes.Near, 0.9f).With(Beside([Bucket, Basket, Dog, Person, Cart], 0, 2, 0.85f)),
            Line([House], 0, 1, 200, 600, 1240, 620, 200, Planes.Middle).With(Beside([Bush, PottedPlant], 0, 2)),
            Line([Butterfly, Bird], 2, 8, 120, 330, 1320, 600, 248, Planes.Near),
            Line([Table], 0, 1, 300, 720, 1140, 760, 271, Planes.Near, 0.9f).With(On([Cake, Teapot, Cup, Plate, Jug, Watermelon], 2, 5), Beside([Chair, Person], 1, 2)),
            Line([Cat, Dog, Snail, Ball, Person], 2, 8, 60, 700, 1380, 800, 271, Planes.Near, 0.9f).With(Beside([Ball, Cat, Bucket], 0, 1, 0.9f)),
            FlowerBed(season, 2, 6, 60, 700, 1380, 800, 271, Planes.Near),
            FlowerBed(season, 2, 5, 60, 820, 1380, 860, 271, Planes.Front),
            .. Boughs(),
            Passers(856f, 280f, Bucket, Basket, Dog),
        ],
        [
            Cover(season, 1, 3, 100, 650, 1340, 700),
            Lay(FixtureKind.Stones, 1, 2, 100, 700, 1340, 880, 60, 80),
        ],
        []);

    /// <summary>
    /// The middle plane asks for exactly one large barn, at scale 195, with one to three things at
    /// its side; the far line may add small ones at scale 72. Chickens come as one to three leaders
    /// with one to four followers at 0.6 size, so 2 to 15 birds. The front line has its own winter
    /// list instead of using Growth. In the other seasons Bloom fills one entry, so autumn turns
    /// the tulip into a mushroom and the list then names Mushroom twice.
    /// </summary>
    public static Recipe Farm(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 430f),
            Line([RoundTree, House, Barn], 4, 16, 40, 500, 1400, 560, 72, Planes.Far, 0.85f),
            Line([Barn], 1, 1, 220, 640, 1220, 660, 195, Planes.Middle).With(
                Beside([HayBale, Fence, Tractor, HayBale], 1, 3),
                Before([Chicken, Barrel, Cart, Dog], 0, 3)),
            Line([RoundTree, Scarecrow, Fence], 2, 8, 40, 620, 1400, 690, 175, Planes.Middle).With(Before([HayBale, Bush], 0, 1)),
            Line([Cow, Pig, Sheep, Horse], 2, 6, 80, 700, 1360, 790, 271, Planes.Near, 0.85f).With(Beside([Pig, Sheep, Cow], 0, 2, 0.7f)),
            Line([Chicken], 1, 3, 80, 720, 1360, 800, 271, Planes.Near, 0.85f).With(Beside([Chicken], 1, 4, 0.6f)),
            Line([Person, Dog, Tractor], 1, 5, 80, 730, 1360, 800, 271, Planes.Near, 0.85f).With(Beside([Dog, Bucket, Basket, Person], 0, 2, 0.9f)),
            Line([WashingLine], 0, 1, 200, 650, 1240, 680, 190, Planes.Middle),
            Line([Duck], 0, 2, 80, 760, 1360, 830, 271, Planes.Near, 0.85f).With(Beside([Duck], 1, 3, 0.55f)),
            Line(season == Season.Winter ? [Chicken, Rock, HayBale] : [Duck, Bloom(season, Tulip), Mushroom, HayBale, Bucket], 3, 10, 60, 805, 1380, 862, 260, Planes.Front).With(Beside([Duck, Bloom(season, Tulip), Bloom(season, Daisy)], 0, 2, 0.7f)),
            .. Boughs(),
            Passers(856f, 275f, Bucket, Basket, Dog),
        ],
        [
            Lay(FixtureKind.Puddle, 1, 2, 100, 720, 1340, 870, 90, 130),
            Cover(season, 1, 2, 100, 690, 1340, 880),
        ],
        []);

    /// <summary>
    /// One campfire is asked for in every scene, kept between 400 and 1040 so that its one to three
    /// companions have room on both sides. Tents stand behind it on the middle plane, at 650 to 680
    /// against the fire's 760 to 780, a drop of at least 80 pixels, so the fire's group may hide
    /// part of a tent within Layering's 0.45. Season reaches only the ground cover, and time only
    /// the sky; the prop kinds listed here are the same all year. Cover starts at zero, so a scene
    /// may have none.
    /// </summary>
    public static Recipe Campsite(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PineTree], 6, 26, 20, 540, 1420, 575, 110, Planes.Far, 0.85f),
            Line([Tent], 2, 8, 150, 650, 1290, 680, 230, Planes.Middle).With(Before([Backpack, Lantern, Bucket], 0, 2), Beside([Canoe, Backpack, Chair], 0, 1)),
            Line([PineTree, RoundTree], 2, 8, 20, 620, 1420, 700, 195, Planes.Middle).With(Before([Bush, Rock], 0, 2, 0.9f)),
            Line([Campfire], 1, 1, 400, 760, 1040, 780, 271, Planes.Near).With(Beside([Person, Person, Dog, Chair], 1, 3)),
            Line([Table], 0, 1, 200, 740, 1240, 770, 271, Planes.Near).With(On([Pot, Kettle, Cup, Plate, Lantern, Jug], 2, 5), Beside([Chair, Backpack], 0, 1)),
            Line([Lantern, Backpack, Dog, Rock, Canoe], 2, 11, 80, 730, 1360, 820, 277, Planes.Near).With(Beside([Rock, Lantern], 0, 1, 0.8f)),
            Line([WashingLine], 0, 1, 150, 690, 1290, 710, 230, Planes.Middle),
            Line([Person], 0, 4, 80, 740, 1360, 820, 271, Planes.Near).With(Beside([Dog, Backpack, Person, Bucket], 0, 2, 0.85f)),
            Line([Mushroom, Rock, Lantern, Daisy], 3, 14, 60, 820, 1380, 865, 260, Planes.Front).With(Beside([Mushroom, Daisy, Rock], 0, 2, 0.8f)),
            .. Boughs(),
            Passers(856f, 275f, Backpack, Lantern, Dog),
        ],
        [
            Lay(FixtureKind.Log, 1, 2, 100, 760, 1340, 860, 130, 170),
            Cover(season, 0, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// Slides and swings stand in a 10-pixel band, 690 to 700, which is less than
    /// Layering.GroundStep, so two or three of them must find places side by side and cannot
    /// overlap. Widening the band to 12 or more would let one partly hide another. People and toys
    /// start at 730, at least 30 pixels lower, and so may stand before them. The sandbox is a
    /// fixture, laid once at a size of 220 to 260; the sandcastle is a prop that comes as company
    /// of the near line.
    /// </summary>
    public static Recipe Playground(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([RoundTree, House], 4, 13, 40, 555, 1400, 585, 90, Planes.Far, 0.85f),
            Line([Slide, Swing], 2, 3, 120, 690, 1320, 700, 255, Planes.Middle).With(Before([Ball, Person, Bucket], 0, 2)),
            Line([RoundTree, Bench], 2, 6, 40, 640, 1400, 700, 195, Planes.Middle).With(On([Backpack, Cup, Cat], 0, 1), Beside([Person, PottedPlant, Dog], 0, 1)),
            Line([Person], 1, 5, 80, 730, 1360, 800, 283, Planes.Near).With(Beside([Person, Dog, Ball, BalloonBunch], 0, 2, 0.75f)),
            Line([Ball, Dog, Bench, Backpack, Cat, Bucket], 2, 8, 80, 730, 1360, 820, 283, Planes.Near).With(Beside([Ball, Sandcastle], 0, 1, 0.8f)),
            Line(Growth(season, Ball), 3, 10, 60, 820, 1380, 865, 260, Planes.Front).With(Beside([Tulip, Daisy, Ball], 0, 2, 0.8f)),
            .. Boughs(),
            Passers(856f, 285f, Ball, BalloonBunch, Dog),
        ],
        [
            Lay(FixtureKind.Sandbox, 1, 1, 200, 760, 1240, 860, 220, 260),
            Lay(FixtureKind.Puddle, 0, 1, 100, 720, 1340, 870, 90, 120),
            Cover(season, 1, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// The free rectangle runs from 360 to 1080 across and from 180 to 640 down. Clear takes edges,
    /// not a width and height, so it measures 720 by 460. Sky's anchors reach across it, which
    /// leaves the sun, clouds and birds mainly the sides. Banners start at 660 and near things at
    /// 720, below its lower edge; keep that gap when moving either. Growth puts barrels and
    /// chickens after the season's own kinds, so the winter list reads Rock, Rock, Barrel, Chicken.
    /// </summary>
    public static Recipe Castle(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PineTree, RoundTree], 4, 13, 20, 560, 1420, 600, 100, Planes.Far),
            Line([Banner], 2, 8, 80, 660, 1360, 680, 180, Planes.Middle),
            Line([RoundTree, PineTree], 2, 6, 20, 620, 1420, 700, 190, Planes.Middle).With(Before([Bush, Barrel], 0, 1)),
            Line([Cart, Horse], 1, 3, 80, 720, 1360, 790, 271, Planes.Near).With(Beside([Barrel, Crate, Person, Horse], 1, 3), Before([Chicken, Basket], 0, 2, 0.9f)),
            Line([Person, Dog, Chicken], 1, 5, 80, 720, 1360, 810, 271, Planes.Near).With(Beside([Chicken, Dog, Basket], 0, 2, 0.7f)),
            Line([Table], 0, 1, 200, 740, 1240, 780, 271, Planes.Near).With(On([Bread, Jug, Pie, Basket, Plate], 2, 5), Beside([Barrel, Person], 0, 2)),
            Line(Growth(season, Barrel, Chicken), 3, 10, 60, 820, 1380, 865, 260, Planes.Front).With(Beside([Bloom(season, Tulip), Rock, Chicken], 0, 2, 0.8f)),
            .. Boughs(),
            Passers(856f, 275f, Basket, Dog, Chicken),
        ],
        [
            Lay(FixtureKind.Stones, 1, 2, 100, 700, 1340, 880, 60, 80),
            Cover(season, 1, 2, 100, 700, 1340, 880),
        ],
        [Clear(360, 180, 1080, 640)]);

    /// <summary>
    /// Giraffes and elephants share the band from 605 to 634, whose 29 pixels hold three ground
    /// lines a GroundStep apart: 605, 617 and 629. That lets a herd overlap in up to three rows,
    /// each hiding no more of the one behind than Layering allows. The pond's area starts at 690,
    /// below the animals' band. Flamingos and penguins always bring company, so one to three
    /// leaders with one to four followers make 2 to 15 birds. The pond stays a Pond in winter too;
    /// season changes the front line and the cover.
    /// </summary>
    public static Recipe Zoo(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([PalmTree, RoundTree], 3, 11, 20, 540, 1420, 575, 90, Planes.Far),
            Line([Giraffe, Elephant], 2, 5, 150, 605, 1290, 634, 170, Planes.Middle).With(Beside([Giraffe, Elephant], 0, 2, 0.6f)),
            Line([PalmTree, Rock], 1, 5, 20, 600, 1420, 634, 150, Planes.Middle),
            Line([Flamingo, Penguin], 1, 3, 80, 720, 1360, 790, 271, Planes.Near).With(Beside([Flamingo, Penguin], 1, 4, 0.8f)),
            Line([Person], 1, 5, 80, 730, 1360, 810, 271, Planes.Near).With(Beside([Person, BalloonBunch, Dog], 0, 2, 0.75f)),
            Line([Bench, PopcornCart, BalloonBunch], 1, 5, 80, 720, 1360, 790, 271, Planes.Near).With(Beside([Person, Bucket, BalloonBunch], 0, 1)),
            Line(Growth(season, Duck, Ball), 3, 10, 60, 820, 1380, 865, 260, Planes.Front).With(Beside([Duck, Bloom(season, Tulip)], 0, 2, 0.7f)),
            .. Boughs(),
            Passers(856f, 275f, BalloonBunch, Backpack, Dog),
        ],
        [
            Lay(FixtureKind.Pond, 1, 1, 150, 690, 1290, 720, 220, 260),
            Cover(season, 1, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// Boats and swans keep to 545 to 640 and everything on the near plane starts at 690 or lower,
    /// so the gap between them separates water from shore; an area stretched across it would put
    /// props on the wrong side. Two lines of exactly one tree, at 20 to 200 and 1240 to 1420, frame
    /// the view at both edges, while the tent and table stay between 200 and 1240. Dusk and night
    /// add Lantern to one near list through Dark; the tent's and table's company may include one in
    /// any light.
    /// </summary>
    public static Recipe MountainLake(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 380f, kites: false),
            Line([PineTree, PineTree, House], 4, 19, 20, 492, 1420, 505, 55, Planes.Far, 0.9f),
            Line([SailBoat, Canoe, SailBoat], 2, 11, 80, 545, 1360, 635, 230, Planes.Middle, 0.55f).With(Beside([Duck, Swan], 0, 2, 0.6f)),
            Line([Swan, Duck], 1, 4, 80, 560, 1360, 640, 230, Planes.Middle, 0.55f).With(Beside([Duck, Swan], 1, 3, 0.6f)),
            Line([PineTree, RoundTree], 1, 1, 20, 690, 200, 720, 185, Planes.Near),
            Line([PineTree, RoundTree], 1, 1, 1240, 690, 1420, 720, 185, Planes.Near),
            Line([Tent], 0, 1, 200, 700, 1240, 730, 240, Planes.Near).With(Before([Campfire, Lantern, Backpack], 1, 2), Beside([Chair, Canoe], 0, 1)),
            Line([Person], 1, 7, 120, 720, 1320, 790, 260, Planes.Near).With(Beside([Dog, Backpack, Bucket, Person], 0, 2, 0.9f)),
            Line([Table], 0, 1, 300, 740, 1140, 780, 260, Planes.Near).With(On([Basket, Jug, Cup, Plate, Lantern, Kettle], 2, 5), Beside([Chair, Person], 0, 2)),
            Line(Dark(time) ? [Rock, Bench, Backpack, Dog, Lantern] : [Rock, Bench, Backpack, Dog], 2, 5, 80, 710, 1360, 790, 260, Planes.Near).With(Beside([Rock, Bush], 0, 1, 0.8f)),
            Line(Growth(season, Rock, Duck), 3, 15, 60, 800, 1380, 865, 260, Planes.Front).With(Beside([Rock, Bloom(season, Daisy), Mushroom], 0, 2, 0.8f)),
            .. Boughs(),
            Passers(856f, 265f, Backpack, Dog, Bucket),
        ],
        [
            Lay(FixtureKind.Stones, 1, 2, 100, 700, 1340, 880, 60, 80),
            Lay(FixtureKind.Log, 0, 1, 100, 760, 1340, 870, 120, 160),
            Cover(season, 0, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// Passing 300 to Sky does change it: clouds, birds and balloons stop at 300 rather than 330 or
    /// 380, while the sun keeps its limit of 250. The two free rectangles overlap by 10 pixels,
    /// from 860 to 870, so no sliver is left between them. The single circus tent is anchored left
    /// of the tall one, at 180 to 700, and the stalls' line starts at 650, just below its edge at
    /// 640. No line uses the far or the frame plane, so neither the paling of far props nor the
    /// frame's overlap rule applies here.
    /// </summary>
    public static Recipe Fairground(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 300f, kites: false),
            Line([CircusTent], 1, 1, 180, 660, 700, 680, 200, Planes.Middle).With(Beside([Banner, BalloonBunch], 1, 2)),
            Line([PopcornCart, Banner, BalloonBunch], 2, 6, 60, 650, 1380, 700, 200, Planes.Middle).With(Before([Person, Bucket], 0, 1)),
            Line([Person], 1, 5, 80, 730, 1360, 810, 271, Planes.Near).With(Beside([Person, BalloonBunch, Dog], 0, 2, 0.75f)),
            Line([BalloonBunch, Bench, Dog, Lantern, Banner, PopcornCart], 2, 8, 80, 725, 1360, 810, 271, Planes.Near).With(Beside([Person, Lantern], 0, 1)),
            Line([Table], 0, 1, 200, 740, 1240, 780, 271, Planes.Near).With(On([Present, Cupcake, Cup, Cake, Jar], 2, 5), Beside([Person, Teddy], 0, 2)),
            Line([Ball, BalloonBunch, Lantern, Duck, Bloom(season, Tulip), Teddy], 3, 10, 60, 820, 1380, 865, 260, Planes.Front).With(Beside([Ball, Duck, Bloom(season, Tulip)], 0, 2, 0.8f)),
            Passers(856f, 275f, BalloonBunch, Teddy, Dog),
        ],
        [
            Lay(FixtureKind.Puddle, 0, 2, 100, 720, 1340, 870, 90, 120),
            Lay(FixtureKind.Stones, 0, 1, 100, 720, 1340, 880, 60, 80),
        ],
        [Clear(860, 60, 1400, 640), Clear(0, 60, 870, 230)]);
}
