using DoubleTake.Game.Shared;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Level;

/// <summary>
/// The level the stored keys name, read as the level scene builds it: "ExtraLevel" first (the daily puzzle, a
/// custom level or an endless one), then "IsSpecialLevel", "level" and "Speificlevel". A value that names no level
/// falls back to what the player can play, with a note for the log: an "ExtraLevel" other than 0 to 3, a special
/// level that does not exist, or a kind other than 0 and 1, plays the ordinary level; a negative ordinary level
/// plays the first one, an endless level inside the catalogue the first endless one.
/// An ordinary level past the catalogue stays past it, so the level scene turns back towards level selection.
/// Whether a custom level's files can be read is for whoever reads them.
/// </summary>
public sealed record LevelChoice(PlayKind Kind, int Index, bool IsPastCatalogue, IReadOnlyList<string> Notes)
{
    /// <summary>"ExtraLevel" for the daily puzzle.</summary>
    public const int DailyValue = 1;

    /// <summary>"ExtraLevel" for a custom level.</summary>
    public const int CustomValue = 2;

    /// <summary>"ExtraLevel" for an endless level.</summary>
    public const int EndlessValue = 3;

    /// <summary>The choice is a special level.</summary>
    public bool IsSpecial => Kind == PlayKind.Special;

    /// <summary>The choice is the daily puzzle, a custom level or an endless one, which the catalogue does not hold.</summary>
    public bool IsExtra => Kind is PlayKind.Daily or PlayKind.Custom or PlayKind.Endless;

    /// <summary>Reads the choice from a store, for catalogues of the given numbers of levels.</summary>
    public static LevelChoice Read(IIntStore store, int ordinaryLevels, int specialLevels)
    {
        var notes = new List<string>();
        switch (store.GetInt(StoreKeys.ExtraLevel))
        {
            case DailyValue:
                return new LevelChoice(PlayKind.Daily, 0, false, notes);
            case CustomValue:
                return new LevelChoice(PlayKind.Custom, store.GetInt(StoreKeys.CustomLevel), false, notes);
            case EndlessValue:
                return new LevelChoice(PlayKind.Endless, EndlessProgress.Next(store, notes), false, notes);
            case 0:
                break;
            case var other:
                notes.Add($"stored \"{StoreKeys.ExtraLevel}\" {other} is none of 0 to 3; playing the ordinary level");
                return ReadOrdinary(store, ordinaryLevels, notes);
        }

        var kind = store.GetInt(StoreKeys.IsSpecialLevel);
        if (kind == 1)
        {
            var special = store.GetInt(StoreKeys.Speificlevel);
            if (special >= 0 && special < specialLevels)
            {
                return new LevelChoice(PlayKind.Special, special, false, notes);
            }

            notes.Add($"stored \"{StoreKeys.Speificlevel}\" {special} names no special level (there are {specialLevels}); playing the ordinary level");
        }
        else if (kind != 0)
        {
            notes.Add($"stored \"{StoreKeys.IsSpecialLevel}\" {kind} is neither 0 nor 1; playing the ordinary level");
        }

        return ReadOrdinary(store, ordinaryLevels, notes);
    }

    /// <summary>The ordinary level the store names, whatever the other keys say; <paramref name="notes"/> gathers what the log should hear.</summary>
    public static LevelChoice ReadOrdinary(IIntStore store, int ordinaryLevels, List<string> notes)
    {
        var stored = store.GetInt(StoreKeys.level);
        if (stored < 0)
        {
            notes.Add($"stored \"{StoreKeys.level}\" {stored} names no level; playing the first level");
        }

        var index = OrdinaryIndex(stored);
        return new LevelChoice(PlayKind.Ordinary, index, index >= ordinaryLevels, notes);
    }

    /// <summary>The ordinary level a stored "level" names: a negative one names none, so the first is played.</summary>
    public static int OrdinaryIndex(int stored) => Math.Max(stored, 0);

    /// <summary>Whether the store names the daily puzzle, a custom level or an endless one.</summary>
    public static bool NamesExtraLevel(IIntStore store) => store.GetInt(StoreKeys.ExtraLevel) is DailyValue or CustomValue or EndlessValue;

    /// <summary>
    /// Takes back a daily, custom or endless choice, as opening a catalogue level must; a store that names none is not
    /// written, so opening a catalogue level writes what it always did.
    /// </summary>
    public static void ClearExtra(IIntStore store)
    {
        if (store.GetInt(StoreKeys.ExtraLevel) != 0)
        {
            store.SetInt(StoreKeys.ExtraLevel, 0);
        }
    }
}
