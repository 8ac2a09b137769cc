/*
 * Runs the program headless in a temporary data folder and judges it by what it leaves there: the
 * log, the integer store and the analytics table. A test prepares its input files first, calls
 * Program.Run with a script or settings, then opens the results. Every store or connection must be
 * closed again before Dispose deletes the folder.
 */
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Desktop.Tests;

/// <summary>Rewarded videos through the whole program without a window: options, settings, script, store.</summary>
[Collection("runs the game")]
public sealed class AdRunTests : IDisposable
{
    // Past the hint button's first 4 s, a tap, the video (3 s) watched to its end, then closed.
    private const string WatchScript = "wait 4.5\ntap btnHint\nwait 0.5\nwait 3.2\ntap btnAdClose\nwait 1\n";

    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-ads-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("ready", "toast: 3 HINTS REWARDED", 3)]
    [InlineData("none", "toast: VIDEO NOT AVAILABLE", 0)]
    public void HintsAtZero_TheHintButtonsVideo_RefillsThemOrSaysNoneIsReady(string mode, string toast, int hints)
    {
        // With no hints left, the tap on the hint button asks for a video. The store is closed
        // before the program opens the same file.
        SeedStore(("RemaingHints", 0), ("level", 0), ("IstutorialCompleted", 1));
        var script = Path.Combine(folder, "watch.txt");
        // Without a video there is no close button, and a tap on an object that is not shown would
        // fail the run.
        File.WriteAllText(script, mode == "ready" ? WatchScript : "wait 4.5\ntap btnHint\nwait 1\n");

        // The video's 3 seconds must fit in the script's waits between the hint tap and the close
        // tap: 0.5 + 3.2 = 3.7 s.
        var code = Program.Run(["--headless", "--scene", "lvlGame", "--script", script, "--data-dir", folder, "--ads", mode, "--ad-seconds", "3"], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        var log = File.ReadAllText(Path.Combine(folder, "doubletake.log"));
        Assert.Contains("scene lvlGame active at 0.000 s", log, StringComparison.Ordinal);
        Assert.Contains(toast, log, StringComparison.Ordinal);
        using var store = SqliteIntStore.Open(Path.Combine(folder, "doubletake.db"), new RecordingLog());
        // The default of -1 tells a missing key from a stored 0, which the second case expects.
        Assert.Equal(hints, store.GetInt("RemaingHints", -1));
    }

    [Fact]
    public void HeadlessWinOfTheFirstLevel_LeavesLevelwon0InTheAnalyticsTable()
    {
        var script = Path.Combine(folder, "win.txt");
        File.WriteAllText(script, "wait 0.5\ntap PointA1\ntap PointB2\ntap PointA3\ntap PointB4\ntap PointA5\nwait 1.5\n");

        var code = Program.Run(["--headless", "--scene", "lvlGame", "--script", script, "--data-dir", folder], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        // Pooling is off so that disposing the connection really closes the file; a pooled handle
        // could keep the folder from being deleted.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "doubletake.db")};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM analytics ORDER BY id;";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        // Sorted by id, the rows must be exactly these two in this order, so an extra event fails
        // as well. The store is not seeded here, so the tutorial has yet to start.
        Assert.Equal(["tutorialstart", "levelwon0"], names);
    }

    [Fact]
    public void UnreadableSettingsNamedOnTheCommandLine_StopTheRunWithOne()
    {
        var settings = Path.Combine(folder, "bad.json");
        // The file is well-formed JSON, but the value is a number where a text is expected, so the
        // failure comes from the type check and not the parser.
        File.WriteAllText(settings, "{ \"sdkKey\": 1 }");
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--frames", "2", "--data-dir", folder, "--settings", settings], TextWriter.Null, errors);

        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains("\"sdkKey\" must be a text in quotes", errors.ToString(), StringComparison.Ordinal);
    }

    private void SeedStore(params (string Key, int Value)[] values)
    {
        using var store = SqliteIntStore.Open(Path.Combine(folder, "doubletake.db"), new RecordingLog());
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        store.Save();
    }
}
