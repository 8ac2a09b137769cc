using DoubleTake.Platform;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Flow;

/// <summary>Brings an object's tweens to their ends at once, including tweens their completions chain on.</summary>
internal static class TweenEnds
{
    // Chains here are two or three links long; the bound only guards against one that restarts itself.
    private const int MaxLinks = 8;

    public static void Finish(Engine engine, Transform? target)
    {
        if (target is null)
        {
            return;
        }

        for (var i = 0; i < MaxLinks && engine.Tweens.Kill(target, complete: true) > 0; i++)
        {
        }
    }
}
