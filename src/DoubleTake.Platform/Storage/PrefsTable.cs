using System.Globalization;
using DoubleTake.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Storage;

/// <summary>The <c>prefs</c> table: its shape, its creation and conversion, and reading it.</summary>
internal static class PrefsTable
{
    private const string CreateSql =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);";

    // The new table's INTEGER affinity turns numeric text into integers as it is copied; other text
    // stays as it was and reads as the default, as in a table that was always right.
    private const string ConvertSql =
        "CREATE TABLE prefs_converting(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);" +
        "INSERT OR REPLACE INTO prefs_converting(key, value) SELECT key, value FROM prefs WHERE key IS NOT NULL AND value IS NOT NULL;" +
        "DROP TABLE prefs;" +
        "ALTER TABLE prefs_converting RENAME TO prefs;";

    // Rows the game never writes (non-text keys) are left alone rather than guessed at.
    private const string LoadSql = "SELECT key, value, typeof(value) FROM prefs WHERE typeof(key) = 'text';";

    /// <summary>What the file's <c>prefs</c> table looks like.</summary>
    public static PrefsShape Inspect(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('prefs');";
        using var reader = command.ExecuteReader();
        var columns = 0;
        var key = PrefsShape.Foreign;
        var value = PrefsShape.Foreign;
        while (reader.Read())
        {
            columns++;
            var name = reader.GetString(0);
            var type = reader.GetString(1);
            var isKey = reader.GetInt64(2) > 0;
            if (name.Equals("key", StringComparison.OrdinalIgnoreCase))
            {
                key = isKey && type.Equals("TEXT", StringComparison.OrdinalIgnoreCase) ? PrefsShape.Current : PrefsShape.Convertible;
            }
            else if (name.Equals("value", StringComparison.OrdinalIgnoreCase))
            {
                value = !isKey && type.Contains("INT", StringComparison.OrdinalIgnoreCase) ? PrefsShape.Current : PrefsShape.Convertible;
            }
        }

        return columns switch
        {
            0 => PrefsShape.Missing,
            2 when key == PrefsShape.Current && value == PrefsShape.Current => PrefsShape.Current,
            2 when key != PrefsShape.Foreign && value != PrefsShape.Foreign => PrefsShape.Convertible,
            _ => PrefsShape.Foreign,
        };
    }

    /// <summary>Makes the table this game writes, converting a convertible one; false when it is foreign.</summary>
    public static bool Prepare(SqliteConnection connection, string path, ILog log)
    {
        switch (Inspect(connection))
        {
            case PrefsShape.Missing:
                StoreConnections.Execute(connection, CreateSql);
                return true;
            case PrefsShape.Convertible:
                Convert(connection, path, log);
                return true;
            case PrefsShape.Current:
                return true;
            default:
                return false;
        }
    }

    /// <summary>Every text key whose value is a 32-bit integer; other values are logged and skipped.</summary>
    public static Dictionary<string, int> Load(SqliteConnection connection, string path, ILog log)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (Inspect(connection) == PrefsShape.Missing)
        {
            return values;
        }

        using var command = connection.CreateCommand();
        command.CommandText = LoadSql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (TryReadInt32(reader, out var value))
            {
                values[key] = value;
            }
            else
            {
                log.Error($"Storage: '{key}' in {path} holds {reader.GetValue(1)}, not a 32-bit integer; it reads as the default until the game sets it again.");
            }
        }

        return values;
    }

    private static void Convert(SqliteConnection connection, string path, ILog log)
    {
        using var transaction = connection.BeginTransaction();
        StoreConnections.Execute(connection, ConvertSql, transaction);
        transaction.Commit();
        log.Debug($"Storage: converted the prefs table of {path} to integer values.");
    }

    private static bool TryReadInt32(SqliteDataReader reader, out int value)
    {
        value = 0;
        switch (reader.GetString(2))
        {
            case "integer":
                var wide = reader.GetInt64(1);
                if (wide is < int.MinValue or > int.MaxValue)
                {
                    return false;
                }

                value = (int)wide;
                return true;
            case "text":
                // A table read before it could be converted (the file is read-only) holds numbers as text.
                return int.TryParse(reader.GetString(1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
            default:
                return false;
        }
    }
}
