/*
 * Maps a kind of prop to the colours it may be painted in. The lists are built once, mostly
 * through H, and Of chooses among them. For most kinds the choice depends on the kind alone, but
 * round trees, bushes and branches follow the palette's season, clouds mix their one colour from
 * its sky, and kinds without a case take its bright colours. PropColours.Pick draws a prop's main
 * colour from the result and then derives the accent, sometimes by testing the saturation or
 * lightness of that colour. The fixed arrays are returned themselves, not as copies, so they must
 * stay unchanged after start-up.
 */
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>
/// The colours each kind of object has in life and in this art style: trees from the season's greens, olives and
/// autumn tones, houses from house paints, toys from the scene's bright colours. A prop is painted in one of its
/// kind's swatches and a recolour only ever moves it to another.
/// </summary>
internal static class Swatches
{
    /// <summary>
    /// The order matters here: Hedges takes the first four entries, so the pink blossom must stay
    /// fifth. A green added after it would never reach bushes, and one inserted before it would
    /// push another green out of their list. Round trees and branches use all five.
    /// </summary>
    private static readonly SKColor[] SpringLeaves = [H(100, 0.55f, 0.5f), H(88, 0.6f, 0.66f), H(115, 0.45f, 0.38f), H(78, 0.5f, 0.48f), H(340, 0.6f, 0.86f)];
    /// <summary>
    /// Also the fallback in Leaves, which returns this list for any season other than spring,
    /// autumn or winter.
    /// </summary>
    private static readonly SKColor[] SummerLeaves = [H(110, 0.5f, 0.42f), H(95, 0.5f, 0.58f), H(125, 0.45f, 0.3f), H(75, 0.4f, 0.42f), H(140, 0.35f, 0.38f)];
    /// <summary>
    /// Bushes get the whole list too, since Hedges only shortens the spring one.
    /// </summary>
    private static readonly SKColor[] AutumnLeaves = [H(30, 0.8f, 0.52f), H(45, 0.8f, 0.6f), H(8, 0.62f, 0.44f), H(68, 0.45f, 0.4f), H(22, 0.5f, 0.33f), H(95, 0.35f, 0.45f)];
    /// <summary>
    /// The second entry is a pale, frosty blue-grey, (217, 226, 232) in bytes. Unlike the spring
    /// blossom, it is open to bushes as well as trees.
    /// </summary>
    private static readonly SKColor[] WinterLeaves = [H(140, 0.25f, 0.32f), H(205, 0.25f, 0.88f), H(80, 0.2f, 0.44f), H(150, 0.2f, 0.5f)];
    /// <summary>
    /// Does not follow the season, so a pine has the same choices all year. The first entry works
    /// out as the dark green (38, 100, 69).
    /// </summary>
    private static readonly SKColor[] Pines = [H(150, 0.45f, 0.27f), H(135, 0.4f, 0.36f), H(165, 0.35f, 0.42f), H(118, 0.35f, 0.5f), H(88, 0.3f, 0.36f)];
    /// <summary>
    /// Shared by palm trees, potted plants and fronds, so an edit here changes all three.
    /// </summary>
    private static readonly SKColor[] Palms = [H(110, 0.55f, 0.42f), H(95, 0.5f, 0.55f), H(128, 0.45f, 0.32f), H(80, 0.45f, 0.45f)];
    private static readonly SKColor[] Cacti = [H(120, 0.45f, 0.42f), H(140, 0.4f, 0.32f), H(100, 0.4f, 0.52f), H(160, 0.3f, 0.46f)];
    /// <summary>
    /// Seaweed takes its accent from the chosen entry, lightened by 0.2. The dark green H(140,
    /// 0.45, 0.28) is (39, 104, 61), and its accent becomes (82, 134, 100).
    /// </summary>
    private static readonly SKColor[] Weeds = [H(110, 0.55f, 0.4f), H(88, 0.5f, 0.52f), H(140, 0.45f, 0.28f), H(40, 0.5f, 0.4f), H(10, 0.5f, 0.45f)];
    /// <summary>
    /// Used for coral props only. The corals painted into the underwater backdrop mix a bright
    /// palette colour with pink instead.
    /// </summary>
    private static readonly SKColor[] Corals = [H(350, 0.7f, 0.66f), H(15, 0.8f, 0.6f), H(280, 0.45f, 0.6f), H(42, 0.85f, 0.66f), H(330, 0.55f, 0.44f)];
    /// <summary>
    /// With zero saturation the hue has no effect, so the fifth entry is the near-white (247, 247,
    /// 247) and not a red.
    /// </summary>
    private static readonly SKColor[] Tulips = [H(355, 0.75f, 0.52f), H(48, 0.9f, 0.6f), H(330, 0.7f, 0.74f), H(275, 0.5f, 0.48f), H(0, 0f, 0.97f), H(25, 0.9f, 0.58f)];
    private static readonly SKColor[] Petals = [H(0, 0f, 0.98f), H(330, 0.6f, 0.78f), H(270, 0.5f, 0.72f), H(52, 0.9f, 0.62f), H(200, 0.6f, 0.72f)];
    private static readonly SKColor[] Toadstools = [H(2, 0.7f, 0.5f), H(25, 0.45f, 0.42f), H(35, 0.45f, 0.7f), H(20, 0.8f, 0.56f)];
    /// <summary>
    /// Saturation stays at 0.18 or below, which keeps rocks close to grey. The accent is the same
    /// colour darkened by 0.2, so it follows whichever entry is picked.
    /// </summary>
    private static readonly SKColor[] Stone = [H(220, 0.08f, 0.55f), H(30, 0.12f, 0.48f), H(210, 0.1f, 0.72f), H(25, 0.18f, 0.36f)];
    private static readonly SKColor[] Shells = [H(350, 0.7f, 0.82f), H(25, 0.8f, 0.78f), H(10, 0.55f, 0.62f), H(300, 0.3f, 0.8f), H(40, 0.6f, 0.9f)];
    private static readonly SKColor[] Starfish = [H(20, 0.85f, 0.58f), H(5, 0.75f, 0.5f), H(280, 0.45f, 0.55f), H(45, 0.9f, 0.62f), H(340, 0.6f, 0.62f)];
    private static readonly SKColor[] Crabs = [H(5, 0.75f, 0.52f), H(20, 0.85f, 0.6f), H(355, 0.6f, 0.38f), H(32, 0.8f, 0.62f)];
    /// <summary>
    /// The first two are exact RGB values that skip the HSL conversion, and the first equals the
    /// colour in Suns. A star's accent is white whichever entry is picked.
    /// </summary>
    private static readonly SKColor[] Stars = [new(255, 206, 84), new(255, 250, 235), H(200, 0.7f, 0.74f)];
    /// <summary>
    /// Lightness 1 leaves no room for colour, so the first entry is pure white. The accent does not
    /// depend on the plumage: birds, ducks, penguins, swans and chickens share Tones.Carrot.
    /// </summary>
    private static readonly SKColor[] Birds = [H(0, 0f, 1f), H(210, 0.6f, 0.5f), H(5, 0.7f, 0.5f), H(48, 0.9f, 0.6f), H(25, 0.5f, 0.38f), H(220, 0.1f, 0.3f)];
    private static readonly SKColor[] Planets = [H(25, 0.6f, 0.55f), H(200, 0.5f, 0.55f), H(40, 0.7f, 0.68f), H(280, 0.4f, 0.55f), H(10, 0.5f, 0.42f)];
    /// <summary>
    /// A rocket's accent is the bright palette colour farthest in hue from the entry picked.
    /// ColorMath.ToHsl reports hue 0 for greys, so for the first two entries that distance is
    /// measured from red.
    /// </summary>
    private static readonly SKColor[] Craft = [H(0, 0f, 0.97f), H(0, 0f, 0.76f), H(5, 0.7f, 0.52f), H(210, 0.6f, 0.52f), H(48, 0.9f, 0.58f)];
    private static readonly SKColor[] Saucers = [H(180, 0.3f, 0.6f), H(280, 0.4f, 0.6f), H(90, 0.4f, 0.52f), H(0, 0f, 0.72f), H(220, 0.2f, 0.36f)];
    private static readonly SKColor[] Wings = [H(45, 0.9f, 0.6f), H(200, 0.7f, 0.52f), H(20, 0.9f, 0.55f), H(290, 0.5f, 0.62f), H(0, 0f, 1f)];
    private static readonly SKColor[] ReefFish = [H(25, 0.9f, 0.55f), H(50, 0.95f, 0.6f), H(200, 0.8f, 0.5f), H(330, 0.7f, 0.62f), H(150, 0.6f, 0.42f), H(270, 0.5f, 0.55f)];
    private static readonly SKColor[] Jellies = [H(300, 0.5f, 0.76f), H(330, 0.6f, 0.82f), H(200, 0.6f, 0.8f), H(270, 0.4f, 0.64f)];
    /// <summary>
    /// The longest list here, with ten entries. The roof colour is drawn separately from
    /// PropColours.Roofs, so any wall can meet any roof.
    /// </summary>
    private static readonly SKColor[] HousePaint = [H(45, 0.7f, 0.88f), H(0, 0f, 0.97f), H(10, 0.5f, 0.52f), H(38, 0.65f, 0.62f), H(205, 0.45f, 0.76f), H(100, 0.22f, 0.64f), H(350, 0.55f, 0.82f), H(215, 0.15f, 0.54f), H(18, 0.55f, 0.58f), H(55, 0.7f, 0.74f)];
    private static readonly SKColor[] Blocks = [H(40, 0.3f, 0.8f), H(210, 0.2f, 0.7f), H(15, 0.4f, 0.58f), H(0, 0f, 0.86f), H(200, 0.25f, 0.54f), H(35, 0.5f, 0.48f)];
    /// <summary>
    /// The saturation decides the accent, with the limit at 0.3: the near-white entry (0) gets a
    /// red accent, while the red (0.7) and the yellow (0.85) get white. A new entry should be
    /// checked against that limit. The lighthouse in the seaside backdrop has fixed colours and
    /// does not use this list.
    /// </summary>
    private static readonly SKColor[] Beacons = [H(0, 0f, 0.98f), H(5, 0.7f, 0.52f), H(48, 0.85f, 0.64f)];
    private static readonly SKColor[] Ice = [H(205, 0.4f, 0.93f), H(200, 0.35f, 0.8f)];
    /// <summary>
    /// The greys among these have hue 0 and saturation 0, so only their lightness tells them apart:
    /// 0.95 gives a near-white and 0.72 a mid-light grey.
    /// </summary>
    private static readonly SKColor[] CarPaint = [H(5, 0.75f, 0.5f), H(215, 0.7f, 0.5f), H(48, 0.9f, 0.58f), H(0, 0f, 0.95f), H(0, 0f, 0.72f), H(220, 0.1f, 0.3f), H(140, 0.5f, 0.38f), H(25, 0.85f, 0.55f)];
    private static readonly SKColor[] Sails = [H(0, 0f, 0.98f), H(5, 0.7f, 0.55f), H(215, 0.6f, 0.5f), H(48, 0.9f, 0.6f), H(0, 0f, 0.82f)];
    private static readonly SKColor[] Subs = [H(48, 0.95f, 0.55f), H(5, 0.7f, 0.5f), H(200, 0.3f, 0.5f), H(25, 0.9f, 0.55f)];
    private static readonly SKColor[] Ironwork = [H(220, 0.2f, 0.28f), H(150, 0.4f, 0.25f), H(0, 0f, 0.16f), H(210, 0.3f, 0.46f)];
    /// <summary>
    /// Benches and chairs share this list, and both get Tones.Iron as their accent.
    /// </summary>
    private static readonly SKColor[] Benches = [H(25, 0.45f, 0.45f), H(28, 0.55f, 0.62f), H(140, 0.4f, 0.34f), H(5, 0.6f, 0.45f), H(210, 0.35f, 0.45f)];
    /// <summary>
    /// An entry with saturation below 0.1 gets a wooden accent, and the others get iron. Only the
    /// near-white first entry falls below the limit; the closest of the rest is the green at 0.2.
    /// </summary>
    private static readonly SKColor[] Fences = [H(0, 0f, 0.97f), H(25, 0.45f, 0.52f), H(22, 0.4f, 0.34f), H(100, 0.2f, 0.5f), H(5, 0.45f, 0.45f)];
    private static readonly SKColor[] Mailboxes = [H(5, 0.7f, 0.5f), H(215, 0.6f, 0.45f), H(140, 0.4f, 0.38f), H(48, 0.85f, 0.56f)];
    private static readonly SKColor[] Cones = [H(25, 0.95f, 0.55f), H(8, 0.85f, 0.48f), H(45, 0.95f, 0.56f)];
    /// <summary>
    /// Shared by crates, barrels, carts and shelves. Barrels take an iron accent, while the other
    /// three take a random bright colour of the palette.
    /// </summary>
    private static readonly SKColor[] Timber = [H(30, 0.5f, 0.55f), H(28, 0.55f, 0.38f), H(35, 0.5f, 0.72f), H(25, 0.45f, 0.46f)];
    private static readonly SKColor[] Shades = [H(45, 0.6f, 0.85f), H(5, 0.5f, 0.55f), H(200, 0.4f, 0.6f), H(140, 0.3f, 0.5f), H(0, 0f, 0.95f)];
    private static readonly SKColor[] Clocks = [H(5, 0.6f, 0.5f), H(210, 0.5f, 0.5f), H(45, 0.7f, 0.6f), H(0, 0f, 0.3f), H(140, 0.4f, 0.4f)];
    private static readonly SKColor[] Apples = [H(357, 0.75f, 0.5f), H(90, 0.6f, 0.52f), H(50, 0.85f, 0.6f), H(350, 0.65f, 0.34f)];
    private static readonly SKColor[] Pears = [H(70, 0.6f, 0.55f), H(55, 0.75f, 0.62f), H(35, 0.5f, 0.48f), H(90, 0.5f, 0.42f)];
    private static readonly SKColor[] Oranges = [H(28, 0.9f, 0.55f), H(40, 0.95f, 0.56f), H(18, 0.9f, 0.45f)];
    private static readonly SKColor[] Cherries = [H(355, 0.8f, 0.42f), H(350, 0.75f, 0.28f), H(5, 0.85f, 0.58f)];
    private static readonly SKColor[] Wicker = [H(35, 0.55f, 0.55f), H(30, 0.5f, 0.38f), H(40, 0.55f, 0.72f)];
    private static readonly SKColor[] CatCoats = [H(25, 0.8f, 0.6f), H(230, 0.08f, 0.5f), H(250, 0.12f, 0.22f), H(40, 0.3f, 0.95f), H(25, 0.4f, 0.38f), H(40, 0.5f, 0.8f)];
    private static readonly SKColor[] Ducks = [H(48, 0.95f, 0.62f), H(0, 0f, 0.98f), H(30, 0.45f, 0.42f)];
    private static readonly SKColor[] Fleece = [H(40, 0.6f, 0.93f), H(30, 0.05f, 0.7f), H(25, 0.15f, 0.28f), H(0, 0f, 0.99f)];
    private static readonly SKColor[] Snails = [H(60, 0.45f, 0.72f), H(40, 0.4f, 0.62f), H(90, 0.25f, 0.56f)];
    private static readonly SKColor[] Barns = [H(5, 0.6f, 0.42f), H(0, 0f, 0.96f), H(210, 0.1f, 0.6f), H(150, 0.35f, 0.34f), H(45, 0.7f, 0.62f)];
    /// <summary>
    /// The accent flips at lightness 0.6 so that it contrasts with the coat. The entries at 0.95
    /// and 0.62 get a dark brown of lightness 0.22, and those at 0.38 and 0.22 get a pale one of
    /// 0.9. The 0.62 entry sits just above the limit, so darkening it slightly would turn its
    /// accent pale.
    /// </summary>
    private static readonly SKColor[] Cattle = [H(40, 0.3f, 0.95f), H(25, 0.5f, 0.38f), H(30, 0.5f, 0.62f), H(250, 0.1f, 0.22f)];
    private static readonly SKColor[] Pigs = [H(350, 0.6f, 0.8f), H(355, 0.5f, 0.68f), H(10, 0.4f, 0.56f), H(20, 0.2f, 0.38f)];
    private static readonly SKColor[] Hens = [H(0, 0f, 0.98f), H(20, 0.55f, 0.42f), H(15, 0.6f, 0.56f), H(250, 0.1f, 0.24f), H(40, 0.7f, 0.66f)];
    private static readonly SKColor[] Hay = [H(45, 0.7f, 0.62f), H(40, 0.55f, 0.48f), H(50, 0.6f, 0.76f)];
    private static readonly SKColor[] Machines = [H(5, 0.75f, 0.48f), H(125, 0.55f, 0.36f), H(210, 0.6f, 0.45f), H(48, 0.9f, 0.56f), H(25, 0.85f, 0.52f)];
    /// <summary>
    /// Tents and backpacks share these colours but not the accent: a tent's is white, a backpack's
    /// is the bright palette colour farthest in hue.
    /// </summary>
    private static readonly SKColor[] Canvas = [H(90, 0.35f, 0.4f), H(25, 0.8f, 0.55f), H(5, 0.65f, 0.5f), H(210, 0.55f, 0.48f), H(48, 0.85f, 0.6f), H(140, 0.4f, 0.36f)];
    private static readonly SKColor[] Lanterns = [H(5, 0.65f, 0.45f), H(140, 0.45f, 0.34f), H(0, 0f, 0.2f), H(40, 0.6f, 0.48f), H(210, 0.4f, 0.6f)];
    /// <summary>
    /// Serves canoes, whose accent is white, and sleds, whose accent is a contrasting bright colour
    /// of the palette.
    /// </summary>
    private static readonly SKColor[] Hulls = [H(5, 0.7f, 0.48f), H(25, 0.85f, 0.56f), H(48, 0.9f, 0.62f), H(200, 0.5f, 0.44f), H(30, 0.5f, 0.42f), H(140, 0.4f, 0.36f)];
    /// <summary>
    /// The accent is the coat darkened by 0.3, so a change to an entry changes both colours of the
    /// dog.
    /// </summary>
    private static readonly SKColor[] DogCoats = [H(30, 0.55f, 0.56f), H(25, 0.5f, 0.34f), H(0, 0f, 0.96f), H(250, 0.1f, 0.22f), H(220, 0.08f, 0.6f), H(40, 0.7f, 0.68f)];
    private static readonly SKColor[] Engines = [H(5, 0.7f, 0.42f), H(140, 0.5f, 0.3f), H(215, 0.6f, 0.42f), H(0, 0f, 0.2f), H(45, 0.85f, 0.52f), H(25, 0.8f, 0.52f)];
    private static readonly SKColor[] Luggage = [H(5, 0.6f, 0.45f), H(215, 0.5f, 0.45f), H(25, 0.45f, 0.38f), H(140, 0.35f, 0.4f), H(45, 0.6f, 0.62f), H(330, 0.5f, 0.64f)];
    private static readonly SKColor[] Heraldry = [H(5, 0.7f, 0.45f), H(215, 0.6f, 0.42f), H(45, 0.85f, 0.56f), H(140, 0.45f, 0.34f), H(280, 0.4f, 0.4f), H(0, 0f, 0.97f)];
    /// <summary>
    /// The accent is the coat moved 0.45 of the way towards near-black. The pale grey (224, 224,
    /// 224) gives (132, 131, 141), and darker coats move less because they start nearer to that
    /// end.
    /// </summary>
    private static readonly SKColor[] Horses = [H(25, 0.5f, 0.34f), H(30, 0.55f, 0.55f), H(0, 0f, 0.88f), H(250, 0.1f, 0.2f), H(40, 0.4f, 0.74f)];
    private static readonly SKColor[] Giraffes = [H(38, 0.75f, 0.66f), H(32, 0.7f, 0.54f), H(42, 0.8f, 0.78f)];
    private static readonly SKColor[] Elephants = [H(220, 0.06f, 0.58f), H(210, 0.08f, 0.46f), H(200, 0.05f, 0.72f), H(25, 0.06f, 0.5f)];
    private static readonly SKColor[] Flamingos = [H(345, 0.75f, 0.72f), H(350, 0.8f, 0.6f), H(10, 0.8f, 0.76f), H(340, 0.6f, 0.84f)];
    private static readonly SKColor[] Swans = [H(0, 0f, 0.99f), H(250, 0.1f, 0.16f), H(210, 0.06f, 0.7f)];
    /// <summary>
    /// Shared by popcorn carts, circus tents and drums.
    /// </summary>
    private static readonly SKColor[] Stalls = [H(5, 0.7f, 0.5f), H(215, 0.6f, 0.5f), H(45, 0.9f, 0.56f), H(140, 0.45f, 0.38f), H(280, 0.4f, 0.5f)];
    private static readonly SKColor[] Cookware = [H(5, 0.6f, 0.5f), H(210, 0.1f, 0.72f), H(0, 0f, 0.2f), H(140, 0.3f, 0.4f), H(25, 0.7f, 0.5f), H(45, 0.8f, 0.62f)];
    /// <summary>
    /// Shared by teapots, cups, vases, plates and jugs. Plates get a random bright accent, and the
    /// others get the bright colour farthest in hue from the entry picked.
    /// </summary>
    private static readonly SKColor[] China = [H(0, 0f, 0.97f), H(200, 0.5f, 0.55f), H(5, 0.55f, 0.5f), H(45, 0.7f, 0.62f), H(140, 0.3f, 0.5f), H(330, 0.4f, 0.72f)];
    private static readonly SKColor[] Jams = [H(355, 0.7f, 0.4f), H(30, 0.85f, 0.55f), H(280, 0.45f, 0.34f), H(45, 0.85f, 0.62f), H(100, 0.45f, 0.44f)];
    /// <summary>
    /// Used by bread and pies; croissants have their own list in Pastry. All three take a white
    /// accent.
    /// </summary>
    private static readonly SKColor[] Crusts = [H(32, 0.65f, 0.55f), H(28, 0.6f, 0.4f), H(38, 0.7f, 0.7f), H(25, 0.55f, 0.3f)];
    private static readonly SKColor[] Oceans = [H(205, 0.6f, 0.5f), H(198, 0.45f, 0.68f), H(215, 0.5f, 0.34f)];
    private static readonly SKColor[] Covers = [H(5, 0.55f, 0.4f), H(215, 0.5f, 0.36f), H(140, 0.4f, 0.3f), H(45, 0.8f, 0.6f), H(280, 0.35f, 0.44f), H(25, 0.6f, 0.56f)];
    private static readonly SKColor[] Upholstery = [H(5, 0.55f, 0.45f), H(215, 0.45f, 0.45f), H(140, 0.35f, 0.38f), H(40, 0.55f, 0.66f), H(280, 0.3f, 0.45f), H(25, 0.45f, 0.34f)];
    private static readonly SKColor[] Bears = [H(30, 0.5f, 0.5f), H(25, 0.45f, 0.34f), H(40, 0.5f, 0.7f), H(0, 0f, 0.92f), H(20, 0.3f, 0.6f)];
    private static readonly SKColor[] Robots = [H(210, 0.1f, 0.72f), H(210, 0.45f, 0.5f), H(5, 0.6f, 0.5f), H(45, 0.8f, 0.56f), H(150, 0.35f, 0.42f)];
    /// <summary>
    /// Colours the main part of cakes and cupcakes. The accent is drawn separately, with a hue
    /// between 25 and 45, so it does not depend on the icing.
    /// </summary>
    private static readonly SKColor[] Icing = [H(340, 0.65f, 0.82f), H(0, 0f, 0.97f), H(25, 0.45f, 0.33f), H(45, 0.7f, 0.74f), H(150, 0.35f, 0.7f)];
    private static readonly SKColor[] Pastry = [H(35, 0.7f, 0.56f), H(30, 0.7f, 0.44f), H(40, 0.75f, 0.7f)];
    /// <summary>
    /// The accent is the same colour lightened by 0.25, so it stays related to the shell whichever
    /// entry is picked.
    /// </summary>
    private static readonly SKColor[] Carapaces = [H(110, 0.4f, 0.34f), H(90, 0.4f, 0.46f), H(40, 0.5f, 0.4f), H(140, 0.35f, 0.28f)];
    /// <summary>
    /// Shared by tables and drapes. A table's accent is any bright colour of the palette, a drape's
    /// the one farthest in hue from its cloth.
    /// </summary>
    private static readonly SKColor[] Cloths = [H(5, 0.6f, 0.55f), H(210, 0.5f, 0.6f), H(45, 0.8f, 0.66f), H(140, 0.35f, 0.52f), H(330, 0.45f, 0.76f), H(0, 0f, 0.97f)];
    private static readonly SKColor[] Sand = [H(40, 0.6f, 0.72f), H(35, 0.5f, 0.58f), H(45, 0.55f, 0.84f)];
    /// <summary>
    /// A person's trousers are chosen against the shirt: PropColours.Trim keeps those at least 20
    /// L* lighter or darker, and uses the whole trouser list if none qualifies. A new shirt colour
    /// therefore changes which trousers can go with it.
    /// </summary>
    private static readonly SKColor[] Shirts = [H(5, 0.65f, 0.5f), H(210, 0.55f, 0.5f), H(45, 0.85f, 0.6f), H(140, 0.4f, 0.45f), H(280, 0.35f, 0.55f), H(0, 0f, 0.96f), H(25, 0.75f, 0.55f), H(195, 0.5f, 0.72f)];
    private static readonly SKColor[] Pails = [H(5, 0.7f, 0.52f), H(210, 0.65f, 0.55f), H(48, 0.9f, 0.58f), H(140, 0.5f, 0.45f), H(330, 0.6f, 0.68f)];
    /// <summary>
    /// This list and the five below hold one colour, so Pick can only return that one as the main
    /// colour. They are still arrays because Of returns a list for any kind.
    /// </summary>
    private static readonly SKColor[] Snowmen = [new(246, 250, 255)];
    private static readonly SKColor[] Suns = [new(255, 206, 84)];
    private static readonly SKColor[] Moons = [new(250, 244, 210)];
    private static readonly SKColor[] Flames = [new(250, 140, 40)];
    private static readonly SKColor[] Melons = [new(240, 70, 80)];
    private static readonly SKColor[] Penguins = [new(40, 48, 80)];

