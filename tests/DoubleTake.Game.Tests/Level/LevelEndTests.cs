/*
 * Checks that a level counts as over from its fifth find, although the win panel shows only some
 * time later. The tests put taps, misses and key presses into that gap, then let time run and look
 * at the panels, the stored values and the time scale. Two tests near the end do the same for the
 * gap between choosing a level and its loading. The managers are reached through static instances
 * that a level sets up, so they are read only after StartLevel.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Flow;
using DoubleTake.Game.View;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Level;

/// <summary>The moments right after a level's last find, where the win is already a fact.</summary>
public class LevelEndTests
{
    /// <summary>The level's own controls, each tapped a frame after the last find.</summary>
    public static TheoryData<string> LevelControls => ["btnHome", "btnRestart", "btnHint", "btnSettings", "btnMagnifier", "Escape"];

    [Theory]
    [MemberData(nameof(LevelControls))]
    public void LevelControl_RightAfterTheLastFind_TakesNoTap_AndTheWinPanelFollows(string control)
    {
        var game = new GameFixture().StartLevel();
        game.Host.RunSeconds(4f);
        FindAll(game);

        // Escape is a key and not an object on the screen, so it is pressed, held for a frame and
        // released.
        if (control == "Escape")
        {
            game.Host.Engine.Input.KeyDown(Key.Escape);
            game.Host.RunFrame();
            game.Host.Engine.Input.KeyUp(Key.Escape);
        }
        else
        {
            game.Host.Tap(control);
        }

        game.Host.RunSeconds(3f);
        var manager = CustomManager.Instance!;
        // Each control would leave its own trace: home and restart the loading panel or another
        // scene, the gear and Escape the settings panel and a stopped clock, the magnifier its
        // enable flag, the hint a lower count or the dark overlay. The checks run for each control
        // alike.
        Assert.Equal(SceneNames.LevelGame, game.Host.Engine.Scenes.ActiveScene.Name);
        Assert.True(manager.winPannel!.ActiveSelf);
        Assert.False(manager.loadingPanel!.ActiveSelf);
        Assert.False(manager.settingsPanel!.ActiveSelf);
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
        Assert.False(game.Get<BtnZoom>("btnMagnifier").enable);
        Assert.Equal(3, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.False(manager.blackOverlay!.ActiveSelf);
    }

    /// <summary>The keys of each kind of win, stored in the frame of the last find, before the win panel shows.</summary>
    public static TheoryData<string, (string, int)[], (string, int)[]> Wins => new()
    {
        { "ordinary level 3", [(StoreKeys.level, 2)], [(StoreKeys.level, 3), (StoreKeys.unlockedLevel, 2), (StoreKeys.stars, 3), (StoreKeys.LevelStarsKey(2), 3)] },
        { "special level 1", [(StoreKeys.level, 4), (StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, 1)], [(StoreKeys.level, 4), (StoreKeys.stars, 3), (StoreKeys.IstutorialCompleted, 1)] },
        { "today's puzzle", [(StoreKeys.ExtraLevel, LevelChoice.DailyValue)], [(StoreKeys.DailyLastWin, 20250301), (StoreKeys.DailyStreak, 1), (StoreKeys.stars, 3)] },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void Win_IsStoredInTheFrameOfTheLastFind(string scenario, (string, int)[] before, (string, int)[] after)
    {
        // The name only labels the row in the test report.
        _ = scenario;
        var game = new GameFixture(GameFixture.StoreWith(before)).StartLevel();
        var (_, events) = FlowSteps.Listen(game);
        // Four finds come first, so that the save count below is taken just before the winning
        // tap.
        for (var i = 1; i <= 4; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        var saves = game.Store.SaveCount;
        game.Host.Tap("PointA5");

        // The special row also expects the level still at 4, since that win adds stars without
        // moving the ordinary progress.
        foreach (var (key, value) in after)
        {
            // A missing key reads as -1, which no row expects, so it cannot pass for a stored
            // value.
            Assert.Equal(value, game.Store.GetInt(key, -1));
        }

        // The winning find saves exactly twice; one save more or fewer fails here.
        Assert.Equal(saves + 2, game.Store.SaveCount);
        Assert.Single(events, e => e.StartsWith("levelwon", StringComparison.Ordinal));
        // The panel is still hidden, which shows that the values above did not wait for it.
        Assert.False(CustomManager.Instance!.winPannel!.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void HintTapped_JustBeforeTheLastFind_DoesNothingAndCostsNothing(int hints)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.RemaingHints, hints))).StartLevel();
        var (manager, events) = FlowSteps.Listen(game);
        for (var i = 1; i <= 4; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        game.Host.RunSeconds(4f);
        // The hint is asked for first and the last find follows at once, so the win overtakes a
        // hint that has not yet been given.
        game.Host.Tap("btnHint");
        game.Host.Tap("PointA5");
        game.Host.RunSeconds(2f);

        var hint = manager.btnHint!;
        Assert.Equal(hints, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.False(manager.blackOverlay!.ActiveSelf);
        Assert.Equal(1f, hint.GetComponent<Image>()!.Color.A);
        // The spot must not be left hanging on a point; having no parent at all passes too.
        Assert.Null(hint.hintSpot!.Transform.Parent?.GameObject.GetComponent<Point>());
        Assert.False(manager.ishintGranted);
        // These two matter for the row with no hints left, where asking for one could lead to a
        // video or to the notice that there is none.
        Assert.DoesNotContain("rewarded_video_shown", events);
        Assert.DoesNotContain("VIDEO NOT AVAILABLE", game.Host.TextsShown());
    }

    [Fact]
    public void FindsInQuickSuccession_EachFillItsOwnMarker()
    {
        var game = new GameFixture().StartLevel();
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        game.Host.RunSeconds(0.2f);

        var filled = GameManager.REF!.spRemainingUICheck;
        // Points count from 1 and markers from 0. Had two quick finds filled the same marker,
        // another would still show its old sprite.
        for (var k = 0; k < 5; k++)
        {
            Assert.Same(filled, game.Get<Image>("RemainingMarker" + k).Sprite);
        }
    }

    [Fact]
    public void IdleHand_StopsAtTheLastFind()
    {
        var game = new GameFixture().StartLevel();
        var animator = DragTile2.instance!.hintAnimator!;
        FindAll(game);

        var everOn = false;
        // 900 frames are 15 seconds at 60 frames a second. The animator is looked at in each one,
        // so even a brief appearance counts.
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            game.Host.RunFrame();
            everOn |= animator.Enabled;
        }

        Assert.False(everOn);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    public void Miss_RightAfterTheLastFind_CostsNoHealthNoStarAndOpensNoReviveOffer(char copy)
    {
        var game = new GameFixture().StartLevel();
        var miss = WrongTapTests.MissPoint(game, copy == 'A' ? LevelLayout.ImageA : LevelLayout.ImageB);
        // Three misses take the health from 1 to 0.25 and leave one star. A single further miss
        // that counted would change both and could bring up the revive offer.
        for (var i = 0; i < 3; i++)
        {
            game.Host.Tap(miss);
        }

        FindAll(game);
        game.Host.Tap(miss);
        game.Host.Tap(miss);
        game.Host.RunSeconds(1f);

        Assert.Equal(0.25f, DragTile1.instance!.healthbar!.FillAmount);
        Assert.Equal(1, CustomManager.Instance!.starsCount);
        // The panel may not exist at all, which counts as not shown.
        Assert.False(game.Find("RevivePanel")?.ActiveInHierarchy ?? false);
        Assert.True(CustomManager.Instance.winPannel!.ActiveSelf);
    }

    /// <summary>While the loading card of a restart shows, neither the gear nor Esc opens the settings and holds the load.</summary>
    [Theory]
    [InlineData("btnSettings")]
    [InlineData("Escape")]
    public void Settings_WhileTheLoadingCardShows_DoNotOpen_AndTheLevelLoads(string control)
    {
        var game = new GameFixture().StartLevel();
        // A restart loads a scene of the same name, so the scene object itself is kept for telling
        // the new one from the old.
        var shown = game.Host.Engine.Scenes.ActiveScene;
        game.Host.Tap("btnRestart");
        game.Host.RunSeconds(0.5f);

        if (control == "Escape")
        {
            game.Host.Engine.Input.KeyDown(Key.Escape);
            game.Host.RunFrame();
            game.Host.Engine.Input.KeyUp(Key.Escape);
        }
        else
        {
            // Clicks the button itself instead of the screen, so the card lying over it cannot be
            // what stops the click.
            game.Get<Button>(control).Click();
        }

        game.Host.RunFrame();
        Assert.False(CustomManager.Instance!.settingsPanel!.ActiveSelf);
        // Open settings stop the clock, and the pending load would then be held up.
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene != shown, 600));
    }

    [Fact]
    public void SelectionGear_WhileALevelOpens_DoesNotOpenTheSettings()
    {
        var game = new GameFixture();
        var screen = FrontEnd.Selection.Open(game.Host);
        game.Host.Tap("LevelButton0");
        game.Host.RunSeconds(0.5f);

        // Calls the handler directly, so the refusal has to come from the screen's own state and
        // not from a covered button.
        screen.PopUpSetingsPanel();

        game.Host.RunSeconds(0.5f);
        Assert.False(screen.settingsPanel!.ActiveSelf);
        // The refused settings must not have stopped the level from opening.
        FrontEnd.Selection.RunUntilLevelScene(game.Host);
    }

    /// <summary>
    /// Finds the five differences on copy A. The fifth tap wins the level, and no waiting is added,
    /// so callers go on right after the win.
    /// </summary>
    private static void FindAll(GameFixture game)
    {
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Tap("PointA" + i);
        }
    }
}
