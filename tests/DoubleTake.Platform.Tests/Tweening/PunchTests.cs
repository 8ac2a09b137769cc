/*
 * Tests punch tweens, which push a value away from its start and let it swing back. The Punch
 * helper starts a one-second tween on the shared box, then a test moves time by hand through the
 * runner's Update and reads the box. PlayOnce does this for a whole play and returns the extremes.
 * The runner is strict, so an exception inside a tween fails the test.
 */
using System.Numerics;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

public class PunchTests
{
    private const float Frame = 1f / 240f;

    /// <summary>
    /// No component is zero, so a punch that returned to the origin instead of its start would
    /// fail.
    /// </summary>
    private static readonly Vector3 Start = new(2f, -1f, 0.5f);
    private static readonly Vector3 Kick = new(0f, 3f, 0f);

    private readonly TweenRunner runner = TestRunners.Strict();
    private readonly Box box = new() { Position = Start };

    [Fact]
    public void Punch_Played_ReturnsExactlyToStartAndPeaksNearPunch()
    {
        Tween tween = Punch();

        var (lowest, highest) = PlayOnce();

        Assert.False(tween.IsActive);
        Assert.Equal(Start, box.Position);
        // With a start of -1 and a kick of 3, the peak must lie between 1.7 and 2, and the lowest
        // point below -2.5.
        Assert.InRange(highest, Start.Y + (0.9f * Kick.Y), Start.Y + Kick.Y);
        Assert.True(lowest < Start.Y - (0.5f * Kick.Y), $"a full swing back should pass the start, lowest {lowest}");
    }

    [Fact]
    public void Punch_NoElasticity_NeverSwingsBehindStart()
    {
        Punch(elasticity: 0f);

        var (lowest, _) = PlayOnce();

        Assert.True(lowest >= Start.Y - 1e-5f, $"lowest {lowest}");
    }

    [Fact]
    public void Punch_Vibrato_SetsTheNumberOfOscillations()
    {
        Punch(vibrato: 4, elasticity: 0f);

        int rises = 0;
        bool above = false;
        for (int i = 0; i < 240; i++)
        {
            runner.Update(Frame, Frame);
            // The margin keeps rounding noise at the start height from counting as a rise. Only a
            // change from not above to above is counted, so a swing spanning many frames adds one.
            bool nowAbove = box.Position.Y > Start.Y + 1e-4f;
            if (nowAbove && !above)
            {
                rises++;
            }

            above = nowAbove;
        }

        Assert.Equal(4, rises);
    }

    [Fact]
    public void Punch_WithEase_IgnoresIt()
    {
        var plain = new Box { Position = Start };
        runner.Punch(() => plain.Position, v => plain.Position = v, Kick, 1f);
        Punch().SetEase(Ease.InCubic);

        runner.Update(0.3f, 0.3f);

        // Exact equality also needs the runner's default vibrato and elasticity to act like the
        // helper's 10 and 1.
        Assert.Equal(plain.Position, box.Position);
    }

    [Fact]
    public void Punch_IncrementalLoops_RepeatsAroundTheSameStart()
    {
        var tween = Punch().SetLoops(3, LoopType.Incremental);

        runner.Update(1.025f, 1.025f);
        // Ten swings in one second last 0.1 s each, so 0.025 s into the second play is a quarter
        // swing, near the first crest. The height is measured from the original start, not from a
        // shifted one.
        Assert.Equal(Start.Y + (Kick.Y * 0.975f), box.Position.Y, 1e-3f);

        runner.Update(2f, 2f);
        Assert.False(tween.IsActive);
        Assert.Equal(Start, box.Position);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(10, -0.5f)]
    [InlineData(10, float.NaN)]
    public void Punch_BadShape_Throws(int vibrato, float elasticity)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Punch(vibrato, elasticity));
    }

    private Tween Punch(int vibrato = 10, float elasticity = 1f) =>
        runner.Punch(() => box.Position, v => box.Position = v, Kick, 1f, vibrato, elasticity, box);

    private (float Lowest, float Highest) PlayOnce()
    {
        float lowest = float.MaxValue;
        float highest = float.MinValue;
        for (int i = 0; i < 240; i++)
        {
            runner.Update(Frame, Frame);
            lowest = MathF.Min(lowest, box.Position.Y);
            highest = MathF.Max(highest, box.Position.Y);
        }

        return (lowest, highest);
    }
}
