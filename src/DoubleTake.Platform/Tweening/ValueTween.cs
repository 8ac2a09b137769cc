namespace DoubleTake.Platform.Tweening;

/// <summary>
/// Tweens a value from its current value to a goal. One class serves every kind of value: only the step
/// between the two ends differs, and it is handed in as the value a share of the way from the first end
/// to the second (past 1 on a later loop).
/// </summary>
internal class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> between;
    private T start;
    private T end;

    internal ValueTween(Func<T> get, Action<T> set, T goal, float duration, object? target, Func<T, T, float, T> between)
        : base(duration, target)
    {
        this.get = get;
        this.set = set;
        this.between = between;
        Goal = goal;
    }

    private protected T Goal { get; }

    /// <summary>The value the first play ends on, given the value it starts from.</summary>
    private protected virtual T EndFrom(T from) => Goal;

    private protected override void Begin()
    {
        start = get();
        end = EndFrom(start);
    }

    // The plain end is set as given so the last frame lands on it exactly, without drift.
    private protected override void Apply(float t, int offset) =>
        set(offset == 0 && t == 1f ? end : between(start, end, offset + Eased(t)));
}
