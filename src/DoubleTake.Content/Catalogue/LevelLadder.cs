using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// The order of the catalogue: which place each level shows and how hard it is meant to be. Themes never repeat
/// within twelve levels, the first levels take the plainest places in daylight, and the aim climbs from the first level
/// to the last with a short breather every few levels. A special level sits beside an ordinary one and aims higher.
/// </summary>
internal static class LevelLadder
{
    /// <summary>Fewest levels between two showings of one theme.</summary>
    public const int ThemeSpacing = 12;

    private const int EasyStart = 12;
    private const int DaylightStart = 6;
    private const int EveningStart = 15;
    private const int Breather = 5;
    private const float SpecialStep = 0.16f;

    private static readonly ThemeKind[] Ordinary = OrdinaryThemes();
    private static readonly ThemeKind[] Special = SpecialThemes();

    /// <summary>The recipe of a level; the index must already be checked.</summary>
    public static LevelRecipe For(LevelKind kind, int index)
    {
        var special = kind == LevelKind.Special;
        var theme = special ? Special[index] : Ordinary[index];
        var showing = special ? index + 1 : Ordinary.Take(index).Count(t => t == theme);
        var info = Themes.Of(theme);
        var times = !special && index < EveningStart ? Gentle(info.Times) : info.Times;
        var time = !special && index < DaylightStart ? times[0] : times[(showing + (int)theme) % times.Count];
        var season = info.Seasons[((showing * 2) + 1 + (int)theme) % info.Seasons.Count];
        var aim = special ? Aim(Beside(index)) + SpecialStep : Aim(index);
        var seed = new SeededRandom(((special ? 1UL : 0UL) << 32) | (uint)index).NextULong() ^ 0xD0B1E7A6EUL;
        return new LevelRecipe(theme, time, season, aim, seed, special ? SpecialNumber(index) : index + 1);
    }

    /// <summary>How hard ordinary level <paramref name="index"/> is meant to be, from 0 to 1.</summary>
    public static float Aim(int index)
    {
        var along = (float)index / (LevelCatalogue.OrdinaryCount - 1);
        var rest = index % Breather == Breather - 1 && index < LevelCatalogue.OrdinaryCount - Breather ? 0.04f : 0f;
        return 0.15f + (0.46f * MathF.Pow(along, 0.85f)) - rest;
    }

    /// <summary>
    /// The number of the ordinary level whose mix of differences a special level follows: the one beside it, and never
    /// one of the first ten, as a special level is always the harder one.
    /// </summary>
    public static int SpecialNumber(int special) => Math.Max(Beside(special) + 1, DifferenceMix.RepeatsUntil + 1);

    /// <summary>The ordinary level a special level sits beside.</summary>
    public static int Beside(int special) => (int)((special + 0.5f) * LevelCatalogue.OrdinaryCount / LevelCatalogue.SpecialCount);

    /// <summary>The brighter lights of a theme, for the first levels; a theme only ever shown late stays as it is.</summary>
    private static IReadOnlyList<TimeOfDay> Gentle(IReadOnlyList<TimeOfDay> times)
    {
        var bright = times.Where(t => t is TimeOfDay.Day or TimeOfDay.Golden).ToArray();
        return bright.Length > 0 ? bright : times;
    }

    private static ThemeKind[] OrdinaryThemes()
    {
        var random = new SeededRandom(0x7E3A11UL);
        var last = Themes.All.ToDictionary(t => t, _ => -ThemeSpacing);
        var order = new ThemeKind[LevelCatalogue.OrdinaryCount];
        for (var i = 0; i < order.Length; i++)
        {
            var free = Themes.All.Where(t => i - last[t] >= ThemeSpacing).ToList();
            order[i] = i < EasyStart ? random.Pick([.. free.Where(InDaylight).OrderBy(t => Themes.Of(t).Busyness).ThenBy(t => (int)t).Take(3)]) : Next(free, last, i, random);
            last[order[i]] = i;
        }

        return order;
    }

    /// <summary>
    /// Of the themes left unshown longest, the plainest early on and the busiest late, where plain places could not
    /// hide a change well enough; any of them in between.
    /// </summary>
    private static ThemeKind Next(List<ThemeKind> free, Dictionary<ThemeKind, int> last, int index, SeededRandom random)
    {
        var longest = free.OrderBy(t => last[t]).ThenBy(t => (int)t).Take(4).ToList();
        var along = (float)index / LevelCatalogue.OrdinaryCount;
        return along switch
        {
            < 0.25f => longest.MinBy(t => Themes.Of(t).Busyness),
            > 0.55f => longest.MaxBy(t => Themes.Of(t).Busyness),
            _ => random.Pick(longest),
        };
    }

    /// <summary>True for the open-air places shown by day, where a first level belongs.</summary>
    private static bool InDaylight(ThemeKind theme) => Themes.Of(theme).Outdoors && Themes.Of(theme).Times.Contains(TimeOfDay.Day);

    private static ThemeKind[] SpecialThemes()
    {
        var random = new SeededRandom(0x5BEC1A1UL);
        var specials = new ThemeKind[LevelCatalogue.SpecialCount];
        for (var k = 0; k < specials.Length; k++)
        {
            var beside = Beside(k);
            var near = Enumerable.Range(beside - 3, 7).Where(i => i >= 0 && i < Ordinary.Length).Select(i => Ordinary[i]);
            var free = Themes.All.Except(near).Except(specials.Take(k)).OrderByDescending(t => Themes.Of(t).Busyness).ThenBy(t => (int)t).Take(4).ToList();
            specials[k] = random.Pick(free);
        }

        return specials;
    }
}
