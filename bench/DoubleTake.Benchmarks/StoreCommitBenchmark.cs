using BenchmarkDotNet.Attributes;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Benchmarks;

/// <summary>
/// The end of a frame on the desktop store: a frame without writes (the steady state, which must
/// allocate nothing), a win's six writes committed as one, and a try while another program holds
/// the file.
/// </summary>
[MemoryDiagnoser]
public class StoreCommitBenchmark
{
    private static readonly string[] WinKeys = ["unlockedLevel", "IstutorialCompleted", "IsGameAlreadyPlayed", "level", "stars", "levelStars"];

    private string folder = null!;
    private SqliteIntStore store = null!;
    private SqliteConnection? holder;
    private int round;

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("doubletake-bench-").FullName;
        store = SqliteIntStore.Open(Path.Combine(folder, "doubletake.db"), new RecordingLog());
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        holder?.Dispose();
        store.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup(Target = nameof(WaitingFrame))]
    public void HoldTheFile()
    {
        holder ??= new SqliteConnection($"Data Source={Path.Combine(folder, "doubletake.db")};Pooling=False");
        holder.Open();
        using var begin = holder.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE;";
        begin.ExecuteNonQuery();
        store.SetInt("remainingPoints", round++);
        store.Commit();
    }

    [IterationCleanup(Target = nameof(WaitingFrame))]
    public void ReleaseTheFile() => holder!.Close();

    [Benchmark]
    public void IdleFrame() => store.Commit();

    [Benchmark]
    public void WinFrame()
    {
        round++;
        foreach (var key in WinKeys)
        {
            store.SetInt(key, round);
        }

        store.Commit();
    }

    [Benchmark]
    public void WaitingFrame() => store.Commit();
}
