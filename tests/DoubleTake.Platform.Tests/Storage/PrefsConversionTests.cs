/*
 * Builds a prefs table whose value column is text, untyped or otherwise not the current shape,
 * then opens it through the store twice. The first open has to convert the rows and the second has
 * to find the first run's progress. Plain SQL from StoreSql then checks the file itself, including
 * an unrelated table that must survive.
 */
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Tests.Storage;

/// <summary>A prefs table of an older or foreign shape is converted, so its progress is kept from run to run.</summary>
public sealed class PrefsConversionTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public PrefsConversionTests()
    {
        DbPath = folder.File("doubletake.db");
    }

    public static TheoryData<string> ConvertibleTables =>
    [
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);",
        "CREATE TABLE prefs(key TEXT, value INTEGER);",
        "CREATE TABLE prefs(key, value);",
    ];

    private string DbPath { get; }

    public void Dispose()
    {
        // Pooled connections keep the file open, so they are closed before the folder is deleted.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(ConvertibleTables))]
    public void Open_PrefsNotOfIntegers_ConvertsThemAndProgressPersistsAcrossRuns(string schema)
    {
        StoreSql.Run(DbPath, schema + "INSERT INTO prefs VALUES('level', '4'), ('stars', '12');" +
            "CREATE TABLE notes(text TEXT); INSERT INTO notes VALUES('keep me');");

        // Run 0 reads 4 and writes 5; run 1 reads 5 and writes 6, the level expected below.
        for (var run = 0; run < 2; run++)
        {
            using var store = SqliteIntStore.Open(DbPath, log);
            Assert.Equal(StoreMode.ReadWrite, store.Mode);
            Assert.Equal(4 + run, store.GetInt("level"));
            Assert.Equal(12, store.GetInt("stars"));
            store.SetInt("level", 5 + run);
            store.Commit();
        }

        using (var connection = StoreSql.Connect(DbPath))
        {
            Assert.Equal(PrefsShape.Current, PrefsTable.Inspect(connection));
        }

        Assert.Equal([("level", 6L), ("stars", 12L)], StoreSql.Rows(DbPath));
        // Rows reads through GetInt64, which turns text such as '12' into a number, so only typeof
        // shows that the stored value was converted.
        Assert.Equal("integer", StoreSql.Scalar(DbPath, "SELECT typeof(value) FROM prefs WHERE key = 'stars';"));
        Assert.Equal("keep me", StoreSql.Scalar(DbPath, "SELECT text FROM notes;"));
        Assert.Empty(log.ErrorLines);
    }
}
