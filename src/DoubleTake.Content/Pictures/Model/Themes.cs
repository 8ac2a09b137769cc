/*
 * Maps each theme to the setting, seasons, lights and busyness it allows. All supplies the kinds
 * to choose from and Of turns one into its ThemeInfo. Of builds a new record on each call, but the
 * season and time lists inside it are the static arrays below, shared between themes. A kind added
 * to ThemeKind appears in All at once, yet makes Of throw until it gets an arm here.
 */
namespace DoubleTake.Content.Pictures.Model;

/// <summary>The theme table.</summary>
internal static class Themes
{
    /// <summary>
    /// These arrays are handed out by reference, so writing to one would change each theme that
    /// uses it. Sharing them also lets two records of the same theme compare equal, since record
    /// equality compares the lists by reference.
    /// </summary>
    private static readonly Season[] AllYear = [Season.Spring, Season.Summer, Season.Autumn, Season.Winter];
    private static readonly Season[] Green = [Season.Spring, Season.Summer, Season.Autumn];
    private static readonly Season[] Warm = [Season.Spring, Season.Summer];
    /// <summary>
    /// Also stands in for the season of the reef and the night sky, whose settings show none; one
    /// entry keeps their lists from being empty.
    /// </summary>
    private static readonly Season[] Summer = [Season.Summer];
    private static readonly Season[] Winter = [Season.Winter];
    private static readonly TimeOfDay[] AnyTime = [TimeOfDay.Day, TimeOfDay.Golden, TimeOfDay.Dusk, TimeOfDay.Night];
    private static readonly TimeOfDay[] Daylight = [TimeOfDay.Day, TimeOfDay.Golden, TimeOfDay.Dusk];
    /// <summary>
    /// Leaves out Day, so the campsite and the fairground are never offered in plain daylight.
    /// </summary>
    private static readonly TimeOfDay[] Evening = [TimeOfDay.Golden, TimeOfDay.Dusk, TimeOfDay.Night];
    /// <summary>
    /// Holds Day alone: the reef, the classroom and the bakery have one fixed light, not a choice
    /// of every hour.
    /// </summary>
    private static readonly TimeOfDay[] Always = [TimeOfDay.Day];
    private static readonly TimeOfDay[] Dark = [TimeOfDay.Night];

    /// <summary>Every theme, in table order.</summary>
    public static IReadOnlyList<ThemeKind> All { get; } = Enum.GetValues<ThemeKind>();

    /// <summary>The entry of <paramref name="theme"/>.</summary>
    public static ThemeInfo Of(ThemeKind theme) => theme switch
    {
        ThemeKind.Countryside => new("countryside", Setting.Outdoors, AllYear, AnyTime, 0.25f),
        ThemeKind.Seaside => new("seaside", Setting.Outdoors, Summer, Daylight, 0.35f),
        ThemeKind.CityStreet => new("city street", Setting.Outdoors, AllYear, AnyTime, 0.6f),
        ThemeKind.Forest => new("forest", Setting.Outdoors, AllYear, AnyTime, 0.4f),
        ThemeKind.Underwater => new("underwater reef", Setting.Underwater, Summer, Always, 0.3f),
        ThemeKind.Garden => new("garden", Setting.Outdoors, Green, AnyTime, 0.3f),
        ThemeKind.Room => new("living room", Setting.Indoors, AllYear, AnyTime, 0.5f),
        ThemeKind.Harbour => new("harbour", Setting.Outdoors, Green, AnyTime, 0.55f),
        ThemeKind.Snow => new("snowy village", Setting.Outdoors, Winter, AnyTime, 0.4f),
        ThemeKind.Market => new("market square", Setting.Outdoors, Green, Daylight, 0.6f),
        ThemeKind.Desert => new("desert oasis", Setting.Outdoors, Summer, AnyTime, 0.3f, Mirrorable: true),
        ThemeKind.Space => new("night sky", Setting.Space, Summer, Dark, 0.15f),
        ThemeKind.Farm => new("farm", Setting.Outdoors, AllYear, Daylight, 0.3f),
        ThemeKind.Campsite => new("campsite", Setting.Outdoors, Green, Evening, 0.4f),
        ThemeKind.Playground => new("playground", Setting.Outdoors, AllYear, Daylight, 0.3f),
        ThemeKind.TrainStation => new("train station", Setting.Outdoors, AllYear, AnyTime, 0.6f, Mirrorable: true),
        ThemeKind.Castle => new("castle", Setting.Outdoors, AllYear, AnyTime, 0.35f),
        ThemeKind.Zoo => new("zoo", Setting.Outdoors, Green, Daylight, 0.35f),
        ThemeKind.MountainLake => new("mountain lake", Setting.Outdoors, Green, AnyTime, 0.45f),
        ThemeKind.Fairground => new("fairground", Setting.Outdoors, Warm, Evening, 0.5f, Mirrorable: true),
        ThemeKind.Kitchen => new("kitchen", Setting.Indoors, AllYear, AnyTime, 0.7f),
        ThemeKind.Classroom => new("classroom", Setting.Indoors, AllYear, Always, 0.35f),
        ThemeKind.Library => new("library", Setting.Indoors, AllYear, AnyTime, 0.6f),
        ThemeKind.ToyShop => new("toy shop", Setting.Indoors, AllYear, AnyTime, 0.3f),
        ThemeKind.Bakery => new("bakery", Setting.Indoors, AllYear, Always, 0.6f),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "unknown theme"),
    };
}
