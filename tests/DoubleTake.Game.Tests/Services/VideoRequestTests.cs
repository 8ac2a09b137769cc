/*
 * Follows a rewarded video request through three endings without a reward: no video to show yet, a
 * video closed early, and a video that fails to display. The tests open the level scene in an
 * AdsGame, ask for a video directly or through the hint button, and then read the network, the log
 * and the grant flags. Those flags tell the endings apart: the first two leave ishintGranted set,
 * while a display failure clears it.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Ads;

namespace DoubleTake.Game.Tests.Services;

public class VideoRequestTests
{
    [Fact]
    public void RequestBeforeTheNetworkHasStarted_ShowsVideoNotAvailable_AndKeepsTheFlag()
    {
        var game = new AdsGame().Start(SceneNames.LevelGame);
        var manager = CustomManager.Instance!;
        manager.ishintGranted = true;

        // Start has run only two frames, too few for the network to start, so the request ends in
        // the toast.
        game.Ads.ShowRewardedVideo();
        game.Host.RunFrame();

        Assert.False(game.Network.IsShowing);
        Assert.Contains("toast: VIDEO NOT AVAILABLE", game.Host.Log.DebugLines);
        Assert.True(game.Host.IsVisible("Toast"));
        Assert.True(manager.ishintGranted);
    }

    [Fact]
    public void VideoClosedBeforeItsEnd_GivesNoReward_KeepsTheFlag_AndTheNextVideoLoads()
    {
        // With zero hints stored, a tap on the hint button asks for a video instead of spending a
        // hint.
        var game = new AdsGame(videoSeconds: 5f, store: GameFixture.StoreWith((StoreKeys.RemaingHints, 0))).Start(SceneNames.LevelGame);
        game.Host.RunSeconds(4.1f);
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);
        Assert.True(game.Network.IsShowing);
        var gameTime = game.Host.Engine.Time.Time;

        game.Host.RunSeconds(2f);
        // Game time stands still while the video is up, although the host goes on running frames.
        Assert.Equal(gameTime, game.Host.Engine.Time.Time);
        // The close comes about 2.4 seconds into a 5 second video, before the reward is due.
        game.Host.Tap(IAdScreens.CloseButtonName);
        game.Host.RunSeconds(3f);

        Assert.False(game.Network.IsShowing);
        Assert.DoesNotContain("rewarded_video_reward_recieved", game.Events);
        Assert.True(CustomManager.Instance!.ishintGranted);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.True(CustomManager.Instance.btnHint!.adIcon!.ActiveSelf);
        Assert.True(game.Ads.isRewardedVideoAdLoaded());
    }

    [Fact]
    public void DisplayFailure_SaysVideoNotAvailable_RecordsNoShow_ClearsTheFlags_AndLoadsAtOnce()
    {
        var game = new AdsGame(AdMode.FailDisplay, debugLogs: true).Start(SceneNames.LevelGame);
        game.RunUntilReady();
        var manager = CustomManager.Instance!;
        manager.ishintGranted = true;
        manager.isLifeGranted = true;
        game.Ads.isSpecialLevelSuccess = true;
        // Counted after the first video is ready, so the one extra request below can only come
        // from the failure.
        var loads = game.LoadRequests.Count;

        game.Ads.ShowRewardedVideo();
        game.Host.RunFrame();

        Assert.False(game.Network.IsShowing);
        Assert.False(manager.ishintGranted);
        Assert.False(manager.isLifeGranted);
        Assert.False(game.Ads.isSpecialLevelSuccess);
        Assert.Equal(loads + 1, game.LoadRequests.Count);
        // The new request carries the current time: a display failure does not wait as a failed
        // load does.
        Assert.Equal(game.Host.Engine.Time.UnscaledTime, game.LoadRequests[^1], 0.001f);
        Assert.Contains("toast: VIDEO NOT AVAILABLE", game.Host.Log.DebugLines);
        Assert.DoesNotContain("rewarded_video_shown", game.Events);
    }
}
