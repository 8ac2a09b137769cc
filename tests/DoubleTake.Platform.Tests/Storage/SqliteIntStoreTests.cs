/*
 * Exercises the SQLite-backed integer store against real files: values that survive reopening,
 * when writes reach the disk, and what opening does with damaged, foreign, hand-edited or
 * unreachable files. Each test works on DbPath in its own temporary folder, prepares the file
 * through raw bytes or RunSql, opens the store, and then checks its mode, its values, the logged
 * errors and the files left behind. ReadRows and QueryScalar look at the database without going
 * through the store, so they show what was really written.
 */
using System.Text;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Tests.Storage;

public sealed class SqliteIntStoreTests : IDisposable
{
    /// <summary>
    /// Must match Clock: its hour, minute and second 9, 26, 53 become the 092653 at the end. Change
    /// one and the other has to follow.
    /// </summary>
    private const string BrokenSuffix = ".broken-20250314-092653";

    private static readonly FixedClock Clock = new(new DateTimeOffset(2025, 3, 14, 9, 26, 53, TimeSpan.Zero));

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public SqliteIntStoreTests()
    {
        DbPath = folder.File("doubletake.db");
    }

    /// <summary>
    /// Keys that go wrong when pasted into SQL, trimmed, cut at a nul or taken as a pattern:
    /// "nul\0inside" cut short would come back as "nul", and "%_*?" holds the LIKE and GLOB
    /// wildcards.
    /// </summary>
    public static TheoryData<string> OddKeys =>
    [
        "it's",
        "say \"hi\"",
        "'); DROP TABLE prefs; --",
        "",
        " padded ",
        "line\nbreak",
        "nul\0inside",
        "ключ-😀",
        "%_*?",
    ];

