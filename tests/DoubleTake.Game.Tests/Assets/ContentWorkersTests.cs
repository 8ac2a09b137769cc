/*
 * Checks that content work can be held back until the first frame has been shown without blocking
 * anything that needs a result sooner. The first test uses ContentWorkers alone; the second drives
 * a real level scene over ManualWorkers, where work still held does not reach the queue that
 * RunAll empties.
 */
using DoubleTake.Game.Assets;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.Assets;

public class ContentWorkersTests
{
    [Fact]
    public void HeldWork_WaitsForLetGo_ButWhatIsWaitedForIsMadeAtOnce_AndWaitingOnWhatFollowsHeldWorkLetsAllGo()
    {
        var workers = new ContentWorkers();
        workers.Hold();

        var first = workers.Start(() => 1);
        var second = workers.Start(() => 2);
        var then = workers.Then(second, n => n + 1);
        // StartNow passes by the hold, so its result comes while the earlier work still waits.
        Assert.Equal(4, workers.Finish(workers.StartNow(() => 4)));

        Assert.Equal(TaskStatus.WaitingToRun, first.Status);
        // Waiting on held work runs that one task and leaves the hold on for the rest.
        Assert.Equal(1, workers.Finish(first));
        Assert.Equal(TaskStatus.WaitingToRun, second.Status);
        Assert.True(workers.IsHeld);
        // This follows second, which is still held, so waiting could never end unless the hold is
        // lifted for all: 2 + 1 = 3.
        Assert.Equal(3, workers.Finish(then));
        Assert.False(workers.IsHeld);
    }

    [Fact]
    public void FirstLevelScene_HeldUntilItsFirstFrame_WorksOutItsSpotsAtOnce_AndDrawsItsPicturesOnlyAfterThatFrame()
    {
        var workers = new ManualWorkers();
        var host = new HeadlessHost();
        host.Engine.RethrowErrors = true;
        var assets = GameScenes.Register(host.Engine, seed: 1, contentWorkers: workers);
        assets.HoldUntilFirstFrame();
        var pictures = assets.OrdinaryPictures;

        host.Engine.Scenes.LoadScene(SceneNames.LevelGame);
        workers.RunAll();
        host.RunFrame();
        workers.RunAll();

        // The spots are worked out although the hold is on, so the level can be set up while its
        // pictures are still to be drawn.
        Assert.Equal(0, pictures.ComingLevel);
        Assert.NotNull(host.Engine.Find("PointA1"));
        Assert.False(pictures.IsReady(0));

        assets.FirstFrameShown();
        workers.RunAll();
        host.RunFrame();

        Assert.True(pictures.IsReady(0));
    }
}
