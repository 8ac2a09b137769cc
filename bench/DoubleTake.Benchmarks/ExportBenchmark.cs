using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using DoubleTake.Content.Tool;

namespace DoubleTake.Benchmarks;

/// <summary>
/// The content tool's export of every level (two PNGs and a spot file each, and the contact sheet), as a reviewer runs
/// it; a few runs of a few seconds each. The peak memory of the whole process is measured from outside it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ExportBenchmark
{
    private string folder = null!;

    [GlobalSetup]
    public void SetUp() => folder = Directory.CreateTempSubdirectory("doubletake-export-").FullName;

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int ExportAll() => Cli.Run(["export", "--out", folder], TextWriter.Null, TextWriter.Null);
}
