using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The one loading sequence every scene change runs: a counter tweened to 100, a gate tween that
/// starts the load routine when it completes, and the routine that loads the scene with its
/// activation held back until the load is ready and a pause has passed.
/// </summary>
internal static class LoadingSequence
{
    /// <summary>The label text while the counter shows a value.</summary>
    public const string LabelPrefix = "Loading progress: ";

    /// <summary>What the routine writes once the scene is loaded.</summary>
    public const string LoadedLabel = "Loading progress: 100%";

    private const float PreWaitSeconds = 1.2f;

    /// <summary>Tweens the counter to 100 over <paramref name="duration"/>.</summary>
    public static Tween Counter(Component owner, Func<int> get, Action<int> set, float duration, bool unscaled = false) =>
        owner.Engine.Tweens.To(get, set, 100, duration, owner).SetUpdate(unscaled);

    /// <summary>Scales the gate object to 1 over half the duration; then <paramref name="routine"/> starts.</summary>
    public static Tween ScaleGate(Component owner, Transform gate, float duration, Func<IEnumerator<Wait>> routine) =>
        gate.ScaleTo(1f, duration * 0.5f).OnComplete(() => owner.Engine.Scheduler.StartRoutine(owner, routine()));

    /// <summary>
    /// The load routine. <paramref name="guard"/> is the controller's loading flag; <paramref name="panel"/>
    /// (optional) is shown before the wait; <paramref name="label"/> (optional) receives the loaded text;
    /// <paramref name="pause"/> is the wait between loaded and activation.
    /// </summary>
    public static IEnumerator<Wait> Load(Component owner, string scene, LoadGuard guard, GameObject? panel, Text? label, float pause = 1f)
    {
        if (guard.isLoadingScene)
        {
            yield return Wait.NextFrame;
            yield break;
        }

        guard.isLoadingScene = true;
        panel?.SetActive(true);
        yield return Wait.ForSeconds(PreWaitSeconds);

        var load = owner.Engine.Scenes.LoadSceneAsync(scene);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress < 0.9f)
            {
                guard.isLoadingScene = false;
                yield return Wait.NextFrame;
                continue;
            }

            if (label is not null && label.IsAlive)
            {
                label.Value = LoadedLabel;
            }

            if (pause > 0f)
            {
                yield return Wait.ForSeconds(pause);
            }

            load.AllowSceneActivation = true;
            guard.isLoadingScene = false;
            yield return Wait.NextFrame;
        }
    }
}
