using System.Numerics;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The one loading sequence every scene change runs. <see cref="Start"/> tweens the counter to 100 and,
/// in the same frame, the gate; when the gate completes, the controller's load routine starts.
/// <see cref="Load"/> is that routine: a guarded pre-wait, then the scene loaded with its activation
/// held back until the load is ready and, on most routes, a pause has passed. The routes differ only in
/// what they pass: the gate (a panel or the caller's own object scaled, or a bar filled), the counter's
/// clock, the panel the routine shows, the label told it is done, and the pause.
/// </summary>
internal static class LoadingSequence
{
    /// <summary>The label text while the counter shows a value.</summary>
    public const string LabelPrefix = "Loading progress: ";

    /// <summary>What the routine writes once the scene is loaded.</summary>
    public const string LoadedLabel = "Loading progress: 100%";

    private const float PreWaitSeconds = 1.2f;
    private const float ActivationPauseSeconds = 1f;
    private const float LoadedProgress = 0.9f;

    /// <summary>
    /// The counter tween over <paramref name="duration"/> (on unscaled time if asked) and the gate tween
    /// over half of it; the routine from <paramref name="routine"/> starts when the gate completes.
    /// </summary>
    public static void Start(Component owner, Func<int> getCounter, Action<int> setCounter, float duration, LoadingGate gate, Func<IEnumerator<Wait>> routine, bool unscaledCounter = false)
    {
        var engine = owner.Engine;
        engine.Tweens.To(getCounter, setCounter, 100, duration, owner).SetUpdate(unscaledCounter);
        void StartRoutine() => engine.Scheduler.StartRoutine(owner, routine());
        if (gate.Start(duration * 0.5f) is { } tween)
        {
            tween.OnComplete(StartRoutine);
        }
        else
        {
            // Without a gate object the scene still changes, after the time the gate would have taken.
            engine.Scheduler.Invoke(owner, StartRoutine, duration * 0.5f);
        }
    }

    /// <summary>Shows a loading panel at its full size, for a route whose gate scales another object.</summary>
    public static void ShowWhole(GameObject? panel)
    {
        if (panel is not null)
        {
            panel.Transform.LocalScale = Vector3.One;
            panel.SetActive(true);
        }
    }

    /// <summary>
    /// The load routine. <paramref name="guard"/> is the controller's loading flag; <paramref name="panel"/>
    /// (optional) is shown before the wait; <paramref name="label"/> (optional) is told the scene is loaded;
    /// <paramref name="pauseBeforeActivation"/> waits a second between loaded and activation.
    /// </summary>
    public static IEnumerator<Wait> Load(Component owner, string scene, LoadGuard guard, GameObject? panel, Text? label, bool pauseBeforeActivation = true)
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
            if (load.Progress < LoadedProgress)
            {
                guard.isLoadingScene = false;
                yield return Wait.NextFrame;
                continue;
            }

            if (label is { IsAlive: true })
            {
                label.Value = LoadedLabel;
            }

            if (pauseBeforeActivation)
            {
                yield return Wait.ForSeconds(ActivationPauseSeconds);
            }

            load.AllowSceneActivation = true;
            guard.isLoadingScene = false;
            yield return Wait.NextFrame;
        }
    }
}
