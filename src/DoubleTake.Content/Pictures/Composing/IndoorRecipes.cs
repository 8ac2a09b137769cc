/*
 * Builds the prop lists for settings whose contents depend on neither light nor season, which is
 * why these methods take no arguments. Recipes.For picks one by theme, and each call returns a new
 * Recipe with no shared state. A recipe holds placement lines built with Recipes.Line, then an
 * empty fixture list, then rectangles from Recipes.Clear that props must keep out of. Coordinates
 * are picture pixels tied to the backdrop, so shelf, table and floor heights must move together
 * with it.
 */
using DoubleTake.Content.Pictures.Model;
using static DoubleTake.Content.Pictures.Composing.Recipes;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>Recipes of places without weather: the sea floor, the night sky and the rooms.</summary>
internal static class IndoorRecipes
{
    /// <summary>
    /// Swimmers use both the Sky and Middle planes over overlapping heights (140 to 560 and 300 to
    /// 660), so plane, not height, decides which is drawn first. The line limits add up to 23 to 47
    /// props.
    /// </summary>
    public static Recipe Underwater() => new(
        [
            Line([Fish, Fish, Jellyfish], 5, 10, 80, 140, 1360, 560, 110, Planes.Sky),
            Line([Submarine, Turtle], 0, 1, 200, 220, 1240, 420, 110, Planes.Sky),
            Line([Seaweed, Coral], 4, 6, 30, 700, 1410, 760, 180, Planes.Far),
            Line([Rock], 2, 3, 60, 710, 1380, 750, 280, Planes.Far),
            Line([Fish, Jellyfish, Turtle], 4, 8, 80, 300, 1360, 660, 150, Planes.Middle),
            Line([Starfish, Shell, Crab, Seaweed, Coral], 6, 12, 80, 770, 1360, 850, 260, Planes.Near),
            Line([Shell, Starfish, Crab, Rock], 2, 7, 60, 850, 1380, 870, 260, Planes.Front),
        ],
        [],
        []);

    /// <summary>
    /// The moon is optional here (0 to 1), whereas Recipes.Sky makes it certain at night. The two
    /// rock bands meet at y 850, with the nearer one at the larger scale, 230 against 190.
    /// </summary>
    public static Recipe Space() => new(
        [
            Line([Star], 8, 16, 60, 60, 1380, 560, 95, Planes.Sky),
            Line([Moon], 0, 1, 160, 90, 1280, 230, 105, Planes.Sky),
            Line([Planet], 2, 4, 120, 160, 1320, 520, 105, Planes.Sky),
            Line([Rocket, Ufo], 2, 4, 120, 200, 1320, 620, 105, Planes.Middle),
            Line([Rock], 4, 8, 80, 760, 1360, 850, 190, Planes.Near),
            Line([Rock], 1, 5, 60, 850, 1380, 870, 230, Planes.Front),
        ],
        [],
        []);

    /// <summary>
    /// The band at y 540 to 541 acts as a tabletop: its props differ by at most one pixel in
    /// height, below Layering.GroundStep, so Layering.Allows rejects overlaps between them.
    /// </summary>
    public static Recipe Room() => new(
        [
            Line([PictureFrame, WallClock], 3, 4, 600, 230, 1290, 420, 260, Planes.Sky),
            Line([Cup, Vase, Apple, Pear, Orange, Basket, PottedPlant, Globe, BookStack], 3, 5, 860, 540, 1280, 541, 520, Planes.Middle),
            Line([PottedPlant, Cat, Teddy], 1, 2, 210, 400, 450, 401, 330, Planes.Middle),
            Line([FloorLamp], 1, 1, 80, 740, 560, 760, 330, Planes.Near),
            Line([Chair, Armchair, PottedPlant], 1, 2, 520, 760, 1100, 790, 330, Planes.Near),
            Line([Cat, Basket, Crate, Apple, Ball, Teddy, BookStack], 3, 7, 120, 820, 1320, 850, 440, Planes.Front),
        ],
        [],
        [Clear(150, 80, 510, 400), Clear(620, 20, 1040, 115)]);

