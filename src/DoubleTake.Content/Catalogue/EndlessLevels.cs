using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// The levels past the catalogue, numbered on from it ("LEVEL 136" is the first), each worked out from its number
/// alone. Their places are dealt like the daily puzzle's: each run of as many levels as there are themes shows every
/// theme once, in a shuffled order, and no level shows the place of the level before it, the catalogue's last level
/// included. The first is as hard as the catalogue's last level, and each climbs a little, ever more slowly, towards
/// the hardest special levels. Nothing is cached, so any thread may ask.
/// </summary>
public static class EndlessLevels
{
    /// <summary>The number of the first endless level, the one after the catalogue's last.</summary>
    public const int First = LevelCatalogue.OrdinaryCount + 1;

    /// <summary>The number of the last endless level.</summary>
    public const int Last = int.MaxValue;

    // Keeps the endless seeds apart from the catalogue's (0 and 1) and the days' (2) in the same place.
    private const ulong EndlessBit = 3UL << 32;
    private const ulong DealSalt = 0xE4D1_E55EUL;

    // The aim climbs from the last catalogue level's by at most this much; half of it is reached this many levels on.
    private const float Climb = 0.14f;
    private const double HalfClimbLevels = 400.0;

    /// <summary>The five difference circles of an endless level, without drawing anything.</summary>
    public static IReadOnlyList<DifferenceSpot> Spots(int number) => Plan(number).Differences.Select(d => d.Spot).ToArray();

    /// <summary>Draws an endless level's main and altered pictures into pictures of <paramref name="pool"/>.</summary>
    public static LevelPictures Pictures(int number, PicturePool pool) => new LevelSketch(Plan(number)).Draw(pool);

    /// <summary>The name of the place an endless level shows.</summary>
    public static string ThemeName(int number) => Themes.Of(Recipe(number).Theme).Name;

    /// <summary>The plan behind an endless level.</summary>
    internal static LevelPlan Plan(int number) => LevelPlan.Generate(Recipe(number));

    /// <summary>What an endless level is generated from.</summary>
    internal static LevelRecipe Recipe(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, First);
        var random = new SeededRandom(EndlessBit | (uint)number);
        var along = (long)number - First;
        var count = Themes.All.Count;
        var theme = Deal(along / count)[along % count];
        var info = Themes.Of(theme);
        var time = random.Pick(info.Times);
        var season = random.Pick(info.Seasons);
        return new LevelRecipe(theme, time, season, Aim(number), random.NextULong(), number);
    }

    /// <summary>How hard an endless level is meant to be: the catalogue's last level's aim, and a little more each level.</summary>
    internal static float Aim(int number)
    {
        var past = (double)number - LevelCatalogue.OrdinaryCount;
        return LevelLadder.Aim(LevelCatalogue.OrdinaryCount - 1) + (float)(Climb * past / (past + HalfClimbLevels));
    }

    /// <summary>
    /// The themes of one run of levels, shuffled; where the run would open with the theme the level before it shows,
    /// its first two levels change places.
    /// </summary>
    private static ThemeKind[] Deal(long run)
    {
        var deal = Shuffled(run);
        var before = run == 0 ? LevelLadder.For(LevelKind.Ordinary, LevelCatalogue.OrdinaryCount - 1).Theme : Shuffled(run - 1)[^1];
        if (deal[0] == before)
        {
            (deal[0], deal[1]) = (deal[1], deal[0]);
        }

        return deal;
    }

    private static ThemeKind[] Shuffled(long run)
    {
        var themes = Themes.All.ToArray();
        new SeededRandom(DealSalt ^ (ulong)run).Shuffle(themes);
        return themes;
    }
}
