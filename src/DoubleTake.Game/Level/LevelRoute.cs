using DoubleTake.Game.Flow;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Scenes;

namespace DoubleTake.Game.Level;

/// <summary>
/// Routes each start of the level scene to the level to build, for <see cref="GameManager"/>: the stored choice read
/// (its notes logged), then the daily, own or endless level it names, or the special or the ordinary one; an own
/// level whose files cannot be played gives way to the ordinary level, with a toast. A level past the catalogue's
/// end turns back to level selection.
/// </summary>
internal sealed class LevelRoute(GameManager manager)
{
    private const string UnplayableToast = "LEVEL CANNOT BE OPENED";

    /// <summary>Builds the level of the scene on view, and from now on that of each start of the level scene.</summary>
    public void Follow()
    {
        manager.Engine.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        BuildFromStore();
    }

    /// <summary>No start of the level scene is followed any more.</summary>
    public void Stop() => manager.Engine.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;

    /// <summary>Leaves for level selection through the loading panel, whose label shows the manager's own counter climb.</summary>
    public void TurnBack()
    {
        // The gate tween lasts half of animationDuration; the routine starts when it completes.
        LoadingSequence.ShowWhole(CustomManager.Instance?.loadingPanel);
        LoadingSequence.Start(manager, () => manager.loadingPercentageTextvalue, ShowCounter, manager.animationDuration, LoadingGate.Scale(manager.Transform), manager.Loadlevelselection);
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (next.Name == SceneNames.LevelGame)
        {
            BuildFromStore();
        }
    }

    private void BuildFromStore()
    {
        var engine = manager.Engine;
        var choice = LevelChoice.Read(engine.Store, manager.images.Count / 2, manager.SpecialLevels);
        foreach (var note in choice.Notes)
        {
            engine.Log.Error(note);
        }

        if (choice.IsExtra)
        {
            if (manager.extraLevels.For(choice) is { } extra)
            {
                manager.InitializeExtraLevel(extra);
                return;
            }

            // The files of a custom level went missing or are damaged: the player hears so and plays on.
            engine.Log.Error($"{choice.Kind} level {choice.Index} cannot be played ({manager.extraLevels.Problem}); playing the ordinary level");
            AdsManager.Instance?.toastController?.showToast(UnplayableToast);
            manager.InitLevel();
        }
        else if (choice.IsSpecial)
        {
            manager.InitializeSpecialLevel(choice.Index);
        }
        else
        {
            manager.InitLevel();
        }
    }

    private void ShowCounter(int value)
    {
        manager.loadingPercentageTextvalue = value;
        if (CustomManager.Instance is { } controller)
        {
            controller.loadingPercentageTextvalue = value;
        }
    }
}
