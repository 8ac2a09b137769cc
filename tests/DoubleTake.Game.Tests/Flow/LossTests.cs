/*
 * Drives a started level through the test host until it is lost, once by tapping btnNoThanks and
 * once by letting the revive countdown run out. FlowSteps.EmptyHealth brings the offer up, and
 * both ways then pass through a pause of MissedShownSeconds before the lose panel opens.
 * Assertions must therefore fall on the right side of that pause.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Tests.Flow;

/// <summary>How a level is lost: the revive offer declined or run out, and what the player is shown of it.</summary>
public class LossTests
{
    [Fact]
    public void ReviveOffer_ShowsItsSeconds_AndNoThanksLosesTheLevelAtOnce()
    {
        var game = new GameFixture().StartLevel();
        var (manager, events) = FlowSteps.Listen(game);
        FlowSteps.EmptyHealth(game);
        game.Host.RunFrame();
        Assert.Contains("8", game.Host.TextsShown());
        game.Host.RunSeconds(3.5f);
        // About 3.5 of the 8 seconds have gone, so the 4.5 left read as 5: the label rounds up.
        Assert.Equal("5", manager.reviveSeconds!.Value);
        Assert.True(game.Host.IsVisible("btnNoThanks"));

        game.Host.Tap("btnNoThanks");

        Assert.False(game.Find("RevivePanel")?.ActiveSelf ?? false);
        Assert.Equal(["levelfailed0"], events);
        game.Host.RunSeconds(CustomManager.MissedShownSeconds + 0.1f);
        Assert.True(manager.loosePanel!.ActiveSelf);
        // Outlasts the declined countdown, which would otherwise send a second event when it
        // reached its end.
        game.Host.RunSeconds(10f);
        Assert.Equal(["levelfailed0"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loss_CirclesTheMissedDifferencesOnBothPictures_BeforeTheLosePanel(bool declined)
    {
        var game = new GameFixture().StartLevel();
        game.Host.Tap("PointA1");
        // One find on each picture leaves differences 3, 4 and 5, which is why six points are
        // checked below.
        game.Host.Tap("PointB2");
        FlowSteps.EmptyHealth(game);
        var manager = CustomManager.Instance!;
        if (declined)
        {
            // Once the revive card has popped in.
            game.Host.RunSeconds(0.5f);
            game.Host.Tap("btnNoThanks");
        }
        else
        {
            // Just past the 8 second countdown, yet still inside the pause in which the rings are
            // shown.
            game.Host.RunSeconds(8.2f);
        }

        Assert.Contains("missed differences shown: 3", game.Host.Log.DebugLines);
        var missed = game.Assets.MissedRing;
        // Without two distinct sprites the ring checks below could not tell a missed difference
        // from a found one.
        Assert.NotSame(game.Assets.FoundRing, missed);
        foreach (var name in new[] { "PointA3", "PointB3", "PointA4", "PointB4", "PointA5", "PointB5" })
        {
            Assert.Same(missed, game.Get<SpriteRenderer>(name).Sprite);
            Assert.True(game.Host.IsVisible(name), name + " is not seen");
        }

        Assert.Same(game.Assets.FoundRing, game.Get<SpriteRenderer>("PointA1").Sprite);
        Assert.False(manager.loosePanel!.ActiveSelf);

        // What is shown now can no longer be found, nor a miss reopen the revive offer.
        game.Host.Tap("PointA3");
        game.Host.Tap(WrongTapTests.MissPoint(game, LevelLayout.ImageB));
        Assert.Equal(3, GameManager.remainingPoints);
        Assert.False(game.Find("RevivePanel")?.ActiveSelf ?? false);

        game.Host.RunSeconds(CustomManager.MissedShownSeconds);
        Assert.True(manager.loosePanel.ActiveSelf);
    }
}
