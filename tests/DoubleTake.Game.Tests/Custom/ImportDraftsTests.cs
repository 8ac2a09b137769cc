/*
 * Checks the start-up clean-up of unfinished level saves against real folders on disk. Folder
 * builds each case under the levels folder with chosen write times, and RemoveLeftBehind is handed
 * the same fixed Now, so ages are exact and don't depend on the clock. xUnit builds a new instance
 * for each test, so each gets its own temporary data folder, which Dispose deletes.
 */
using DoubleTake.Game.Custom;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Tests.Custom;

public sealed class ImportDraftsTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly string data = Directory.CreateTempSubdirectory("doubletake-drafts-").FullName;

    private string Levels => Path.Combine(data, CustomLevelLibrary.FolderName);

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// A start removes the drafts a killed save left behind, and nothing else: not a draft written to within the last
    /// minute (a save under way), not a level.
    /// </summary>
    [Fact]
    public void RemoveLeftBehind_TakesOnlyDraftsLastWrittenOverAMinuteAgo()
    {
        // The cases sit on both sides of the one-minute limit: 61 seconds is removed, 30 seconds
        // is kept. The folder .draft-writing is itself five minutes old but holds a file written
        // 10 seconds ago, so the file's time has to count as well as the folder's.
        Folder(".draft-killed", Now.AddMinutes(-5), ("main.png", Now.AddMinutes(-5)));
        Folder(".draft-empty", Now.AddSeconds(-61));
        Folder(".draft-writing", Now.AddMinutes(-5), ("altered.png", Now.AddSeconds(-10)));
        Folder(".draft-fresh", Now.AddSeconds(-30));
        Folder("1", Now.AddDays(-3), (CustomLevelLibrary.MainFile, Now.AddDays(-3)));
        var log = new RecordingLog();

        var removed = ImportDrafts.RemoveLeftBehind(data, Now, log);

        Assert.Equal(2, removed);
        Assert.Equal([".draft-fresh", ".draft-writing", "1"], Directory.GetFileSystemEntries(Levels).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal([$"custom levels: removed 2 unfinished save(s) from {Levels}"], log.DebugLines);
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void RemoveLeftBehind_WithNoLevelsFolder_DoesNothing()
    {
        var log = new RecordingLog();

        Assert.Equal(0, ImportDrafts.RemoveLeftBehind(data, Now, log));
        Assert.False(Directory.Exists(Levels));
        Assert.Empty(log.DebugLines);
        Assert.Empty(log.ErrorLines);
    }

    private void Folder(string name, DateTimeOffset written, params (string Name, DateTimeOffset Written)[] files)
    {
        var path = Path.Combine(Levels, name);
        Directory.CreateDirectory(path);
        foreach (var (file, at) in files)
        {
            var filePath = Path.Combine(path, file);
            File.WriteAllText(filePath, "picture");
            File.SetLastWriteTimeUtc(filePath, at.UtcDateTime);
        }

        // The folder's time is set last, because creating files inside a folder renews its write
        // time.
        Directory.SetLastWriteTimeUtc(path, written.UtcDateTime);
    }
}
