using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Tests.Storage;

/// <summary>A store file that can be read but not written is played read-only and left exactly as it is.</summary>
public sealed class ReadOnlyStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public ReadOnlyStoreTests()
    {
        // A folder name that would add URI parameters or escapes if it reached SQLite's URI unescaped.
        var odd = Directory.CreateDirectory(folder.File("odd ?mode=rwc&immutable=0 #%41 ü"));
        DbPath = Path.Combine(odd.FullName, "doubletake.db");
    }

    public static TheoryData<string> Refusals =>
    [
        "read-only file",
        "full disk: no room for the -shm index",
        "full disk: no room in the -wal",
    ];

    private string DbPath { get; }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Open_FileThatCannotBeWritten_PlaysItsProgressAndWritesNothing(string refusal)
    {
        StoreSql.Seed(DbPath, ("level", 4), ("stars", 12));
        Refuse(refusal);
        var before = File.ReadAllBytes(DbPath);

        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            Assert.True(store.Mode == StoreMode.ReadOnly, refusal);
            Assert.Equal(4, store.GetInt("level"));
            Assert.Equal(12, store.GetInt("stars"));
            store.SetInt("level", 5);
            store.Save();
            store.Commit();
            Assert.Equal(5, store.GetInt("level"));
        }

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Contains("cannot be written", Assert.Single(log.ErrorLines), StringComparison.Ordinal);
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(DbPath)!), name => name.Contains(".broken-", StringComparison.Ordinal));
    }

    [Fact]
    public void Open_ReadOnlyFileWhosePrefsHoldText_ReadsTheNumbersWithoutConverting()
    {
        StoreSql.Run(DbPath, "PRAGMA journal_mode=WAL; CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);" +
            "INSERT INTO prefs VALUES('level', '4'), ('stars', '-2'), ('note', 'many');");
        Refuse("read-only file");
        var before = File.ReadAllBytes(DbPath);

        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            Assert.Equal(StoreMode.ReadOnly, store.Mode);
            Assert.Equal(4, store.GetInt("level"));
            Assert.Equal(-2, store.GetInt("stars"));
            Assert.False(store.HasKey("note"));
        }

        Assert.Equal(before, File.ReadAllBytes(DbPath));
    }

    private void Refuse(string refusal)
    {
        switch (refusal)
        {
            case "read-only file":
                // SQLite treats a file whose write version is above 2 as read-only for every user,
                // root included, which file permissions are not.
                using (var file = File.Open(DbPath, FileMode.Open, FileAccess.ReadWrite))
                {
                    file.Position = 18;
                    file.WriteByte(3);
                }

                break;
            case "full disk: no room for the -shm index":
                // Every write to /dev/full fails as a full disk does (ENOSPC).
                File.CreateSymbolicLink(DbPath + "-shm", "/dev/full");
                break;
            default:
                File.CreateSymbolicLink(DbPath + "-wal", "/dev/full");
                break;
        }
    }
}
