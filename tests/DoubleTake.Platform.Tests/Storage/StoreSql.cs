/*
 * Gives tests a way to prepare and inspect store files without going through the store under test.
 * Run, Scalar and Rows each open a connection through Connect, do one job and close it, so no
 * handle or lock outlives the call. Seed builds on Run to produce a ready-made file.
 */
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Tests.Storage;

/// <summary>Another program's view of a store file: plain SQL on a connection of its own.</summary>
public static class StoreSql
{
    /// <summary>
    /// Opens the file, creating it if it is missing; the caller must dispose the connection. With
    /// pooling off, Dispose really closes the file, which the checks on a leftover -wal and on
    /// moving files depend on.
    /// </summary>
    public static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    public static void Run(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns null when the query yields no row. SQLite integers arrive as long, so expected
    /// counts are written as 2L, not 2.
    /// </summary>
    public static object? Scalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Sorted by key, so expected lists must be in key order whatever the order of the writes.
    /// Throws if there is no prefs table.
    /// </summary>
    public static List<(string Key, long Value)> Rows(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs ORDER BY key;";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, long)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetInt64(1)));
        }

        return rows;
    }

    /// <summary>A store file as the game leaves it after a clean exit: WAL mode, the prefs table, no -wal.</summary>
    public static void Seed(string path, params (string Key, int Value)[] rows)
    {
        // WAL mode is recorded in the file and holds for later connections. Each insert below
        // commits on its own connection, and closing the last one folds the -wal back into the
        // main file.
        Run(path, "PRAGMA journal_mode=WAL; CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);");
        foreach (var (key, value) in rows)
        {
            using var connection = Connect(path);
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO prefs VALUES($key, $value);";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
    }
}
