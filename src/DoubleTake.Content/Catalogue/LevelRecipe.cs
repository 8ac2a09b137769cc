using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// Everything a level is generated from: the place, its light and season, how hard it should be (0 to 1), the seed
/// that picks the rest, and the number (from 1) of the ordinary level whose mix of differences it follows. Any recipe
/// makes a fair level, so a level can come from any seed, any mix of themes and any number, past the catalogue too.
/// </summary>
internal readonly record struct LevelRecipe(ThemeKind Theme, TimeOfDay Time, Season Season, float Aim, ulong Seed, int Number);