    /// <summary>
    /// The cases fail at different depths. The first two lack SQLite's opening signature, the third
    /// has its 16 bytes but then 300 bytes of noise, and the last has a valid header, so the damage
    /// shows up only when a later page is read.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "random bytes", MakeNoise(8192) },
        { "text file", Encoding.UTF8.GetBytes("level=3\nstars=9\n") },
        { "truncated database header", Encoding.ASCII.GetBytes("SQLite format 3\0").Concat(MakeNoise(300)).ToArray() },
        { "sound header, one page damaged", StoreWithOneDamagedPage() },
    };

    private string DbPath { get; }

    public void Dispose()
    {
        // Pooled connections keep the file open after they are closed, so the pools are emptied
        // before the folder goes.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Fact]
    public void Open_MissingFolder_CreatesFolderAndFile()
    {
        var path = Path.Combine(folder.Path, "a", "b", "doubletake.db");

        using (var store = SqliteIntStore.Open(path, log))
        {
            Assert.Equal(StoreMode.ReadWrite, store.Mode);
            Assert.Equal(path, store.FilePath);
        }

        Assert.True(File.Exists(path));
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void Reopen_AfterDispose_KeepsEveryValue()
    {
        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("zero", 0);
            // A second write to the same key before any commit: the later value, 2147483646, is
            // the one that must be stored.
            store.SetInt("max", int.MaxValue - 1);
        }

        using var reopened = SqliteIntStore.Open(DbPath, log);

        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue - 1, reopened.GetInt("max"));
        Assert.True(reopened.HasKey("zero"));
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void Commit_EndOfFrame_MakesTheFramesWritesVisibleTogether()
    {
        using var store = SqliteIntStore.Open(DbPath, log);
        store.SetInt("level", 12);
        store.SetInt("stars", 30);

        Assert.Equal(12, store.GetInt("level"));
        // Until Commit, the store answers with its pending values while a separate reader of the
        // database still finds no rows.
        Assert.Empty(ReadRows());
        store.Commit();
        Assert.Equal([("level", 12L), ("stars", 30L)], ReadRows());
    }

    [Fact]
    public void Save_ThenCommit_MainFileAloneHoldsTheWrites()
    {
        using var store = SqliteIntStore.Open(DbPath, log);
        store.SetInt("level", 5);
        store.Save();
        store.Commit();
        var copy = folder.File("copy.db");
        // Copies the main file without its -wal. Had Save and Commit left the row in the
        // write-ahead log, the copy would open without level 5.
        File.Copy(DbPath, copy);

        using var fromCopy = SqliteIntStore.Open(copy, log);

        Assert.Equal(5, fromCopy.GetInt("level"));
    }

    [Fact]
    public void Dispose_ReleasesTheFile_NoWalLeftAndFileCanBeMoved()
    {
        var store = SqliteIntStore.Open(DbPath, log);
        store.SetInt("level", 1);
        store.Dispose();

        // The last connection to close folds and removes the -wal; an open or pooled one would leave it.
        Assert.False(File.Exists(DbPath + "-wal"));
        File.Move(DbPath, folder.File("moved.db"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("level", 2));
    }

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void SetInt_OddKey_IsStoredVerbatim(string key)
    {
        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            // Neither Save nor Commit is called, so the row found afterwards was written by
            // Dispose.
            store.SetInt(key, 77);
        }

        using var reopened = SqliteIntStore.Open(DbPath, log);

        Assert.Equal(77, reopened.GetInt(key));
        Assert.Equal([(key, 77L)], ReadRows());
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Open_DamagedFile_SetsItAsideUntouchedAndStartsEmpty(string what, byte[] content)
    {
        File.WriteAllBytes(DbPath, content);
        var brokenPath = DbPath + BrokenSuffix;

        using (var store = SqliteIntStore.Open(DbPath, log, Clock))
        {
            Assert.True(store.Mode == StoreMode.ReadWrite, what);
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 2);
        }

        Assert.Equal(content, File.ReadAllBytes(brokenPath));
        Assert.False(File.Exists(brokenPath + "-wal"), what);
        Assert.False(File.Exists(brokenPath + "-shm"), what);
        var error = Assert.Single(log.ErrorLines);
        Assert.Contains(DbPath, error);
        Assert.Contains(brokenPath, error);
        Assert.DoesNotContain('\n', error);
        using var reopened = SqliteIntStore.Open(DbPath, log, Clock);
        Assert.Equal(2, reopened.GetInt("level"));
    }

    [Fact]
    public void Open_DamagedFileWithWalAndShm_MovesItWithItsWal_DropsTheShm_AndAddsCounterWhenNameTaken()
    {
        var earlier = DbPath + BrokenSuffix;
        File.WriteAllText(earlier, "an earlier broken file");
        File.WriteAllBytes(DbPath, MakeNoise(4096));
        File.WriteAllText(DbPath + "-wal", "wal");
        File.WriteAllText(DbPath + "-shm", "shm");

        using var store = SqliteIntStore.Open(DbPath, log, Clock);

        var target = earlier + "-2";
        Assert.Equal("an earlier broken file", File.ReadAllText(earlier));
        // MakeNoise gives the same bytes for the same length, so calling it again yields the
        // expected content.
        Assert.Equal(MakeNoise(4096), File.ReadAllBytes(target));
        Assert.Equal("wal", File.ReadAllText(target + "-wal"));
        // The -shm is only an index SQLite rebuilds: it must not be left behind, under either name.
        Assert.False(File.Exists(target + "-shm"));
        Assert.Contains(target, Assert.Single(log.ErrorLines));
        Assert.Equal(StoreMode.ReadWrite, store.Mode);
    }

    /// <summary>
    /// Both are sound SQLite files, but their prefs table has the wrong shape: other column names
    /// in the first, one column too many in the second.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs(name TEXT, amount REAL);")]
    [InlineData("CREATE TABLE prefs(key TEXT, value INTEGER, note TEXT);")]
    public void Open_DatabaseWithForeignPrefsTable_SetsItAsideAndStartsEmpty(string schema)
    {
        RunSql(schema);

        using var store = SqliteIntStore.Open(DbPath, log, Clock);
        store.SetInt("level", 1);

        Assert.True(File.Exists(DbPath + BrokenSuffix));
        Assert.Single(log.ErrorLines);
        Assert.Equal(1, store.GetInt("level"));
    }

    [Fact]
    public void Open_DatabaseWithOtherTables_KeepsThemAndAddsPrefs()
    {
        RunSql("CREATE TABLE notes(text TEXT); INSERT INTO notes VALUES('keep me');");

        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            store.SetInt("level", 1);
        }

        Assert.Empty(log.ErrorLines);
        Assert.False(File.Exists(DbPath + BrokenSuffix));
        Assert.Equal("keep me", QueryScalar("SELECT text FROM notes;"));
    }

    /// <summary>
    /// The first two just miss the 32-bit range: an unchecked cast would turn 4294967296 into 0 and
    /// -2147483649 into 2147483647. SQLite's INTEGER affinity leaves 1.5 as a real and 'many' as
    /// text, so neither arrives as an integer.
    /// </summary>
    [Theory]
    [InlineData("4294967296")]
    [InlineData("-2147483649")]
    [InlineData("1.5")]
    [InlineData("'many'")]
    public void Open_HandEditedValueNotAn32BitInteger_ReadsAsDefaultWithOneError(string sqlValue)
    {
        RunSql("CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);" +
            $"INSERT INTO prefs VALUES('stars', {sqlValue}), ('level', 3);");

        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            Assert.Equal(-1, store.GetInt("stars", defaultValue: -1));
            // Asked twice on purpose: the single error expected below shows that repeated reads do
            // not log again.
            Assert.Equal(-1, store.GetInt("stars", defaultValue: -1));
            Assert.False(store.HasKey("stars"));
            Assert.Equal(3, store.GetInt("level"));
        }

        var error = Assert.Single(log.ErrorLines);
        Assert.Contains("'stars'", error);
        Assert.False(File.Exists(DbPath + BrokenSuffix));
        // The unreadable row stays in the file beside the good one; reading it as a default does
        // not delete it.
        Assert.Equal(2L, QueryScalar("SELECT count(*) FROM prefs;"));
    }

    [Fact]
    public void SetInt_OverHandEditedValue_ReplacesIt()
    {
        RunSql("CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);" +
            "INSERT INTO prefs VALUES('stars', 99999999999);");

        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            store.SetInt("stars", 4);
        }

        Assert.Equal([("stars", 4L)], ReadRows());
    }

    [Fact]
    public void Open_FolderCannotBeCreated_FallsBackToMemoryWithAnError()
    {
        // A plain file where the parent folder belongs makes folder creation fail even for root,
        // which permissions would not.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        using var store = SqliteIntStore.Open(Path.Combine(blocker, "doubletake.db"), log, Clock);
        store.SetInt("level", 8);
        store.Save();

        Assert.Equal(StoreMode.MemoryOnly, store.Mode);
        Assert.Equal(8, store.GetInt("level"));
        Assert.Contains(blocker, Assert.Single(log.ErrorLines));
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }

    [Fact]
    public void Open_PathIsAFolder_FallsBackToMemoryAndMovesNothing()
    {
        Directory.CreateDirectory(DbPath);

        using var store = SqliteIntStore.Open(DbPath, log, Clock);

        Assert.Equal(StoreMode.MemoryOnly, store.Mode);
        Assert.Single(log.ErrorLines);
        Assert.True(Directory.Exists(DbPath));
        // Path.Exists sees files and folders alike, so this also rules out a renamed folder.
        Assert.False(Path.Exists(DbPath + BrokenSuffix));
    }

    // A store of the game's own making whose header is sound, with one of its table's pages overwritten.
    private static byte[] StoreWithOneDamagedPage()
    {
        using var scratch = new TempFolder();
        var path = scratch.File("doubletake.db");
        StoreSql.Seed(path, [.. Enumerable.Range(0, 600).Select(i => ($"key{i:D4}", i))]);
        // Closes pooled connections so that SQLite can fold the -wal into the main file before its
        // bytes are read.
        SqliteConnection.ClearAllPools();
        var bytes = File.ReadAllBytes(path);
        const int PageSize = 4096;
        Assert.True(bytes.Length > 5 * PageSize);
        // Overwrites the fifth page, bytes 16384 to 20479, and leaves the header in the first page
        // intact. The length check above ensures that the page exists and is not the last.
        MakeNoise(PageSize).CopyTo(bytes, 4 * PageSize);
        return bytes;
    }

    private static byte[] MakeNoise(int length)
    {
        // A fixed xorshift sequence: the same "random" file every run.
        var bytes = new byte[length];
        // The seed must not be zero: shifts and XORs of zero give zero, and the file would be
        // blank instead of noise.
        var state = 0x2545F491u;
        for (var i = 0; i < length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            bytes[i] = (byte)state;
        }

        return bytes;
    }

    private void RunSql(string sql) => StoreSql.Run(DbPath, sql);

    private object? QueryScalar(string sql) => StoreSql.Scalar(DbPath, sql);

    private List<(string Key, long Value)> ReadRows() => StoreSql.Rows(DbPath);
}
