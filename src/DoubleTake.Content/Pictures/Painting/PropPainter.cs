/*
 * Turns one prop description into pixels. Draw saves the canvas, maps the prop's unit space onto
 * its anchor and size, sets the ink's unit and shading, lays a ground shadow where the shape calls
 * for one, and then hands over to Paint. Paint picks a painter method by kind and passes it the
 * ink, both colours and the look flags. Position, size and mirroring stay out of the painters,
 * which work in unit coordinates on the canvas Draw has prepared. The ink is shared by successive
 * props, so Draw sets its fields before painting and clears the shading afterwards.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Draws one prop: moves the canvas to its anchor and size, adds its shadow, then its painter.</summary>
internal static class PropPainter
{
    /// <summary>Draws <paramref name="p"/> onto the ink's canvas.</summary>
    public static void Draw(Ink ink, in Prop p)
    {
        var canvas = ink.Canvas;
        // Pairs with the Restore at the end, so one prop's move and scale do not carry over into
        // the next.
        canvas.Save();
        // Translate must come before Scale: X and Y are then taken in the caller's units, not
        // multiplied by the prop's size. With X = 200, Y = 300 and Size = 80, the unit point (0.5,
        // -1) lands at (240, 220).
        canvas.Translate(p.X, p.Y);
        // A negative x scale flips the prop about its anchor, so the point above lands at x = 160
        // instead of 240. The y scale keeps its sign, so a mirrored prop still stands upright.
        canvas.Scale(p.Mirrored ? -p.Size : p.Size, p.Size);
        // Tells the ink the scale now on the canvas. It takes the plain size, without the mirror
        // sign, and has to be set before the shadow and the painter draw anything.
        ink.Unit = p.Size;
        var shape = p.Shape;
        // Luminous shapes are painted without shading, while others take the ink's current light.
        // The choice is made per prop, because the same ink serves them in turn.
        ink.Shade = shape.Has(PropTraits.Luminous) ? Shade.None : ink.Light;
        // Only shapes with the Grounded trait get a shadow here. It goes down before the prop, so
        // the prop covers the part beneath it.
        if (shape.Has(PropTraits.Grounded))
        {
            var e = shape.Extent;
            // Centres the shadow on the shape's extent rather than on the anchor, since a shape
            // may reach further to one side: an extent from -0.4 to 0.6 gives a centre of 0.1 and
            // a size of 0.42 for a width of 1. These are unit coordinates, so the shadow scales
            // and mirrors with the prop, and y = 0 puts it at the anchor's height.
            ink.Shadow((e.Left + e.Right) / 2f, 0f, e.Width * 0.42f, 0.035f);
        }

        Paint(ink, p);
        // Clears the shading so that whatever is drawn next with this ink does not inherit this
        // prop's light.
        ink.Shade = Shade.None;
        canvas.Restore();
    }

    /// <summary>
    /// Expects the canvas and ink as Draw leaves them; called without that setup, a painter would
    /// draw about one canvas unit tall at the current origin. The painter methods take the same
    /// arguments in the same order, so a new kind needs one case here and one method of that form.
    /// Case order does not affect the result.
    /// </summary>
    private static void Paint(Ink ink, in Prop p)
    {
        switch (p.Kind)
        {
            case PropKind.RoundTree:
                NaturePainter.RoundTree(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.PineTree:
                NaturePainter.PineTree(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.PalmTree:
                NaturePainter.PalmTree(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Bush:
                NaturePainter.Bush(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Tulip:
                NaturePainter.Tulip(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Daisy:
                NaturePainter.Daisy(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Mushroom:
                NaturePainter.Mushroom(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cactus:
                NaturePainter.Cactus(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.PottedPlant:
                NaturePainter.PottedPlant(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Seaweed:
                NaturePainter.Seaweed(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Rock:
                NaturePainter.Rock(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Shell:
                NaturePainter.Shell(ink, p.Color, p.Accent, p.Look);
                break;
            // Starfish belongs to the nature painter, while the similarly named Star is drawn by
            // SkyPainter.
            case PropKind.Starfish:
                NaturePainter.Starfish(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Crab:
                NaturePainter.Crab(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cloud:
                SkyPainter.Cloud(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Sun:
                SkyPainter.Sun(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Moon:
                SkyPainter.Moon(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Star:
                SkyPainter.Star(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Bird:
                SkyPainter.Bird(ink, p.Color, p.Accent, p.Look);
                break;
            // The single balloon is a sky prop; BalloonBunch, further down, goes to ParkPainter
            // and shares no case with it.
            case PropKind.Balloon:
                SkyPainter.Balloon(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Kite:
                SkyPainter.Kite(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Planet:
                SkyPainter.Planet(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Rocket:
                SkyPainter.Rocket(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Ufo:
                SkyPainter.Ufo(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Butterfly:
                SkyPainter.Butterfly(ink, p.Color, p.Accent, p.Look);
                break;
            // Fish and Jellyfish return to NaturePainter although they follow the sky kinds; the
            // painter class, not the position in this list, tells where a kind is drawn.
            case PropKind.Fish:
                NaturePainter.Fish(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Jellyfish:
                NaturePainter.Jellyfish(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.House:
                BuildingPainter.House(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Tower:
                BuildingPainter.Tower(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Lighthouse:
                BuildingPainter.Lighthouse(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Igloo:
                BuildingPainter.Igloo(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Car:
                StreetPainter.Car(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.SailBoat:
                StreetPainter.SailBoat(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Submarine:
                StreetPainter.Submarine(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.StreetLamp:
                StreetPainter.StreetLamp(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Bench:
                StreetPainter.Bench(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Fence:
                StreetPainter.Fence(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Mailbox:
                StreetPainter.Mailbox(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.TrafficCone:
                StreetPainter.TrafficCone(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.BeachUmbrella:
                StreetPainter.BeachUmbrella(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Crate:
                StreetPainter.Crate(ink, p.Color, p.Accent, p.Look);
                break;
            // Seats are spread over three painters: Chair here, Bench in StreetPainter and
            // Armchair in ToyPainter.
            case PropKind.Chair:
                HomePainter.Chair(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.FloorLamp:
                HomePainter.FloorLamp(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.PictureFrame:
                HomePainter.PictureFrame(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.WallClock:
                HomePainter.WallClock(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cup:
                HomePainter.Cup(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Vase:
                HomePainter.Vase(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Apple:
                FoodPainter.Apple(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Pear:
                FoodPainter.Pear(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Orange:
                FoodPainter.Orange(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Watermelon:
                FoodPainter.Watermelon(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cherries:
                FoodPainter.Cherries(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Basket:
                FoodPainter.Basket(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cat:
                AnimalPainter.Cat(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Duck:
                AnimalPainter.Duck(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Sheep:
                AnimalPainter.Sheep(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Snail:
                AnimalPainter.Snail(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Penguin:
                AnimalPainter.Penguin(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Snowman:
                AnimalPainter.Snowman(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Barn:
                FarmPainter.Barn(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cow:
                FarmPainter.Cow(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Pig:
                FarmPainter.Pig(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Chicken:
                FarmPainter.Chicken(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.HayBale:
                FarmPainter.HayBale(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Tractor:
                FarmPainter.Tractor(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Scarecrow:
                FarmPainter.Scarecrow(ink, p.Color, p.Accent, p.Look);
                break;
            // The camping tent; the striped CircusTent is a separate kind, drawn by ParkPainter.
            case PropKind.Tent:
                CampPainter.Tent(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Campfire:
                CampPainter.Campfire(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Lantern:
                CampPainter.Lantern(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Backpack:
                CampPainter.Backpack(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Canoe:
                CampPainter.Canoe(ink, p.Color, p.Accent, p.Look);
                break;
            // Color fills only the chute and Accent the ladder and deck. Look is passed for
            // uniformity and changes nothing on this prop.
            case PropKind.Slide:
                ParkPainter.Slide(ink, p.Color, p.Accent, p.Look);
                break;
            // Color reaches only the two seats, Accent the frame; the ropes keep a fixed iron
            // tone, and Look has no effect.
            case PropKind.Swing:
                ParkPainter.Swing(ink, p.Color, p.Accent, p.Look);
                break;
            // The Pattern flag swaps the stripe across the ball for a five-pointed star; both take
            // their colour from Accent, adjusted against Color.
            case PropKind.Ball:
                ParkPainter.Ball(ink, p.Color, p.Accent, p.Look);
                break;
            // Accent colours only the ear, and the Detail flag adds a collar. The dog is drawn
            // facing left, so a mirrored prop faces right.
            case PropKind.Dog:
                ParkPainter.Dog(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Train:
                TravelPainter.Train(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Suitcase:
                TravelPainter.Suitcase(ink, p.Color, p.Accent, p.Look);
                break;
            // Accent supplies the emblem, a diamond with the Pattern flag and a bar without it.
            // The flag flies to the right of the pole, or to the left when mirrored.
            case PropKind.Banner:
                ParkPainter.Banner(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Barrel:
                FarmPainter.Barrel(ink, p.Color, p.Accent, p.Look);
                break;
            // A farm cart; PopcornCart is its own kind in ParkPainter.
            case PropKind.Cart:
                FarmPainter.Cart(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Horse:
                FarmPainter.Horse(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Giraffe:
                WildPainter.Giraffe(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Elephant:
                WildPainter.Elephant(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Flamingo:
                WildPainter.Flamingo(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Swan:
                WildPainter.Swan(ink, p.Color, p.Accent, p.Look);
                break;
            // Three balloons from two colours: Color, Accent and an even mix of both, so close
            // colours give three similar balloons.
            case PropKind.BalloonBunch:
                ParkPainter.BalloonBunch(ink, p.Color, p.Accent, p.Look);
                break;
            // Accent is the roof and Color the lower body; the other parts use fixed tones, and
            // Look is ignored.
            case PropKind.PopcornCart:
                ParkPainter.PopcornCart(ink, p.Color, p.Accent, p.Look);
                break;
            // The Pattern flag changes the stripe count and Detail adds a pennant. The doorway
            // also depends on the ink's Night setting, so the same prop can look different in two
            // scenes.
            case PropKind.CircusTent:
                ParkPainter.CircusTent(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Pot:
                BakePainter.Pot(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Kettle:
                BakePainter.Kettle(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Teapot:
                BakePainter.Teapot(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Jar:
                BakePainter.Jar(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Bread:
                BakePainter.Bread(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Globe:
                ToyPainter.Globe(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.BookStack:
                ToyPainter.BookStack(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.PencilCup:
                ToyPainter.PencilCup(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Armchair:
                ToyPainter.Armchair(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Teddy:
                ToyPainter.Teddy(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Robot:
                ToyPainter.Robot(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Blocks:
                ToyPainter.Blocks(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Drum:
                ToyPainter.Drum(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cake:
                BakePainter.Cake(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Cupcake:
                BakePainter.Cupcake(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Croissant:
                BakePainter.Croissant(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Pie:
                BakePainter.Pie(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Turtle:
                WildPainter.Turtle(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Coral:
                WildPainter.Coral(ink, p.Color, p.Accent, p.Look);
                break;
            case PropKind.Sled:
                CampPainter.Sled(ink, p.Color, p.Accent, p.Look);
                break;
            // A switch statement does not make the compiler demand a case for each PropKind, so a
            // kind added without one still builds and fails here when first drawn. The exception
            // carries the kind's value, which shows what case is needed.
            default:
                throw new ArgumentOutOfRangeException(nameof(p), p.Kind, "unknown prop kind");
        }
    }
}
