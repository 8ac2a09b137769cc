/*
 * Drives the first-play tutorial by taps and pinches and checks how it advances, ends, restarts or
 * stays away. The first find leads from the selection step to the zoom step, a pinch or a second
 * find leads on to the hint step, and a tap on the hint ends it. FirstPlay sets up the scene and
 * listens for events before the level starts, so that the first event is not missed. The manager
 * and tile singletons are read only after that start, and progress is judged from what is visible,
 * the stored step keys and the events sent.
 */
using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Flow;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.View;
using DoubleTake.Game.Tutorial;
using DoubleTake.Game.View;
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Tutorial;

public class TutorialTests
{
    /// <summary>
    /// Object names of the bottom bar's buttons, passed to AssertSeen whole as either the seen or
    /// the hidden list.
    /// </summary>
    private static readonly string[] BarButtons = ["btnHome", "btnRestart", "btnHint", "btnMagnifier", "btnSettings"];

    [Fact]
    public void FirstPlay_GoesFromTheFindThroughTheZoomToTheHint_AndTheHintEndsIt()
    {
        var (game, events) = FirstPlay();

        // Selection: the hand over "PointA1" in the cut-out of a darkened screen, the bar's buttons hidden.
        Assert.Equal(["tutorialstart"], events);
        Assert.True(game.Host.IsVisible("SelectHand") && game.Host.IsVisible("TutorialCutOut") && game.Host.IsVisible("TutorialVeilAbove"));
        Assert.Contains("Find the 5 differences: tap one", game.Host.TextsShown());
        AssertSeen(game, [], hidden: BarButtons);
        // Being unseen is not enough: the button must also stop catching taps.
        Assert.False(game.Get<Image>("btnHome").RaycastTarget);
        // The fallback of -1 tells a stored 0 from a missing key, so this proves that the start
        // wrote both keys.
        Assert.Equal((0, 0), (game.Store.GetInt(StoreKeys.IsZoomTutorialShown, -1), game.Store.GetInt(StoreKeys.IsHintTutorialShown, -1)));
        var pointA1 = Fingers.OnScreen(game.Host, game.Find("PointA1")!.Transform.Position);
        Assert.True(game.Get<Image>("TutorialCutOut").ScreenRect.Contains(pointA1));
        // A pinch in the selection step has to leave the scale at 1, since zooming belongs to the
        // next step.
        Fingers.PinchAndLift(game.Host, CentreA(game), 3, 30f);
        Assert.Equal(Vector3.One, Pivot(game));

        // Hidden, the hint and the magnifier take no taps, even once the hint is ready.
        game.Host.RunSeconds(4f);
        // The taps go to places in the bar rather than to object names, as a player would touch
        // where a hidden button lies.
        game.Host.Tap(LevelLayout.BottomSlot(3));
        game.Host.Tap(LevelLayout.BottomSlot(5));
        game.Host.RunSeconds(0.5f);
        // The count is still the full 3, so the taps spent no hint.
        Assert.Equal(3, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.False(game.Get<BtnZoom>("btnMagnifier").enable);

        // Zoom: the two-finger pointer alternates its pictures every 0.4 s.
        game.Host.Tap("PointA1");
        Assert.False(game.Host.IsVisible("SelectHand") || game.Host.IsVisible("TutorialCutOut") || game.Host.IsVisible("TutorialVeilAbove"));
        Assert.Contains("Scroll or Ctrl-drag to zoom", game.Host.TextsShown());
        var tutorial = TutorialManager.Instance!;
        var first = game.Get<Image>("ZoomPoint").Sprite;
        // One period passes, so exactly one swap is due; after two periods the first picture would
        // be back and the check would fail.
        game.Host.RunSeconds(0.4f);
        Assert.NotSame(first, game.Get<Image>("ZoomPoint").Sprite);
        // Either picture may come first; the test fixes only that it is one of the two.
        Assert.Contains(first, new[] { tutorial.zoomInSprite, tutorial.zoomOutSprite });
        Assert.Equal(1, game.Store.GetInt(StoreKeys.IsZoomTutorialShown));

        // Hint: a pinch zooms now, and brings the hand at the hint button and the bar's left half back.
        Fingers.PinchAndLift(game.Host, CentreA(game), 2, 30f);
        // The same kind of pinch that was ignored in the selection step now takes effect, and this
        // one gesture also ends the zoom step.
        Assert.True(Pivot(game).X > 1f);
        Assert.False(game.Host.IsVisible("ZoomPoint"));
        Assert.True(game.Host.IsVisible("HintHand"));
        AssertSeen(game, ["btnHome", "btnRestart", "btnHint", "HintIcon", "HintCount"], hidden: ["btnMagnifier", "btnSettings"]);
        Assert.True(game.Get<Image>("btnHome").RaycastTarget);
        Assert.Equal(1, game.Store.GetInt(StoreKeys.IsHintTutorialShown));
        // Reaching the hint step sends nothing; the finish event waits for the tap on the hint.
        Assert.Equal(["tutorialstart"], events);

        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);
        Assert.False(game.Host.IsVisible("HintHand"));
        AssertSeen(game, BarButtons, hidden: []);
        Assert.Equal(["tutorialstart", "tutorialfinish"], events);
        Assert.Equal((1, 1), (game.Store.GetInt(StoreKeys.IstutorialCompleted), game.Store.GetInt(StoreKeys.IsGameAlreadyPlayed)));
        // The tutorial's hint is taken from the player's own count, 3 to 2.
        Assert.Equal(2, game.Store.GetInt(StoreKeys.RemaingHints));
    }

