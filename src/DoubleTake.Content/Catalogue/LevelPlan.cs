using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// Everything about a level that is decided before drawing: its scene, the altered copy and the differences.
/// Worked out from its spec alone, so it is the same on every call and every machine.
/// </summary>
internal sealed record LevelPlan(Composition Main, Composition Altered, IReadOnlyList<Difference> Differences)
{
    private const int Attempts = 32;
    private const int Drafts = 3;
    private const float CloseEnough = 0.04f;

    /// <summary>
    /// The plan for <paramref name="spec"/>: of a few fair drafts, the one whose rated difficulty is nearest the aim.
    /// </summary>
    public static LevelPlan Generate(LevelSpec spec)
    {
        var difficulty = new Difficulty(spec.Aim);
        LevelPlan? best = null;
        var bestMiss = float.MaxValue;
        var drafts = 0;
        for (var attempt = 0UL; attempt < Attempts && drafts < Drafts; attempt++)
        {
            var seed = new SeededRandom(spec.Seed ^ (attempt << 40)).NextULong();
            var scene = Composer.Build(spec.Theme, spec.Time, spec.Season, difficulty.Density, new SeededRandom(seed));
            if (DifferenceMaker.Make(scene, difficulty, new SeededRandom(~seed)) is not { } result)
            {
                continue;
            }

            drafts++;
            var miss = Math.Abs(result.Rating - spec.Aim);
            if (miss < bestMiss)
            {
                (best, bestMiss) = (new LevelPlan(scene, result.Altered, result.Differences), miss);
            }

            if (miss < CloseEnough)
            {
                break;
            }
        }

        return best ?? throw new InvalidOperationException($"no fair differences found for {spec}");
    }
}
