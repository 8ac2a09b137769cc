using DoubleTake.Game.Flow;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Flow;

public class SavingNoticeTests
{
    /// <summary>
    /// A store that saves nothing from the start (a read-only folder, a full disk): the splash says nothing, level
    /// selection shows the toast, and the level and level selection again do not repeat it.
    /// </summary>
    [Fact]
    public void StoreNotSavingFromTheStart_IsToldOnLevelSelection_OncePerRun()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.IsGameAlreadyPlayed, 1), (StoreKeys.unlockedLevel, 0), (StoreKeys.level, 1)));
        game.Store.IsSaving = false;
        game.Host.Engine.Scenes.LoadScene(SceneNames.Splash);

        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene.Name == SceneNames.LevelSelection, 600));
        Assert.Empty(Toasts(game));
        game.Host.RunFrames(2);
        Assert.Equal([SavingNotice.NotSaving], Toasts(game));
        Assert.True(game.Host.IsVisible("Toast"));
        Assert.Equal(SavingNotice.NotSaving, game.Get<Text>("ToastText").Value);

        game.Host.RunSeconds(3f);
        game.StartLevel();
        game.Host.RunSeconds(3f);
        Selection.Open(game.Host);
        game.Host.RunSeconds(3f);
        Assert.Equal([SavingNotice.NotSaving], Toasts(game));
    }

    /// <summary>
    /// A write that fails in the middle of a level shows the toast on the next frame; saving again says so once the
    /// first toast has gone, and a later failure in the same run is not told again.
    /// </summary>
    [Fact]
    public void WriteFailingInTheLevel_IsToldAtOnce_AndSavingAgainAfterwards()
    {
        var game = new GameFixture().StartLevel();
        game.Host.RunSeconds(3f);
        Assert.Empty(Toasts(game));

        game.Store.IsSaving = false;
        game.Host.RunFrames(1);
        Assert.Equal([SavingNotice.NotSaving], Toasts(game));

        game.Store.IsSaving = true;
        game.Host.RunSeconds(1.5f);
        Assert.Equal([SavingNotice.NotSaving], Toasts(game));
        game.Host.RunSeconds(1f);
        Assert.Equal([SavingNotice.NotSaving, SavingNotice.SavedAgain], Toasts(game));

        game.Host.RunSeconds(3f);
        game.Store.IsSaving = false;
        game.Host.RunSeconds(3f);
        Assert.Equal([SavingNotice.NotSaving, SavingNotice.SavedAgain], Toasts(game));
    }

    [Fact]
    public void WriteFailingWhileAnotherToastIsUp_IsToldWhenThatOneHasGone()
    {
        var game = new GameFixture().StartLevel();
        AdsManager.Instance!.showToast();
        game.Store.IsSaving = false;

        game.Host.RunSeconds(1.5f);
        Assert.Equal(["VIDEO NOT AVAILABLE"], Toasts(game));
        game.Host.RunSeconds(1f);
        Assert.Equal(["VIDEO NOT AVAILABLE", SavingNotice.NotSaving], Toasts(game));
    }

    private static string[] Toasts(GameFixture game) =>
        [.. game.Host.Log.DebugLines.Where(l => l.StartsWith("toast: ", StringComparison.Ordinal)).Select(l => l["toast: ".Length..])];
}
