using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>
/// Paints everything behind the props. It draws from the scene's own seed, so the main and altered pictures
/// get the very same backdrop.
/// </summary>
internal static class Backdrop
{
    /// <summary>Paints the backdrop of <paramref name="scene"/>: its place, then its fixtures.</summary>
    public static void Draw(Ink ink, Composition scene)
    {
        ink.Unit = 1f;
        var random = new SeededRandom(scene.BackdropSeed);
        var p = scene.Palette;
        var night = scene.Time == TimeOfDay.Night;
        ink.Canvas.Save();
        if (scene.Mirror)
        {
            ink.Canvas.Translate(Frame.Width, 0f);
            ink.Canvas.Scale(-1f, 1f);
        }

        PainterOf(scene.Theme)(ink, random, p, night);
        ink.Canvas.Restore();
        foreach (var fixture in scene.Fixtures)
        {
            Decor.Draw(ink, random, p, fixture);
        }
    }

    /// <summary>Sky, with twinkles when it is night.</summary>
    public static void OpenSky(Ink ink, SeededRandom random, Palette p, bool night, float bottom)
    {
        Scenery.Sky(ink, p, bottom);
        // Only night passes the random source to the stars, so one seed need not lay out the rest
        // of a place alike by day and by night. The stars are given four fifths of the sky's
        // depth, 448 for a sky down to 560, which keeps them off the horizon.
        if (night)
        {
            Scenery.StarDots(ink, random, 70, bottom * 0.8f);
        }
    }

    /// <summary>What paints a theme's place; under water and in space there is no night sky to draw.</summary>
    private static Action<Ink, SeededRandom, Palette, bool> PainterOf(ThemeKind theme) => theme switch
    {
        ThemeKind.Countryside => CountrysideBackdrop.Draw,
        ThemeKind.Seaside => SeasideBackdrop.Draw,
        ThemeKind.Harbour => HarbourBackdrop.Draw,
        ThemeKind.CityStreet => CityStreetBackdrop.Draw,
        ThemeKind.Forest => ForestBackdrop.Draw,
        ThemeKind.Snow => SnowBackdrop.Draw,
        ThemeKind.Desert => DesertBackdrop.Draw,
        ThemeKind.Underwater => (ink, random, p, _) => UnderwaterBackdrop.Draw(ink, random, p),
        ThemeKind.Space => (ink, random, p, _) => SpaceBackdrop.Draw(ink, random, p),
        ThemeKind.Garden => GardenBackdrop.Draw,
        ThemeKind.Room => RoomBackdrop.Draw,
        ThemeKind.Market => MarketBackdrop.Draw,
        ThemeKind.Farm => FieldBackdrop.Farm,
        ThemeKind.Campsite => FieldBackdrop.Campsite,
        ThemeKind.Playground => FieldBackdrop.Playground,
        ThemeKind.Zoo => FieldBackdrop.Zoo,
        ThemeKind.Castle => CastleBackdrop.Draw,
        ThemeKind.MountainLake => LakeBackdrop.Draw,
        ThemeKind.Fairground => FairgroundBackdrop.Draw,
        ThemeKind.TrainStation => StationBackdrop.Draw,
        ThemeKind.Kitchen => KitchenBackdrop.Draw,
        ThemeKind.Classroom => SchoolBackdrop.Classroom,
        ThemeKind.Library => SchoolBackdrop.Library,
        ThemeKind.ToyShop => ShopBackdrop.ToyShop,
        ThemeKind.Bakery => ShopBackdrop.Bakery,
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "unknown theme"),
    };
}
