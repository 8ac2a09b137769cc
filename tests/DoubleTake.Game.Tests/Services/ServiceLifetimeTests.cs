/*
 * Checks that the ads manager outlives a change of scene: the one from the level selection gets a
 * loaded video and some state, and after the level scene has loaded it must still be the instance,
 * under the persistent scene, with all of that intact.
 */
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;

namespace DoubleTake.Game.Tests.Services;

public class ServiceLifetimeTests
{
    [Fact]
    public void ALaterScenesCopy_DestroysItself_AndTheFirstKeepsItsVideoAndFlags()
    {
        var game = new AdsGame().Start(SceneNames.LevelSelection);
        game.RunUntilReady();
        var first = game.Ads;
        first.specialLevelIndex = 4;
        first.isSpecialLevelSuccess = true;

        game.Host.Engine.Scenes.LoadSceneAsync(SceneNames.LevelGame);
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene.Name == SceneNames.LevelGame, 60));
        // The level scene's own copy needs frames to remove itself before the roots are searched.
        game.Host.RunFrames(2);

        Assert.Same(first, AdsManager.Instance);
        Assert.True(first.IsAlive);
        Assert.Single(game.Host.Engine.Scenes.Persistent.Roots, r => r.GetComponent<AdsManager>() is not null);
        Assert.DoesNotContain(game.Host.Engine.Scenes.ActiveScene.Roots, r => r.GetComponent<AdsManager>() is not null);
        Assert.True(first.isRewardedVideoAdLoaded());
        Assert.Equal(4, first.specialLevelIndex);
        Assert.True(first.isSpecialLevelSuccess);
    }
}
