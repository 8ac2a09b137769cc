/*
 * Runs the whole program through Program.Run with --headless and judges each run from outside: by
 * its exit code, its error text, and the log, store and stats file it leaves behind. Tests steer
 * the game with small script files that Write puts in a temporary folder, which also serves as the
 * data folder or holds it. xUnit builds a new instance for each test case, so each case starts
 * from an empty folder, and Dispose removes it afterwards. The collection keeps these runs from
 * overlapping, because the game holds its instances in statics.
 */
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop.Tests;

/// <summary>The program end to end without a window: options, data folder, scenes, scripts.</summary>
[Collection(HeadlessGame.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-desktop-").FullName;

    /// <summary>
    /// Recursive, because a run leaves its log and store beside the scripts. A test that opens the
    /// store disposes it before this is called, as an open file can block the delete on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Run_HeadlessFrames_ExitsWithZeroAndCreatesTheStore()
    {
        // This subfolder does not exist yet, so the run has to create it before it can place the
        // store there.
        var data = Path.Combine(folder, "data");

        var code = Program.Run(["--headless", "--frames", "30", "--data-dir", data], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        Assert.True(File.Exists(Path.Combine(data, "doubletake.db")));
    }

    /// <summary>The ad network's debugger is a debug hook: D opens it only with --ad-debug (the script taps its close button, there or not).</summary>
    [Theory]
    [InlineData(true, ExitCode.Ok)]
    [InlineData(false, ExitCode.Failure)]
    public void KeyD_OnLevelSelection_OpensTheAdDebugger_OnlyWithAdDebug(bool adDebug, int code)
    {
        // The last tap is the probe. With --ad-debug the key opens the debugger and its close
        // button can be tapped, so the script succeeds; without it no such object is shown, the
        // tap fails, and the run ends with Failure.
        var script = Write("debugger.txt", "wait 1.5\nkey D\nwait 0.5\ntap btnAdDebuggerClose\n");
        string[] args = ["--headless", "--scene", "Level Selection", "--script", script, "--data-dir", folder];

        Assert.Equal(code, Program.Run(adDebug ? [.. args, "--ad-debug"] : args, TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void Run_HeadlessScriptOfNamedTaps_WinsTheLevelAndStoresIt()
    {
        // The five taps find the level's differences, alternating between the A and B pictures.
        // The wait after them gives the win time to appear and be stored, since the run ends with
        // its script. The screenshot needs a window, so here it must be logged as skipped without
        // failing the run.
        var script = Write("win.txt", "wait 0.5\ntap PointA1\ntap PointB2\ntap PointA3\ntap PointB4\ntap PointA5\nwait 1.5\nscreenshot shot.png\n");

        var code = Program.Run(["--headless", "--scene", "lvlGame", "--script", script, "--data-dir", folder], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        var log = File.ReadAllText(Path.Combine(folder, "doubletake.log"));
        Assert.Contains("You Win!", log, StringComparison.Ordinal);
        Assert.Contains("screenshot shot.png skipped", log, StringComparison.Ordinal);
        // Opened only after the run has returned, so the values below come from the file and not
        // from the game's memory.
        using var store = SqliteIntStore.Open(Path.Combine(folder, "doubletake.db"), new RecordingLog());
        Assert.Equal(1, store.GetInt("level"));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, store.GetInt("unlockedLevel", -1));
        Assert.Equal(3, store.GetInt("stars"));
    }

    [Fact]
    public void Run_HeadlessWithStats_WritesTheRunsFiguresAndItsLevelChange()
    {
        // The long wait after the last tap lets the win screen bring up btnNext, and the final one
        // lets the next level load before the script ends the run. At sixty frames a second the
        // waits alone come to 14.5 s, or 870 frames, so the bound of 700 below leaves room.
        var script = Write("next.txt", "wait 0.5\ntap PointA1\ntap PointB2\ntap PointA3\ntap PointB4\ntap PointA5\nwait 8\ntap btnNext\nwait 6\n");
        // The "out" folder is not made here, so writing the stats has to create it.
        var stats = Path.Combine(folder, "out", "stats.json");

        var code = Program.Run(["--headless", "--scene", "lvlGame", "--script", script, "--data-dir", folder, "--stats", stats], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(stats)).RootElement;
        Assert.True(json.GetProperty("frames").GetInt32() > 700);
        // Timings differ from machine to machine, so only relations that must hold are checked:
        // pictures come no earlier than the first frame, and the longest frame is no shorter than
        // the median.
        Assert.True(json.GetProperty("startToPicturesMs").GetDouble() >= json.GetProperty("startToFirstFrameMs").GetDouble());
        Assert.True(json.GetProperty("frameMs").GetProperty("max").GetDouble() >= json.GetProperty("frameMs").GetProperty("median").GetDouble());
        Assert.True(json.GetProperty("peakMemoryMiB").GetDouble() > 0);
        // Next loads lvlGame again. Exactly one entry is allowed, so the scene the run started in
        // must not be listed as a change.
        var change = Assert.Single(json.GetProperty("sceneChanges").EnumerateArray());
        Assert.Equal("lvlGame", change.GetProperty("scene").GetString());
    }

    [Fact]
    public void Run_StatsFileThatCannotBeWritten_ExitsWithOneAndSaysSo()
    {
        var errors = new StringWriter();
        // A path below an ordinary file can never be created, whatever rights the user has, so the
        // write fails on any machine.
        var blocked = Write("file.txt", "a file, not a folder");

        var code = Program.Run(["--headless", "--frames", "3", "--data-dir", folder, "--stats", Path.Combine(blocked, "stats.json")], TextWriter.Null, errors);

        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains("cannot write the stats file", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases cover faults in the text itself and a tap whose target is missing once the run is
    /// under way. The last two carry terminal control characters, which the message must show
    /// escaped: in the final case the two numbers are read as a position and the rest, escape
    /// included, as the object's name.
    /// </summary>
    [Theory]
    [InlineData("tap 1 2 3 4\n", "line 1")]
    [InlineData("wait 0.1\ntap Nothing Here\n", "line 2")]
    [InlineData("wait 1e9\n", "line 1: a time cannot be longer than an hour")]
    [InlineData("wait 0.1\njump \u001b]0;owned\u0007\n", "line 2: unknown command 'jump' in \"jump \\u001B]0;owned\\u0007\"")]
    [InlineData("wait 0.1\ntap \u001b[2JBoard 0.5 0.5\n", "line 2: no shown object named '\\u001B[2JBoard' to tap")]
    public void Run_BadScript_ExitsWithOneNamingTheLine(string text, string line)
    {
        var script = Write("bad.txt", text);
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--script", script, "--data-dir", folder], TextWriter.Null, errors);

        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains(line, errors.ToString(), StringComparison.Ordinal);
        // The expected text above already holds the escaped form; this makes sure the raw
        // characters appear nowhere else in the output.
        Assert.DoesNotContain(errors.ToString(), c => c is '\u001b' or '\u0007');
    }

    [Fact]
    public void Run_ScriptPastTheSizeBound_ExitsWithOneWithoutReadingItAll()
    {
        var script = Path.Combine(folder, "huge.txt");
        // The block closes the file before the run opens it.
        using (var file = File.CreateText(script))
        {
            // Each line is 7 characters with its line break, so this writes about three times
            // MaxLength. The commands are all valid, which leaves the length as the only reason to
            // refuse the script.
            for (var i = 0; i < InputScript.MaxLength / 7 * 3; i++)
            {
                file.Write("wait 0\n");
            }
        }

        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--script", script, "--data-dir", folder], TextWriter.Null, errors);

        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains($"huge.txt: the script is longer than {InputScript.MaxLength} characters", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Run_MissingScript_ExitsWithOne()
    {
        var errors = new StringWriter();

        // A script that cannot be read ends with Failure, the same code as one with a bad line.
        var code = Program.Run(["--headless", "--script", Path.Combine(folder, "none.txt"), "--data-dir", folder], TextWriter.Null, errors);

        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains("none.txt", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Run_UnknownScene_ExitsWithTwo()
    {
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--scene", "Nowhere", "--data-dir", folder], TextWriter.Null, errors);

        // An unknown scene counts as a mistake in the options, so it gives BadOptions and not the
        // Failure that script faults give.
        Assert.Equal(ExitCode.BadOptions, code);
        Assert.Contains("Nowhere", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the full path, because the program would resolve a bare name against the current
    /// folder and not against the test's own.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
