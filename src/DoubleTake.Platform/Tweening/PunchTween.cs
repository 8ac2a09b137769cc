using System.Numerics;

namespace DoubleTake.Platform.Tweening;

/// <summary>Shakes a vector towards a punch and back, settling exactly on where it started.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 start;

    internal PunchTween(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity, object? target)
        : base(duration, target)
    {
        this.get = get;
        this.set = set;
        this.punch = punch;
        this.vibrato = vibrato;
        this.elasticity = elasticity;
    }

    private protected override void Begin() => start = get();

    // The wave is its own easing, and a punch ends where it began, so ease and loop offset are ignored.
    private protected override void Apply(float t, int offset) => set(start + (punch * Wave(t)));

    private float Wave(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        float swing = MathF.Sin(MathF.Tau * vibrato * t);
        if (swing < 0f)
        {
            swing *= elasticity;
        }

        return swing * (1f - t);
    }
}
