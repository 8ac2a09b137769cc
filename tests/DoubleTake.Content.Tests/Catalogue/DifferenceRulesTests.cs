/*
 * Checks the composed plans of the catalogue's levels without drawing them: which kinds of
 * difference they use, how far props move, and whether each change stays visible inside its spot.
 * The class fixture supplies one shared set of plans, and the tests only read it. Most tests walk
 * that set and gather faults as text, so one failure names many levels instead of the first. The
 * last test builds its own recipes with numbers beyond the catalogue and holds their plans to
 * similar rules.
 */
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>Which differences every level of the catalogue is made of, and that each is a fair one.</summary>
public sealed class DifferenceRulesTests(AllPlansFixture all) : IClassFixture<AllPlansFixture>
{
    /// <summary>
    /// Order matters here: the sequence is compared element by element with the names taken from
    /// DifferenceKinds.All, so a new or reordered kind must be matched in the same place.
    /// </summary>
    private static readonly string[] Names =
    [
        "added", "removed", "recolour", "moved", "resized", "flipped", "swapped",
        "part-added", "part-removed", "part-recolour", "pattern", "count",
    ];

    /// <summary>
    /// A subset of Names. The entries must be spelt the same as there, because the count of fine
    /// differences is made by comparing strings.
    /// </summary>
    private static readonly string[] FineNames = ["part-added", "part-removed", "part-recolour", "pattern", "count"];

    [Fact]
    public void Kinds_EveryKindHasItsOwnName_AndEverySpotOneOfThem()
    {
        Assert.Equal(Names, DifferenceKinds.All.Select(DifferenceKinds.Name));
        Assert.All(all.Plans, l => Assert.All(l.Plan.Differences, d => Assert.Contains(DifferenceKinds.Name(d.Kind), Names)));
    }

