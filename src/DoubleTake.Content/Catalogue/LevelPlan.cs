using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// Everything about a level that is decided before drawing: its scene, the altered copy and the differences.
/// Worked out from its recipe alone, so it is the same on every call and every machine.
/// </summary>
internal sealed record LevelPlan(Composition Main, Composition Altered, IReadOnlyList<Difference> Differences)
{
    private const int Attempts = 32;

    /// <summary>Attempts at each fullness: a scene too crowded for five fair differences is tried a little emptier.</summary>
    private const int AttemptsAtOneFullness = 2;

    /// <summary>
    /// The plan for <paramref name="recipe"/>: its first fair attempt. With more than one core, each attempt after the
    /// first is started while the one before it is judged, so a level that needs a second attempt finds it made; a level
    /// that does not leaves it to finish unused. Either way the attempts and their outcome are the same.
    /// </summary>
    public static LevelPlan Generate(LevelRecipe recipe)
    {
        var difficulty = new Difficulty(recipe.Aim);
        var mix = DifferenceMix.For(recipe.Number);
        Task<LevelPlan?>? next = null;
        var ahead = Environment.ProcessorCount > 1;
        for (var attempt = 0UL; attempt < Attempts; attempt++)
        {
            var current = next;
            var following = attempt + 1;
            next = ahead && following < Attempts ? Task.Run(() => Attempt(recipe, difficulty, mix, following)) : null;
            if ((current is null ? Attempt(recipe, difficulty, mix, attempt) : current.GetAwaiter().GetResult()) is { } plan)
            {
                return plan;
            }
        }

        throw new InvalidOperationException($"no fair differences found for {recipe}");
    }

    /// <summary>One attempt at a fair draft, from the recipe's seed and the attempt's number alone.</summary>
    private static LevelPlan? Attempt(LevelRecipe recipe, Difficulty difficulty, DifferenceMix mix, ulong attempt)
    {
        var seed = new SeededRandom(recipe.Seed ^ (attempt << 40)).NextULong();
        var density = difficulty.Density * (1f - (0.05f * (attempt / AttemptsAtOneFullness)));
        var scene = Composer.Build(recipe.Theme, recipe.Time, recipe.Season, density, new SeededRandom(seed));
        return DifferenceMaker.Make(scene, difficulty, mix, new SeededRandom(~seed)) is { } result
            ? new LevelPlan(scene, result.Altered, result.Differences)
            : null;
    }
}
