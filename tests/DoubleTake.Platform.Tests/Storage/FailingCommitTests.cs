using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Tests.Storage;

/// <summary>A frame's writes that fail part-way reach the file not at all, and are tried again, whole, the next frame.</summary>
public sealed class FailingCommitTests : IDisposable
{
    // Far more than the one page left, so the batch fails after its first rows have gone in.
    private const int FrameRows = 400;

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public FailingCommitTests()
    {
        DbPath = folder.File("doubletake.db");
    }

    public static TheoryData<string> Faults => ["full disk", "write refused"];

    private string DbPath { get; }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Frame_WhoseWriteFailsAfterItsFirstRows_LeavesNoneOfThemOnDisk_AndSavesThemAllNextFrame(string fault)
    {
        StoreSql.Seed(DbPath, ("level", 3));
        var connection = StoreConnections.OpenReadWrite(DbPath);
        using var store = new SqliteIntStore(DbPath, log, PrefsTable.Load(connection, DbPath, log), PrefsWriter.Create(connection, keepsEvents: false), StoreMode.ReadWrite);
        var host = new HeadlessHost(store);
        var lift = Inject(fault, connection);

        store.SetInt("level", 4);
        for (var i = 0; i < FrameRows; i++)
        {
            store.SetInt($"key{i:D4}", i);
        }

        host.RunFrame();

        Assert.Equal([("level", 3L)], StoreSql.Rows(DbPath));
        Assert.True(store.IsWaiting, fault);
        Assert.False(store.IsSaving);
        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal(FrameRows - 1, store.GetInt($"key{FrameRows - 1:D4}"));
        Assert.Contains("progress is waiting", Assert.Single(log.ErrorLines), StringComparison.Ordinal);

        lift();
        host.RunFrame();

        Assert.False(store.IsWaiting);
        Assert.True(store.IsSaving);
        var rows = StoreSql.Rows(DbPath);
        Assert.Equal(FrameRows + 1, rows.Count);
        Assert.Contains(("level", 4L), rows);
        Assert.Contains(($"key{FrameRows - 1:D4}", FrameRows - 1L), rows);
    }

    // The fault, and what takes it away again.
    private Action Inject(string fault, SqliteConnection connection)
    {
        if (fault == "full disk")
        {
            // The file may not grow by a page: SQLite's own "database or disk is full", as on a full disk.
            var pages = StoreConnections.Scalar(connection, "PRAGMA page_count;");
            StoreConnections.Execute(connection, $"PRAGMA max_page_count = {pages};");
            return () => StoreConnections.Execute(connection, "PRAGMA max_page_count = 1000000;");
        }

        // Another program's trigger refuses the tenth row of a batch.
        StoreSql.Run(DbPath, "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'key0009' BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END;");
        return () => StoreSql.Run(DbPath, "DROP TRIGGER refuse;");
    }
}
