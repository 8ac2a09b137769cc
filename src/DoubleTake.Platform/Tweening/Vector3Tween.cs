/*
 * Animates all three components with one shared progress, from the value Begin reads when the
 * first play starts.
 */
using System.Numerics;

namespace DoubleTake.Platform.Tweening;

/// <summary>Tweens a vector from its current value to an end value.</summary>
internal sealed class Vector3Tween : Tween
{
    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private readonly Vector3 end;
    private Vector3 start;
    private Vector3 span;

    internal Vector3Tween(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target)
        : base(duration, target)
    {
        this.get = get;
        this.set = set;
        this.end = end;
    }

    private protected override void Begin()
    {
        start = get();
        span = end - start;
    }

    /// <summary>
    /// Passes end itself because start + span may round off it. Later incremental plays add whole
    /// spans: from 1 to 3, offset 1 ends on 5.
    /// </summary>
    private protected override void Apply(float t, int offset) =>
        set(offset == 0 && t == 1f ? end : start + (span * (offset + Eased(t))));
}
