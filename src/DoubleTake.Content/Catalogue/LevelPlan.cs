using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// Everything about a level that is decided before drawing: its scene, the altered copy and the differences.
/// Worked out from the level's kind and index alone, so it is the same on every call and every machine.
/// </summary>
internal sealed record LevelPlan(Composition Main, Composition Altered, IReadOnlyList<Difference> Differences)
{
    private const int Attempts = 32;

    private static readonly ThemeKind[] ThemeOrder =
    [
        ThemeKind.Countryside, ThemeKind.Seaside, ThemeKind.CityStreet, ThemeKind.Forest,
        ThemeKind.Underwater, ThemeKind.Garden, ThemeKind.Room, ThemeKind.Harbour,
        ThemeKind.Snow, ThemeKind.Market, ThemeKind.Desert, ThemeKind.Space,
    ];

    /// <summary>The plan of a level; the index must already be checked.</summary>
    public static LevelPlan For(LevelKind kind, int index)
    {
        var special = kind == LevelKind.Special;
        var difficulty = Difficulty.For(special, index, LevelCatalogue.OrdinaryCount, LevelCatalogue.SpecialCount);
        var theme = special
            ? ThemeOrder[((index * 7) + 3) % ThemeOrder.Length]
            : ThemeOrder[(index + (index / ThemeOrder.Length * 5)) % ThemeOrder.Length];
        var level = ((special ? 1UL : 0UL) << 32) | (uint)index;
        for (var attempt = 0UL; attempt < Attempts; attempt++)
        {
            var seed = new SeededRandom(level ^ (attempt << 40) ^ 0xD0B1E7A6EUL).NextULong();
            var sceneRandom = new SeededRandom(seed);
            var time = TimeFor(special, index, sceneRandom);
            var scene = Composer.Build(theme, time, sceneRandom);
            if (DifferenceMaker.Make(scene, difficulty, new SeededRandom(~seed)) is { } result)
            {
                return new LevelPlan(scene, result.Altered, result.Differences);
            }
        }

        throw new InvalidOperationException($"no fair differences found for {kind} level {index}");
    }

    private static TimeOfDay TimeFor(bool special, int index, SeededRandom random)
    {
        if (!special && index < 6)
        {
            return TimeOfDay.Day;
        }

        var roll = random.NextFloat();
        return roll switch
        {
            < 0.42f => TimeOfDay.Day,
            < 0.64f => TimeOfDay.Golden,
            < 0.8f => TimeOfDay.Dusk,
            _ => TimeOfDay.Night,
        };
    }
}
