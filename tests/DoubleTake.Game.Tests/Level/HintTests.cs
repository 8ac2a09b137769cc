/*
 * Checks the hint button: when it accepts a tap, what it takes from the stored count, which pair
 * it highlights and what ends the highlight. Each test starts a level on a headless host and steps
 * its time forward, because the button ignores taps early in a level. State is read through
 * CustomManager.Instance, its btnHint and the game's store.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Level;

public class HintTests
{
    [Fact]
    public void Hint_HighlightsAnUnfoundPair_CountsDown_AndWaitsForAFindPlusTwoSeconds()
    {
        var game = new GameFixture().StartLevel();
        // Finding four pairs leaves the fifth as the sole candidate, so the highlighted spots
        // asserted below are certain despite the random choice.
        for (var i = 1; i <= 4; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        var hint = CustomManager.Instance!.btnHint!;
        Assert.Equal("3", hint.remainigHintText!.Value);
        game.Host.RunSeconds(4f);
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);

        Assert.Equal(2, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.Equal("2", hint.remainigHintText.Value);
        Assert.Same(game.Find("PointA5")!.Transform, hint.hintSpot!.Transform.Parent);
        Assert.Same(game.Find("PointB5")!.Transform, hint.hintSpotB!.Transform.Parent);
        Assert.True(CustomManager.Instance.blackOverlay!.ActiveSelf);
        Assert.True(CustomManager.Instance.isHintCaase);

        // A second tap while the highlight is up must not spend another hint, so the store stays
        // at 2.
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);
        Assert.Equal(2, game.Store.GetInt(StoreKeys.RemaingHints));

        // The find is made on the B copy, which ends the highlight for both copies.
        game.Host.Tap("PointB5");
        Assert.False(CustomManager.Instance.blackOverlay.ActiveSelf);
        Assert.False(CustomManager.Instance.isHintCaase);
        Assert.True(hint.hintSpot.GetComponent<Animator>()!.GetBool("FadeOut"));
        Assert.False(hint.activateHint);
    }

    [Fact]
    public void Hint_TapsInTheFirstFourSeconds_AreIgnored()
    {
        var game = new GameFixture().StartLevel();
        game.Host.RunSeconds(3.5f);
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);

        Assert.Equal(3, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.False(CustomManager.Instance!.blackOverlay!.ActiveSelf);
    }

    [Fact]
    public void Hint_WithNoneLeft_ShowsTheAdIcon_AndShowsNoHint()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.RemaingHints, 0))).StartLevel();
        var hint = CustomManager.Instance!.btnHint!;
        Assert.True(hint.adIcon!.ActiveSelf);

        game.Host.RunSeconds(4f);
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);
        Assert.True(CustomManager.Instance.ishintGranted);
        Assert.False(CustomManager.Instance.blackOverlay!.ActiveSelf);
        Assert.False(hint.enable);

        // The tap switched the button off; about 1.5 seconds later (0.4 + 1.1) it must be usable
        // again.
        game.Host.RunSeconds(1.1f);
        Assert.True(hint.enable);
    }

    [Fact]
    public void Seed_ReplaysTheHintOrderExactly_AnotherSeedGivesAnother_AndRetriesDiffer()
    {
        var order = HintOrderOverRetries(seed: 7);

        Assert.Equal(order, HintOrderOverRetries(seed: 7));
        Assert.NotEqual(order, HintOrderOverRetries(seed: 8));
        // Equal orders for equal seeds would also hold if each retry repeated one pair, so this
        // demands at least two different names among the five.
        Assert.True(order.Distinct().Count() > 1, "every retry of the level highlighted the same pair: " + string.Join(", ", order));
    }

    /// <summary>The pair the first hint highlights in each of several retries of one level.</summary>
    private static string[] HintOrderOverRetries(ulong seed)
    {
        // The stored 99 hints outlast the five retries, which spend one each.
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.RemaingHints, 99)), seed: seed).StartLevel();
        Assert.Contains($"random seed {seed}", game.Host.Log.DebugLines);
        var order = new string[5];
        for (var retry = 0; retry < order.Length; retry++)
        {
            game.Host.RunSeconds(4f);
            game.Host.Tap("btnHint");
            game.Host.RunSeconds(0.4f);
            // The marker is a child of the spot it highlights, so the parent's name identifies the
            // pair. It must be read before the restart replaces the scene.
            order[retry] = CustomManager.Instance!.hintSpot!.Transform.Parent!.GameObject.Name;
            CustomManager.Instance.RestartCurrntLevel();
            // IsAlive rules out a destroyed manager still held in Instance; the hidden loading
            // panel shows that the new level is ready.
            Assert.True(game.Host.RunUntil(() => CustomManager.Instance is { IsAlive: true } m && m.loadingPanel is { ActiveSelf: false }, 600));
            game.Host.RunFrames(2);
        }

        return order;
    }
}
