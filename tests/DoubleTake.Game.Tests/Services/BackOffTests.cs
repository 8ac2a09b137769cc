using DoubleTake.Game.Shared;
using DoubleTake.Platform.Ads;

namespace DoubleTake.Game.Tests.Services;

public class BackOffTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void FailedLoads_WaitTwoToSixtyFourSeconds_AndAfterASuccessTheNextFailureWaitsTwo()
    {
        var game = new AdsGame(AdMode.None, videoSeconds: 1f, debugLogs: true).Start(SceneNames.LevelSelection);

        // The first request and the seven retries after seven failures in a row; the last retry will succeed.
        Assert.True(game.Host.RunUntil(() => game.LoadRequests.Count == 8, 20_000));
        var requests = game.LoadRequests;
        var waits = requests.Zip(requests.Skip(1), (a, b) => b - a - LocalAdNetwork.LoadSeconds).ToArray();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], waits, (a, b) => MathF.Abs(a - b) < 2 * Frame);
        Assert.Equal(7, game.Ads.rewardedRetryAttempt);

        game.Network.Mode = AdMode.Ready;
        game.RunUntilReady(70 * 60);
        Assert.Equal(0, game.Ads.rewardedRetryAttempt);

        // The closed video asks for the next one, which fails.
        game.Network.Mode = AdMode.None;
        game.Ads.ShowRewardedVideo();
        game.Host.RunFrames(2);
        game.Host.Tap(IAdScreens.CloseButtonName);
        Assert.True(game.Host.RunUntil(() => game.LoadRequests.Count == 10, 10 * 60));
        var last = game.LoadRequests;
        Assert.Equal(2f, last[^1] - last[^2] - LocalAdNetwork.LoadSeconds, 2 * Frame);
        Assert.Equal(1, game.Ads.rewardedRetryAttempt);
    }
}
