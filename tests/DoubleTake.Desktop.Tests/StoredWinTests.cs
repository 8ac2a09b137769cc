/*
 * Wins a level headless over an SQLite store and checks what is left on disk when writing fails,
 * the game is killed, the file is read-only or its values are text. Most tests seed the store,
 * open it, start the level and let FindAll tap the five differences. KillNow then copies the files
 * while the store is still open, so the rows read are those a sudden end would leave, without the
 * help of a clean close.
 */
using DoubleTake.Game.Layout;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Desktop.Tests;

/// <summary>A real level won over a real store file: the win reaches the disk whole or not at all.</summary>
[Collection(HeadlessGame.Name)]
public sealed class StoredWinTests : IDisposable
{
    // Level index 1 about to be won, with level 0 won before at two stars short of three.
    private static readonly List<(string, long)> BeforeWin = [("level", 1), ("levelStars", 2), ("stars", 3), ("unlockedLevel", 0)];
    /// <summary>
    /// Listed in the key order that StoreFile.Rows returns: SQLite compares bytes by default, so
    /// the capital L of LevelStars1 sorts first. That key has no row before the win.
    /// </summary>
    private static readonly List<(string, long)> AfterWin = [("LevelStars1", 3), ("level", 2), ("levelStars", 3), ("stars", 5), ("unlockedLevel", 1)];

    // Once armed, the Nth write to prefs fails as if the power went out there.
    private const string FaultSql =
        "CREATE TABLE fault(armed INTEGER NOT NULL, writes INTEGER NOT NULL, fail_at INTEGER NOT NULL);" +
        "INSERT INTO fault VALUES(0, 0, 0);" +
        "CREATE TRIGGER fault_at_write BEFORE INSERT ON prefs WHEN (SELECT armed FROM fault) = 1 BEGIN " +
        "UPDATE fault SET writes = writes + 1;" +
        "SELECT RAISE(ABORT, 'the power went out') WHERE (SELECT writes FROM fault) >= (SELECT fail_at FROM fault);" +
        "END;";

    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-win-").FullName;

    /// <summary>
    /// 1 fails the very first write and 1000 lies beyond the writes of a win, so those two have one
    /// right outcome each; for the rest, either whole state will do.
    /// </summary>
    public static TheoryData<int> FailingWrites => [1, 2, 3, 4, 5, 6, 7, 1000];

    private string DbPath => Path.Combine(folder, "doubletake.db");

