/*
 * Tests what tween callbacks may do to the runner while it updates, and how failures inside tweens
 * are handled. Unlike a strict runner, this one has a reporter without Rethrow, so an exception
 * ends up in the log and the error count while Update carries on. Tests therefore call Update as
 * usual, then inspect the log, the count and the tweens left active. The last test measures
 * allocation over many frames instead.
 */
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

public class TweenCallbackTests
{
    private readonly RecordingLog log = new();
    private readonly ErrorReporter errors;
    private readonly TweenRunner runner;
    private readonly Box box = new() { Value = 1f };

    public TweenCallbackTests()
    {
        errors = new ErrorReporter(log);
        runner = new TweenRunner(errors);
    }

    [Fact]
    public void OnComplete_ChainedTween_StartsFromWhereTheFirstEndedNextFrame()
    {
        box.TweenValue(runner, 1.3f, 0.2f).SetEase(Ease.Linear)
            .OnComplete(() => box.TweenValue(runner, 1f, 0.2f).SetEase(Ease.Linear));

        // The first tween needs only 0.2 s of this frame. The remaining 0.3 s is not handed to the
        // chained tween, which would otherwise have finished at once.
        runner.Update(0.5f, 0.5f);
        Assert.Equal(1.3f, box.Value);
        Assert.Equal(1, runner.ActiveCount);

        runner.Update(0.1f, 0.1f);
        // Halfway from 1.3 back to 1, which shows that the chained tween read its start after the
        // first had ended.
        Assert.Equal(1.15f, box.Value, 1e-4f);

        runner.Update(0.1f, 0.1f);
        Assert.Equal(1f, box.Value);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void OnComplete_KillingALaterTween_StopsItThisFrame()
    {
        var later = new Box();
        // Declared before the callback that captures it, because the victim must be created second
        // to come later in the update order.
        Tween? victim = null;
        box.TweenValue(runner, 2f, 0.1f).OnComplete(() => victim!.Kill());
        victim = later.TweenValue(runner, 10f, 1f);

        runner.Update(0.5f, 0.5f);

        // Still at its start: the kill took effect before the victim's turn in the same Update.
        Assert.Equal(0f, later.Value);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void OnComplete_KillingItsOwnTargetAndItself_IsHarmless()
    {
        int completions = 0;
        box.TweenValue(runner, 2f, 0.1f).OnComplete(() =>
        {
            completions++;
            // The tween is already completing here, so asking to complete it again must not run
            // this callback a second time.
            runner.Kill(box, complete: true);
        });

        runner.Update(0.5f, 0.5f);

        Assert.Equal(1, completions);
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Update_SetterThrows_ReportsItDropsTheBrokenOneAndMovesTheOthers()
    {
        var healthy = new Box();
        // The box is passed as target only so that the report can name it, as in "tween of Box".
        runner.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f, box);
        healthy.TweenValue(runner, 10f, 1f).SetEase(Ease.Linear);

        runner.Update(0.5f, 0.5f);

        Assert.Equal(1, errors.Count);
        Assert.Contains("tween of Box: System.InvalidOperationException: gone", Assert.Single(log.ErrorLines), StringComparison.Ordinal);
        Assert.Equal(5f, healthy.Value, 1e-4f);
        Assert.Equal(1, runner.ActiveCount);
        runner.Update(0.5f, 0.5f);
        Assert.Equal(10f, healthy.Value);
        // The count stays at one after a second Update because the broken tween was removed, not
        // retried.
        Assert.Equal(1, errors.Count);
    }

    [Fact]
    public void Update_SeveralFailuresInOneFrame_ReportsEachOfThem()
    {
        runner.To(() => 0f, _ => throw new InvalidOperationException("a"), 1f, 1f);
        // The getter runs on the first Update rather than in To, so this failure also reaches the
        // reporter, after the setter failure of the tween created before it.
        runner.To(() => throw new InvalidOperationException("b"), _ => { }, 1f, 1f);

        runner.Update(0.1f, 0.1f);

        Assert.Equal(2, errors.Count);
        Assert.Collection(
            log.ErrorLines,
            a => Assert.Contains("InvalidOperationException: a", a, StringComparison.Ordinal),
            b => Assert.Contains("InvalidOperationException: b", b, StringComparison.Ordinal));
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Update_ThrowingCallback_KeepsTweensItStarted()
    {
        box.TweenValue(runner, 2f, 0.1f).OnComplete(() =>
        {
            box.TweenValue(runner, 0f, 1f);
            throw new InvalidOperationException("after chaining");
        });

        runner.Update(0.5f, 0.5f);

        Assert.Equal(1, errors.Count);
        // The chained tween is kept but has not moved yet, so the box holds the first tween's end
        // value.
        Assert.Equal(2f, box.Value);
        Assert.Equal(1, runner.ActiveCount);
    }

    [Fact]
    public void Update_CalledFromCallback_IsRefused()
    {
        box.TweenValue(runner, 2f, 0.1f).OnComplete(() => runner.Update(1f, 1f));

        runner.Update(0.5f, 0.5f);
        // A second, ordinary Update must still work: the refused inner call may not leave the
        // runner marked as busy. A refusal here would add a second log line.
        runner.Update(0.5f, 0.5f);

        Assert.Contains("cannot be called from inside a tween callback", Assert.Single(log.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void Update_SteadyState_AllocatesNothing()
    {
        var boxes = new Box[50];
        for (int i = 0; i < boxes.Length; i++)
        {
            // A variable per iteration, so that the punch lambdas capture their own box and not a
            // shared one.
            var b = boxes[i] = new Box();
            b.TweenValue(runner, 10f, 0.5f).SetLoops(-1, (LoopType)(i % 3)).SetUpdate(i % 2 == 0);
            b.TweenPosition(runner, new(1f, 2f, 3f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            runner.Punch(() => b.Position, v => b.Position = v, new(0f, 1f, 0f), 0.3f).SetLoops(-1);
        }

        // Two seconds of warm-up take the 0.5, 0.7 and 0.3 s tweens through their first plays and
        // loop changes, keeping first-use allocations out of the measurement.
        Step(120);

        // The least of three windows: a steady allocation shows in every one, a one-off of the runtime
        // (a method compiled again at a higher tier under a loaded machine) in one at most.
        var allocated = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(600);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // Fifty boxes with three endless tweens apiece. Without this check, tweens that had
        // dropped out could make the zero above meaningless.
        Assert.Equal(150, runner.ActiveCount);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runner.Update(1f / 60f, 1f / 60f);
        }
    }
}
