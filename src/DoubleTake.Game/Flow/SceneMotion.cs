using System.Numerics;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Game.Flow;

/// <summary>The level scene's decorative motion, for as long as the scene lives: elements that pulse and flares that spin.</summary>
internal static class SceneMotion
{
    /// <summary>Each element's scale pulses, every pulse going on from where the last one ended.</summary>
    public static void Pulse(GameObject[] entities)
    {
        foreach (var entity in entities)
        {
            entity.Transform.PunchScale(new Vector3(0.1f), 1f, 2, 2f).SetLoops(-1, LoopType.Incremental);
        }
    }

    /// <summary>Each flare turns without stop, 20 degrees every 0.3 s; they stand still where less motion is asked for.</summary>
    public static void SpinFlares(IIntStore store, ReadOnlySpan<GameObject?> flares)
    {
        if (Comfort.ReducesMotion(store))
        {
            return;
        }

        foreach (var flare in flares)
        {
            flare?.Transform.RotateTo(20f, 0.3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }
    }
}
