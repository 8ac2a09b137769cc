/*
 * Holds scene layouts as plain data: each method returns a new Recipe of prop lines, an empty
 * fixture list and the boxes that props must stay out of, and Composer does the random placing.
 * Lines are filled in list order and a later prop must fit among those already placed, so moving a
 * line changes which props get the room. A prop also records the index of its line and of its
 * company entry, so both orders carry meaning. Coordinates are for the unmirrored picture, since
 * Composer flips areas and boxes together.
 */
using DoubleTake.Content.Pictures.Model;
using static DoubleTake.Content.Pictures.Composing.Recipes;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>Recipes of places without weather: the sea floor, the night sky and the rooms.</summary>
internal static class IndoorRecipes
{
    /// <summary>
    /// Counts multiply through company: the first line asks for 2 to 7 leaders with 1 to 6
    /// companions each, so it alone can reach 7 + 42 = 49 props. Those that find no fitting place
    /// are dropped. Fish is listed twice to take two of the three entries a kind is picked from.
    /// Fronds are spread in last, which leaves the indexes of the lines above unchanged.
    /// </summary>
    public static Recipe Underwater() => new(
        [
            Line([Fish, Fish, Turtle], 2, 7, 80, 140, 1360, 560, 190, Planes.Sky).With(Beside([Fish, Fish, Jellyfish], 1, 6, 0.7f)),
            Line([Jellyfish, Fish], 1, 6, 80, 140, 1360, 560, 170, Planes.Sky).With(Beside([Jellyfish, Fish], 0, 3, 0.65f)),
            Line([Submarine, Turtle], 1, 2, 200, 220, 1240, 420, 150, Planes.Sky),
            Line([Seaweed, Coral], 4, 14, 30, 690, 1410, 760, 200, Planes.Far).With(Beside([Seaweed, Coral], 0, 3, 0.7f)),
            Line([Rock, Coral], 2, 4, 60, 710, 1380, 750, 280, Planes.Far).With(Before([Shell, Starfish], 0, 2, 0.8f)),
            Line([Fish, Turtle, Fish], 3, 8, 80, 300, 1360, 660, 200, Planes.Middle).With(Beside([Fish, Jellyfish], 0, 4, 0.65f)),
            Line([Coral, Seaweed], 2, 6, 80, 770, 1360, 850, 260, Planes.Near).With(Beside([Starfish, Shell, Crab, Seaweed], 1, 4, 0.8f)),
            Line([Crab, Starfish, Shell], 2, 6, 80, 780, 1360, 850, 300, Planes.Near).With(Beside([Shell, Starfish, Crab], 0, 3, 0.8f)),
            Line([Shell, Starfish, Crab, Rock], 2, 7, 60, 850, 1380, 870, 300, Planes.Front),
            .. Fronds(340f),
        ],
        [],
        []);

    /// <summary>
    /// With no boxes to avoid, only the picture's edge and the layering rules limit placing. At
    /// density 0.5 the share drawn is 0.3 to 0.7, so the 10 to 30 stars become 16 to 24. The 0 to 1
    /// moon rounds to one only when the share is above 0.5. Companions take their leader's plane,
    /// so a Star beside a Rocket can be on Middle or Near.
    /// </summary>
    public static Recipe Space() => new(
        [
            Line([Star], 10, 30, 60, 60, 1380, 560, 110, Planes.Sky),
            Line([Moon], 0, 1, 160, 90, 1280, 230, 105, Planes.Sky),
            Line([Planet], 2, 6, 120, 160, 1320, 520, 170, Planes.Sky).With(Beside([Star], 0, 2, 0.6f)),
            Line([Rocket, Ufo, Rocket], 2, 7, 120, 200, 1320, 620, 180, Planes.Middle).With(Beside([Star, Ufo, Planet], 0, 2, 0.6f)),
            Line([Rock], 3, 9, 80, 760, 1360, 850, 190, Planes.Near).With(Beside([Rock], 0, 3, 0.6f)),
            Line([Rocket, Ufo, Banner], 0, 3, 120, 770, 1320, 840, 180, Planes.Near).With(Beside([Rock, Star], 0, 2, 0.6f)),
            Line([Rock], 1, 7, 60, 850, 1380, 870, 230, Planes.Front).With(Beside([Rock], 0, 2, 0.6f)),
        ],
        [],
        []);

