using BenchmarkDotNet.Attributes;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Differences;

namespace DoubleTake.Benchmarks;

/// <summary>Making one level's two pictures, as the game does when a level opens.</summary>
[MemoryDiagnoser]
public class LevelPicturesBenchmark
{
    [Params(0, 67, 134)]
    public int Level { get; set; }

    [Benchmark]
    public LevelPictures Pictures() => LevelCatalogue.Pictures(LevelKind.Ordinary, Level);

    [Benchmark]
    public IReadOnlyList<DifferenceSpot> Spots() => LevelCatalogue.Spots(LevelKind.Ordinary, Level);
}
