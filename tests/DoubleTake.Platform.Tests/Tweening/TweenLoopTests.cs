/*
 * Tests how repeated plays follow one another for the three loop types. Tweens run on one box,
 * mostly from 0 to 10 with linear easing, so a value shows both the play reached and the position
 * in it. Time comes from explicit Update calls, and one call may span several plays.
 */
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

public class TweenLoopTests
{
    private readonly TweenRunner runner = TestRunners.Strict();
    private readonly Box box = new();

    /// <summary>
    /// At 1.25 s one play is done and 0.25 s carries into the second: restart gives 2.5, yoyo 10 -
    /// 2.5 and incremental 10 + 2.5. Time past the last play, as in the 9 s case, adds nothing.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2, 2f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f)]
    [InlineData(LoopType.Incremental, 2, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, 3, 3f, 30f)]
    [InlineData(LoopType.Incremental, 3, 9f, 30f)]
    public void Update_Loops_CarryLeftoverAndEndAsTheTypeSays(LoopType type, int loops, float time, float expected)
    {
        box.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        runner.Update(time, time);

        Assert.Equal(expected, box.Value, 1e-4f);
    }

    [Fact]
    public void Update_TwoLoops_CompletesOnceAfterBoth()
    {
        int completions = 0;
        var tween = box.TweenValue(runner, 10f, 1f).SetLoops(2).OnComplete(() => completions++);

        runner.Update(1f, 1f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        runner.Update(1f, 1f);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Update_YoyoBackward_MirrorsTheForwardEase()
    {
        var forward = new Box();
        forward.TweenValue(runner, 10f, 1f).SetEase(Ease.InQuad);
        box.TweenValue(runner, 10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        runner.Update(0.3f, 0.3f);
        float forwardAt = forward.Value;
        // This reaches 1.7 s, which is 0.3 s before the end of the way back. Mirroring gives 10 *
        // 0.3² = 0.9 again, while easing the way back afresh would give 10 - 10 * 0.7² = 5.1.
        runner.Update(1.4f, 1.4f);

        Assert.Equal(forwardAt, box.Value, 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Incremental)]
    public void Update_EndlessLoops_NeverComplete(LoopType type)
    {
        bool completed = false;
        var tween = box.TweenValue(runner, 10f, 0.1f).SetLoops(-1, type).OnComplete(() => completed = true);

        for (int i = 0; i < 600; i++)
        {
            runner.Update(1f / 60f, 1f / 60f);
        }

        // One huge frame spans a thousand plays of 0.1 s and must still not complete the tween.
        runner.Update(100f, 100f);

        Assert.True(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(1, runner.ActiveCount);
    }

    /// <summary>
    /// A play of zero length has no duration to measure elapsed time against, so one Update counts
    /// as one play whatever its delta.
    /// </summary>
    [Fact]
    public void Update_EndlessZeroLengthYoyo_AlternatesOncePerFrame()
    {
        box.TweenValue(runner, 10f, 0f).SetLoops(-1, LoopType.Yoyo);

        runner.Update(0.1f, 0.1f);
        Assert.Equal(10f, box.Value);
        runner.Update(0.1f, 0.1f);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void Update_DelayWithLoops_IsWaitedOnlyOnce()
    {
        box.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2);

        runner.Update(0.5f, 0.5f);
        runner.Update(1.5f, 1.5f);

        // After the delay, 1.5 s is one play and a half. A delay repeated before the second play
        // would use up that half.
        Assert.Equal(5f, box.Value, 1e-4f);
    }
}
