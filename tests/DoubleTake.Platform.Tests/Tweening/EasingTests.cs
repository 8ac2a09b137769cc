/*
 * Tests the easing curves, which map progress from 0 to 1 onto an eased value. Some rules are
 * checked for every member of the Ease enum: exact ends, clamping and no jump near the ends.
 * Others apply to named curves only, such as never falling, passing through a known point or
 * overshooting.
 */
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Read from the enum itself, so a newly added ease is covered by these tests without being
    /// listed here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_Endpoints_AreExactlyZeroAndOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_OutsideUnitRange_ClampsToEndpoints(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // NaN fails every ordered comparison, so clamping with < and > alone would let it through;
        // it has to count as 0.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    /// <summary>
    /// A curve that is exact at 0 and 1 only through a special case would jump here, one
    /// ten-thousandth inside the range. The tolerance of 0.01 leaves room for steep starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_NearEnds_IsContinuous(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-4f), 0.01f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 0.01f);
    }

    /// <summary>
    /// Back, elastic and bounce eases are left out because they turn back along the way.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    public void Evaluate_MonotonicEase_NeverDecreases(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float value = Easing.Evaluate(ease, i / 1000f);
            Assert.True(value >= previous, $"{ease} fell from {previous} to {value} at t={i / 1000f}");
            previous = value;
        }
    }

    /// <summary>
    /// The expected values follow from the formulas. OutQuad at 0.5 is 1 - 0.5² = 0.75, InOutCubic
    /// at 0.75 is 1 - 4 × 0.25³ = 0.9375, and OutSine at 0.5 is the sine of 45 degrees. The in-out
    /// curves have points on both sides of the middle, where they switch formula.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Evaluate_KnownPoint_MatchesCurve(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }

    [Fact]
    public void Evaluate_InBack_DipsBelowZeroFirst()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Evaluate_OvershootingEase_PassesOne(Ease ease)
    {
        float peak = 0f;
        // Samples 0.01 to 0.99 and keeps the highest value, so the test does not depend on where
        // the curve peaks.
        for (int i = 1; i < 100; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(ease, i / 100f));
        }

        Assert.True(peak > 1f);
    }

    [Fact]
    public void Evaluate_UnknownEase_Throws()
    {
        // A C# enum variable can hold a number that has no member, so the cast compiles and the
        // check has to happen at run time. 0.5 lies inside the range, where the end values cannot
        // answer for the curve.
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Evaluate((Ease)99, 0.5f));
    }
}
