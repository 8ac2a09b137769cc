using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// Everything a level is generated from: the place, its light and season, how hard it should be (0 to 1) and the seed
/// that picks the rest. Any recipe makes a fair level, so a level can come from any seed and any mix of themes.
/// </summary>
internal readonly record struct LevelRecipe(ThemeKind Theme, TimeOfDay Time, Season Season, float Aim, ulong Seed);