    [Fact]
    public void SecondFind_InsteadOfAPinch_AlsoBringsTheHintStep()
    {
        var (game, _) = FirstPlay();
        game.Host.Tap("PointA1");
        Assert.True(game.Host.IsVisible("ZoomPoint"));

        // A different difference is found with no pinch made, so the zoom step is passed without
        // any zooming.
        game.Host.Tap("PointB2");

        Assert.False(game.Host.IsVisible("ZoomPoint"));
        Assert.True(game.Host.IsVisible("HintHand"));
        Assert.Equal(1, game.Store.GetInt(StoreKeys.IsHintTutorialShown));
    }

    [Fact]
    public void HintStep_TheBulbTakesATap_AsSoonAsTheHandPointsAtIt()
    {
        var (game, events) = FirstPlay();
        game.Host.Tap("PointA1");
        game.Host.Tap("PointB2");
        Assert.True(game.Host.IsVisible("HintHand"));
        // Other tests wait about 4 seconds for the hint to be ready; a clock under 1 second shows
        // that the tap below works without that wait.
        Assert.True(game.Host.Engine.Time.Time < 1f);

        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);

        Assert.Equal(2, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.False(game.Host.IsVisible("HintHand"));
        Assert.Contains("tutorialfinish", events);
    }

    [Fact]
    public void WinBeforeTheHintIsTapped_StoresTheCompletionKeys_ButLeavesTheHintPointerUp()
    {
        var (game, events) = FirstPlay();

        FlowSteps.Win(game);

        // The win alone stores the completion keys, although no hint was tapped.
        Assert.Equal((1, 1), (game.Store.GetInt(StoreKeys.IstutorialCompleted), game.Store.GetInt(StoreKeys.IsGameAlreadyPlayed)));
        Assert.True(TutorialManager.Instance!.hintPointer!.ActiveSelf);
        Assert.True(DragTile1.instance!.isTutorial && DragTile2.instance!.isTutorial);
        // The list is exact: a win that skips the hint sends no tutorialfinish, even with the
        // completion keys stored.
        Assert.Equal(["tutorialstart", "levelwon0"], events);
    }

