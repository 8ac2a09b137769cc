namespace DoubleTake.Platform.Tweening;

/// <summary>Tweens an angle in degrees, the short way or the full given way.</summary>
internal sealed class RotateTween : ValueTween<float>
{
    private readonly RotateMode mode;

    internal RotateTween(Func<float> get, Action<float> set, float endDegrees, float duration, RotateMode mode, object? target)
        : base(get, set, endDegrees, duration, target, Between.Floats) => this.mode = mode;

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/>, normalised to (-180, 180].</summary>
    internal static float ShortestTurn(float from, float to)
    {
        float turn = (to - from) % 360f;
        if (turn > 180f)
        {
            return turn - 360f;
        }

        return turn <= -180f ? turn + 360f : turn;
    }

    // Fast ends on the equivalent angle next to the start (350 to 10 ends on 370), so the angle never jumps.
    private protected override float EndFrom(float from) =>
        mode == RotateMode.Fast ? from + ShortestTurn(from, Goal) : Goal;
}
