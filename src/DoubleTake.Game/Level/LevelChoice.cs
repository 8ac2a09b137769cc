using DoubleTake.Game.Shared;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Level;

/// <summary>
/// The level the stored keys name ("IsSpecialLevel", "level", "Speificlevel"), read as the level scene
/// builds it. A value that names no level falls back to what the player can play, with a note for the
/// log: a special level that does not exist, or a kind other than 0 and 1, plays the ordinary level; a
/// negative ordinary level plays the first one. An ordinary level past the catalogue stays past it, so
/// the level scene turns back towards level selection.
/// </summary>
public sealed record LevelChoice(bool IsSpecial, int Index, bool IsPastCatalogue, IReadOnlyList<string> Notes)
{
    /// <summary>Reads the choice from a store, for catalogues of the given numbers of levels.</summary>
    public static LevelChoice Read(IIntStore store, int ordinaryLevels, int specialLevels)
    {
        var notes = new List<string>();
        var kind = store.GetInt(StoreKeys.IsSpecialLevel);
        if (kind == 1)
        {
            var special = store.GetInt(StoreKeys.Speificlevel);
            if (special >= 0 && special < specialLevels)
            {
                return new LevelChoice(true, special, false, notes);
            }

            notes.Add($"stored \"{StoreKeys.Speificlevel}\" {special} names no special level (there are {specialLevels}); playing the ordinary level");
        }
        else if (kind != 0)
        {
            notes.Add($"stored \"{StoreKeys.IsSpecialLevel}\" {kind} is neither 0 nor 1; playing the ordinary level");
        }

        var stored = store.GetInt(StoreKeys.level);
        if (stored < 0)
        {
            notes.Add($"stored \"{StoreKeys.level}\" {stored} names no level; playing the first level");
        }

        var index = OrdinaryIndex(stored);
        return new LevelChoice(false, index, index >= ordinaryLevels, notes);
    }

    /// <summary>The ordinary level a stored "level" names: a negative one names none, so the first is played.</summary>
    public static int OrdinaryIndex(int stored) => Math.Max(stored, 0);
}
