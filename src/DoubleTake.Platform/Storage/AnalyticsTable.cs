using DoubleTake.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Storage;

/// <summary>
/// The <c>analytics</c> table beside <c>prefs</c>: one row per event, appended in the frame's commit.
/// A table of another shape is left alone and no events are kept, so that it can never stop the
/// progress from being saved.
/// </summary>
internal static class AnalyticsTable
{
    /// <summary>The statement that appends a row.</summary>
    public const string InsertSql = "INSERT INTO analytics(at, run_seconds, name) VALUES($at, $run, $name);";

    private const string CreateSql =
        "CREATE TABLE analytics(id INTEGER PRIMARY KEY, at TEXT NOT NULL, run_seconds REAL NOT NULL, name TEXT NOT NULL);";

    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private static readonly string[] Columns = ["id", "at", "run_seconds", "name"];

    /// <summary>Makes the table when it is missing; false when the file holds one of another shape.</summary>
    public static bool Prepare(SqliteConnection connection, string path, ILog log)
    {
        var columns = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('analytics');";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }

        if (columns.Count == 0)
        {
            return Create(connection, path, log);
        }

        if (columns.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase))
        {
            return true;
        }

        log.Error($"Storage: the analytics table of {path} is not one this game writes; it is left alone and no events are kept this run.");
        return false;
    }

    private static bool Create(SqliteConnection connection, string path, ILog log)
    {
        try
        {
            StoreConnections.Execute(connection, CreateSql);
            return true;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            // Another program is writing: the progress waits its turn, the events are not worth a wait.
            log.Error($"Storage: the analytics table of {path} cannot be made now ({ex.Message}); no events are kept this run.");
            return false;
        }
    }
}
