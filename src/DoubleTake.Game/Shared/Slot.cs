using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Shared;

/// <summary>The rule for the class-wide instance slots.</summary>
internal static class Slot
{
    /// <summary>
    /// Whether a slot's holder is live for a newcomer: not destroyed (its scene not unloaded) and of the
    /// same world, so a holder left behind by another engine (a finished test, say) counts as absent.
    /// </summary>
    public static bool IsLive(Component? holder, Component newcomer) =>
        holder is not null && holder.IsAlive && holder.Engine == newcomer.Engine;
}
