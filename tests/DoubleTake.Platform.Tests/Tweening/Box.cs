/*
 * Serves as a plain target for tween tests. Each shortcut hands the runner a getter and a setter
 * that work on this object's own field, so progress can be read from the field after every update,
 * and passes the box itself along.
 */
using System.Numerics;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

/// <summary>An animated object with one field per tweenable kind, plus shortcuts to tween them.</summary>
internal sealed class Box
{
    public float Value;
    public Vector3 Position;
    public int Count;

    public Tween TweenValue(TweenRunner runner, float end, float duration) =>
        runner.To(() => Value, v => Value = v, end, duration, this);

    public Tween TweenPosition(TweenRunner runner, Vector3 end, float duration) =>
        runner.To(() => Position, v => Position = v, end, duration, this);

    public Tween RotateValue(TweenRunner runner, float endDegrees, float duration, RotateMode mode) =>
        runner.Rotate(() => Value, v => Value = v, endDegrees, duration, mode, this);
}
