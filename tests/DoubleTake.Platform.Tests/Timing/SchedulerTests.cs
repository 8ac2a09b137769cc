/*
 * Tests delayed and repeating calls made on behalf of an owner object. The owner probe schedules
 * Record, the world advances in fixed steps, and Record notes the game time of each call, so the
 * calls list shows both how often and when it ran. Cancelling, destroying the owner and stopping
 * game time are checked in the same way, along with the scheduler's own account of what is
 * pending.
 */
using DoubleTake.Platform.Tests.Objects;

namespace DoubleTake.Platform.Tests.Timing;

public class SchedulerTests
{
    // An eighth of a second adds up exactly in floats, so due times land on frames.
    private const float Step = 0.125f;

    private readonly TestWorld world = new(step: Step);
    private readonly Probe owner;
    private readonly List<float> calls = [];

    public SchedulerTests() => owner = world.CreateProbe("Owner");

    private Engine Engine => world.Engine;

    /// <summary>
    /// The due frame is the delay divided by the step, 0.5 / 0.125 = 4, but never before frame 1:
    /// zero and negative delays wait for the next frame instead of running at once.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.125f, 1)]
    [InlineData(0.5f, 4)]
    [InlineData(-1f, 1)]
    public void Invoke_RunsOnceInTheFrameItIsDue(float delay, int dueFrame)
    {
        owner.CallLater(Record, delay);

        world.Frames(dueFrame - 1);
        Assert.Empty(calls);
        // Covers the due frame and two more, so a call that repeated would show up as extra
        // entries.
        world.Frames(3);

        Assert.Equal([Step * dueFrame], calls);
        Assert.False(Engine.Scheduler.IsInvoking(owner));
    }

    [Fact]
    public void InvokeRepeating_FirstAfterDelayThenEveryPeriod()
    {
        owner.CallRepeating(Record, 0.5f, 0.25f);

        world.Host.RunSeconds(1.5f);

        Assert.Equal([0.5f, 0.75f, 1f, 1.25f, 1.5f], calls);
        Assert.True(Engine.Scheduler.IsInvoking(owner, Record));
    }

    [Fact]
    public void InvokeRepeating_NonPositivePeriod_Throws() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => owner.CallRepeating(Record, 0f, 0f));

    [Fact]
    public void CancelInvoke_OfOneOperation_LeavesTheOthers()
    {
        var other = 0;
        void Other() => other++;
        owner.CallRepeating(Record, 0.25f, 0.25f);
        owner.CallLater(Other, 0.5f);
        // At 0.25 seconds Record has run once and Other, due at 0.5, is still waiting. Cancelling
        // Record now must leave that one entry and still let Other run.
        world.Host.RunSeconds(0.25f);

        owner.CancelCalls(Record);
        world.Host.RunSeconds(1f);

        Assert.Single(calls);
        Assert.Equal(1, other);
        Assert.False(Engine.Scheduler.IsInvoking(owner));
    }

    [Fact]
    public void CancelInvoke_All_StopsEveryPendingCall()
    {
        owner.CallLater(Record, 0.25f);
        owner.CallRepeating(Record, 0.25f, 0.25f);

        owner.CancelCalls();
        world.Host.RunSeconds(1f);

        Assert.Empty(calls);
    }

    [Fact]
    public void TimedCall_OfDestroyedOwner_NeverRuns()
    {
        owner.CallLater(Record, 0.25f);
        owner.CallRepeating(Record, 0.25f, 0.25f);

        // Destroyed before a single frame has run, so both calls are still pending; they must be
        // dropped from the count as well as not run.
        Engine.Destroy(owner.GameObject);
        world.Host.RunSeconds(1f);

        Assert.Empty(calls);
        Assert.Equal(0, Engine.Scheduler.PendingCalls);
    }

    [Fact]
    public void TimeScaleZero_StopsGameTimeAndTimedCalls_AndResumesWhereItStood()
    {
        // 0.25 seconds pass before the pause and 0.25 after it. The 2 seconds in between do not
        // count, so the call comes at game time 0.5.
        owner.CallLater(Record, 0.5f);
        world.Host.RunSeconds(0.25f);

        Engine.Time.TimeScale = 0f;
        world.Host.RunSeconds(2f);
        Assert.Empty(calls);
        Assert.Equal(0.25f, Engine.Time.Time);
        Assert.Equal(0f, Engine.Time.DeltaTime);
        Assert.Equal(Step, Engine.Time.UnscaledDeltaTime);

        Engine.Time.TimeScale = 1f;
        world.Host.RunSeconds(0.25f);
        Assert.Equal([0.5f], calls);
    }

    /// <summary>
    /// Notes game time, not the frame number: a call in frame 4 is recorded as 0.5.
    /// </summary>
    private void Record() => calls.Add(Engine.Time.Time);
}