    /// <summary>The colours <paramref name="kind"/> may be painted in, in a scene of <paramref name="palette"/>.</summary>
    public static IReadOnlyList<SKColor> Of(PropKind kind, Palette palette) => kind switch
    {
        PropKind.RoundTree => Leaves(palette.Season),
        PropKind.Bush => Hedges(palette.Season),
        PropKind.PineTree => Pines,
        PropKind.PalmTree => Palms,
        PropKind.Cactus => Cacti,
        PropKind.PottedPlant => Palms,
        PropKind.Seaweed => Weeds,
        PropKind.Coral => Corals,
        PropKind.Tulip => Tulips,
        PropKind.Daisy => Petals,
        PropKind.Mushroom => Toadstools,
        PropKind.Rock => Stone,
        PropKind.Shell => Shells,
        PropKind.Starfish => Starfish,
        PropKind.Crab => Crabs,
        PropKind.Cloud => [Cloud(palette)],
        PropKind.Sun => Suns,
        PropKind.Moon => Moons,
        PropKind.Star => Stars,
        PropKind.Bird => Birds,
        PropKind.Planet => Planets,
        PropKind.Rocket => Craft,
        PropKind.Ufo => Saucers,
        PropKind.Butterfly => Wings,
        PropKind.Fish => ReefFish,
        PropKind.Jellyfish => Jellies,
        PropKind.House => HousePaint,
        PropKind.Tower => Blocks,
        PropKind.Lighthouse => Beacons,
        PropKind.Igloo => Ice,
        PropKind.Car => CarPaint,
        PropKind.SailBoat => Sails,
        PropKind.Submarine => Subs,
        PropKind.StreetLamp => Ironwork,
        PropKind.Lantern => Lanterns,
        PropKind.Bench or PropKind.Chair => Benches,
        PropKind.Fence => Fences,
        PropKind.Mailbox => Mailboxes,
        PropKind.TrafficCone => Cones,
        PropKind.Crate or PropKind.Barrel or PropKind.Cart => Timber,
        PropKind.FloorLamp => Shades,
        PropKind.WallClock => Clocks,
        PropKind.Apple => Apples,
        PropKind.Pear => Pears,
        PropKind.Orange => Oranges,
        PropKind.Watermelon => Melons,
        PropKind.Cherries => Cherries,
        PropKind.Basket => Wicker,
        PropKind.Cat => CatCoats,
        PropKind.Duck => Ducks,
        PropKind.Sheep => Fleece,
        PropKind.Snail => Snails,
        PropKind.Penguin => Penguins,
        PropKind.Snowman => Snowmen,
        PropKind.Barn => Barns,
        PropKind.Cow => Cattle,
        PropKind.Pig => Pigs,
        PropKind.Chicken => Hens,
        PropKind.HayBale => Hay,
        PropKind.Tractor => Machines,
        PropKind.Tent or PropKind.Backpack => Canvas,
        PropKind.Campfire => Flames,
        PropKind.Canoe or PropKind.Sled => Hulls,
        PropKind.Dog => DogCoats,
        PropKind.Train => Engines,
        PropKind.Suitcase => Luggage,
        PropKind.Banner => Heraldry,
        PropKind.Horse => Horses,
        PropKind.Giraffe => Giraffes,
        PropKind.Elephant => Elephants,
        PropKind.Flamingo => Flamingos,
        PropKind.Swan => Swans,
        PropKind.PopcornCart or PropKind.CircusTent or PropKind.Drum => Stalls,
        PropKind.Pot or PropKind.Kettle => Cookware,
        PropKind.Teapot or PropKind.Cup or PropKind.Vase => China,
        PropKind.Jar => Jams,
        PropKind.Bread or PropKind.Pie => Crusts,
        PropKind.Croissant => Pastry,
        PropKind.Globe => Oceans,
        PropKind.BookStack => Covers,
        PropKind.Armchair => Upholstery,
        PropKind.Teddy => Bears,
        PropKind.Robot => Robots,
        PropKind.Cake or PropKind.Cupcake => Icing,
        PropKind.Turtle => Carapaces,
        PropKind.Table or PropKind.Drape => Cloths,
        PropKind.Shelf => Timber,
        PropKind.Plate or PropKind.Jug => China,
        PropKind.Bucket => Pails,
        PropKind.Sandcastle => Sand,
        PropKind.Person => Shirts,
        PropKind.Branch => Leaves(palette.Season),
        PropKind.Frond => Palms,
        _ => palette.Bright,
    };

    /// <summary>The season's leaf colours, darkest and lightest among them, for any tree or hedge.</summary>
    public static IReadOnlyList<SKColor> Leaves(Season season) => season switch
    {
        Season.Spring => SpringLeaves,
        Season.Autumn => AutumnLeaves,
        Season.Winter => WinterLeaves,
        _ => SummerLeaves,
    };

    /// <summary>The season's leaves without blossom, which only trees wear.</summary>
    public static IReadOnlyList<SKColor> Hedges(Season season) => season == Season.Spring ? SpringLeaves[..4] : Leaves(season);

    /// <summary>The colour clouds take from the sky behind them.</summary>
    public static SKColor Cloud(Palette palette) => ColorMath.Mix(Tones.White, palette.SkyBottom, 0.15f);

    /// <summary>
    /// Keeps the tables short. ColorMath.Hsl wraps the hue and clamps the other two to 0..1, so an
    /// out-of-range value gives a colour, not an error. For example, H(40, 0.6, 0.72) has chroma
    /// 0.336, a middle part of 0.224 and a base of 0.552, which makes (226, 198, 141).
    /// </summary>
    private static SKColor H(float hue, float saturation, float lightness) => ColorMath.Hsl(hue, saturation, lightness);
}
