/*
 * Tests routines, iterators that yield a Wait and are resumed by the engine's frame loop. Each
 * test starts one on the owner probe, advances the world by frames or seconds, and reads the steps
 * list, where the Steps iterator notes how far it got and in which frame. Other tests check what
 * ends a routine early: a stop call, its owner being destroyed or hidden, or an exception.
 */
using DoubleTake.Platform.Tests.Objects;
using DoubleTake.Platform.Timing;

namespace DoubleTake.Platform.Tests.Timing;

public class RoutineTests
{
    /// <summary>
    /// One eighth is exact in binary, so frame times add up without rounding and 0.5 seconds is
    /// exactly 4 frames.
    /// </summary>
    private const float Step = 0.125f;

    private readonly TestWorld world = new(step: Step);
    private readonly Probe owner;
    private readonly List<string> steps = [];

    public RoutineTests() => owner = world.CreateProbe("Owner");

    private Engine Engine => world.Engine;

    [Fact]
    public void Routine_RunsToFirstWaitAtOnce_ThenResumesNextFrame()
    {
        owner.Run(Steps(Wait.NextFrame, Wait.NextFrame));
        Assert.Equal(["0 @0"], steps);

        world.Frames(1);
        Assert.Equal(["0 @0", "1 @1"], steps);
        world.Frames(1);
        Assert.Equal(["0 @0", "1 @1", "2 @2"], steps);
    }

    [Fact]
    public void ForSeconds_ResumesOnceTheGameTimeHasPassed()
    {
        var routine = owner.Run(Steps(Wait.ForSeconds(0.5f)));

        // Three frames make 0.375 seconds, still short of 0.5; the fourth reaches it.
        world.Frames(3);
        Assert.Single(steps);
        world.Frames(1);

        Assert.Equal(["0 @0", "1 @4"], steps);
        world.Frames(1);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void TimeScaleZero_HoldsForSecondsButNotRealtimeWaits()
    {
        var realtime = new List<string>();
        owner.Run(Steps(Wait.ForSeconds(0.25f)));
        owner.Run(Realtime(realtime));
        Engine.Time.TimeScale = 0f;

        // Eight frames pass in real time but no game time, so the 0.5 second realtime wait ends
        // while the 0.25 second game wait holds.
        world.Host.RunSeconds(1f);

        Assert.Single(steps);
        Assert.Equal(["realtime done"], realtime);
    }

    [Fact]
    public void StopRoutines_StopsWhereItStands()
    {
        var routine = owner.Run(Steps(Wait.NextFrame, Wait.NextFrame));

        owner.StopRoutines();
        world.Frames(3);

        Assert.Single(steps);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, Engine.Scheduler.RunningRoutines);
    }

    [Fact]
    public void Routine_OwnerDestroyed_Stops()
    {
        var routine = owner.Run(Steps(Wait.NextFrame));

        Engine.DestroyImmediate(owner.GameObject);
        world.Frames(2);

        // The single entry is step 0, which ran inside Run before the owner was destroyed.
        Assert.Single(steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routine_OwnerHiddenWhileWaiting_StopsForGoodEvenWhenShownAgain()
    {
        var routine = owner.Run(Steps(Wait.ForSeconds(0.5f)));

        owner.GameObject.SetActive(false);
        world.Frames(1);
        owner.GameObject.SetActive(true);
        // One second is twice the wait, so a routine that had only been paused would have logged
        // its second step by now.
        world.Host.RunSeconds(1f);

        Assert.Single(steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routine_ThatThrows_IsReportedAndStopped()
    {
        // With rethrowing off, the exception is counted and logged instead of surfacing from
        // Frames and failing the test.
        Engine.RethrowErrors = false;
        var routine = owner.Run(Failing());

        world.Frames(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(1, Engine.ErrorCount);
        Assert.Contains(world.Host.Log.ErrorLines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// The yield before the throw makes the failure happen when the frame loop resumes the routine,
    /// not inside Run.
    /// </summary>
    private static IEnumerator<Wait> Failing()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator<Wait> Realtime(List<string> log)
    {
        yield return Wait.ForSecondsRealtime(0.5f);
        log.Add("realtime done");
    }

    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            steps.Add($"{i} @{Engine.Time.FrameCount}");
            yield return waits[i];
        }

        steps.Add($"{waits.Length} @{Engine.Time.FrameCount}");
    }
}
