/*
 * Measures the ordinary levels and then the special ones in the constructor, so that a test class
 * taking this as its class fixture pays for the drawing once and its tests share the read-only
 * results.
 */
using DoubleTake.Content.Catalogue;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>Renders all 147 levels once, in parallel, and keeps only their measurements, difficulty included.</summary>
public sealed class AllLevelsFixture
{
    public AllLevelsFixture()
    {
        var levels = Enumerable.Range(0, LevelCatalogue.OrdinaryCount).Select(i => (LevelKind.Ordinary, i))
            .Concat(Enumerable.Range(0, LevelCatalogue.SpecialCount).Select(i => (LevelKind.Special, i)))
            .ToArray();
        var stats = new LevelStats[levels.Length];
        // Each pass writes only its own slot, so no lock is needed and the results keep catalogue
        // order.
        Parallel.For(0, levels.Length, i => stats[i] = PictureMeasure.Measure(levels[i].Item1, levels[i].Item2));
        Levels = stats;
    }

    public IReadOnlyList<LevelStats> Levels { get; }

    public IEnumerable<LevelStats> Ordinary => Levels.Where(l => l.Kind == LevelKind.Ordinary);

    public IEnumerable<LevelStats> Special => Levels.Where(l => l.Kind == LevelKind.Special);
}