    [Fact]
    public void Kinds_FollowTheLevelsNumber_WholeFirst_MostlyFineLate_NoneTwicePastTheTenth()
    {
        var faults = new List<string>();
        foreach (var (kind, index, plan) in all.Plans)
        {
            var number = LevelLadder.For(kind, index).Number;
            var names = plan.Differences.Select(d => DifferenceKinds.Name(d.Kind)).ToArray();
            var fine = names.Count(FineNames.Contains);
            // Three limits on the level's number: up to 15 no fine difference, from 100 at least
            // half fine, from 11 no name twice. With five differences at number 100, two fine ones
            // give 4 < 5 and a fault, while three give 6 and pass. Between 16 and 99 any share of
            // fine ones is accepted.
            if ((number <= 15 && fine > 0) || (number >= 100 && fine * 2 < names.Length) || (number > 10 && names.Distinct().Count() < names.Length))
            {
                faults.Add($"{kind} {index} (number {number}): {string.Join(", ", names)}");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

        // The special levels keep the rule of the level they follow: none of them is among the first ten.
        Assert.All(all.Plans.Where(l => l.Kind == LevelKind.Special), l => Assert.True(LevelLadder.For(l.Kind, l.Index).Number > 10));
    }

    [Fact]
    public void Moves_GoAtLeastAFifthOfThePropsSize()
    {
        var moves = all.Plans.SelectMany(l => l.Plan.Differences.Where(d => d.Kind == DifferenceKind.Moved).Select(d => (l.Kind, l.Index, d))).ToList();
        // Without this the loop below would pass unnoticed if no plan held a moved prop.
        Assert.NotEmpty(moves);
        foreach (var (kind, index, d) in moves)
        {
            var (before, after) = (d.Before!.Value, d.After!.Value);
            var distance = MathF.Sqrt(((after.X - before.X) * (after.X - before.X)) + ((after.Y - before.Y) * (after.Y - before.Y)));
            // The longer side before the move sets the scale: a prop of 100 by 60 px must travel
            // at least 20 px.
            var size = Math.Max(before.Bounds.Width, before.Bounds.Height);
            Assert.True(distance >= size / 5f, $"{kind} {index}: {d.Prop} moved {distance:0} px, its size {size:0} px");
        }
    }

    [Fact]
    public void Differences_AreTheOnlyChange_EachInPlainViewInsideItsSpot()
    {
        var faults = new List<string>();
        foreach (var (kind, index, plan) in all.Plans)
        {
            // A difference with no Before has nothing to take out of the main scene, and one with
            // no After nothing out of the altered scene, so the two lists can differ in length.
            var befores = plan.Differences.Where(d => d.Before is not null).Select(d => d.Before!.Value).ToList();
            var afters = plan.Differences.Where(d => d.After is not null).Select(d => d.After!.Value).ToList();

            // Take away what the differences changed, and the two scenes must be the same props in the same order.
            if (!Without(plan.Main.Props, befores).SequenceEqual(Without(plan.Altered.Props, afters)))
            {
                faults.Add($"{kind} {index}: a prop changed that no difference names");
            }

            foreach (var d in plan.Differences)
            {
                // A circle is convex, so when all four corners lie within the radius the whole box
                // does too.
                var corners = new[] { (d.Box.Left, d.Box.Top), (d.Box.Right, d.Box.Top), (d.Box.Left, d.Box.Bottom), (d.Box.Right, d.Box.Bottom) };
                if (corners.Any(c => Distance(c, d.Spot) > d.Spot.Radius))
                {
                    faults.Add($"{kind} {index}: {d.Kind} of {d.Prop} reaches out of its spot");
                }

                foreach (var (name, props, own) in new[] { ("main", plan.Main.Props, d.Before), ("altered", plan.Altered.Props, d.After) })
                {
                    // Skipped for the scene in which the difference has no prop. Otherwise a prop
                    // drawn later that reaches into the box counts as cover, judged by its bounds
                    // and not by its painted pixels.
                    if (own is { } p && Covering(props, p, d.Box) is { } cover)
                    {
                        faults.Add($"{kind} {index} {name}: {d.Kind} of {d.Prop} behind {cover.Kind} at {cover.X:0},{cover.Y:0}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(20)));
    }

    [Fact]
    public void Plans_PastTheCatalogue_AreMadeFromTheirRecipeInTheLastLevelsMix()
    {
        // Levels past the last are made by the same composer from a number, a theme and the last level's aim or more.
        foreach (var (theme, number, aim) in new[] { (ThemeKind.Garden, 136, 0.61f), (ThemeKind.CityStreet, 137, 0.7f), (ThemeKind.Kitchen, 400, 0.8f) })
        {
            var info = Themes.Of(theme);
            var recipe = new LevelRecipe(theme, info.Times[0], info.Seasons[0], aim, (ulong)number * 7919UL, number);
            var plan = LevelPlan.Generate(recipe);
            var kinds = plan.Differences.Select(d => d.Kind).ToArray();
            Assert.Equal(5, kinds.Distinct().Count());
            Assert.True(kinds.Count(DifferenceKinds.IsFine) >= 3, $"level {number}: {string.Join(", ", kinds)}");
            // Generating twice from one recipe must give equal props in equal order, so a level
            // can be rebuilt from its recipe alone.
            Assert.Equal(plan.Main.Props, LevelPlan.Generate(recipe).Main.Props);
        }
    }

    /// <summary>
    /// Works on a copy, so the shared plan stays intact. Each taken prop removes one equal entry
    /// and the rest keep their order, which the caller's sequence comparison relies on; a prop
    /// missing from its scene fails the test at once.
    /// </summary>
    private static List<Prop> Without(IReadOnlyList<Prop> props, List<Prop> taken)
    {
        var rest = props.ToList();
        foreach (var p in taken)
        {
            Assert.True(rest.Remove(p), $"{p.Kind} at {p.X:0},{p.Y:0} is not in its scene");
        }

        return rest;
    }

    /// <summary>The first prop drawn after <paramref name="own"/> whose bounds reach into <paramref name="box"/>.</summary>
    private static Prop? Covering(IReadOnlyList<Prop> props, Prop own, SKRect box)
    {
        var index = props.ToList().IndexOf(own);
        // The cast to a nullable makes "none found" come back as null; with the plain struct it
        // would be a default Prop that looks like a real cover.
        return props.Skip(index + 1).Cast<Prop?>().FirstOrDefault(q => q!.Value.Bounds.IntersectsWith(box));
    }

    private static float Distance((float X, float Y) corner, DifferenceSpot spot) =>
        MathF.Sqrt(((corner.X - spot.X) * (corner.X - spot.X)) + ((corner.Y - spot.Y) * (corner.Y - spot.Y)));
}
