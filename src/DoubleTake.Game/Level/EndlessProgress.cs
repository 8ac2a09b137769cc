using System.Globalization;
using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Level;

/// <summary>
/// The run of endless levels as the store keeps it: "EndlessLevel" names the next one to play, from the first past
/// the catalogue. The run opens once the catalogue's last level is won, and each endless win moves it on by one.
/// </summary>
public static class EndlessProgress
{
    /// <summary>The next endless level's number; a stored number inside the catalogue names none, so the first is next.</summary>
    public static int Next(IIntStore store, List<string>? notes)
    {
        if (!store.HasKey(StoreKeys.EndlessLevel))
        {
            return EndlessLevels.First;
        }

        var stored = store.GetInt(StoreKeys.EndlessLevel);
        if (stored < EndlessLevels.First)
        {
            notes?.Add($"stored \"{StoreKeys.EndlessLevel}\" {stored} is below the first endless level; playing level {EndlessLevels.First}");
            return EndlessLevels.First;
        }

        return stored;
    }

    /// <summary>Whether the catalogue's last level has been won, which opens the run.</summary>
    public static bool IsOpen(IIntStore store) =>
        store.HasKey(StoreKeys.unlockedLevel) && store.GetInt(StoreKeys.unlockedLevel) >= CatalogueSize.OrdinaryLevels - 1;

    /// <summary>
    /// Whether the win panel's next button plays an endless level: after one, and once <paramref name="nextOrdinary"/>
    /// (the ordinary level it would play otherwise) is past the catalogue, reckoned in 64 bits so that a huge one
    /// cannot wrap round into it.
    /// </summary>
    public static bool FollowsWin(IIntStore store, int nextOrdinary) =>
        store.GetInt(StoreKeys.ExtraLevel) == LevelChoice.EndlessValue || (2L * nextOrdinary) + 1 >= CatalogueSize.OrdinaryPictures;

    /// <summary>Makes the next endless level the one the level scene plays.</summary>
    public static void Choose(IIntStore store) => store.SetInt(StoreKeys.ExtraLevel, LevelChoice.EndlessValue);

    /// <summary>Records the win of endless level <paramref name="number"/>: the one after it is next; the last one stays next.</summary>
    public static void Won(IIntStore store, int number)
    {
        var after = number == EndlessLevels.Last ? number : number + 1;
        store.SetInt(StoreKeys.EndlessLevel, Math.Max(after, Next(store, null)));
    }

    /// <summary>The title of endless level <paramref name="number"/>, as the catalogue's levels are titled.</summary>
    public static string Title(int number) => "LEVEL " + number.ToString(CultureInfo.InvariantCulture);
}
