using System.Globalization;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Custom;

/// <summary>
/// The row of the player's own levels on level selection: each opens its level, saves it as a file to send, or asks
/// before deleting it. A level whose files have gone or are damaged is not opened; the player is told why.
/// Execution order:
/// - Start: the row laid out for the levels saved
/// </summary>
public sealed class CustomLevelsRow : Component
{
    /// <summary>Where the levels are kept.</summary>
    public CustomLevelLibrary? library;

    /// <summary>Lays the row out afresh for the levels given; set by the layout.</summary>
    public Action<IReadOnlyList<CustomLevelEntry>>? showLevels;

    /// <summary>Where the player is told what went wrong.</summary>
    public ImportPanel? messages;

    /// <summary>The question asked before a level is deleted.</summary>
    public GameObject? deletePanel;

    /// <summary>The question's text.</summary>
    public Text? deleteQuestion;

    private int deleting;

    /// <summary>Lays the row out for the levels saved now.</summary>
    public void Refresh() => showLevels?.Invoke(library?.List() ?? []);

    /// <summary>Opens custom level <paramref name="id"/>, when its files can be read.</summary>
    public void Open(int id)
    {
        if (library is null)
        {
            return;
        }

        if (!library.TryRead(id, out _, out var problem))
        {
            messages?.ShowNote(problem);
            return;
        }

        LevelSelectionController.Instance?.OpenLevel(store =>
        {
            store.SetInt(StoreKeys.ExtraLevel, LevelChoice.CustomValue);
            store.SetInt(StoreKeys.CustomLevel, id);
        });
    }

    /// <summary>Saves custom level <paramref name="id"/> as a level file in the data folder's shared folder and says where.</summary>
    public void Export(int id)
    {
        if (library is null)
        {
            return;
        }

        try
        {
            var path = library.Export(id, null);
            Engine.Log.Debug($"custom level {id}: sent to {path}");
            messages?.ShowNote(string.Create(CultureInfo.InvariantCulture, $"Your level {id} is saved as a file to send to a friend:"), path);
        }
        catch (LevelFileException e)
        {
            messages?.ShowNote(e.Message);
        }
    }

    /// <summary>Asks whether to delete custom level <paramref name="id"/>.</summary>
    public void AskDelete(int id)
    {
        deleting = id;
        if (deleteQuestion is not null)
        {
            deleteQuestion.Value = string.Create(CultureInfo.InvariantCulture, $"Delete your level {id}?");
        }

        deletePanel?.SetActive(true);
    }

    /// <summary>Deletes the level asked about.</summary>
    public void ConfirmDelete()
    {
        deletePanel?.SetActive(false);
        if (library is null)
        {
            return;
        }

        if (!library.TryDelete(deleting, out var problem))
        {
            messages?.ShowNote(problem);
        }
        else if (Names(Engine.Store, deleting))
        {
            LevelChoice.ClearExtra(Engine.Store);
        }

        Refresh();
    }

    /// <summary>Keeps the level asked about.</summary>
    public void KeepLevel() => deletePanel?.SetActive(false);

    /// <inheritdoc/>
    protected override void Start() => Refresh();

    // Whether the store still names the deleted level as the one the level scene plays.
    private static bool Names(IIntStore store, int id) =>
        store.GetInt(StoreKeys.ExtraLevel) == LevelChoice.CustomValue && store.GetInt(StoreKeys.CustomLevel) == id;
}
