/*
 * Times the revive offer from empty health to the lost level, and checks what a revive does before
 * and after that end. The countdown lasts 8 seconds, shown by a heart that stays full for one and
 * drains over seven. Tests advance the host to just before or after a boundary and read the
 * panels, the heart and the events recorded since FlowSteps.Listen, which must be called before
 * the health runs out.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;

namespace DoubleTake.Game.Tests.Flow;

public class ReviveCountdownTests
{
    [Fact]
    public void WithoutARevive_TheLevelIsLost_EightSecondsAfterTheHealthRanOut_AndLevelFailedIsSentOnce()
    {
        var game = new GameFixture().StartLevel();
        var (manager, events) = FlowSteps.Listen(game);
        FlowSteps.EmptyHealth(game);
        var revive = game.Find("RevivePanel")!;
        var lose = manager.loosePanel!;
        Assert.True(revive.ActiveSelf);

        // Full for a second, then draining over seven.
        game.Host.RunSeconds(0.9f);
        Assert.Equal(1f, manager.revivePanelHeart!.FillAmount);
        game.Host.RunSeconds(3.6f);
        // Around 4.5 s in, some 3.5 of the 7 draining seconds have passed; the wide range only
        // asks that the heart is partly drained.
        Assert.InRange(manager.revivePanelHeart.FillAmount, 0.1f, 0.9f);

        // Brings the total to 0.9 + 3.6 + 3.4 = 7.9 s, the last moment at which nothing may be
        // lost yet.
        game.Host.RunSeconds(3.4f);
        Assert.True(revive.ActiveSelf);
        Assert.False(lose.ActiveSelf);
        Assert.Empty(events);

        // Lost: the revive offer goes, and the lose panel follows once the missed differences have been seen.
        game.Host.RunSeconds(0.2f);
        Assert.False(revive.ActiveSelf);
        Assert.False(manager.isLoosePanelTobeShown);
        Assert.Equal(["levelfailed0"], events);
        game.Host.RunSeconds(CustomManager.MissedShownSeconds);
        Assert.True(lose.ActiveSelf);

        game.Host.RunSeconds(5f);
        Assert.Equal(["levelfailed0"], events);
        // The heart is refilled after the loss, ready for another offer.
        Assert.Equal(1f, manager.revivePanelHeart.FillAmount);
    }

    /// <summary>
    /// The two delays fall in different phases of the countdown: 0.5 s while the heart is still
    /// full, 4 s while it drains.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(4f)]
    public void ARevive_DuringTheFullSecondOrTheDrain_StopsTheCountdown(float after)
    {
        var game = new GameFixture().StartLevel();
        var (manager, events) = FlowSteps.Listen(game);
        FlowSteps.EmptyHealth(game);
        game.Host.RunSeconds(after);

        // Called directly in place of a reward, so the test needs no advert to play.
        manager.ReviveLifeSuccessCallback(1);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
        Assert.False(game.Find("RevivePanel")?.ActiveSelf ?? false);

        // Longer than the whole countdown, so one that had merely been hidden would still lose the
        // level here.
        game.Host.RunSeconds(10f);
        Assert.False(manager.loosePanel!.ActiveSelf);
        Assert.Equal(1f, manager.revivePanelHeart!.FillAmount);
        Assert.Equal(["healthrevived"], events);
    }

    [Fact]
    public void ASecondHealthZero_AfterARevive_StartsAFreshCountdownFromAFullHeart()
    {
        var game = new GameFixture().StartLevel();
        var (manager, events) = FlowSteps.Listen(game);
        FlowSteps.EmptyHealth(game);
        // Leaves the heart partly drained, so the full heart asserted after the second loss of
        // health proves a reset.
        game.Host.RunSeconds(5f);
        manager.ReviveLifeSuccessCallback(1);
        game.Host.RunSeconds(0.5f);

        FlowSteps.EmptyHealth(game);
        Assert.Equal(1f, manager.revivePanelHeart!.FillAmount);
        // Still short of 8 s for the new countdown, but 5 + 0.5 + 7.8 = 13.3 s after the first
        // began; a leftover one would have ended already.
        game.Host.RunSeconds(7.8f);
        Assert.True(game.Find("RevivePanel")!.ActiveSelf);
        Assert.False(manager.loosePanel!.ActiveSelf);

        game.Host.RunSeconds(0.3f + CustomManager.MissedShownSeconds);
        Assert.True(manager.loosePanel.ActiveSelf);
        Assert.Equal(["healthrevived", "levelfailed0"], events);
    }

    [Fact]
    public void ARewardAfterTheLosePanel_RefillsTheHealth_AndLeavesThePanelShown()
    {
        var game = new GameFixture().StartLevel();
        var (manager, events) = FlowSteps.Listen(game);
        FlowSteps.EmptyHealth(game);
        // 8.2 s ends the countdown, and the rest covers the time the missed differences are shown.
        game.Host.RunSeconds(8.2f + CustomManager.MissedShownSeconds);
        Assert.True(manager.loosePanel!.ActiveSelf);

        manager.ReviveLifeSuccessCallback(1);
        game.Host.RunSeconds(0.2f);

        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
        Assert.True(manager.loosePanel.ActiveSelf);
        // The order is the reverse of a revive in time: the failure was already sent, and the late
        // reward adds its event without undoing it.
        Assert.Equal(["levelfailed0", "healthrevived"], events);
    }
}
