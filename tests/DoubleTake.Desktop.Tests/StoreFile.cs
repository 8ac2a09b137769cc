using Microsoft.Data.Sqlite;

namespace DoubleTake.Desktop.Tests;

/// <summary>Another program's view of a store file: plain SQL on a connection of its own.</summary>
internal static class StoreFile
{
    /// <summary>The keys a win changes (the stars of level index 1 among them, the level the win tests play).</summary>
    public const string WinKeys = "('level', 'unlockedLevel', 'stars', 'levelStars', 'LevelStars1')";

    public static void Run(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The rows of the given keys (an SQL list), in key order.</summary>
    public static List<(string Key, long Value)> Rows(string path, string keys = WinKeys)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, value FROM prefs WHERE key IN {keys} ORDER BY key;";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, long)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetInt64(1)));
        }

        return rows;
    }

    /// <summary>The storage classes of the values of the given keys, as SQLite names them.</summary>
    public static List<string> ValueTypes(string path, string keys = WinKeys)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT DISTINCT typeof(value) FROM prefs WHERE key IN {keys};";
        using var reader = command.ExecuteReader();
        var types = new List<string>();
        while (reader.Read())
        {
            types.Add(reader.GetString(0));
        }

        return types;
    }

    /// <summary>A store as a clean exit leaves it, holding these rows.</summary>
    public static void Seed(string path, string valueType, params (string Key, int Value)[] rows)
    {
        Run(path, $"PRAGMA journal_mode=WAL; CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value {valueType} NOT NULL);");
        using var connection = Connect(path);
        foreach (var (key, value) in rows)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO prefs VALUES($key, $value);";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", valueType == "TEXT" ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : value);
            command.ExecuteNonQuery();
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }
}
