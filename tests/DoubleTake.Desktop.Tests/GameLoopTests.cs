using DoubleTake.Desktop.Hosting;
using DoubleTake.Game.Services;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Desktop.Tests;

/// <summary>What every host's run shares: how many frames, who drives the pointer, the final screenshot.</summary>
// The game keeps its controllers in class-wide slots, so two runs must not overlap.
[Collection(HeadlessGame.Name)]
public class GameLoopTests
{
    [Theory]
    [InlineData(3, 600, null, 3)]
    [InlineData(null, 5, null, 5)]
    [InlineData(null, null, 7, 7)]
    public void Run_WithoutAScript_RunsTheFramesAskedElseTheHostsDefaultElseUntilClosed(int? frames, int? hostDefault, int? closeAfter, int shown)
    {
        var host = new RecordingGameHost(hostDefault, closeAfter);

        var code = GameLoop.Run(host, new ProgramOptions { Frames = frames }, new BuildSettings(), null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        Assert.Equal(shown, host.Shown);
        Assert.All(host.PointerRead, Assert.True);
    }

    [Fact]
    public void Run_WithAScript_LeavesThePointerToItAndEndsWithItsLastFrame()
    {
        var host = new RecordingGameHost(defaultFrames: 600);
        var script = InputScript.Parse("wait 0.05\nscreenshot mid.png\nwait 0.05");

        GameLoop.Run(host, new ProgramOptions { Screenshot = "last.png" }, new BuildSettings(), script, TextWriter.Null);

        // Three frames a wait; the seventh finds the script done and is the last.
        Assert.Equal(7, host.Shown);
        Assert.All(host.PointerRead, Assert.False);
        Assert.Equal(["mid.png after frame 3", "last.png after frame 6"], host.Screenshots);
    }

    /// <summary>
    /// Asked to, a script ends the run a second (sixty frames) after the frame that finds it done, whether or not --frames
    /// would go on; --frames that come first still end it first.
    /// </summary>
    [Theory]
    [InlineData(null, 4 + 60)]
    [InlineData(600, 4 + 60)]
    [InlineData(20, 20)]
    public void Run_QuitAfterScript_EndsASecondAfterTheLastCommand(int? frames, int shown)
    {
        var host = new RecordingGameHost(defaultFrames: 600);

        var code = GameLoop.Run(host, new ProgramOptions { Frames = frames, QuitAfterScript = true }, new BuildSettings(), InputScript.Parse("wait 0.05"), TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        Assert.Equal(shown, host.Shown);
    }

    [Fact]
    public void Run_FramesPastTheScript_GiveThePointerBackOnceTheScriptIsDone()
    {
        var host = new RecordingGameHost(defaultFrames: null);

        GameLoop.Run(host, new ProgramOptions { Frames = 8 }, new BuildSettings(), InputScript.Parse("wait 0.05"), TextWriter.Null);

        Assert.Equal([false, false, false, false, true, true, true, true], host.PointerRead);
    }
}
