using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DoubleTake.Platform.Storage;

/// <summary>Opening the store's file for writing or only for reading, and telling its errors apart.</summary>
internal static class StoreConnections
{
    /// <summary>SQLite's code for a file whose schema or SQL is wrong.</summary>
    public const int SqliteError = 1;

    /// <summary>SQLite's code for a file whose content is damaged.</summary>
    public const int SqliteCorrupt = 11;

    private const int SqliteNotADatabase = 26;

    // Microsoft.Data.Sqlite retries a busy file for whole seconds; one is the least it takes.
    private const int CommandTimeoutSeconds = 1;

    /// <summary>
    /// Only these mean the file's content is unusable; anything else (permissions, locks, a full disk)
    /// is the machine refusing us, and the player's file must then be left exactly where it is.
    /// </summary>
    public static bool IsDamagedContent(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase;

    /// <summary>SQLite's own words for a result code.</summary>
    public static string Describe(int resultCode) => raw.sqlite3_errstr(resultCode).utf8_to_string();

    /// <summary>An open connection that may write, creating the file if need be.</summary>
    public static SqliteConnection OpenReadWrite(string path) => Opened(Connect(path, SqliteOpenMode.ReadWriteCreate));

    /// <summary>
    /// An open connection that only reads. A read-only folder or a full disk cannot hold the -shm index
    /// that a reader of a WAL file needs; the file is then read as immutable, which needs none.
    /// </summary>
    public static SqliteConnection OpenForReading(string path)
    {
        try
        {
            return Readable(Connect(path, SqliteOpenMode.ReadOnly));
        }
        catch (SqliteException ex) when (!IsDamagedContent(ex))
        {
            return Readable(Connect(ImmutableUri(path), SqliteOpenMode.ReadOnly));
        }
    }

    /// <summary>Runs a statement that returns nothing.</summary>
    public static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row of a query.</summary>
    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = CommandTimeoutSeconds,
        }.ToString());

    private static SqliteConnection Opened(SqliteConnection connection)
    {
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite opens lazily; only a first read shows whether the file can be read at all.
    private static SqliteConnection Readable(SqliteConnection connection)
    {
        Opened(connection);
        try
        {
            Scalar(connection, "SELECT count(*) FROM sqlite_master;");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Every byte but the plainest is escaped, so no character of the folder's name can add a URI parameter.
    private static string ImmutableUri(string path)
    {
        var slashed = path.Replace('\\', '/');
        var uri = new StringBuilder("file:");
        if (!slashed.StartsWith('/'))
        {
            uri.Append('/');
        }

        foreach (var b in Encoding.UTF8.GetBytes(slashed))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || b is (byte)'/' or (byte)'.' or (byte)'-' or (byte)'_' or (byte)'~')
            {
                uri.Append((char)b);
            }
            else
            {
                uri.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
            }
        }

        return uri.Append("?immutable=1").ToString();
    }
}
