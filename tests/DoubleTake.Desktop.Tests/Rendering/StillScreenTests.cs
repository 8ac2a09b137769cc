/*
 * Checks that a paused level under the settings panel causes no drawing, while the same level
 * running before it does. The game runs headless; WindowFramesOverASecond compares each frame's
 * draw list with the one before and asks FrameChoice what a window would do with it.
 */
using DoubleTake.Desktop.Hosting;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop.Tests.Rendering;

[Collection(HeadlessGame.Name)]
public class StillScreenTests
{
    // The hint's pulse changes the button alone, a small part of the window.
    private const float PulseShare = 0.01f;

    [Fact]
    public void SettingsPanelOverAPausedLevel_PresentsNoNewFrameForASecond_WhereTheLevelBeforeItPulsed()
    {
        var store = new MemoryIntStore();
        store.SetInt(StoreKeys.IstutorialCompleted, 1);
        var host = new HeadlessHost(store) { Engine = { RethrowErrors = true } };
        GameScenes.Register(host.Engine, seed: 1).WaitForContent = true;
        host.Engine.Scenes.LoadScene(SceneNames.LevelGame);
        host.RunSeconds(8f);
        var level = WindowFramesOverASecond(host);
        host.Tap("btnSettings");
        host.RunSeconds(1f);

        var settings = WindowFramesOverASecond(host);

        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.Contains(FrameWork.DrawPart, level);
        Assert.DoesNotContain(FrameWork.DrawPart, settings);
        Assert.DoesNotContain(FrameWork.Draw, settings);
        // Two in 60 frames means a re-show every 21 to 30 frames; at 30 it falls on frames 30 and
        // 60.
        Assert.Equal(2, settings.Count(w => w == FrameWork.ShowAgain));
    }

    // What a window that keeps its frame does over a second of frames, shown again as often as the window does.
    private static List<FrameWork> WindowFramesOverASecond(HeadlessHost host)
    {
        var diff = new DrawListDiff();
        // Sets the baseline, so that the first frame of the loop is not taken as wholly changed.
        diff.Compare(host.Drawn);
        // The cast rounds down, and the result must stay at least 1 because the loop takes a
        // remainder by it.
        var reshowFrames = (int)(WindowRun.ReshowSeconds / host.Step);
        var frames = new List<FrameWork>();
        for (var frame = 1; frame <= 60; frame++)
        {
            host.RunFrame();
            diff.Compare(host.Drawn);
            frames.Add(FrameChoice.For(diff, PulseShare, keepsFrame: true, present: frame % reshowFrames == 0));
        }

        return frames;
    }
}
