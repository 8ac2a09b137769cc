/*
 * Tests how an angle travels to its target under the two rotate modes, and how incremental loops
 * add up turns. A test sets the box's angle, starts a tween with RotateValue and steps the strict
 * runner by hand. Linear easing makes the expected angle proportional to time.
 */
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

public class RotateTests
{
    private readonly TweenRunner runner = TestRunners.Strict();
    private readonly Box box = new();

    /// <summary>
    /// Fast reduces the difference to at most half a turn and adds it to the start, without
    /// wrapping the result. From 350 to 10 the difference of -340 becomes +20, so the angle ends at
    /// 370. A half turn goes forward whether it was given as 180, -180 or 540.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f, 370f)]
    [InlineData(10f, 350f, 0f, -10f)]
    [InlineData(0f, 270f, -45f, -90f)]
    [InlineData(0f, 180f, 90f, 180f)]
    [InlineData(0f, -180f, 90f, 180f)]
    [InlineData(0f, 540f, 90f, 180f)]
    [InlineData(720f, 30f, 735f, 750f)]
    public void Rotate_Fast_TurnsTheShortWay(float start, float target, float halfway, float end)
    {
        box.Value = start;
        box.RotateValue(runner, target, 1f, RotateMode.Fast).SetEase(Ease.Linear);

        runner.Update(0.5f, 0.5f);
        Assert.Equal(halfway, box.Value, 1e-3f);

        runner.Update(0.5f, 0.5f);
        Assert.Equal(end, box.Value, 1e-3f);
    }

    /// <summary>
    /// Here the plain difference is used: 350 to 10 runs back through 180, and 720 makes two full
    /// turns.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 180f)]
    [InlineData(0f, 720f, 360f)]
    [InlineData(0f, -90f, -45f)]
    public void Rotate_FastBeyond360_TurnsTheFullGivenWay(float start, float target, float halfway)
    {
        box.Value = start;
        box.RotateValue(runner, target, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        runner.Update(0.5f, 0.5f);
        Assert.Equal(halfway, box.Value, 1e-3f);

        runner.Update(0.5f, 0.5f);
        Assert.Equal(target, box.Value);
    }

    [Fact]
    public void Rotate_IncrementalForever_SpinsWithoutStopping()
    {
        var tween = box.RotateValue(runner, 20f, 0.3f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        const float frame = 1f / 60f;
        // About 1.11 degrees a frame. A play lasts 18 frames, so the check also crosses the seams
        // between plays, where a jump or a pause would show.
        const float perFrame = 20f / 0.3f * frame;

        float previous = box.Value;
        for (int i = 1; i <= 180; i++)
        {
            runner.Update(frame, frame);
            Assert.Equal(perFrame, box.Value - previous, 1e-2f);
            previous = box.Value;
        }

        Assert.True(tween.IsActive);
        // 180 frames are 3 s, or ten plays of 20 degrees.
        Assert.Equal(200f, box.Value, 1e-2f);
    }

    [Fact]
    public void Rotate_IncrementalPlays_EndOnWholeMultiples()
    {
        box.RotateValue(runner, 20f, 0.3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        runner.Update(0.3f, 0.3f);
        runner.Update(0.15f, 0.15f);
        // One finished play gives 20 and half of the next gives 10.
        Assert.Equal(30f, box.Value, 1e-3f);

        runner.Update(0.15f, 0.15f);
        runner.Update(0.3f, 0.3f);
        Assert.Equal(60f, box.Value, 1e-3f);
    }

    [Fact]
    public void Rotate_UnknownMode_Throws()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => box.RotateValue(runner, 10f, 1f, (RotateMode)5));
    }
}
