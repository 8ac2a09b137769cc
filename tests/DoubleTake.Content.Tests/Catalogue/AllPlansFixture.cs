/*
 * Builds the plan of each ordinary and then each special level in the constructor and keeps it
 * beside its kind and index, so tests can share the plans without drawing.
 */
using DoubleTake.Content.Catalogue;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>Plans all 147 levels once (no drawing), for the tests of what goes into the pictures.</summary>
public sealed class AllPlansFixture
{
    public AllPlansFixture()
    {
        var levels = Enumerable.Range(0, LevelCatalogue.OrdinaryCount).Select(i => (LevelKind.Ordinary, i))
            .Concat(Enumerable.Range(0, LevelCatalogue.SpecialCount).Select(i => (LevelKind.Special, i)))
            .ToArray();
        var plans = new (LevelKind, int, LevelPlan)[levels.Length];
        // Writing by index keeps catalogue order, whichever thread finishes first.
        Parallel.For(0, levels.Length, i => plans[i] = (levels[i].Item1, levels[i].Item2, LevelCatalogue.Plan(levels[i].Item1, levels[i].Item2)));
        Plans = plans;
    }

    internal IReadOnlyList<(LevelKind Kind, int Index, LevelPlan Plan)> Plans { get; }
}
