/*
 * Describes outdoor scenes as ranges of props and fixtures, adjusted to the light and season
 * passed in by Recipes.For. Each method spreads the placements from Recipes.Sky into its list,
 * then adds ground lines with their own plane, scale and anchor area. Season acts through
 * Recipes.Growth, Recipes.Cover and direct winter checks, while light acts through Sky and, at the
 * mountain lake, Recipes.Dark. The methods keep no state and return a new Recipe. Anchor heights
 * must agree with the backdrop, and the gaps between them matter to Layering, which lets one
 * grounded prop hide part of another only when it stands at least 12 pixels lower.
 */
using DoubleTake.Content.Pictures.Model;
using static DoubleTake.Content.Pictures.Composing.Recipes;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>Recipes of the green places: meadows, woods, gardens, farms, camps, parks, castles, zoos, lakes, fairs.</summary>
internal static class OpenAirRecipes
{
    /// <summary>
    /// Winter swaps ducks and cows for snowmen and freezes the pond; autumn takes the other branch
    /// of both checks. By day Sky adds 4 to 11 props to the 24 to 49 listed here, giving 28 to 60.
    /// Growth receives an extra Rock, so in winter three of its four entries are rocks.
    /// </summary>
    public static Recipe Countryside(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([House, RoundTree, PineTree], 5, 8, 40, 488, 1400, 530, 82, Planes.Far, 0.8f),
            Line([House], 1, 2, 200, 600, 1240, 640, 165, Planes.Middle),
            Line([RoundTree, PineTree], 3, 6, 20, 590, 1420, 660, 160, Planes.Middle),
            Line([Fence, Bush, Mailbox], 3, 7, 80, 650, 1360, 700, 160, Planes.Middle),
            Line(season == Season.Winter ? [Sheep, Cat, Snowman, Dog] : [Sheep, Duck, Cat, Dog, Cow], 5, 11, 90, 700, 1350, 790, 236, Planes.Near, 0.85f),
            Line(Growth(season, Rock, Snail), 7, 15, 60, 790, 1380, 850, 224, Planes.Front),
        ],
        [
            Lay(season == Season.Winter ? FixtureKind.FrozenPond : FixtureKind.Pond, 1, 1, 200, 640, 1240, 670, 230, 290),
            Lay(FixtureKind.Signpost, 0, 1, 200, 630, 1240, 650, 64, 76),
            Cover(season, 2, 3, 100, 640, 1340, 880),
            Lay(FixtureKind.Stones, 1, 3, 100, 640, 1340, 880, 60, 80),
        ],
        []);

    /// <summary>
    /// Butterflies and birds have anchors as high as y 380 but use the Near plane, so they are
    /// drawn after the Far and Middle trees. Butterflies drop out in winter, while mushrooms stay
    /// in both ground lines all year because they are passed in or listed regardless of season.
    /// </summary>
    public static Recipe Forest(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PineTree, RoundTree], 6, 9, 20, 540, 1420, 580, 120, Planes.Far, 0.8f),
            Line([PineTree, RoundTree], 2, 4, 20, 640, 1420, 700, 220, Planes.Middle),
            Line([Bush, Rock], 3, 7, 100, 680, 1340, 730, 190, Planes.Middle),
            Line(season == Season.Winter ? [Bird] : [Butterfly, Bird], 2, 4, 120, 380, 1320, 620, 200, Planes.Near),
            Line([Mushroom, Snail, Rock, Bush], 5, 11, 80, 740, 1360, 840, 236, Planes.Near, 0.85f),
            Line(Growth(season, Mushroom), 6, 12, 60, 800, 1380, 855, 236, Planes.Front),
        ],
        [
            Lay(season == Season.Winter ? FixtureKind.FrozenPond : FixtureKind.Pond, 1, 1, 200, 620, 1240, 640, 220, 260),
            Lay(FixtureKind.Log, 1, 2, 150, 780, 1290, 870, 120, 160),
            Cover(season, 1, 3, 100, 640, 1340, 880),
            Lay(FixtureKind.Stones, 1, 2, 100, 640, 1340, 880, 60, 80),
        ],
        []);

    /// <summary>
    /// The tree band is only 8 pixels high (596 to 604), less than Layering.GroundStep, so two
    /// trees in it may not overlap. Front plants start at y 820, 20 pixels below the lowest Near
    /// anchor, so a grounded one always meets the step. Growth gets no extras here, which leaves
    /// only rocks in winter.
    /// </summary>
    public static Recipe Garden(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([RoundTree], 1, 2, 100, 596, 1340, 604, 185, Planes.Far),
            Line([Fence, Bush, PottedPlant, Bench, Barrel], 4, 8, 60, 600, 1380, 640, 200, Planes.Middle),
            Line([Butterfly, Bird], 3, 5, 120, 330, 1320, 600, 248, Planes.Near),
            Line([Tulip, Daisy, Snail, Cat, Mushroom, Dog, Ball], 8, 17, 60, 690, 1380, 800, 271, Planes.Near, 0.9f),
            Line(Growth(season), 6, 11, 60, 820, 1380, 860, 271, Planes.Front),
        ],
        [
            Cover(season, 2, 4, 100, 650, 1340, 700),
            Lay(FixtureKind.Blanket, 0, 1, 200, 760, 1240, 820, 200, 240),
            Lay(FixtureKind.Stones, 1, 2, 100, 700, 1340, 880, 60, 80),
        ],
        []);

    /// <summary>
    /// One large barn is required at scale 195, besides any small ones the Far line may yield at
    /// 72. The Front line uses its own winter check instead of Growth, so autumn keeps tulips.
    /// Passing 430 to Sky gives the same result as 420, because Sky caps its bands at 380 or higher
    /// up.
    /// </summary>
    public static Recipe Farm(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 430f),
            Line([RoundTree, House, Barn], 4, 6, 40, 500, 1400, 560, 72, Planes.Far, 0.85f),
            Line([Barn], 1, 1, 220, 640, 1220, 660, 195, Planes.Middle),
            Line([RoundTree, HayBale, Fence, Scarecrow], 3, 7, 40, 620, 1400, 690, 175, Planes.Middle),
            Line([Cow, Pig, Sheep, Horse, Tractor, Chicken, Dog], 5, 11, 80, 700, 1360, 800, 271, Planes.Near, 0.85f),
            Line(season == Season.Winter ? [Chicken, Rock, HayBale] : [Chicken, Duck, Tulip, Mushroom, HayBale], 5, 11, 60, 805, 1380, 862, 260, Planes.Front),
        ],
        [
            Lay(FixtureKind.Puddle, 1, 2, 100, 720, 1340, 870, 90, 130),
            Lay(FixtureKind.Stones, 0, 2, 100, 700, 1340, 880, 60, 80),
            Cover(season, 1, 2, 100, 690, 1340, 880),
        ],
        []);

    /// <summary>
    /// Exactly one campfire stands near the centre, and other Near props may come before or behind
    /// it. With the fire at y 770, a grounded prop at 782 may hide up to 35% of a grounded fire,
    /// but one at 775 may not overlap it, since 775 is less than 770 + 12.
    /// </summary>
    public static Recipe Campsite(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PineTree], 6, 9, 20, 540, 1420, 575, 110, Planes.Far, 0.85f),
            Line([Tent], 2, 4, 150, 650, 1290, 680, 230, Planes.Middle),
            Line([PineTree, RoundTree], 2, 4, 20, 620, 1420, 700, 195, Planes.Middle),
            Line([Campfire], 1, 1, 400, 760, 1040, 780, 271, Planes.Near),
            Line([Lantern, Backpack, Dog, Rock, Lantern], 4, 8, 80, 730, 1360, 820, 277, Planes.Near),
            Line([Mushroom, Rock, Lantern, Daisy], 5, 9, 60, 820, 1380, 865, 260, Planes.Front),
        ],
        [
            Lay(FixtureKind.Log, 1, 2, 100, 760, 1340, 860, 130, 170),
            Lay(FixtureKind.Stones, 1, 2, 100, 700, 1340, 880, 60, 80),
            Cover(season, 0, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// The slide and swing line always asks for two props, but the list alone does not promise one
    /// of each. Its band is 10 pixels high, so the two can never meet the 12-pixel step and must
    /// stand apart.
    /// </summary>
    public static Recipe Playground(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([RoundTree, House], 4, 6, 40, 555, 1400, 585, 90, Planes.Far, 0.85f),
            Line([Slide, Swing], 2, 2, 120, 690, 1320, 700, 255, Planes.Middle),
            Line([RoundTree, Bench], 2, 4, 40, 640, 1400, 700, 195, Planes.Middle),
            Line([Ball, Dog, Bench, Backpack, Cat], 5, 9, 80, 730, 1360, 820, 283, Planes.Near),
            Line(Growth(season, Ball), 5, 9, 60, 820, 1380, 865, 260, Planes.Front),
        ],
        [
            Lay(FixtureKind.Sandbox, 1, 1, 200, 760, 1240, 860, 220, 260),
            Lay(FixtureKind.Puddle, 0, 1, 100, 720, 1340, 870, 90, 120),
            Cover(season, 1, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// The clear area covers x 360 to 1080 down to y 640. Far trees have anchors at 560 to 600
    /// across the full width, so only the sides are left for them. It also reaches up to y 180,
    /// into the band where Sky puts clouds and birds.
    /// </summary>
    public static Recipe Castle(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f, kites: false),
            Line([PineTree, RoundTree], 4, 6, 20, 560, 1420, 600, 100, Planes.Far),
            Line([Banner], 2, 4, 80, 660, 1360, 680, 180, Planes.Middle),
            Line([RoundTree, PineTree], 2, 4, 20, 620, 1420, 700, 190, Planes.Middle),
            Line([Horse, Cart, Barrel, Chicken, Dog], 4, 8, 80, 720, 1360, 810, 271, Planes.Near),
            Line(Growth(season, Barrel, Chicken), 5, 9, 60, 820, 1380, 865, 260, Planes.Front),
        ],
        [
            Lay(FixtureKind.Stones, 1, 2, 100, 700, 1340, 880, 60, 80),
            Cover(season, 1, 3, 100, 700, 1340, 880),
        ],
        [Clear(360, 180, 1080, 640)]);

    /// <summary>
    /// The animals' anchors end at y 634 and the Near line starts at 720, which leaves a band for
    /// the pond at 690 to 720. The pond is the unfrozen kind in every season, unlike in Countryside
    /// and Forest. Ducks and balls are added to Growth, so they can appear in winter too.
    /// </summary>
    public static Recipe Zoo(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 420f),
            Line([PalmTree, RoundTree], 3, 5, 20, 540, 1420, 575, 90, Planes.Far),
            Line([Giraffe, Elephant], 2, 4, 150, 605, 1290, 634, 170, Planes.Middle),
            Line([PalmTree, Rock], 1, 2, 20, 600, 1420, 634, 150, Planes.Middle),
            Line([Flamingo, Penguin, Bench, BalloonBunch, PopcornCart, Duck], 4, 8, 80, 720, 1360, 810, 271, Planes.Near),
            Line(Growth(season, Duck, Ball), 5, 9, 60, 820, 1380, 865, 260, Planes.Front),
        ],
        [
            Lay(FixtureKind.Pond, 1, 1, 150, 690, 1290, 720, 220, 260),
            Cover(season, 1, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// Two separate one-tree lines guarantee a tree on each side, at x 20 to 200 and 1240 to 1420;
    /// merging them could put both on one side. Boats and birds keep to y 545 to 635, between the
    /// far shore anchors ending at 505 and the near ground starting at 690. Lanterns join the list
    /// only at dusk and night.
    /// </summary>
    public static Recipe MountainLake(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 380f, kites: false),
            Line([PineTree, PineTree, House], 4, 7, 20, 492, 1420, 505, 55, Planes.Far, 0.9f),
            Line([SailBoat, Canoe, Swan, Duck, Canoe], 3, 7, 80, 545, 1360, 635, 230, Planes.Middle, 0.55f),
            Line([PineTree, RoundTree], 1, 1, 20, 690, 200, 720, 185, Planes.Near),
            Line([PineTree, RoundTree], 1, 1, 1240, 690, 1420, 720, 185, Planes.Near),
            Line(Dark(time) ? [Rock, Tent, Bench, Backpack, Dog, Lantern] : [Rock, Tent, Bench, Backpack, Dog], 3, 7, 80, 710, 1360, 790, 260, Planes.Near),
            Line(Growth(season, Rock, Duck), 5, 9, 60, 800, 1380, 865, 260, Planes.Front),
        ],
        [
            Lay(FixtureKind.Stones, 1, 3, 100, 700, 1340, 880, 60, 80),
            Lay(FixtureKind.Log, 0, 1, 100, 760, 1340, 870, 120, 160),
            Cover(season, 0, 2, 100, 700, 1340, 880),
        ],
        []);

    /// <summary>
    /// The low Sky limit of 300 matters here: it pulls the cloud, star and bird bands up from their
    /// usual 330 and 380. The clear areas take the right side down to y 640 and the left down to
    /// 230, so the single circus tent is kept to anchors between x 180 and 700.
    /// </summary>
    public static Recipe Fairground(TimeOfDay time, Season season) => new(
        [
            .. Sky(time, 300f, kites: false),
            Line([CircusTent], 1, 1, 180, 660, 700, 680, 200, Planes.Middle),
            Line([PopcornCart, Banner, BalloonBunch], 2, 4, 60, 650, 1380, 700, 200, Planes.Middle),
            Line([BalloonBunch, Bench, Dog, Lantern, Banner, PopcornCart], 4, 8, 80, 725, 1360, 810, 271, Planes.Near),
            Line([Ball, BalloonBunch, Lantern, Duck, Tulip], 4, 8, 60, 820, 1380, 865, 260, Planes.Front),
        ],
        [
            Lay(FixtureKind.Puddle, 0, 2, 100, 720, 1340, 870, 90, 120),
            Lay(FixtureKind.Stones, 0, 1, 100, 720, 1340, 880, 60, 80),
        ],
        [Clear(860, 60, 1400, 640), Clear(0, 60, 870, 230)]);
}
