using DoubleTake.Content.Pictures.Model;
using SkiaSharp;
using static DoubleTake.Content.Pictures.Model.PropKind;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// What goes into each kind of scene. Areas match the backdrops' ground lines, so standing things stand on
/// something; scales follow the perspective of each backdrop.
/// </summary>
internal static class Recipes
{
    /// <summary>The recipe for a theme in a light and season.</summary>
    public static Recipe For(ThemeKind theme, TimeOfDay time, Season season) => theme switch
    {
        ThemeKind.Countryside => OpenAirRecipes.Countryside(time, season),
        ThemeKind.Forest => OpenAirRecipes.Forest(time, season),
        ThemeKind.Garden => OpenAirRecipes.Garden(time, season),
        ThemeKind.Farm => OpenAirRecipes.Farm(time, season),
        ThemeKind.Campsite => OpenAirRecipes.Campsite(time, season),
        ThemeKind.Playground => OpenAirRecipes.Playground(time, season),
        ThemeKind.Castle => OpenAirRecipes.Castle(time, season),
        ThemeKind.Zoo => OpenAirRecipes.Zoo(time, season),
        ThemeKind.MountainLake => OpenAirRecipes.MountainLake(time, season),
        ThemeKind.Fairground => OpenAirRecipes.Fairground(time, season),
        ThemeKind.Seaside => TownRecipes.Seaside(time, season),
        ThemeKind.Harbour => TownRecipes.Harbour(time, season),
        ThemeKind.CityStreet => TownRecipes.CityStreet(time, season),
        ThemeKind.Snow => TownRecipes.Snow(time, season),
        ThemeKind.Market => TownRecipes.Market(time, season),
        ThemeKind.TrainStation => TownRecipes.TrainStation(time, season),
        ThemeKind.Desert => TownRecipes.Desert(time, season),
        ThemeKind.Underwater => IndoorRecipes.Underwater(),
        ThemeKind.Space => IndoorRecipes.Space(),
        ThemeKind.Room => IndoorRecipes.Room(),
        ThemeKind.Kitchen => IndoorRecipes.Kitchen(),
        ThemeKind.Classroom => IndoorRecipes.Classroom(),
        ThemeKind.Library => IndoorRecipes.Library(),
        ThemeKind.ToyShop => IndoorRecipes.ToyShop(),
        ThemeKind.Bakery => IndoorRecipes.Bakery(),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "unknown theme"),
    };

    /// <summary>
    /// Sun or moon, clouds, a flock of birds and whatever flies in this light, above <paramref name="bottom"/>; the fuller
    /// the scene, the more of them.
    /// </summary>
    public static IEnumerable<Placement> Sky(TimeOfDay time, float bottom, bool kites = true)
    {
        var low = Math.Min(bottom, 330f);
        if (time == TimeOfDay.Night)
        {
            yield return Line([Moon], 1, 1, 160, 90, 1280, 230, 105, Planes.Sky);
            yield return Line([Star], 3, 22, 60, 70, 1380, low, 110, Planes.Sky);
            yield return Line([Cloud], 1, 5, 100, 120, 1340, low, 60, Planes.Sky);
            yield return Line([Bird], 0, 2, 120, 150, 1320, Math.Min(bottom, 380f), 230, Planes.Sky).With(Beside([Bird], 0, 2, 0.85f));
            yield break;
        }

        yield return Line([Sun], 1, 1, 160, 140, 1280, Math.Min(bottom, 250f), 92, Planes.Sky);
        yield return Line([Cloud], 2, 12, 80, 110, 1360, low, 62, Planes.Sky);
        yield return Line([Bird], 1, 5, 120, 150, 1320, Math.Min(bottom, 380f), 230, Planes.Sky).With(Beside([Bird], 0, 5, 0.85f));
        yield return Line(kites ? [Kite, Balloon, Kite, Butterfly] : [Balloon, Bird], 0, 4, 120, 150, 1320, Math.Min(bottom, 330f), 160, Planes.Sky);
    }

    /// <summary>
    /// People passing close in front, with what they carry: in a full scene they are the nearest things, so nothing
    /// stands before them, and the eye finds their hats, bags and shirts first.
    /// </summary>
    public static Placement Passers(float top, float scale, params PropKind[] carried) =>
        Line([Person], 0, 3, 100, top, 1340, top + 14f, scale, Planes.Front).With(Beside(carried, 0, 2, 0.9f));

    /// <summary>Leafy branches reaching in over the top corners, framing a full outdoor scene.</summary>
    public static IEnumerable<Placement> Boughs()
    {
        yield return Line([Branch], 0, 1, 80, 190, 200, 250, 380, Planes.Frame);
        yield return Line([Branch], 0, 1, 1240, 190, 1360, 250, 380, Planes.Frame);
    }

    /// <summary>Fronds rising over the bottom corners, from beyond the picture.</summary>
    public static IEnumerable<Placement> Fronds(float scale = 300f)
    {
        yield return Line([Frond], 0, 1, 10, 905, 130, 935, scale, Planes.Frame);
        yield return Line([Frond], 0, 1, 1310, 905, 1430, 935, scale, Planes.Frame);
    }

    /// <summary>Curtains hanging at both sides of a room, in front of everything.</summary>
    public static IEnumerable<Placement> Drapes()
    {
        yield return Line([Drape], 0, 1, 10, 892, 40, 896, 870, Planes.Frame);
        yield return Line([Drape], 0, 1, 1400, 892, 1430, 896, 870, Planes.Frame);
    }

    /// <summary>A bed of flowers, one leading the rest: warm seasons' blooms, autumn's toadstools, winter's stones.</summary>
    public static Placement FlowerBed(Season season, int min, int max, float left, float top, float right, float bottom, float scale, int plane) => season switch
    {
        Season.Winter => Line([Rock], min, max, left, top, right, bottom, scale, plane).With(Beside([Rock], 0, 2, 0.7f)),
        Season.Autumn => Line([Bush, Mushroom], min, max, left, top, right, bottom, scale, plane).With(Beside([Mushroom, Rock, Bush], 1, 2, 0.8f)),
        _ => Line([Tulip, Daisy], min, max, left, top, right, bottom, scale, plane).With(Beside([Tulip, Daisy, Tulip], 1, 4, 0.9f)),
    };

    /// <summary>Company standing on each prop of a line: dishes on a table, books on a shelf.</summary>
    public static Member On(PropKind[] kinds, int min, int max) => new(kinds, min, max, Arrangement.OnTop);

    /// <summary>Company at each prop's side, <paramref name="scale"/> times its kind's size.</summary>
    public static Member Beside(PropKind[] kinds, int min, int max, float scale = 1f) => new(kinds, min, max, Arrangement.Beside, scale);

    /// <summary>Company just in front of each prop.</summary>
    public static Member Before(PropKind[] kinds, int min, int max, float scale = 1f) => new(kinds, min, max, Arrangement.InFront, scale);

    /// <summary>True once the light is low enough for lanterns to be lit.</summary>
    public static bool Dark(TimeOfDay time) => time is TimeOfDay.Dusk or TimeOfDay.Night;

    /// <summary>One recipe line; areas are anchor rectangles in picture pixels.</summary>
    public static Placement Line(PropKind[] kinds, int min, int max, float left, float top, float right, float bottom, float scale, int plane, float depth = 1f) =>
        new(kinds, min, max, new SKRect(left, top, right, bottom), scale, plane, depth);

    /// <summary>One fixture line.</summary>
    public static FixtureLine Lay(FixtureKind kind, int min, int max, float left, float top, float right, float bottom, float minSize, float maxSize) =>
        new(kind, min, max, new SKRect(left, top, right, bottom), minSize, maxSize);

    /// <summary>The low things that grow in front in this season: flowers while it is warm, rocks in winter.</summary>
    public static PropKind[] Growth(Season season, params PropKind[] more) => season switch
    {
        Season.Winter => [Rock, Rock, .. more],
        Season.Autumn => [Mushroom, Rock, Bush, .. more],
        _ => [Tulip, Daisy, Tulip, Daisy, .. more],
    };

    /// <summary>A flower while it is warm; in autumn a toadstool in its place, in winter a stone.</summary>
    public static PropKind Bloom(Season season, PropKind flower) => season switch
    {
        Season.Winter => Rock,
        Season.Autumn => Mushroom,
        _ => flower,
    };

    /// <summary>Seasonal ground cover: beds of flowers, fallen leaves or drifts of snow.</summary>
    public static FixtureLine Cover(Season season, int min, int max, float left, float top, float right, float bottom) => season switch
    {
        Season.Winter => Lay(FixtureKind.SnowDrift, min, max, left, top, right, bottom, 80f, 130f),
        Season.Autumn => Lay(FixtureKind.LeafPile, min, max, left, top, right, bottom, 90f, 140f),
        _ => Lay(FixtureKind.FlowerBed, min, max, left, top, right, bottom, 100f, 140f),
    };

    /// <summary>A rectangle the props must leave free.</summary>
    public static SKRect Clear(float left, float top, float right, float bottom) => new(left, top, right, bottom);
}
