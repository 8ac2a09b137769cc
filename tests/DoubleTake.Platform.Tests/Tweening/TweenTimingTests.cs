/*
 * Tests the clock side of tweens: delays, leftover time, exact landing, scaled and unscaled time,
 * and the refusal of bad numbers. A test starts a tween on the box, advances the strict runner
 * with chosen deltas and reads the value back. Update takes the scaled delta first and the
 * unscaled one second, and SetUpdate(true) makes a tween follow the second. The start value is
 * read when the delay has run out, not when the tween is created.
 */
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

public class TweenTimingTests
{
    private const float Frame = 1f / 60f;

    private readonly TweenRunner runner = TestRunners.Strict();
    private readonly Box box = new();

    [Fact]
    public void Update_SixtiethFrames_FollowsEaseAndLandsExactlyOnEnd()
    {
        // start + (end - start) misses 0.7f by float rounding, so only an exact last frame hits it.
        box.Value = 1000.1f;
        int completions = 0;
        box.TweenValue(runner, 0.7f, 1f).OnComplete(() => completions++);

        Step(30);
        // No ease is set, so this also pins the default one: three quarters of the way at half
        // time, as 1 - 0.5² gives for a quadratic ease-out.
        Assert.Equal(1000.1f - (999.4f * 0.75f), box.Value, 1e-2f);

        // Frame 59 must not complete and frame 60 must, so any tolerance for rounding has to stay
        // well below one frame.
        Step(29);
        Assert.Equal(0, completions);

        Step(1);
        Assert.Equal(0.7f, box.Value);
        Assert.Equal(1, completions);
        Assert.Equal(0, runner.ActiveCount);

        Step(10);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Added in double precision, three times 0.1f is about 0.3000000045, just under 0.3f at about
    /// 0.3000000119. A strict comparison of such a sum would leave the tween active for another
    /// frame.
    /// </summary>
    [Fact]
    public void Update_FramesSummingShortOfDurationByRounding_StillComplete()
    {
        var tween = box.TweenValue(runner, 1f, 0.3f);

        Step(3, 0.1f);

        Assert.False(tween.IsActive);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void Update_StartValueChangedBeforeStart_StartsFromNewValue()
    {
        box.Value = 0f;
        box.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        runner.Update(0.25f, 0.25f);
        box.Value = 4f;
        runner.Update(0.25f, 0.25f);
        runner.Update(0.5f, 0.5f);

        // Half of the way from 4 to 10. A start captured at creation would give 5.
        Assert.Equal(7f, box.Value, 1e-4f);
    }

    [Fact]
    public void Update_FrameCrossingDelay_CarriesLeftoverIntoFirstPlay()
    {
        box.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        runner.Update(0.75f, 0.75f);

        // Of the 0.75 s, the delay takes 0.5 and the play gets 0.25.
        Assert.Equal(2.5f, box.Value, 1e-4f);
    }

    [Fact]
    public void Update_DuringDelay_LeavesValueAlone()
    {
        box.Value = 3f;
        box.TweenValue(runner, 10f, 1f).SetDelay(1f);

        runner.Update(0.5f, 0.5f);

        Assert.Equal(3f, box.Value);
    }

    [Fact]
    public void To_ZeroLength_CompletesOnFirstUpdateNotAtCreation()
    {
        box.Value = 1f;
        bool completed = false;
        var tween = box.TweenValue(runner, 5f, 0f).OnComplete(() => completed = true);

        Assert.Equal(1f, box.Value);
        Assert.False(completed);
        Assert.True(tween.IsActive);

        // Even a delta of zero finishes a tween without length. Waiting for this call lets
        // OnComplete be attached before the end is reached.
        runner.Update(0f, 0f);

        Assert.Equal(5f, box.Value);
        Assert.True(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Update_FrameLongerThanTween_CompletesInThatFrame()
    {
        bool completed = false;
        box.TweenValue(runner, 5f, 0.2f).OnComplete(() => completed = true);

        runner.Update(3f, 3f);

        Assert.Equal(5f, box.Value);
        Assert.True(completed);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void Update_TimeScaleZero_OnlyUnscaledTweensMove(bool unscaled, float expected)
    {
        box.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);

        // A paused game: scaled time stands still while half a second of real time passes.
        runner.Update(0f, 0.5f);

        Assert.Equal(expected, box.Value, 1e-4f);
    }

    [Fact]
    public void Update_ScaledAndUnscaledDeltas_EachDriveTheirOwnTweens()
    {
        var other = new Box();
        box.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear);
        other.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        runner.Update(0.2f, 0.6f);

        Assert.Equal(2f, box.Value, 1e-4f);
        Assert.Equal(6f, other.Value, 1e-4f);
    }

    [Fact]
    public void To_Vector3_InterpolatesEveryComponent()
    {
        box.Position = new(1f, 2f, 3f);
        box.TweenPosition(runner, new(3f, 6f, -1f), 1f).SetEase(Ease.Linear);

        runner.Update(0.5f, 0.5f);
        Assert.Equal(new(2f, 4f, 1f), box.Position);

        runner.Update(0.5f, 0.5f);
        Assert.Equal(new(3f, 6f, -1f), box.Position);
    }

    /// <summary>
    /// Halves round away from zero: 2.5 becomes 3 and -2.5 becomes -3, where .NET's default
    /// rounding to even would give 2 and -2. In the case from 5 to 6, 5.49 stays 5.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.24f, 2)]
    [InlineData(0, 10, 0.25f, 3)]
    [InlineData(0, -10, 0.25f, -3)]
    [InlineData(5, 6, 0.49f, 5)]
    [InlineData(5, 6, 1f, 6)]
    public void To_Int_RoundsToNearestEachStep(int start, int end, float time, int expected)
    {
        box.Count = start;
        runner.To(() => box.Count, v => box.Count = v, end, 1f).SetEase(Ease.Linear);

        runner.Update(time, time);

        Assert.Equal(expected, box.Count);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Update_BadDelta_ThrowsAndKeepsTweens(float delta)
    {
        box.TweenValue(runner, 10f, 1f);

        // The bad delta is tried in both positions with a valid zero in the other, so both
        // arguments must be checked.
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.Update(delta, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.Update(0f, delta));
        Assert.Equal(1, runner.ActiveCount);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void To_BadDuration_Throws(float duration)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => box.TweenValue(runner, 1f, duration));

        Assert.Equal("duration", error.ParamName);
        // The duration is refused before the tween is registered, so nothing is left behind.
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Setters_BadArguments_ThrowNamingTheArgument()
    {
        var tween = box.TweenValue(runner, 1f, 1f);

        Assert.Equal("seconds", Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(-1f)).ParamName);
        // Loop counts are positive, or -1 for endless, so 0 and -2 lie on either side of the one
        // allowed value below 1.
        Assert.Equal("loops", Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0)).ParamName);
        Assert.Equal("loops", Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(-2)).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(2, (LoopType)7)).ParamName);
        Assert.Equal("ease", Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetEase((Ease)99)).ParamName);
        Assert.Throws<ArgumentNullException>(() => tween.OnComplete(null!));
        Assert.Throws<ArgumentNullException>(() => runner.To(null!, v => box.Value = v, 1f, 1f));
        // An end value of NaN is refused at creation, before an Update could write it to the box.
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.To(() => box.Value, v => box.Value = v, float.NaN, 1f));
    }

    private void Step(int frames, float delta = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            runner.Update(delta, delta);
        }
    }
}
