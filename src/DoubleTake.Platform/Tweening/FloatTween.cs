namespace DoubleTake.Platform.Tweening;

/// <summary>Tweens a float from its current value to a goal.</summary>
internal class FloatTween : Tween
{
    private readonly Func<float> get;
    private readonly Action<float> set;
    private float start;
    private float end;
    private float span;

    internal FloatTween(Func<float> get, Action<float> set, float goal, float duration, object? target)
        : base(duration, target)
    {
        this.get = get;
        this.set = set;
        Goal = goal;
    }

    private protected float Goal { get; }

    /// <summary>The value the first play ends on, given the value it starts from.</summary>
    private protected virtual float EndFrom(float from) => Goal;

    private protected override void Begin()
    {
        start = get();
        end = EndFrom(start);
        span = end - start;
    }

    // The plain end is set as given so the last frame lands on it exactly, without float drift.
    private protected override void Apply(float t, int offset) =>
        set(offset == 0 && t == 1f ? end : start + (span * (offset + Eased(t))));
}
