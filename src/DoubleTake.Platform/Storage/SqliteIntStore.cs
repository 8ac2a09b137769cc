using System.Globalization;
using DoubleTake.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Storage;

/// <summary>
/// An <see cref="IIntStore"/> kept in one SQLite file. Every write is its own committed transaction,
/// so a crash loses nothing already set. Not thread-safe: the game touches it from one thread.
/// </summary>
public sealed class SqliteIntStore : IIntStore, IDisposable
{
    // Only these mean the file's content is unusable; anything else (permissions, locks, disk) is the
    // machine refusing us, and the player's file must then be left exactly where it is.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);";

    // Rows the game never writes (non-text keys) are left alone rather than guessed at.
    private const string LoadSql = "SELECT key, value, typeof(value) FROM prefs WHERE typeof(key) = 'text';";

    private const string UpsertSql =
        "INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";

    private readonly Dictionary<string, int> cache;
    private readonly SqliteConnection? connection;
    private readonly SqliteCommand? upsert;
    private readonly ILog log;
    private bool disposed;

    private SqliteIntStore(string filePath, ILog log, Dictionary<string, int> cache, SqliteConnection? connection, SqliteCommand? upsert)
    {
        FilePath = filePath;
        this.log = log;
        this.cache = cache;
        this.connection = connection;
        this.upsert = upsert;
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>False when the file could not be used and values live in memory for this run only.</summary>
    public bool IsPersistent => connection is not null;

    /// <summary>
    /// Opens or creates the store at <paramref name="path"/>. A damaged file is moved aside as
    /// <c>NAME.broken-YYYYMMDD-HHMMSS</c> and replaced by an empty store; if no file can be used at all,
    /// the store keeps values in memory. Either way an error is logged and nothing throws.
    /// </summary>
    public static SqliteIntStore Open(string path, ILog log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var fullPath = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            return OpenOrRecover(fullPath, log, clock ?? TimeProvider.System);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Error($"Storage: cannot use {fullPath} ({ex.Message}); progress and settings will not be kept this run.");
            return new SqliteIntStore(fullPath, log, new Dictionary<string, int>(StringComparer.Ordinal), null, null);
        }
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        return cache.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        return cache.ContainsKey(key);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        cache[key] = value;
        if (upsert is null)
        {
            return;
        }

        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$value"].Value = value;
        try
        {
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            log.Error($"Storage: could not write '{key}' to {FilePath} ({ex.Message}); it is kept for this run only.");
        }
    }

    /// <summary>
    /// Each write is already committed with synchronous=FULL, so it is durable when
    /// <see cref="SetInt"/> returns; this folds the write-ahead log into the main file so that the
    /// database file alone holds everything (a backup that copies just that file is complete).
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (connection is null)
        {
            return;
        }

        try
        {
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (SqliteException ex)
        {
            log.Error($"Storage: checkpoint of {FilePath} failed ({ex.Message}); the writes stay in its -wal file.");
        }
    }

    /// <summary>Closes the file; it is released at once, so it can be reopened, moved or deleted.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        upsert?.Dispose();
        connection?.Dispose();
    }

    private static SqliteIntStore OpenOrRecover(string path, ILog log, TimeProvider clock)
    {
        try
        {
            return OpenFile(path, log);
        }
        catch (SqliteException ex) when (IsDamagedContent(ex) && File.Exists(path))
        {
            var brokenPath = SetAside(path, clock);
            log.Error($"Storage: {path} is unreadable ({ex.Message}); moved it to {brokenPath} and started an empty store.");
            return OpenFile(path, log);
        }
    }

    private static bool IsDamagedContent(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase;

    private static SqliteIntStore OpenFile(string path, ILog log)
    {
        if (File.Exists(path))
        {
            Probe(path);
        }

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");
            Execute(connection, CreateTableSql);
            var cache = Load(connection, path, log);
            var upsert = PrepareUpsert(connection);
            log.Debug($"Storage: opened {path} with {cache.Count} values.");
            return new SqliteIntStore(path, log, cache, connection, upsert);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
        }.ToString());

    // Looks read-only first: a read-write connection that fails folds or deletes the -wal file as it
    // closes, changing the very files that are about to be set aside.
    private static void Probe(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        connection.Open();
        CheckIntegrity(connection);
        if (HasPrefsTable(connection))
        {
            using var load = connection.CreateCommand();
            load.CommandText = LoadSql;
            load.Prepare();
            PrepareUpsert(connection).Dispose();
        }
    }

    private static bool HasPrefsTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs';";
        return (long)command.ExecuteScalar()! > 0;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new SqliteException($"integrity check failed: {result}", SqliteCorrupt);
        }
    }

    private static Dictionary<string, int> Load(SqliteConnection connection, string path, ILog log)
    {
        var cache = new Dictionary<string, int>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = LoadSql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (TryReadInt32(reader, out var value))
            {
                cache[key] = value;
            }
            else
            {
                log.Error($"Storage: '{key}' in {path} holds {reader.GetValue(1)}, not a 32-bit integer; it reads as the default until the game sets it again.");
            }
        }

        return cache;
    }

    private static bool TryReadInt32(SqliteDataReader reader, out int value)
    {
        value = 0;
        if (reader.GetString(2) != "integer")
        {
            return false;
        }

        var wide = reader.GetInt64(1);
        if (wide is < int.MinValue or > int.MaxValue)
        {
            return false;
        }

        value = (int)wide;
        return true;
    }

    private static SqliteCommand PrepareUpsert(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        try
        {
            command.CommandText = UpsertSql;
            command.Parameters.Add("$key", SqliteType.Text);
            command.Parameters.Add("$value", SqliteType.Integer);
            // Preparing checks the table has a unique key, before anything is written.
            command.Prepare();
            return command;
        }
        catch
        {
            command.Dispose();
            throw;
        }
    }

    private static string SetAside(string path, TimeProvider clock)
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
        MoveIfPresent(path + "-wal", target + "-wal");
        MoveIfPresent(path + "-shm", target + "-shm");
        return target;
    }

    private static bool IsTaken(string path) =>
        Path.Exists(path) || Path.Exists(path + "-wal") || Path.Exists(path + "-shm");

    private static void MoveIfPresent(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to);
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
