/*
 * Checks the order and variety of places using recipes and theme data alone, with no plan composed
 * or picture drawn. The ordinary levels' recipes are built once into a static array in level
 * order, which the window and neighbour tests index by position.
 */
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>Which places the catalogue shows, in what light and season, and in what order.</summary>
public sealed class ThemeRulesTests
{
    private static readonly LevelRecipe[] Ordinary = [.. Enumerable.Range(0, LevelCatalogue.OrdinaryCount).Select(i => LevelLadder.For(LevelKind.Ordinary, i))];

    [Fact]
    public void Themes_AtLeastTwentyFour_AllShown()
    {
        Assert.True(Themes.All.Count >= 24, $"{Themes.All.Count} themes");
        Assert.Equal(Themes.All.Count, Ordinary.Select(s => s.Theme).Distinct().Count());
    }

    [Fact]
    public void Themes_WithinAnyTwelveLevels_NoneShownTwice()
    {
        const int Twelve = 12;
        // The window slides one level at a time, so two showings of a theme must lie at least
        // twelve levels apart.
        for (var i = 0; i + Twelve <= Ordinary.Length; i++)
        {
            var window = Ordinary.Skip(i).Take(Twelve).Select(s => s.Theme).ToArray();
            Assert.True(window.Distinct().Count() == window.Length, $"levels {i + 1} to {i + 12}: {string.Join(", ", window)}");
        }
    }

    [Fact]
    public void Themes_SpecialLevels_ShowAPlaceOtherThanTheLevelsBesideThem()
    {
        for (var k = 0; k < LevelCatalogue.SpecialCount; k++)
        {
            var theme = LevelLadder.For(LevelKind.Special, k).Theme;
            var beside = LevelLadder.Beside(k);
            // Covers the ordinary levels at indexes beside - 1, beside and beside + 1.
            Assert.DoesNotContain(theme, Ordinary.Skip(beside - 1).Take(3).Select(s => s.Theme));
        }
    }

    [Fact]
    public void Themes_EachOne_HasPropsOfItsOwn()
    {
        var kinds = Themes.All.ToDictionary(t => t, KindsOf);
        foreach (var theme in Themes.All)
        {
            // The count includes the theme itself, so a kind still passes as its own when up to
            // two other themes use it.
            var own = kinds[theme].Count(k => kinds.Count(other => other.Value.Contains(k)) <= 3);
            Assert.True(own >= 2, $"{theme}: only {own} kinds of prop not shared by most other themes");
        }
    }

    [Fact]
    public void Themes_LightAndSeason_VaryAcrossTheCatalogue()
    {
        Assert.Equal(Enum.GetValues<TimeOfDay>().Length, Ordinary.Select(s => s.Time).Distinct().Count());
        Assert.Equal(Enum.GetValues<Season>().Length, Ordinary.Select(s => s.Season).Distinct().Count());
        // Indoor themes and those shown fewer than three times are left out. For the rest, a
        // change of either time or season is enough to count as a different look.
        foreach (var showings in Ordinary.GroupBy(s => s.Theme).Where(g => Themes.Of(g.Key).Outdoors && g.Count() >= 3))
        {
            Assert.True(showings.Select(s => (s.Time, s.Season)).Distinct().Count() >= 2, $"{showings.Key} always looks the same");
        }
    }

    /// <summary>Every kind a theme's recipes can put in a scene: its lines' own and their companies'.</summary>
    private static HashSet<PropKind> KindsOf(ThemeKind theme) =>
        [.. Enum.GetValues<Season>().SelectMany(season => Enum.GetValues<TimeOfDay>()
            .SelectMany(time => Recipes.For(theme, time, season).Lines.SelectMany(l => l.Kinds.Concat(l.Company.SelectMany(m => m.Kinds)))))];
}
