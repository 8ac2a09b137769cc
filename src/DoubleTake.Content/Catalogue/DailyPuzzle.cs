using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// The puzzle of each day, worked out from the date alone, so every player gets the same one that day. Its places are
/// dealt like a pack of cards: each run of as many days as there are themes shows every theme once, in a shuffled
/// order, and no two days in a row show the same place. Every puzzle is as hard as the last levels of the catalogue.
/// Nothing is cached, so any thread may ask.
/// </summary>
public static class DailyPuzzle
{
    /// <summary>The first ordinary level of the late catalogue, whose difficulty the puzzles share.</summary>
    public const int LateLevel = LevelCatalogue.OrdinaryCount * 4 / 5;

    // Keeps the days' seeds apart from the catalogue's, which use 0 and 1 in the same place.
    private const ulong DailyBit = 2UL << 32;
    private const ulong DealSalt = 0xDEA1_5EEDUL;

    /// <summary>The five difference circles of a day's puzzle, without drawing anything.</summary>
    public static IReadOnlyList<DifferenceSpot> Spots(DateOnly day) => Plan(day).Differences.Select(d => d.Spot).ToArray();

    /// <summary>Draws a day's main and altered pictures into pictures of <paramref name="pool"/>.</summary>
    public static LevelPictures Pictures(DateOnly day, PicturePool pool) => new LevelSketch(Plan(day)).Draw(pool);

    /// <summary>The name of the place a day's puzzle shows.</summary>
    public static string ThemeName(DateOnly day) => Themes.Of(Recipe(day).Theme).Name;

    /// <summary>The plan behind a day's puzzle.</summary>
    internal static LevelPlan Plan(DateOnly day) => LevelPlan.Generate(Recipe(day));

    /// <summary>What a day's puzzle is generated from.</summary>
    internal static LevelRecipe Recipe(DateOnly day)
    {
        var number = day.DayNumber;
        var random = new SeededRandom(DailyBit | (uint)number);
        var theme = Deal(number / Themes.All.Count)[number % Themes.All.Count];
        var info = Themes.Of(theme);
        var time = random.Pick(info.Times);
        var season = random.Pick(info.Seasons);
        var aim = random.Range(LevelLadder.Aim(LateLevel), LevelLadder.Aim(LevelCatalogue.OrdinaryCount - 1));
        return new LevelRecipe(theme, time, season, aim, random.NextULong(), LevelCatalogue.OrdinaryCount);
    }

    /// <summary>
    /// The themes of one run of days, shuffled; where the run would open with the theme the run before it closed with,
    /// its first two days change places.
    /// </summary>
    private static ThemeKind[] Deal(int run)
    {
        var deal = Shuffled(run);
        if (deal[0] == Shuffled(run - 1)[^1])
        {
            (deal[0], deal[1]) = (deal[1], deal[0]);
        }

        return deal;
    }

    private static ThemeKind[] Shuffled(int run)
    {
        var themes = Themes.All.ToArray();
        new SeededRandom(DealSalt ^ (uint)run).Shuffle(themes);
        return themes;
    }
}
