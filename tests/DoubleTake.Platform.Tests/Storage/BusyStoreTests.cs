/*
 * Locks the store's SQLite file from a second connection and times the frames of a headless host
 * meanwhile. SetInt only changes the values in memory, and the host's frame tries to write them to
 * the file. While the lock is held, reads therefore see the new value but the file stays empty,
 * and the first frame after release writes everything.
 */
using System.Diagnostics;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Tests.Storage;

/// <summary>A store file that another program holds never stops a frame for long, and loses nothing.</summary>
public sealed class BusyStoreTests : IDisposable
{
    // Far above the store's own wait, far below what a held lock cost before (a second and more a write).
    private const double LongestFrameStallMs = 750;

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public BusyStoreTests()
    {
        DbPath = folder.File("doubletake.db");
    }

    private string DbPath { get; }

    public void Dispose()
    {
        // Pooled connections can keep the file open after they are disposed, so they are closed
        // before the folder goes.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Fact]
    public void Frame_WhileAnotherProgramHoldsTheLock_WaitsBrieflyThenSavesOnceTheLockIsGone()
    {
        using var store = SqliteIntStore.Open(DbPath, log);
        var host = new HeadlessHost(store);
        using (var other = StoreSql.Connect(DbPath))
        {
            // A transaction that is not deferred takes the write lock at once; a deferred one
            // would wait for its first write and block nothing here.
            using var hold = other.BeginTransaction(deferred: false);
            store.SetInt("level", 7);
            var first = Timed(host.RunFrame);
            store.SetInt("stars", 9);
            var second = Timed(host.RunFrame);

            // The first frame waits out the busy time, with a fifth allowed for timer slack. The
            // second must take less than one such wait.
            Assert.InRange(first, SqliteIntStore.BusyWaitMilliseconds * 0.8, LongestFrameStallMs);
            Assert.InRange(second, 0, SqliteIntStore.BusyWaitMilliseconds);
            Assert.True(store.IsWaiting);
            Assert.Equal(7, store.GetInt("level"));
            Assert.Empty(StoreSql.Rows(DbPath));
        }

        host.RunFrame();

        Assert.False(store.IsWaiting);
        Assert.Equal([("level", 7L), ("stars", 9L)], StoreSql.Rows(DbPath));
        // Two frames were blocked, yet only one error line may appear.
        Assert.Contains("waiting", Assert.Single(log.ErrorLines), StringComparison.Ordinal);
        Assert.Single(log.DebugLines, line => line.Contains("waiting progress is saved", StringComparison.Ordinal));
    }

    private static double Timed(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }
}
