using DoubleTake.Game.Shared;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Flow;

/// <summary>
/// Tells the player, once a run, that progress is not being saved (a data folder that cannot be written, a full
/// disk, a store another program holds): on level selection, or in the level the moment a write fails; never on the
/// splash, which nobody reads. Once saving works again it says so. Each message waits for the toast to be free, as
/// a toast already up would drop it.
/// </summary>
public sealed class SavingNotice : Component
{
    /// <summary>The toast while progress is not being saved.</summary>
    public const string NotSaving = "PROGRESS IS NOT BEING SAVED";

    /// <summary>The toast once it is saved again.</summary>
    public const string SavedAgain = "PROGRESS SAVED";

    /// <summary>The toast both messages go through.</summary>
    public ToastController? toast;

    private bool warned;
    private bool reassured;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (reassured || toast is not { isToastShown: false } free)
        {
            return;
        }

        var saving = Engine.Store.IsSaving;
        if (!warned && !saving && ShowsProgress(Engine.Scenes.ActiveScene.Name))
        {
            warned = true;
            free.showToast(NotSaving);
        }
        else if (warned && saving)
        {
            reassured = true;
            free.showToast(SavedAgain);
        }
    }

    private static bool ShowsProgress(string scene) => scene is SceneNames.LevelSelection or SceneNames.LevelGame;
}
