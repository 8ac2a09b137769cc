/*
 * Animates an int by interpolating in double from the value Begin reads, rounding only what it
 * passes to the setter.
 */
namespace DoubleTake.Platform.Tweening;

/// <summary>Tweens an integer, rounding to the nearest whole value on every step.</summary>
internal sealed class IntTween : Tween
{
    private readonly Func<int> get;
    private readonly Action<int> set;
    private readonly int end;
    private int start;
    /// <summary>
    /// Double because end - start can overflow an int.
    /// </summary>
    private double span;

    internal IntTween(Func<int> get, Action<int> set, int end, float duration, object? target)
        : base(duration, target)
    {
        this.get = get;
        this.set = set;
        this.end = end;
    }

    private protected override void Begin()
    {
        start = get();
        span = (double)end - start;
    }

    /// <summary>
    /// Halves round away from zero: 2.5 gives 3, -2.5 gives -3.
    /// </summary>
    private protected override void Apply(float t, int offset) =>
        set(offset == 0 && t == 1f ? end : (int)Math.Round(start + (span * (offset + Eased(t))), MidpointRounding.AwayFromZero));
}
