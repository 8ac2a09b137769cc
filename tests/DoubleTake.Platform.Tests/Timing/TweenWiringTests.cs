/*
 * Checks that the engine's frame loop drives its tweens and ties them to object lifetime and time
 * scale. Tweens are started through the shortcuts on transforms and images, then the world runs
 * frames and the tests read the object's properties or the tween's state. No test advances a tween
 * by hand, so a failure here can come from the link between engine and tweens as well as from the
 * tween itself.
 */
using System.Numerics;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Tests.Objects;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Tests.Timing;

public class TweenWiringTests
{
    private const float Step = 0.125f;

    private readonly TestWorld world = new(step: Step);

    private Engine Engine => world.Engine;

    [Fact]
    public void RunFrame_AdvancesEngineTweensByTheFrame()
    {
        var mover = world.Create("Mover").Transform;

        // Linear easing makes the midpoint easy to work out: half of 1 second covers half of 8
        // units, which is 4.
        mover.MoveTo(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
        world.Host.RunSeconds(0.5f);

        Assert.Equal(4f, mover.Position.X, 1e-4f);
    }

    /// <summary>
    /// Covers both ways to destroy an object. One tween belongs to a component and the other to the
    /// transform, and both must end with the object they share.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tween_OfDestroyedObject_IsKilledWithoutCompleting(bool immediately)
    {
        var image = world.Create("Image").AddComponent<Image>();
        var completed = false;
        var fade = image.FadeTo(0f, 1f).OnComplete(() => completed = true);
        var move = image.Transform.MoveTo(Vector3.One, 1f);
        // Lets both tweens get under way first, well short of their 1 second, so they cannot have
        // completed by themselves.
        world.Frames(1);

        if (immediately)
        {
            Engine.DestroyImmediate(image.GameObject);
        }
        else
        {
            Engine.Destroy(image.GameObject);
        }

        world.Frames(1);

        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
        Assert.False(completed);
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void ZeroLengthTween_CompletesInTheFirstFrameAfterItWasMade()
    {
        var mover = world.Create("Mover").Transform;
        var completed = 0;

        var tween = mover.MoveTo(new Vector3(3f, 0f, 0f), 0f).OnComplete(() => completed++);
        // Nothing moves or completes inside MoveTo. That matters because OnComplete is attached
        // after MoveTo returns, and a tween that finished at once would miss the callback.
        Assert.Equal(0f, mover.Position.X);
        Assert.True(tween.IsActive);

        world.Frames(1);

        Assert.Equal(3f, mover.Position.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TimeScaleZero_HoldsScaledTweensButNotUnscaledOnes()
    {
        var scaled = world.Create("Scaled").Transform;
        var unscaled = world.Create("Unscaled").Transform;
        scaled.MoveTo(Vector3.UnitX, 0.5f).SetEase(Ease.Linear);
        // SetUpdate(true) is the only difference between the two tweens; it puts this one on
        // unscaled time, so it ends within the 1 second run.
        unscaled.MoveTo(Vector3.UnitX, 0.5f).SetEase(Ease.Linear).SetUpdate(true);

        Engine.Time.TimeScale = 0f;
        world.Host.RunSeconds(1f);

        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(1f, unscaled.Position.X);
    }
}
