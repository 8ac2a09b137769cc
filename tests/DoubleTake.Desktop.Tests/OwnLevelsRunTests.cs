/*
 * Plays levels that do not come with the game: pairs of pictures imported from the command line,
 * level files exported and opened again, and the puzzle of a given day. Picture draws the pairs
 * with a known number of differences, a script confirms or plays the level, and the outcome is
 * read from the log, the store and the "custom" folder. Inputs lie beside the data folder, not in
 * it, so whatever is found there was written by the program. Export and open are tested as a
 * chain, where each run needs the files of the one before.
 */
using DoubleTake.Content.Imaging;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop.Tests;

/// <summary>The daily puzzle and the player's own pictures from the command line, end to end without a window.</summary>
[Collection(HeadlessGame.Name)]
public sealed class OwnLevelsRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-own-").FullName;

    /// <summary>
    /// Not created in advance; the first run that uses it has to make it.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Run_Import_SavesTheLevelInTheDataFolder_OnLevelSelection()
    {
        // The pair is identical except for one square in the second picture, which is why the log
        // must report exactly 1 difference.
        var (first, second) = (Picture("first.png", changed: false), Picture("second.png", changed: true));
        var script = Path.Combine(folder, "keep.txt");
        // An import is saved once btnImportKeep is tapped. The first wait gives the comparison
        // time to finish and show the button, the second lets the save complete before the script
        // ends the run.
        File.WriteAllText(script, "wait 1\ntap btnImportKeep\nwait 1\n");

        var code = Program.Run(["--headless", "--import", first, second, "--script", script, "--data-dir", Data], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        var log = File.ReadAllText(Path.Combine(Data, "doubletake.log"));
        // No --scene is given, so this shows that an import brings the player to level selection
        // by itself.
        Assert.Contains("scene Level Selection active", log, StringComparison.Ordinal);
        Assert.Contains("custom import: saved custom level 1 with 1 differences", log, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(Data, "custom", "1", "spots.json")));
    }

    [Fact]
    public void Run_ExportLevel_WritesTheFile_WhichOpenAddsToAFreshDataFolder()
    {
        var script = Path.Combine(folder, "keep.txt");
        File.WriteAllText(script, "wait 1\ntap btnImportKeep\nwait 1\n");
        // Creates level 1 for the export. Its exit code is not checked, because a failed import
        // would show as a failed export below.
        Program.Run(["--headless", "--import", Picture("first.png", changed: false), Picture("second.png", changed: true), "--script", script, "--data-dir", Data], TextWriter.Null, TextWriter.Null);
        // The "sent" folder does not exist, so the export has to create it.
        var file = Path.Combine(folder, "sent", "mine.dtlevel");
        var output = new StringWriter();

        var exported = Program.Run(["--export-level", "1", file, "--data-dir", Data], output, TextWriter.Null);
        // Repeats the export to the same path, which must fail because the file is already there.
        var again = Program.Run(["--export-level", "1", file, "--data-dir", Data], TextWriter.Null, TextWriter.Null);
        // Unlike the import, this run has no script and so taps nothing, yet the level must be
        // saved within its 30 frames. The data folder is new, so the level becomes number 1 there
        // as well.
        var opened = Program.Run(["--headless", "--frames", "30", "--open", file, "--data-dir", Path.Combine(folder, "friend")], TextWriter.Null, TextWriter.Null);

        Assert.Equal((ExitCode.Ok, ExitCode.Failure, ExitCode.Ok), (exported, again, opened));
        Assert.Equal($"DoubleTake: wrote your level 1 to {file}", output.ToString().Trim());
        Assert.Contains("custom import: saved custom level 1 with 1 differences", File.ReadAllText(Path.Combine(folder, "friend", "doubletake.log")), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "friend", "custom", "1", "spots.json")));
    }

    [Fact]
    public void Run_ImportOfATextFile_SaysWhy_AndSavesNothing()
    {
        var text = Path.Combine(folder, "notes.txt");
        File.WriteAllText(text, "not a picture");

        var code = Program.Run(["--headless", "--frames", "30", "--import", Picture("first.png", changed: false), text, "--data-dir", Data], TextWriter.Null, TextWriter.Null);

        // A picture that cannot be used is reported in the log and does not fail the run, so the
        // exit code alone would not reveal it.
        Assert.Equal(ExitCode.Ok, code);
        Assert.Contains("custom import: no level: The second picture is not a PNG or JPEG image.", File.ReadAllText(Path.Combine(Data, "doubletake.log")), StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(Data, "custom")));
    }

    [Fact]
    public void Run_Date_PlaysThatDaysPuzzle_AndLeavesTheStreakAlone()
    {
        var script = Path.Combine(folder, "daily.txt");
        // The long wait after btnDaily covers loading the puzzle, whose points must be on screen
        // before the first tap names one.
        File.WriteAllText(script, "wait 1.5\ntap btnDaily\nwait 5\ntap PointA1\ntap PointB2\ntap PointA3\ntap PointB4\ntap PointA5\nwait 1.5\n");

        var code = Program.Run(["--headless", "--scene", "Level Selection", "--date", "2025-03-01", "--script", script, "--data-dir", Data], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        var log = File.ReadAllText(Path.Combine(Data, "doubletake.log"));
        Assert.Contains("level set-up: daily puzzle 2025-03-01, ", log, StringComparison.Ordinal);
        Assert.Contains("You Win!", log, StringComparison.Ordinal);
        using var store = SqliteIntStore.Open(Path.Combine(Data, "doubletake.db"), new RecordingLog());
        Assert.Equal(3, store.GetInt("stars"));
        // A win on a day chosen with --date earns stars but must not touch the streak. HasKey is
        // asked instead of the value, so that even a stored zero would be noticed.
        Assert.False(store.HasKey("DailyLastWin"));
        Assert.False(store.HasKey("DailyStreak"));
    }

    // A soft gradient, and with one square of another colour in it when changed: one clear difference.
    private string Picture(string name, bool changed)
    {
        const int width = 480;
        const int height = 320;
        // Four bytes a pixel in the order red, green, blue, alpha, row after row from the top.
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // A block of 40 by 40 pixels, from (200, 140) to (239, 179).
                var square = changed && x is >= 200 and < 240 && y is >= 140 and < 180;
                // The pixel at (200, 140) starts at (140 * 480 + 200) * 4 = 269600. The gradient
                // written below peaks at 60 + 119 = 179 in red and 90 + 79 = 169 in green, so the
                // casts to byte never wrap.
                var i = ((y * width) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = square ? ((byte)220, (byte)30, (byte)40, (byte)255) : ((byte)(60 + (x / 4)), (byte)(90 + (y / 4)), (byte)140, (byte)255);
            }
        }

        var path = Path.Combine(folder, name);
        using var file = File.Create(path);
        PngFile.Write(new RgbaImage(width, height, pixels), file);
        return path;
    }
}