    public void Dispose()
    {
        // Pooled connections keep their files open, which on Windows would make the delete fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(FailingWrites))]
    public void Win_CutOffAtItsNthWrite_LeavesAllOfTheWinOrNoneOnDisk(int failingWrite)
    {
        SeedLevelOneToWin();
        // Comes after the seed, which creates the prefs table the trigger is attached to. It
        // starts unarmed, so writes made while the level starts are neither counted nor failed.
        StoreFile.Run(DbPath, FaultSql);
        using var store = SqliteIntStore.Open(DbPath, new RecordingLog());
        var host = StartLevel(store);

        // Arming just before the fifth tap makes the count begin with the writes of the win
        // itself.
        FindAll(host, beforeTheLast: () => StoreFile.Run(DbPath, $"UPDATE fault SET armed = 1, fail_at = {failingWrite};"));
        // The win must show in the game even when saving it failed.
        Assert.True(host.RunUntil(() => host.Log.DebugLines.Contains("You Win!")), "no win");

        var onDisk = StoreFile.Rows(KillNow());
        Assert.True(onDisk.SequenceEqual(BeforeWin) || onDisk.SequenceEqual(AfterWin), $"split win: {string.Join(", ", onDisk)}");
        if (failingWrite == 1)
        {
            Assert.Equal(BeforeWin, onDisk);
        }
        else if (failingWrite == 1000)
        {
            Assert.Equal(AfterWin, onDisk);
        }
    }

    [Fact]
    public void Win_KilledBeforeItsPanelShows_IsOnDiskWhole()
    {
        SeedLevelOneToWin();
        using var store = SqliteIntStore.Open(DbPath, new RecordingLog());
        var host = StartLevel(store);

        FindAll(host, beforeTheLast: () => { });
        // Proves that the copy below is taken before the panel, so the save cannot be waiting for
        // it.
        Assert.DoesNotContain("You Win!", host.Log.DebugLines);

        var copy = KillNow();
        Assert.Equal(AfterWin, StoreFile.Rows(copy));
        // The best time is not among WinKeys; only its presence is checked, not its value.
        Assert.Single(StoreFile.Rows(copy, "('LevelBestMs1')"));
    }

    [Fact]
    public void Win_OnAStoreThatCannotBeWritten_PlaysOnFromTheStoredProgressAndWritesNothing()
    {
        SeedLevelOneToWin();
        using (var file = File.Open(DbPath, FileMode.Open, FileAccess.ReadWrite))
        {
            // A write version above 2 makes SQLite treat the file as read-only, even for root.
            file.Position = 18;
            file.WriteByte(3);
        }

        // Taken after the version byte is changed, so the comparison at the end sees only what the
        // game did to the file.
        var before = File.ReadAllBytes(DbPath);
        var log = new RecordingLog();
        // The block closes the store before the bytes are compared, so a write made on closing
        // would be caught too.
        using (var store = SqliteIntStore.Open(DbPath, log))
        {
            var host = StartLevel(store);
            FindAll(host, beforeTheLast: () => { });
            Assert.True(host.RunUntil(() => host.Log.DebugLines.Contains("You Win!")), "no win");

            Assert.Equal(StoreMode.ReadOnly, store.Mode);
            // The store still answers with the win's values, though none of them reaches the file.
            Assert.Equal(AfterWin, AfterWin.Select(row => (row.Item1, (long)store.GetInt(row.Item1))).ToList());
            Assert.Empty(host.Log.ErrorLines);
        }

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        // One error line for the whole run: the failure is reported once, not for each value.
        Assert.Contains("cannot be written", Assert.Single(log.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void Wins_OverAStoreWhoseValuesAreText_AreKeptAcrossTwoRuns()
    {
        StoreFile.Seed(DbPath, "TEXT", ("level", 4), ("unlockedLevel", 3), ("stars", 12), ("levelStars", 3), ("IsGameAlreadyPlayed", 1));
        var script = Path.Combine(folder, "win.txt");
        File.WriteAllText(script, "wait 0.5\ntap PointA1\ntap PointB2\ntap PointA3\ntap PointB4\ntap PointA5\nwait 1.5\n");

        // Each run wins one level with three stars: level goes from 4 to 6, unlockedLevel from 3
        // to 5 and stars from 12 to 18. The second run adds up only if it can read what the first
        // one stored.
        for (var run = 0; run < 2; run++)
        {
            var code = Program.Run(["--headless", "--scene", "lvlGame", "--script", script, "--data-dir", folder], TextWriter.Null, TextWriter.Null);
            Assert.Equal(ExitCode.Ok, code);
        }

        Assert.Equal([("level", 6L), ("levelStars", 3L), ("stars", 18L), ("unlockedLevel", 5L)], StoreFile.Rows(DbPath));
        // One distinct type means that every value of the win, seeded as text, is now stored as an
        // integer.
        Assert.Equal(["integer"], StoreFile.ValueTypes(DbPath));
    }

    private static HeadlessHost StartLevel(SqliteIntStore store)
    {
        var host = new HeadlessHost(store);
        host.Engine.RethrowErrors = true;
        GameScenes.Register(host.Engine, debugSpots: false);
        host.Engine.Scenes.LoadScene("lvlGame");
        // Lets the loaded scene run before the first tap looks for its objects.
        host.RunFrames(2);
        return host;
    }

    private static void FindAll(HeadlessHost host, Action beforeTheLast)
    {
        // Odd finds tap the A side and even ones the B side: PointA1, PointB2, up to PointA5. The
        // callback runs with four found, the last moment before the level is won.
        for (var find = 1; find <= 5; find++)
        {
            if (find == 5)
            {
                beforeTheLast();
            }

            host.Tap((find % 2 == 0 ? "PointB" : "PointA") + find);
            host.RunSeconds(0.1f);
        }
    }

    /// <summary>
    /// The first four rows must match BeforeWin; the others are not among the keys compared.
    /// </summary>
    private void SeedLevelOneToWin() =>
        StoreFile.Seed(DbPath, "INTEGER", ("level", 1), ("unlockedLevel", 0), ("stars", 3), ("levelStars", 2), ("IsGameAlreadyPlayed", 1), ("IstutorialCompleted", 1), ("RemaingHints", 3));

    // What a kill leaves is what is in the files now; a copy of them is read as the next run would.
    private string KillNow()
    {
        var copy = Path.Combine(folder, "after-kill.db");
        File.Copy(DbPath, copy);
        // While the store is open, committed rows may exist only in the write-ahead log. The copy
        // needs it under its own name plus "-wal", where SQLite looks for it, or the win could
        // seem lost.
        if (File.Exists(DbPath + "-wal"))
        {
            File.Copy(DbPath + "-wal", copy + "-wal");
        }

        return copy;
    }
}
