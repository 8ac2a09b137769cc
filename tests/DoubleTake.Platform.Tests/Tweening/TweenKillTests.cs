/*
 * Tests ending tweens early, through a tween's own Kill, by target or by predicate. A plain kill
 * leaves the value where it is and skips the callback, while a completing kill jumps to an end
 * value and runs it. Most tests start a tween, sometimes advance it, kill it, then compare the
 * box, the completion count and the active count.
 */
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

public class TweenKillTests
{
    private readonly TweenRunner runner = TestRunners.Strict();
    private readonly Box box = new();
    /// <summary>
    /// Raised by the completion callbacks. xUnit builds a new instance for each test case, so it
    /// starts at zero.
    /// </summary>
    private int completions;

    [Fact]
    public void Kill_WithoutComplete_LeavesValueAndSkipsCallback()
    {
        var tween = Linear(10f);
        runner.Update(0.5f, 0.5f);

        tween.Kill();
        runner.Update(1f, 1f);

        Assert.Equal(5f, box.Value, 1e-4f);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, runner.ActiveCount);
    }

    /// <summary>
    /// The end is that of the last play, not the current one: two yoyo plays finish back at 0, and
    /// three incremental plays of 10 finish at 30.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(3, LoopType.Incremental, 30f)]
    public void Kill_Complete_JumpsToEndOfLastPlayAndRunsCallbackOnce(int loops, LoopType type, float expected)
    {
        var tween = Linear(10f).SetLoops(loops, type);
        runner.Update(0.5f, 0.5f);

        tween.Kill(complete: true);
        // A repeated kill must do nothing, or the count below would be 2.
        tween.Kill(complete: true);
        runner.Update(1f, 1f);

        Assert.Equal(expected, box.Value);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Endless loops have no last play, so the current one decides. At 1.5 s that is the second:
    /// backward to 0 for yoyo, from 10 up to 20 for incremental.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 20f)]
    public void Kill_CompleteEndless_EndsTheCurrentPlay(LoopType type, float expected)
    {
        var tween = Linear(10f).SetLoops(-1, type);
        runner.Update(1.5f, 1.5f);

        tween.Kill(complete: true);

        Assert.Equal(expected, box.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Kill_CompleteBeforeStart_ReadsStartThenJumpsToEnd()
    {
        var tween = Linear(10f).SetDelay(5f).SetLoops(2, LoopType.Incremental);
        box.Value = 1f;

        tween.Kill(complete: true);

        // The start is read at the kill as 1, so a play covers 9 and two incremental plays reach 1
        // + 2 * 9 = 19.
        Assert.Equal(19f, box.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Kill_Target_KillsOnlyItsTweensAndCountsThem()
    {
        var other = new Box();
        Linear(10f);
        box.RotateValue(runner, 90f, 1f, RotateMode.Fast);
        other.TweenValue(runner, 10f, 1f);
        // Has no target, so killing by box must pass it over.
        runner.To(() => 0f, _ => { }, 1f, 1f);

        int killed = runner.Kill(box, complete: true);
        runner.Update(0.5f, 0.5f);

        Assert.Equal(2, killed);
        Assert.Equal(2, runner.ActiveCount);
        Assert.Equal(0, runner.Kill(box));
        Assert.True(other.Value > 0f);
    }

    [Fact]
    public void Kill_TargetWithCompletingChain_KeepsTheChainedTween()
    {
        box.TweenValue(runner, 1.3f, 1f).OnComplete(() => box.TweenValue(runner, 1f, 1f));

        Assert.Equal(1, runner.Kill(box, complete: true));

        Assert.Equal(1.3f, box.Value);
        // The chained tween has the same target but was started by the completion during the kill,
        // so it is neither killed nor counted.
        Assert.Equal(1, runner.ActiveCount);
    }

    [Fact]
    public void KillAll_Predicate_KillsMatchingTargetsWithoutCallbacks()
    {
        var destroyed = new Box();
        var kept = new Box();
        destroyed.TweenValue(runner, 10f, 1f).OnComplete(() => completions++);
        kept.TweenValue(runner, 10f, 1f);
        runner.To(() => 0f, _ => { }, 1f, 1f);

        runner.KillAll(target => target == destroyed);
        runner.Update(0.5f, 0.5f);

        Assert.Equal(0f, destroyed.Value);
        Assert.True(kept.Value > 0f);
        Assert.Equal(0, completions);
        Assert.Equal(2, runner.ActiveCount);
    }

    private Tween Linear(float end) =>
        box.TweenValue(runner, end, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
}
