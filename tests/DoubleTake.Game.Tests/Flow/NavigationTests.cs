/*
 * Checks that leaving a level reaches the right scene, writes only the expected key and loads
 * once. The tests start a level, call a CustomManager operation or press a button, then run the
 * host until the active scene changes. Loading takes several seconds of game time, so nothing can
 * be asserted straight after the call.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Flow;

public class NavigationTests
{
    /// <summary>Each way out of a level, the scene it leads to, and the one key it stores on the way.</summary>
    [Theory]
    [InlineData(nameof(CustomManager.RetryOnLevelFail), SceneNames.LevelGame, null)]
    [InlineData(nameof(CustomManager.RestartCurrntLevel), SceneNames.LevelGame, null)]
    [InlineData(nameof(CustomManager.ReturnToMainMenuOnFail), SceneNames.LevelSelection, null)]
    [InlineData(nameof(CustomManager.ReturnToLevelSelection), SceneNames.LevelSelection, null)]
    [InlineData(nameof(CustomManager.GoToNextLevel), SceneNames.LevelGame, StoreKeys.IsSpecialLevel)]
    public void Navigation_LeadsToItsScene_StoringOnlyWhatItShould(string operation, string scene, string? stored)
    {
        // The special level value starts at 2 so that the 0 written by GoToNextLevel shows up as a
        // change.
        var store = GameFixture.StoreWith((StoreKeys.level, 3), (StoreKeys.IsSpecialLevel, 2));
        var game = new GameFixture(store).StartLevel();
        // Lets the settings defaults, written about half a second into a level, reach the store
        // before the snapshot; otherwise they would count as writes made by the navigation.
        game.Host.RunSeconds(1f);
        // A copy, so that later writes to the store do not alter what is compared.
        var before = store.Values.ToDictionary();
        // The scene object is kept rather than its name, because a retry goes from LevelGame to a
        // new LevelGame.
        var shown = game.Host.Engine.Scenes.ActiveScene;

        Run(CustomManager.Instance!, operation);
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene != shown, 600));

        Assert.Equal(scene, game.Host.Engine.Scenes.ActiveScene.Name);
        var expected = new Dictionary<string, int>(before);
        if (stored is not null)
        {
            expected[stored] = 0;
        }

        Assert.Equal(expected, store.Values);
    }

    /// <summary>Past the catalogue the next level is the next endless one, so the next button always plays on.</summary>
    [Theory]
    [InlineData(134, SceneNames.LevelGame)]
    [InlineData(135, SceneNames.LevelGame)]
    public void NextLevel_PlaysOnInsideAndPastTheCatalogue(int level, string scene)
    {
        var game = new GameFixture().StartLevel();
        var shown = game.Host.Engine.Scenes.ActiveScene;
        // Set after the start, so only the step to the next level sees this number.
        GameManager.level = level;

        CustomManager.Instance!.GoToNextLevel();

        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene != shown, 600));
        Assert.Equal(scene, game.Host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TwoTapsOnOneButton_ASecondApart_LoadTheSceneOnce()
    {
        var game = new GameFixture().StartLevel();
        var loads = 0;
        game.Host.Engine.Scenes.ActiveSceneChanged += (_, _) => loads++;
        var restart = game.Get<Button>("btnRestart");

        // Taken before the first click, as the level may have routines of its own running.
        var routines = game.Host.Engine.Scheduler.RunningRoutines;

        // Straight to the button: the growing loading view would stop a real second tap reaching it.
        restart.Click();
        game.Host.RunSeconds(1f);
        restart.Click();

        // The second routine starts at 2.5 s, in the first one's wait before loading, and ends at once.
        game.Host.RunSeconds(1.6f);
        // At about 2.6 s only the first click's routine may remain: the second, clicked at 1 s,
        // has passed its 1.5 s gate and given up.
        Assert.Equal(routines + 1, game.Host.Engine.Scheduler.RunningRoutines);
        // Long enough for the first load to activate, and for a second one to show itself in the
        // count if it had been started.
        game.Host.RunSeconds(6f);
        Assert.Equal(1, loads);
        Assert.Equal(SceneNames.LevelGame, game.Host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void ReturnToLevelSelection_WorksFromThePausedSettingsPanel()
    {
        var game = new GameFixture().StartLevel();
        FlowSteps.OpenSettings(game);
        // Game time stands still here, so the loading has to advance without it and the scale must
        // be back at 1 on arrival.
        Assert.Equal(0f, game.Host.Engine.Time.TimeScale);

        game.Host.Tap("btnSettingsMenu");

        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene.Name == SceneNames.LevelSelection, 600));
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
    }

    private static void Run(CustomManager manager, string operation)
    {
        // Attribute arguments must be constants, so operations arrive as names. An unlisted name
        // falls through to GoToNextLevel, so a new test row needs its own arm here.
        Action go = operation switch
        {
            nameof(CustomManager.RetryOnLevelFail) => manager.RetryOnLevelFail,
            nameof(CustomManager.RestartCurrntLevel) => manager.RestartCurrntLevel,
            nameof(CustomManager.ReturnToMainMenuOnFail) => manager.ReturnToMainMenuOnFail,
            nameof(CustomManager.ReturnToLevelSelection) => manager.ReturnToLevelSelection,
            _ => manager.GoToNextLevel,
        };
        go();
    }
}