    [Fact]
    public void LeavingBeforeTheEnd_TheNextStartBeginsAtTheSelectionStepAgain()
    {
        var (game, events) = FirstPlay();
        game.Host.Tap("PointA1");
        game.Host.Tap("PointB2");
        Assert.True(game.Host.IsVisible("HintHand"));

        game.Host.Tap("btnHome");
        // The scene changes some frames after the tap, so the test waits for it, up to 600 frames,
        // before starting the level again on the same store.
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene.Name == SceneNames.LevelSelection, 600));
        game.StartLevel();

        Assert.True(game.Host.IsVisible("SelectHand") && game.Host.IsVisible("TutorialCutOut"));
        Assert.False(game.Host.IsVisible("HintHand"));
        AssertSeen(game, [], hidden: BarButtons);
        // Both step keys had reached 1 before leaving; the new start sets them back to 0, so no
        // step is resumed halfway.
        Assert.Equal((0, 0, 0), (game.Store.GetInt(StoreKeys.IstutorialCompleted), game.Store.GetInt(StoreKeys.IsZoomTutorialShown), game.Store.GetInt(StoreKeys.IsHintTutorialShown)));
        // Pinching is off again until the first find is made.
        Assert.False(game.Get<PinchZoom>("ImageA").Enabled);
        Assert.Equal(["tutorialstart", "tutorialstart"], events);
    }

    [Fact]
    public void WrongTaps_CostNoHealthDuringTheTutorial_AndDoAfterIt()
    {
        var (game, _) = FirstPlay();
        // A point on picture A where no difference lies, so that each tap on it counts as wrong.
        var miss = WrongTapTests.MissPoint(game, LevelLayout.ImageA);
        var health = DragTile1.instance!.healthbar!;
        // Four misses are the telling number: at the later cost of a quarter each they would empty
        // the health bar from 1 to 0.
        for (var i = 0; i < 4; i++)
        {
            game.Host.Tap(miss);
        }

        // The misses are still heard, which shows that the taps reached the picture and only their
        // cost was withheld.
        Assert.Equal(4, game.Host.Audio.Heard.Count(c => c == "WrongClick"));
        Assert.Equal(1f, health.FillAmount);
        Assert.Equal(3, CustomManager.Instance!.starsCount);

        // Two finds and a hint tap finish the tutorial, so the next miss is an ordinary one.
        game.Host.Tap("PointA1");
        game.Host.Tap("PointB2");
        game.Host.RunSeconds(4f);
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);
        game.Host.Tap(miss);

        Assert.Equal(0.75f, health.FillAmount);
    }

    [Fact]
    public void LaterLevel_AfterTheTutorial_SendsTutorialfinishTwice_AndShowsNoTutorial()
    {
        // The completion key is already stored, so the helper's first-play setting must not bring
        // the tutorial back.
        var store = GameFixture.StoreWith((StoreKeys.level, 2), (StoreKeys.unlockedLevel, 2), (StoreKeys.IstutorialCompleted, 1));
        var (game, events) = FirstPlay(store);

        Assert.Equal(["tutorialfinish", "tutorialfinish"], events);
        Assert.False(game.Host.IsVisible("SelectHand") || game.Host.IsVisible("TutorialCutOut"));
        AssertSeen(game, BarButtons, hidden: []);
        Assert.True(game.Get<PinchZoom>("ImageA").Enabled);
        Assert.False(DragTile1.instance!.isTutorial);
    }

    [Fact]
    public void SpecialLevel_PlayedWithLevelZero_BeforeTheTutorialWasCompleted_GetsNoneOfItsSetUp()
    {
        // Level 0 without a completion key would call for the tutorial; only the special kind of
        // level speaks against it here.
        var store = GameFixture.StoreWith((StoreKeys.level, 0), (StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, 0));
        var (game, events) = FirstPlay(store);

        Assert.Contains("level set-up: special level index 0 (SPECIAL LEVEL)", game.Host.Log.DebugLines);
        Assert.Empty(events);
        // Passes both when the object does not exist and when it exists but is inactive.
        Assert.False(game.Find("TutorialPortion")?.ActiveSelf ?? false);
        AssertSeen(game, BarButtons, hidden: []);
        Assert.True(game.Get<Image>("btnHome").RaycastTarget);
        Assert.True(game.Get<PinchZoom>("ImageA").Enabled);
        Assert.False(DragTile1.instance!.isTutorial || DragTile2.instance!.isTutorial);
        // Asks for the keys themselves, so even a stored 0 would fail: this level must not touch
        // the tutorial's progress.
        Assert.False(store.HasKey(StoreKeys.IsZoomTutorialShown) || store.HasKey(StoreKeys.IsHintTutorialShown) || store.HasKey(StoreKeys.IstutorialCompleted));
    }

    /// <summary>A first play of the daily puzzle: its finds bring no tutorial step and store none of the step keys.</summary>
    [Fact]
    public void DailyPuzzle_BeforeTheTutorial_ItsFindsBringNoTutorialStep()
    {
        var store = GameFixture.StoreWith((StoreKeys.level, 0), (StoreKeys.ExtraLevel, LevelChoice.DailyValue));
        var (game, _) = FirstPlay(store);

        game.Host.Tap("PointA1");
        // The pause gives a step that was wrongly brought up time to appear before the next find.
        game.Host.RunSeconds(0.5f);
        game.Host.Tap("PointB2");
        game.Host.RunSeconds(0.5f);

        AssertSeen(game, [], hidden: ["SelectHand", "ZoomPoint", "HintHand"]);
        Assert.False(store.HasKey(StoreKeys.IsZoomTutorialShown) || store.HasKey(StoreKeys.IsHintTutorialShown));
    }

    /// <summary>The level scene on a store that has not finished the tutorial, and the events sent from its start.</summary>
    private static (GameFixture Game, EventsSince Events) FirstPlay(MemoryIntStore? store = null)
    {
        var game = new GameFixture(store, firstPlay: true);
        // Listening starts before the level does, because tutorialstart is sent during the start.
        var events = new EventsSince((RecordingAnalytics)game.Host.Analytics);
        game.StartLevel();
        return (game, events);
    }

    private static Vector2 CentreA(GameFixture game) => Fingers.OnScreen(game.Host, LevelLayout.ImageA);

    /// <summary>
    /// The scale of the object that holds picture A, which is what a pinch changes; one on each
    /// axis means no zoom.
    /// </summary>
    private static Vector3 Pivot(GameFixture game) => game.Get<PinchZoom>("ImageA").parentObject.Transform.LocalScale;

    /// <summary>
    /// An empty list checks nothing, so callers pass one for the side they make no claim about. A
    /// failure names the object concerned.
    /// </summary>
    private static void AssertSeen(GameFixture game, string[] seen, string[] hidden)
    {
        Assert.All(seen, name => Assert.True(game.Host.IsVisible(name), name + " is hidden"));
        Assert.All(hidden, name => Assert.False(game.Host.IsVisible(name), name + " is seen"));
    }
}