    /// <summary>
    /// FloorLamp has equal least and most, so density cannot change its count, though it is still
    /// left out if none of its candidate places fits. The Table comes after the seats and people
    /// and must find room among them; its 2 to 6 items are tried only once it stands.
    /// </summary>
    public static Recipe Room() => new(
        [
            Line([PictureFrame, PictureFrame, PictureFrame, WallClock], 2, 9, 600, 200, 1320, 440, 230, Planes.Sky),
            Line([Vase, PottedPlant, Cup, Globe, Jar], 0, 4, 650, 74, 900, 75, 360, Planes.Far),
            Line([Cup, Vase, Apple, Pear, Orange, Basket, PottedPlant, Globe, BookStack, Teapot, Jug, Plate], 3, 14, 860, 540, 1280, 541, 520, Planes.Middle),
            Line([PottedPlant, Cat, Teddy, Vase], 1, 4, 210, 400, 450, 401, 330, Planes.Middle),
            Line([FloorLamp], 1, 1, 80, 740, 560, 760, 330, Planes.Near),
            Line([Shelf], 0, 1, 80, 740, 560, 770, 330, Planes.Near).With(On([Vase, PottedPlant, Globe, Cup, Teddy, Jar], 1, 3)),
            Line([Armchair, Chair], 1, 3, 520, 750, 1100, 790, 330, Planes.Near).With(On([Cat, Teddy, BookStack], 0, 1), Before([Cat, Basket, Ball, Teddy], 0, 2, 0.9f)),
            Line([Person], 0, 3, 300, 790, 1200, 820, 330, Planes.Near).With(Beside([Dog, Cat, Teddy, Person], 0, 1, 0.8f)),
            Line([PottedPlant, Cat, Dog, Basket], 0, 3, 560, 740, 1380, 770, 330, Planes.Near).With(Beside([Ball, PottedPlant], 0, 1, 0.9f)),
            Line([Table], 0, 1, 300, 800, 1140, 830, 380, Planes.Near).With(On([Teapot, Cup, Cake, Plate, Jug, Vase, BookStack, Cupcake], 2, 6)),
            Line([Cat, Basket, Crate, Ball, Teddy, BookStack, Present, Blocks, Robot, Drum], 3, 15, 120, 820, 1320, 855, 440, Planes.Front).With(Beside([Ball, Teddy, Present, BookStack, Blocks], 0, 2, 0.9f)),
            .. Drapes(),
        ],
        [],
        [Clear(150, 80, 510, 400), Clear(620, 20, 1040, 115)]);

    /// <summary>
    /// The one-unit band from 560 to 561 makes the worktop items stand level. Between x 120 and 480
    /// they can reach up about 180 before meeting the clear box that ends at 380. Density 0 does
    /// not force the least count: the share can still reach 0.2, giving 5 to 8 items here.
    /// </summary>
    public static Recipe Kitchen() => new(
        [
            Line([WallClock, PictureFrame, PictureFrame], 1, 3, 540, 150, 660, 330, 280, Planes.Sky),
            Line([Jar, Cup, Teapot, Vase, Jar, Jug, Plate, PottedPlant], 3, 15, 740, 330, 1340, 331, 520, Planes.Far),
            Line([Pot, Kettle, Teapot, Jar, Bread, Cup, Apple, Pear, Orange, Basket, Vase, Jug, Plate, Pie, Cake], 5, 21, 60, 560, 1380, 561, 600, Planes.Middle),
            Line([Table], 0, 1, 300, 820, 1140, 850, 420, Planes.Near).With(On([Cake, Pie, Plate, Jug, Basket, Cup, Bread, Teapot], 2, 6), Beside([Chair, Person], 0, 2)),
            Line([Person], 0, 3, 80, 830, 1360, 860, 420, Planes.Near).With(Beside([Dog, Cat, Basket, Person], 0, 1, 0.8f)),
            Line([Bucket, Basket, Crate, PottedPlant], 0, 3, 80, 800, 1360, 830, 420, Planes.Near),
            Line([Cat, Basket, Chair, Ball, Teddy, Bucket, Crate], 2, 10, 80, 850, 1360, 870, 460, Planes.Near).With(Beside([Cat, Basket, Bucket], 0, 2, 0.9f)),
            .. Drapes(),
        ],
        [],
        [Clear(120, 70, 480, 380)]);

    /// <summary>
    /// Shelf precedes the people and loose things, so it chooses its place at the right before they
    /// take the floor. What stands on it is checked against the clear boxes too, and is refused if
    /// it reaches above y 390 between x 1080 and 1400.
    /// </summary>
    public static Recipe Classroom() => new(
        [
            Line([WallClock], 1, 1, 620, 74, 820, 76, 170, Planes.Sky),
            Line([PottedPlant, Globe, BookStack, Cup, Vase], 1, 6, 80, 448, 310, 449, 300, Planes.Far),
            Line([Globe, BookStack, PencilCup, Apple, Cup, PottedPlant, Vase, Jar, Blocks], 5, 20, 300, 600, 1140, 601, 390, Planes.Middle),
            Line([Shelf], 0, 1, 1160, 760, 1380, 790, 360, Planes.Near).With(On([Globe, PottedPlant, PencilCup, Vase], 1, 2)),
            Line([Person], 1, 4, 80, 820, 1360, 860, 330, Planes.Near).With(Beside([Backpack, BookStack, Chair], 0, 2)),
            Line([Chair, Backpack, Ball, BookStack, Globe, Backpack, Teddy, Robot], 3, 14, 80, 820, 1360, 870, 400, Planes.Near).With(Beside([Backpack, BookStack, Ball, PencilCup], 0, 2, 0.9f)),
        ],
        [],
        [Clear(50, 90, 340, 440), Clear(410, 80, 1030, 420), Clear(1080, 110, 1400, 390)]);

