/*
 * Turns linear progress into eased progress with stateless functions. Evaluate settles both ends
 * first, so the formulas only see t strictly between 0 and 1. The back and elastic curves leave
 * that range on the way, so a tween's setter can receive values beyond its start or end.
 */
namespace DoubleTake.Platform.Tweening;

/// <summary>The easing curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// One more than the overshoot so InBack reaches its end: at t = 1 it tends to 2.70158 -
    /// 1.70158 = 1.
    /// </summary>
    private const float BackCubic = BackOvershoot + 1f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>Eased progress for <paramref name="t"/> in [0, 1]; outside values are clamped, so the ends are exactly 0 and 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Negated so that NaN, for which t > 0 is false, also returns 0.
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - Square(1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square(-2f * t + 2f) / 2f),
            Ease.InCubic => Cube(t),
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * Cube(t) : 1f - (Cube(-2f * t + 2f) / 2f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => (BackCubic * Cube(t)) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + (BackCubic * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f)),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.OutBounce => OutBounce(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Parabolas that meet at height 1, each shifted to its own lowest point. At t = 2 / 2.75 the
    /// second gives 7.5625 * (0.5 / 2.75)^2 + 0.75 = 1, so the constants must change together.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceScale * t * t;
        }

        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return (BounceScale * t * t) + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return (BounceScale * t * t) + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return (BounceScale * t * t) + 0.984375f;
    }
}
