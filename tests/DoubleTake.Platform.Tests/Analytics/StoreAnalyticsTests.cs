/*
 * Checks that analytics events are stored in the same SQLite file as the player's progress and
 * committed along with it. Each test writes through an open store, then reads the file by its path
 * through separate SQL helpers, which see only what has been committed. The second test starts
 * from a file whose analytics table has other columns.
 */
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.Tests.Storage;

namespace DoubleTake.Platform.Tests.Analytics;

public sealed class StoreAnalyticsTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, 250, TimeSpan.Zero);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Events_BecomeRowsOfTheStoresFile_CommittedWithTheFramesProgress()
    {
        var path = folder.File("doubletake.db");
        using (var store = SqliteIntStore.Open(path, new RecordingLog()))
        {
            var analytics = new StoreAnalytics(store, new FixedClock(Noon));
            var host = new HeadlessHost(store, analytics: analytics);
            // Thirty frames make the 0.5 run seconds expected in the row below.
            host.RunFrames(30);
            analytics.LogEvent("levelwon0");
            store.SetInt("level", 1);
            // The event and the level are both written but not committed, so a read from outside
            // still finds no rows.
            Assert.Equal(0L, StoreSql.Scalar(path, "SELECT count(*) FROM analytics;"));

            host.RunFrame();
            Assert.Equal(1L, StoreSql.Scalar(path, "SELECT count(*) FROM analytics;"));
            Assert.Contains(("level", 1L), StoreSql.Rows(path));

            // An event alone is committed at the end of its frame too.
            analytics.LogEvent("hintsbought");
            host.RunFrame();
            Assert.Equal(2L, StoreSql.Scalar(path, "SELECT count(*) FROM analytics;"));
            Assert.Equal(DependencyStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        }

        using var connection = StoreSql.Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT at, run_seconds, name FROM analytics ORDER BY id;";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        // The time keeps its 250 milliseconds and ends in Z for UTC. The run time is that of the
        // LogEvent call: one frame later, at the commit, it would be above 0.5.
        Assert.Equal(("2026-12-23T12:00:00.250Z", 0.5, "levelwon0"), (reader.GetString(0), reader.GetDouble(1), reader.GetString(2)));
    }

    [Fact]
    public async Task AnalyticsTableOfAnotherShape_IsLeftAlone_AndTheProgressIsStillSaved()
    {
        var path = folder.File("doubletake.db");
        StoreSql.Seed(path, ("level", 4));
        // Has to exist before the store is opened, so that StoreAnalytics meets a table it cannot
        // use.
        StoreSql.Run(path, "CREATE TABLE analytics(event TEXT);");
        var log = new RecordingLog();
        using (var store = SqliteIntStore.Open(path, log))
        {
            var analytics = new StoreAnalytics(store);
            analytics.LogEvent("levelwon4");
            store.SetInt("level", 5);
            // There is no host here to end a frame, so the test commits by hand.
            store.Commit();
            Assert.Equal(DependencyStatus.UnavailableInvalid, await analytics.CheckAndFixDependenciesAsync());
        }

        Assert.Contains(("level", 5L), StoreSql.Rows(path));
        // The event is dropped, not forced into the foreign table, while the level in the same
        // commit is kept.
        Assert.Equal(0L, StoreSql.Scalar(path, "SELECT count(*) FROM analytics;"));
        Assert.Contains(log.ErrorLines, l => l.Contains("analytics table", StringComparison.Ordinal));
    }
}
