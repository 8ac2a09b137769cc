using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Services;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests.FrontEnd;

public class SpecialLevelTests
{
    private const int Special = 4;
    private const float VideoSeconds = 3f;

    /// <summary>
    /// A tap on special level 4: unlocked before, it opens at once without a video; locked, it asks for a
    /// video, and only one watched to its end unlocks and opens it; with none ready the player is told so.
    /// Whatever opened shows the played lid the next time the screen opens; whatever did not stored nothing.
    /// </summary>
    [Theory]
    [InlineData("unlocked before", AdMode.Ready, true)]
    [InlineData("watched to its end", AdMode.Ready, true)]
    [InlineData("no video ready", AdMode.None, false)]
    [InlineData("closed early", AdMode.Ready, false)]
    public void SpecialLevel_OpensWhenUnlocked_AndAVideoWatchedToItsEndUnlocksIt(string path, AdMode mode, bool opens)
    {
        var store = path == "unlocked before" ? GameFixture.StoreWith((StoreKeys.UnlockKey(Special), 1)) : new MemoryIntStore();
        var game = new AdsGame(mode, VideoSeconds, store);
        var screen = Selection.Open(game.Host);
        game.Host.RunSeconds(2.5f);
        var before = store.Values.ToDictionary();

        game.Host.Tap("SpecialLevelButton" + Special);
        Answer(game, path);

        if (opens)
        {
            Selection.RunUntilLevelScene(game.Host);
            Assert.Equal(1, store.GetInt(StoreKeys.UnlockKey(Special)));
            Assert.Equal(1, store.GetInt(StoreKeys.IsSpecialLevel));
            Assert.Equal(Special, store.GetInt(StoreKeys.Speificlevel));
            screen = Selection.Open(game.Host);
        }
        else
        {
            game.Host.RunSeconds(5f);
            Assert.Equal(SceneNames.LevelSelection, game.Host.Engine.Scenes.ActiveScene.Name);
            Assert.Equal(before, store.Values);
        }

        var lid = screen.specialLevel[Special].levelUpperLid!.Sprite;
        Assert.Equal(opens, lid == screen.playedSprite);
        Assert.Equal(opens, screen.specialLevel[Special - 1].levelUpperLid!.Sprite != lid);
    }

    private static void Answer(AdsGame game, string path)
    {
        var host = game.Host;
        switch (path)
        {
            case "unlocked before":
                Assert.False(game.Network.IsShowing);
                break;
            case "no video ready":
                Assert.False(game.Network.IsShowing);
                host.RunSeconds(0.5f);
                Assert.Contains("VIDEO NOT AVAILABLE", host.TextsShown());
                break;
            default:
                Assert.True(game.Network.IsShowing);
                host.RunSeconds(path == "closed early" ? 1f : VideoSeconds + 0.2f);
                host.Tap(IAdScreens.CloseButtonName);
                break;
        }
    }
}
