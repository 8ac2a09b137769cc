/*
 * Runs the whole program headless for five frames over a data folder prepared with an overlong log
 * and an abandoned draft, then checks what is left on disk and what the new log says.
 */
namespace DoubleTake.Desktop.Tests;

/// <summary>What a start tidies in the data folder: what a killed run left behind, and a log grown long.</summary>
[Collection(HeadlessGame.Name)]
public sealed class DataFolderAtStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-start-").FullName;

    private string LogPath => Path.Combine(folder, "doubletake.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Run_OverALongLogAndADraftOfAKilledImport_KeepsOneOldLogAndRemovesTheDraft()
    {
        var draft = Path.Combine(folder, "custom", ".draft-0123456789abcdef0123456789abcdef");
        Directory.CreateDirectory(draft);
        File.WriteAllBytes(Path.Combine(draft, "main.png"), new byte[1000]);
        File.SetLastWriteTimeUtc(Path.Combine(draft, "main.png"), DateTime.UtcNow.AddMinutes(-10));
        // The folder's time is set last, since writing main.png into it would have made it recent
        // again.
        Directory.SetLastWriteTimeUtc(draft, DateTime.UtcNow.AddMinutes(-10));
        // Each line is 46 bytes, so 30,000 of them make 1,380,000, over the 1 MiB (1,048,576) at
        // which the log is set aside.
        var longLog = string.Concat(Enumerable.Repeat("DEBUG scene Level Selection active at 1.000 s\n", 30_000));
        File.WriteAllText(LogPath, longLog);

        var code = Program.Run(["--headless", "--frames", "5", "--data-dir", folder], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        Assert.Equal(longLog, File.ReadAllText(LogPath + ".1"));
        var log = File.ReadAllText(LogPath);
        Assert.StartsWith("DEBUG Log: the earlier log was over 1 MiB", log, StringComparison.Ordinal);
        Assert.Contains("custom levels: removed 1 unfinished save(s)", log, StringComparison.Ordinal);
        Assert.False(Directory.Exists(draft));
        // Only the draft may go, not the folder that holds the custom levels.
        Assert.True(Directory.Exists(Path.Combine(folder, "custom")));
    }
}
