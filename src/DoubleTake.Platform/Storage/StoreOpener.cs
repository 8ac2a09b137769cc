using System.Globalization;
using DoubleTake.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Storage;

/// <summary>
/// Finds the best use of a store file: read and written, read only, set aside when damaged, or none.
/// Progress that can be read is never thrown away.
/// </summary>
internal static class StoreOpener
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    /// <summary>Opens the store at <paramref name="path"/>; see <see cref="SqliteIntStore.Open"/>.</summary>
    public static SqliteIntStore Open(string path, ILog log, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var fullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            return OpenOrRecover(fullPath, log, clock);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Error($"Storage: cannot use {fullPath} ({ex.Message}); progress and settings will not be kept this run.");
            return new SqliteIntStore(fullPath, log, new Dictionary<string, int>(StringComparer.Ordinal), null, StoreMode.MemoryOnly);
        }
    }

    private static SqliteIntStore OpenOrRecover(string path, ILog log, TimeProvider clock)
    {
        try
        {
            return OpenFile(path, log);
        }
        catch (SqliteException ex) when (StoreConnections.IsDamagedContent(ex) && File.Exists(path))
        {
            var brokenPath = BrokenFile.SetAside(path, clock);
            log.Error($"Storage: {path} is unreadable ({ex.Message}); moved it to {brokenPath} and started an empty store.");
            return OpenFile(path, log);
        }
    }

    private static SqliteIntStore OpenFile(string path, ILog log)
    {
        // Looks read-only first: a read-write connection that fails folds or deletes the -wal file as
        // it closes, changing the very files that may be about to be set aside or left alone.
        var exists = File.Exists(path);
        if (exists)
        {
            CheckReadable(path);
        }

        try
        {
            return OpenReadWrite(path, log);
        }
        catch (SqliteException ex) when (exists && !StoreConnections.IsDamagedContent(ex))
        {
            var values = ReadValues(path, log);
            log.Error($"Storage: {path} cannot be written ({ex.Message}); its {values.Count} values are played, but nothing is saved this run.");
            return new SqliteIntStore(path, log, values, null, StoreMode.ReadOnly);
        }
    }

    private static void CheckReadable(string path)
    {
        using var connection = StoreConnections.OpenForReading(path);
        CheckIntegrity(connection);
        if (PrefsTable.Inspect(connection) == PrefsShape.Foreign)
        {
            throw ForeignTable();
        }
    }

    private static Dictionary<string, int> ReadValues(string path, ILog log)
    {
        using var connection = StoreConnections.OpenForReading(path);
        return PrefsTable.Load(connection, path, log);
    }

    private static SqliteIntStore OpenReadWrite(string path, ILog log)
    {
        var connection = StoreConnections.OpenReadWrite(path);
        try
        {
            StoreConnections.Execute(connection, "PRAGMA journal_mode=WAL;");
            StoreConnections.Execute(connection, "PRAGMA synchronous=FULL;");
            if (!PrefsTable.Prepare(connection, path, log))
            {
                throw ForeignTable();
            }

            var keepsEvents = AnalyticsTable.Prepare(connection, path, log);
            ProveWritable(connection);
            var values = PrefsTable.Load(connection, path, log);
            var writer = PrefsWriter.Create(connection, keepsEvents);
            log.Debug($"Storage: opened {path} with {values.Count} values.");
            return new SqliteIntStore(path, log, values, writer, StoreMode.ReadWrite);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // A read-only file or a full disk shows only when something is written: rewriting the header's
    // user version with its own value is a write that changes nothing.
    private static void ProveWritable(SqliteConnection connection)
    {
        var version = Convert.ToInt64(StoreConnections.Scalar(connection, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
        try
        {
            StoreConnections.Execute(connection, $"PRAGMA user_version = {version.ToString(CultureInfo.InvariantCulture)};");
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            // Another program is writing: the file is writable, and the frames' commits wait their turn.
        }
    }

    private static SqliteException ForeignTable() =>
        new("its prefs table is not one this game writes", StoreConnections.SqliteError);

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var result = StoreConnections.Scalar(connection, "PRAGMA quick_check;") as string;
        if (result != "ok")
        {
            // SQLite's report runs over several lines; the log gives each message one.
            throw new SqliteException($"integrity check failed: {result?.ReplaceLineEndings(" ")}", StoreConnections.SqliteCorrupt);
        }
    }
}
