using System.Globalization;

namespace DoubleTake.Platform.Storage;

/// <summary>
/// Moves an unreadable store out of the way, under a new name, with its -wal when that holds anything. An empty
/// -wal and the -shm (an index SQLite rebuilds) are only what a look at the file leaves, and go.
/// </summary>
internal static class BrokenFile
{
    /// <summary>Moves <paramref name="path"/> to <c>NAME.broken-YYYYMMDD-HHMMSS</c> (plus a counter if taken) and returns the new name.</summary>
    public static string SetAside(string path, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = $"{path}.broken-{stamp}";
        var target = baseName;
        for (var n = 2; IsTaken(target); n++)
        {
            target = $"{baseName}-{n}";
        }

        // File.Move without overwrite throws rather than replace anything already there.
        File.Move(path, target);
        var wal = new FileInfo(path + "-wal");
        if (wal.Exists && wal.Length > 0)
        {
            // It may hold the last writes made before the damage: kept beside the file it belongs to.
            wal.MoveTo(target + "-wal");
        }
        else
        {
            wal.Delete();
        }

        File.Delete(path + "-shm");
        return target;
    }

    private static bool IsTaken(string path) =>
        Path.Exists(path) || Path.Exists(path + "-wal") || Path.Exists(path + "-shm");
}
