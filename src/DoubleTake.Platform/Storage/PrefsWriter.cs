using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DoubleTake.Platform.Storage;

/// <summary>
/// Writes a batch of values to the <c>prefs</c> table, and the frame's analytics events to the
/// <c>analytics</c> table, as one transaction. The write lock is taken
/// through SQLite itself, with a wait given in milliseconds: Microsoft.Data.Sqlite would retry a busy
/// file for whole seconds on the game's thread.
/// </summary>
internal sealed class PrefsWriter : IDisposable
{
    private const string UpsertSql =
        "INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand? insertEvent;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;

    private PrefsWriter(SqliteConnection connection, SqliteCommand upsert, SqliteCommand? insertEvent, sqlite3_stmt begin, sqlite3_stmt commit, sqlite3_stmt rollback)
    {
        this.connection = connection;
        this.upsert = upsert;
        this.insertEvent = insertEvent;
        this.begin = begin;
        this.commit = commit;
        this.rollback = rollback;
    }

    /// <summary>
    /// A writer that owns <paramref name="connection"/>, whose <c>prefs</c> table is the current one;
    /// with <paramref name="keepsEvents"/> its <c>analytics</c> table is the current one too.
    /// </summary>
    public static PrefsWriter Create(SqliteConnection connection, bool keepsEvents)
    {
        var upsert = connection.CreateCommand();
        SqliteCommand? insertEvent = null;
        sqlite3_stmt? begin = null;
        sqlite3_stmt? commit = null;
        try
        {
            upsert.CommandText = UpsertSql;
            upsert.Parameters.Add("$key", SqliteType.Text);
            upsert.Parameters.Add("$value", SqliteType.Integer);
            upsert.Prepare();
            if (keepsEvents)
            {
                insertEvent = connection.CreateCommand();
                insertEvent.CommandText = AnalyticsTable.InsertSql;
                insertEvent.Parameters.Add("$at", SqliteType.Text);
                insertEvent.Parameters.Add("$run", SqliteType.Real);
                insertEvent.Parameters.Add("$name", SqliteType.Text);
                insertEvent.Prepare();
            }

            begin = Prepare(connection, "BEGIN IMMEDIATE;");
            commit = Prepare(connection, "COMMIT;");
            return new PrefsWriter(connection, upsert, insertEvent, begin, commit, Prepare(connection, "ROLLBACK;"));
        }
        catch
        {
            begin?.Dispose();
            commit?.Dispose();
            insertEvent?.Dispose();
            upsert.Dispose();
            throw;
        }
    }

    /// <summary>Whether analytics events are written beside the values.</summary>
    public bool KeepsEvents => insertEvent is not null;

    /// <summary>
    /// Writes all of <paramref name="rows"/> and <paramref name="events"/> or none of them, waiting at
    /// most <paramref name="waitMilliseconds"/> for a lock another connection holds. Returns SQLite's
    /// result code: 0 when they are committed.
    /// </summary>
    public int TryCommit(Dictionary<string, int> rows, List<AnalyticsRow> events, int waitMilliseconds)
    {
        raw.sqlite3_busy_timeout(connection.Handle, waitMilliseconds);
        var result = Step(begin);
        if (result != raw.SQLITE_OK)
        {
            return result;
        }

        result = WriteRows(rows);
        if (result == raw.SQLITE_OK)
        {
            result = WriteEvents(events);
        }

        if (result == raw.SQLITE_OK)
        {
            result = Step(commit);
        }

        if (result != raw.SQLITE_OK && raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            Step(rollback);
        }

        return result;
    }

    /// <summary>Folds the write-ahead log into the main file, so that file alone holds everything.</summary>
    public void Checkpoint() => StoreConnections.Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");

    /// <summary>Closes the file; it is released at once.</summary>
    public void Dispose()
    {
        // Statements left open would keep the file open after the connection closes.
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        insertEvent?.Dispose();
        upsert.Dispose();
        connection.Dispose();
    }

    private static sqlite3_stmt Prepare(SqliteConnection connection, string sql)
    {
        var result = raw.sqlite3_prepare_v2(connection.Handle, sql, out var statement);
        SqliteException.ThrowExceptionForRC(result, connection.Handle);
        return statement;
    }

    private static int Step(sqlite3_stmt statement)
    {
        var result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return result == raw.SQLITE_DONE ? raw.SQLITE_OK : result;
    }

    private int WriteRows(Dictionary<string, int> rows)
    {
        try
        {
            foreach (var (key, value) in rows)
            {
                upsert.Parameters[0].Value = key;
                upsert.Parameters[1].Value = value;
                upsert.ExecuteNonQuery();
            }

            return raw.SQLITE_OK;
        }
        catch (SqliteException ex)
        {
            return ex.SqliteErrorCode;
        }
    }

    private int WriteEvents(List<AnalyticsRow> events)
    {
        if (insertEvent is null)
        {
            return raw.SQLITE_OK;
        }

        try
        {
            foreach (var row in events)
            {
                insertEvent.Parameters[0].Value = row.At;
                insertEvent.Parameters[1].Value = row.RunSeconds;
                insertEvent.Parameters[2].Value = row.Name;
                insertEvent.ExecuteNonQuery();
            }

            return raw.SQLITE_OK;
        }
        catch (SqliteException ex)
        {
            return ex.SqliteErrorCode;
        }
    }
}
