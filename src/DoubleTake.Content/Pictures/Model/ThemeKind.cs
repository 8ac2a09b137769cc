/*
 * Names the places a picture can show; Themes.Of needs an arm for each member, and Themes.All
 * lists them in declaration order.
 */
namespace DoubleTake.Content.Pictures.Model;

/// <summary>The kinds of place a picture can show.</summary>
internal enum ThemeKind
{
    Countryside,
    Seaside,
    CityStreet,
    Forest,
    Underwater,
    Garden,
    Room,
    Harbour,
    Snow,
    Market,
    Desert,
    Space,
    Farm,
    Campsite,
    Playground,
    TrainStation,
    Castle,
    Zoo,
    MountainLake,
    Fairground,
    Kitchen,
    Classroom,
    Library,
    ToyShop,
    Bakery,
}