    /// <summary>
    /// The side boxes end at y 560, so a prop standing at 790 can reach up 230 beneath them; a
    /// taller one must find its place between x 430 and 1010. Raising a size or moving a line up
    /// therefore narrows where its props can go.
    /// </summary>
    public static Recipe Library() => new(
        [
            Line([WallClock, PictureFrame], 1, 1, 600, 60, 840, 62, 160, Planes.Sky),
            Line([BookStack, Globe, Cup, PottedPlant, Lantern, Jar, Vase, Teapot], 3, 12, 450, 620, 990, 621, 540, Planes.Middle),
            Line([Armchair, FloorLamp], 1, 4, 60, 790, 1380, 830, 420, Planes.Near).With(Beside([BookStack, Cat, PottedPlant, Person], 0, 2, 0.9f)),
            Line([Shelf], 0, 3, 60, 790, 1380, 830, 420, Planes.Near).With(On([Globe, PottedPlant, Vase, BookStack, Teddy], 1, 3)),
            Line([Person], 1, 4, 60, 800, 1380, 850, 380, Planes.Near).With(Beside([BookStack, Backpack, Person], 0, 2, 0.9f)),
            Line([Cat, BookStack, Globe, PottedPlant, Teddy, Backpack, Basket], 2, 10, 60, 820, 1380, 870, 420, Planes.Near).With(Beside([BookStack, Cup, Jar], 0, 2, 0.9f)),
            .. Drapes(),
        ],
        [],
        [Clear(0, 30, 430, 560), Clear(1010, 30, 1440, 560), Clear(510, 70, 930, 470)]);

    /// <summary>
    /// The rows at 200 and 380 are separate lines because a single area covering both would scatter
    /// the toys over the height between them. Each row draws its own count, from 4 to 18.
    /// </summary>
    public static Recipe ToyShop() => new(
        [
            Line([Teddy, Robot, Blocks, Drum, Ball, Duck, Present, Globe], 4, 18, 110, 200, 1330, 201, 440, Planes.Far),
            Line([Teddy, Robot, Blocks, Drum, Ball, Duck, Present, Kite], 4, 18, 110, 380, 1330, 381, 440, Planes.Far),
            Line([PictureFrame, WallClock, Kite], 1, 4, 120, 500, 960, 580, 280, Planes.Sky),
            Line([Jar, Blocks, Cup, Teddy, Present, Robot], 1, 8, 1070, 580, 1370, 581, 520, Planes.Middle),
            Line([Person], 1, 4, 80, 810, 1000, 860, 400, Planes.Near).With(Beside([Person, Teddy, BalloonBunch], 0, 2, 0.75f)),
            Line([Teddy, Robot, Drum, Ball, Blocks, BalloonBunch, Present], 3, 14, 80, 820, 1380, 870, 480, Planes.Near).With(Beside([Ball, Blocks, Present, Duck], 0, 2, 0.9f)),
            .. Drapes(),
        ],
        [],
        []);

    /// <summary>
    /// Three rows 140 apart share the same x range, which ends at 870, short of the clear box that
    /// starts at 1000. The counter at 570 runs beneath that box, so items there have about 140 of
    /// height before they are refused. Keep these distances in step when moving a row or the box.
    /// </summary>
    public static Recipe Bakery() => new(
        [
            Line([Bread, Croissant, Basket, Jar, Pie, Cake], 2, 10, 130, 180, 870, 181, 640, Planes.Far),
            Line([Bread, Croissant, Basket, Jar, Pie, Cupcake], 2, 10, 130, 320, 870, 321, 640, Planes.Far),
            Line([Bread, Croissant, Basket, Jar, Pie, Plate], 2, 10, 130, 460, 870, 461, 640, Planes.Far),
            Line([Cake, Cupcake, Pie, Bread, Croissant, Jar, Cup, Teapot, Plate], 5, 18, 80, 570, 1360, 571, 640, Planes.Middle),
            Line([Person], 1, 4, 80, 830, 1360, 870, 400, Planes.Near).With(Beside([Basket, Person, Dog], 0, 2, 0.8f)),
            Line([Cat, Basket, Crate, Bucket, Present], 0, 6, 80, 850, 1360, 870, 460, Planes.Near).With(Beside([Basket, Cat], 0, 1, 0.9f)),
            Line([Table], 0, 1, 300, 820, 1140, 850, 420, Planes.Near).With(On([Cake, Cupcake, Plate, Teapot, Cup, Pie], 2, 6), Beside([Chair, Person], 0, 2)),
            .. Drapes(),
        ],
        [],
        [Clear(1000, 90, 1370, 430)]);
}