    /// <summary>
    /// Wall items stay between x 540 and 660, past the clear area's right edge at 480, and the
    /// upper shelf starts at 740. Shelf and counter are one-pixel bands at y 330 and 560.
    /// </summary>
    public static Recipe Kitchen() => new(
        [
            Line([WallClock, PictureFrame], 1, 2, 540, 150, 660, 330, 280, Planes.Sky),
            Line([Jar, Cup, Teapot, Vase, Jar], 3, 6, 740, 330, 1340, 331, 520, Planes.Far),
            Line([Pot, Kettle, Teapot, Jar, Bread, Cup, Apple, Pear, Orange, Basket, Vase], 5, 9, 60, 560, 1380, 561, 600, Planes.Middle),
            Line([Cat, Basket, Chair, Ball, Teddy], 2, 5, 80, 850, 1360, 870, 460, Planes.Near),
        ],
        [],
        [Clear(120, 70, 480, 380)]);

    /// <summary>
    /// Three clear areas leave only narrow wall gaps, x 340 to 410 and 1030 to 1080. The main row
    /// stands at y 600, below the lowest of their bottom edges at 440.
    /// </summary>
    public static Recipe Classroom() => new(
        [
            Line([WallClock], 1, 1, 620, 74, 820, 76, 170, Planes.Sky),
            Line([PottedPlant, Globe, BookStack, Cup], 1, 3, 80, 448, 310, 449, 300, Planes.Far),
            Line([Globe, BookStack, PencilCup, Apple, Cup, PottedPlant, Vase], 5, 10, 300, 600, 1140, 601, 390, Planes.Middle),
            Line([Chair, Backpack, Ball, BookStack, Globe, Backpack], 3, 8, 80, 820, 1360, 870, 400, Planes.Near),
        ],
        [],
        [Clear(50, 90, 340, 440), Clear(410, 80, 1030, 420), Clear(1080, 110, 1400, 390)]);

    /// <summary>
    /// The middle row runs from x 450 to 990, leaving 20 pixels to the clear areas that end at 430
    /// and begin at 1010. Widening it would put anchors inside them.
    /// </summary>
    public static Recipe Library() => new(
        [
            Line([WallClock, PictureFrame], 1, 1, 600, 60, 840, 62, 160, Planes.Sky),
            Line([BookStack, Globe, Cup, PottedPlant, Lantern, BookStack], 3, 5, 450, 620, 990, 621, 540, Planes.Middle),
            Line([Armchair, FloorLamp, Cat, BookStack, Globe, PottedPlant, Teddy], 3, 7, 60, 800, 1380, 870, 420, Planes.Near),
        ],
        [],
        [Clear(0, 30, 430, 700), Clear(1010, 30, 1440, 700), Clear(510, 70, 930, 470)]);

    /// <summary>
    /// Two identical lines fill shelves 180 pixels apart, so each gets its own 4 to 9 toys. Wall
    /// items are listed after the shelves, yet Layering.DrawnBefore orders by plane first, not by
    /// list position.
    /// </summary>
    public static Recipe ToyShop() => new(
        [
            Line([Teddy, Robot, Blocks, Drum, Ball, Duck], 4, 9, 110, 200, 1330, 201, 440, Planes.Far),
            Line([Teddy, Robot, Blocks, Drum, Ball, Duck], 4, 9, 110, 380, 1330, 381, 440, Planes.Far),
            Line([PictureFrame, WallClock, Kite], 1, 3, 120, 500, 960, 580, 280, Planes.Sky),
            Line([Jar, Blocks, Cup, Teddy], 1, 3, 1070, 580, 1370, 581, 520, Planes.Middle),
            Line([Teddy, Robot, Drum, Ball, Blocks, BalloonBunch], 3, 7, 80, 820, 1000, 870, 480, Planes.Near),
        ],
        [],
        []);

    /// <summary>
    /// Three shelves sit 140 pixels apart and end at x 870, short of the clear area starting at
    /// 1000. Separate lines give each shelf at least 2 items; one line could leave a shelf bare.
    /// </summary>
    public static Recipe Bakery() => new(
        [
            Line([Bread, Croissant, Basket, Jar, Pie], 2, 5, 130, 180, 870, 181, 640, Planes.Far),
            Line([Bread, Croissant, Basket, Jar, Pie], 2, 5, 130, 320, 870, 321, 640, Planes.Far),
            Line([Bread, Croissant, Basket, Jar, Pie], 2, 5, 130, 460, 870, 461, 640, Planes.Far),
            Line([Cake, Cupcake, Pie, Bread, Croissant, Jar, Cup, Teapot], 5, 9, 80, 570, 1360, 571, 640, Planes.Middle),
            Line([Cat, Basket], 0, 2, 80, 850, 1360, 870, 460, Planes.Near),
        ],
        [],
        [Clear(1000, 90, 1370, 430)]);
}
