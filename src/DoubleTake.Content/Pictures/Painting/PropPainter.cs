/*
 * Turns one prop into drawing calls on the canvas held by an Ink. Draw sets up a local frame in
 * which the anchor is the origin and one unit is the prop's size, chooses the shade, lays a shadow
 * if the shape is grounded, and lets Paint pick a painter by kind. The painters can therefore use
 * small fixed coordinates, with up being negative y. The ink is shared state: Unit and Shade must
 * be set before the first mark is made, and Shade and the canvas matrix are put back afterwards.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Draws one prop: moves the canvas to its anchor and size, adds its shadow, then its painter.</summary>
internal static class PropPainter
{
    /// <summary>Draws <paramref name="p"/> onto the ink's canvas.</summary>
    public static void Draw(Ink ink, in Prop p)
    {
        var canvas = ink.Canvas;
        // Keeps the caller's matrix and clip for the Restore at the end. Without the pair, the
        // next prop would be placed relative to this one.
        canvas.Save();
        // Translate has to come before Scale, because the canvas applies the later call to the
        // points first: a local point is scaled, then moved. With X 100, Y 200 and Size 50, the
        // local point (0.4, -1) lands at (120, 150). In the other order the anchor itself would be
        // multiplied by the size.
        canvas.Translate(p.X, p.Y);
        // Only the horizontal factor changes sign, so a mirrored prop flips about the vertical
        // line through its anchor and stays upright. With X 100, Y 200 and Size 50, the point
        // (0.4, -1) then lands at (80, 150).
        canvas.Scale(p.Mirrored ? -p.Size : p.Size, p.Size);
        // Unit is the plain size even when the horizontal scale is negative. It is not put back
        // afterwards, so it holds the last prop's size until the next Draw.
        ink.Unit = p.Size;
        var shape = p.Shape;
        // The order of the tests matters: a luminous shape gets no shade even on the far plane,
        // other far props get the distance shade, and the rest get the light shade. This must
        // precede both the shadow and the painter, which draw through the same ink.
        ink.Shade = shape.Has(PropTraits.Luminous) ? Shade.None : p.Plane == Planes.Far ? ink.Distance : ink.Light;
        if (shape.Has(PropTraits.Grounded))
        {
            // The extent is in local units and its middle need not be x = 0. With Left -0.2, Right
            // 0.6 and width 0.8, the shadow is centred at 0.2 and its horizontal measure is 0.336.
            var e = shape.Extent;
            // Laid down before the painter runs, so the prop covers what lies beneath it. Being
            // inside the prop's frame, the shadow scales and mirrors with it, and y = 0 is the
            // anchor's height.
            ink.Shadow((e.Left + e.Right) / 2f, 0f, e.Width * 0.42f, 0.035f);
        }

        // A painter may save, rotate or clip the canvas itself, as those for the planet and the
        // balloon do, but it must restore as often as it saves. A Save left open would make the
        // Restore below undo that one instead of this prop's frame.
        Paint(ink, p);
        // Restore brings back only canvas state, while Shade belongs to the ink, so it is cleared
        // by hand. Otherwise later marks made with this ink outside Draw would carry the prop's
        // shade.
        ink.Shade = Shade.None;
        canvas.Restore();
    }

    /// <summary>
    /// Relies on the frame and shade that Draw has set. The order of the cases has no effect, and
    /// the painter classes merely group the drawing code: fish go to SeaPainter although their case
    /// stands among the sky kinds. A new kind needs a case here, and the compiler does not insist
    /// on one, because a switch statement need not cover an enum.
    /// </summary>
    private static void Paint(Ink ink, in Prop p)
    {
        switch (p.Kind)
        {
            case PropKind.RoundTree:
                TreePainter.RoundTree(ink, p);
                break;
            case PropKind.PineTree:
                TreePainter.PineTree(ink, p);
                break;
            case PropKind.PalmTree:
                TreePainter.PalmTree(ink, p);
                break;
            case PropKind.Bush:
                TreePainter.Bush(ink, p);
                break;
            case PropKind.Tulip:
                PlantPainter.Tulip(ink, p);
                break;
            case PropKind.Daisy:
                PlantPainter.Daisy(ink, p);
                break;
            case PropKind.Mushroom:
                PlantPainter.Mushroom(ink, p);
                break;
            case PropKind.Cactus:
                PlantPainter.Cactus(ink, p);
                break;
            case PropKind.PottedPlant:
                PlantPainter.PottedPlant(ink, p);
                break;
            case PropKind.Seaweed:
                SeaPainter.Seaweed(ink, p);
                break;
            // Size is the unit of length, not the width of the result: a rock's base runs from
            // -0.8 to 0.8, so at Size 50 it covers 80 canvas units.
            case PropKind.Rock:
                SeaPainter.Rock(ink, p);
                break;
            case PropKind.Shell:
                SeaPainter.Shell(ink, p);
                break;
            case PropKind.Starfish:
                SeaPainter.Starfish(ink, p);
                break;
            case PropKind.Crab:
                SeaPainter.Crab(ink, p);
                break;
            // Sky kinds share the frame of ground kinds, with the anchor at the foot of the
            // drawing and not in its middle. A cloud's lower edge is at local y = 0 and its top
            // near -1, so p.Y sets where its base floats.
            case PropKind.Cloud:
                SkyPainter.Cloud(ink, p);
                break;
            case PropKind.Sun:
                SkyPainter.Sun(ink, p);
                break;
            case PropKind.Moon:
                SkyPainter.Moon(ink, p);
                break;
            case PropKind.Star:
                SkyPainter.Star(ink, p);
                break;
            // Birds face left in local coordinates, with the beak tip at x = -0.6, so one looking
            // right needs Mirrored. The same goes for fish.
            case PropKind.Bird:
                SkyPainter.Bird(ink, p);
                break;
            case PropKind.Balloon:
                SkyPainter.Balloon(ink, p);
                break;
            case PropKind.Kite:
                SkyPainter.Kite(ink, p);
                break;
            case PropKind.Planet:
                SkyPainter.Planet(ink, p);
                break;
            // The rocket adds a tilt of its own inside this frame. Mirrored flips that too, so the
            // nose leans left instead of right.
            case PropKind.Rocket:
                SkyPainter.Rocket(ink, p);
                break;
            case PropKind.Ufo:
                SkyPainter.Ufo(ink, p);
                break;
            case PropKind.Butterfly:
                SkyPainter.Butterfly(ink, p);
                break;
            case PropKind.Fish:
                SeaPainter.Fish(ink, p);
                break;
            case PropKind.Jellyfish:
                SeaPainter.Jellyfish(ink, p);
                break;
            case PropKind.House:
                BuildingPainter.House(ink, p);
                break;
            case PropKind.Tower:
                BuildingPainter.Tower(ink, p);
                break;
            case PropKind.Lighthouse:
                BuildingPainter.Lighthouse(ink, p);
                break;
            case PropKind.Igloo:
                BuildingPainter.Igloo(ink, p);
                break;
            case PropKind.Car:
                StreetPainter.Car(ink, p);
                break;
            case PropKind.SailBoat:
                StreetPainter.SailBoat(ink, p);
                break;
            case PropKind.Submarine:
                StreetPainter.Submarine(ink, p);
                break;
            case PropKind.StreetLamp:
                StreetPainter.StreetLamp(ink, p);
                break;
            case PropKind.Bench:
                StreetPainter.Bench(ink, p);
                break;
            case PropKind.Fence:
                StreetPainter.Fence(ink, p);
                break;
            case PropKind.Mailbox:
                StreetPainter.Mailbox(ink, p);
                break;
            case PropKind.TrafficCone:
                StreetPainter.TrafficCone(ink, p);
                break;
            case PropKind.BeachUmbrella:
                StreetPainter.BeachUmbrella(ink, p);
                break;
            case PropKind.Crate:
                StreetPainter.Crate(ink, p);
                break;
            case PropKind.Chair:
                HomePainter.Chair(ink, p);
                break;
            case PropKind.FloorLamp:
                HomePainter.FloorLamp(ink, p);
                break;
            case PropKind.PictureFrame:
                HomePainter.PictureFrame(ink, p);
                break;
            case PropKind.WallClock:
                HomePainter.WallClock(ink, p);
                break;
            case PropKind.Cup:
                HomePainter.Cup(ink, p);
                break;
            case PropKind.Vase:
                HomePainter.Vase(ink, p);
                break;
            case PropKind.Apple:
                FoodPainter.Apple(ink, p);
                break;
            case PropKind.Pear:
                FoodPainter.Pear(ink, p);
                break;
            case PropKind.Orange:
                FoodPainter.Orange(ink, p);
                break;
            case PropKind.Watermelon:
                FoodPainter.Watermelon(ink, p);
                break;
            case PropKind.Cherries:
                FoodPainter.Cherries(ink, p);
                break;
            case PropKind.Basket:
                FoodPainter.Basket(ink, p);
                break;
            case PropKind.Cat:
                AnimalPainter.Cat(ink, p);
                break;
            case PropKind.Duck:
                AnimalPainter.Duck(ink, p);
                break;
            case PropKind.Sheep:
                AnimalPainter.Sheep(ink, p);
                break;
            case PropKind.Snail:
                AnimalPainter.Snail(ink, p);
                break;
            case PropKind.Penguin:
                AnimalPainter.Penguin(ink, p);
                break;
            case PropKind.Snowman:
                AnimalPainter.Snowman(ink, p);
                break;
            case PropKind.Barn:
                FarmPainter.Barn(ink, p);
                break;
            case PropKind.Cow:
                FarmPainter.Cow(ink, p);
                break;
            case PropKind.Pig:
                FarmPainter.Pig(ink, p);
                break;
            case PropKind.Chicken:
                FarmPainter.Chicken(ink, p);
                break;
            case PropKind.HayBale:
                FarmPainter.HayBale(ink, p);
                break;
            case PropKind.Tractor:
                FarmPainter.Tractor(ink, p);
                break;
            case PropKind.Scarecrow:
                FarmPainter.Scarecrow(ink, p);
                break;
            case PropKind.Tent:
                CampPainter.Tent(ink, p);
                break;
            case PropKind.Campfire:
                CampPainter.Campfire(ink, p);
                break;
            case PropKind.Lantern:
                CampPainter.Lantern(ink, p);
                break;
            case PropKind.Backpack:
                CampPainter.Backpack(ink, p);
                break;
            case PropKind.Canoe:
                CampPainter.Canoe(ink, p);
                break;
            case PropKind.Slide:
                ParkPainter.Slide(ink, p);
                break;
            case PropKind.Swing:
                ParkPainter.Swing(ink, p);
                break;
            case PropKind.Ball:
                ParkPainter.Ball(ink, p);
                break;
            case PropKind.Dog:
                ParkPainter.Dog(ink, p);
                break;
            case PropKind.Train:
                TravelPainter.Train(ink, p);
                break;
            case PropKind.Suitcase:
                TravelPainter.Suitcase(ink, p);
                break;
            case PropKind.Banner:
                ParkPainter.Banner(ink, p);
                break;
            case PropKind.Barrel:
                FarmPainter.Barrel(ink, p);
                break;
            case PropKind.Cart:
                FarmPainter.Cart(ink, p);
                break;
            case PropKind.Horse:
                FarmPainter.Horse(ink, p);
                break;
            case PropKind.Giraffe:
                WildPainter.Giraffe(ink, p);
                break;
            case PropKind.Elephant:
                WildPainter.Elephant(ink, p);
                break;
            case PropKind.Flamingo:
                WildPainter.Flamingo(ink, p);
                break;
            case PropKind.Swan:
                WildPainter.Swan(ink, p);
                break;
            case PropKind.BalloonBunch:
                ParkPainter.BalloonBunch(ink, p);
                break;
            case PropKind.PopcornCart:
                ParkPainter.PopcornCart(ink, p);
                break;
            case PropKind.CircusTent:
                ParkPainter.CircusTent(ink, p);
                break;
            case PropKind.Pot:
                BakePainter.Pot(ink, p);
                break;
            case PropKind.Kettle:
                BakePainter.Kettle(ink, p);
                break;
            case PropKind.Teapot:
                BakePainter.Teapot(ink, p);
                break;
            case PropKind.Jar:
                BakePainter.Jar(ink, p);
                break;
            case PropKind.Bread:
                BakePainter.Bread(ink, p);
                break;
            case PropKind.Globe:
                ToyPainter.Globe(ink, p);
                break;
            case PropKind.BookStack:
                ToyPainter.BookStack(ink, p);
                break;
            case PropKind.PencilCup:
                ToyPainter.PencilCup(ink, p);
                break;
            case PropKind.Armchair:
                ToyPainter.Armchair(ink, p);
                break;
            case PropKind.Teddy:
                ToyPainter.Teddy(ink, p);
                break;
            case PropKind.Robot:
                ToyPainter.Robot(ink, p);
                break;
            case PropKind.Blocks:
                ToyPainter.Blocks(ink, p);
                break;
            case PropKind.Drum:
                ToyPainter.Drum(ink, p);
                break;
            case PropKind.Cake:
                BakePainter.Cake(ink, p);
                break;
            case PropKind.Cupcake:
                BakePainter.Cupcake(ink, p);
                break;
            case PropKind.Croissant:
                BakePainter.Croissant(ink, p);
                break;
            case PropKind.Pie:
                BakePainter.Pie(ink, p);
                break;
            case PropKind.Turtle:
                WildPainter.Turtle(ink, p);
                break;
            case PropKind.Coral:
                WildPainter.Coral(ink, p);
                break;
            case PropKind.Sled:
                CampPainter.Sled(ink, p);
                break;
            case PropKind.Table:
                FurniturePainter.Table(ink, p);
                break;
            case PropKind.Shelf:
                FurniturePainter.Shelf(ink, p);
                break;
            case PropKind.Plate:
                FurniturePainter.Plate(ink, p);
                break;
            case PropKind.Jug:
                FurniturePainter.Jug(ink, p);
                break;
            case PropKind.WashingLine:
                YardPainter.WashingLine(ink, p);
                break;
            case PropKind.Bucket:
                YardPainter.Bucket(ink, p);
                break;
            case PropKind.Sandcastle:
                YardPainter.Sandcastle(ink, p);
                break;
            case PropKind.Present:
                ToyPainter.Present(ink, p);
                break;
            case PropKind.Person:
                PersonPainter.Person(ink, p);
                break;
            // Nothing in this switch decides on a shadow. These kinds, like the others, get one
            // only if their shape has the Grounded trait.
            case PropKind.Branch:
                FramePainter.Branch(ink, p);
                break;
            case PropKind.Frond:
                FramePainter.Frond(ink, p);
                break;
            case PropKind.Drape:
                FramePainter.Drape(ink, p);
                break;
            default:
                // Reached by an enum value that has no case, including a number cast to PropKind
                // without a name. Throwing with the kind in the message shows the bad value, where
                // a silent return would just leave a prop out of the picture.
                throw new ArgumentOutOfRangeException(nameof(p), p.Kind, "unknown prop kind");
        }
    }
}
