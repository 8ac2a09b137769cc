using BenchmarkDotNet.Attributes;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;

namespace DoubleTake.Benchmarks;

/// <summary>
/// Making one level's two pictures, as the game does when a level opens: into pictures taken back from the level
/// before (the game's pool), or into new ones each time, as every level was made before the pool.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelPicturesBenchmark
{
    private readonly PicturePool pool = new(LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight);

    // The first, a middle and the last level, and one of the slowest to plan: a full scene that takes several attempts.
    [Params(0, 67, 105, 134)]
    public int Level { get; set; }

    [Benchmark(Baseline = true)]
    public LevelPictures Fresh() => LevelCatalogue.Pictures(LevelKind.Ordinary, Level);

    [Benchmark]
    public void Pooled()
    {
        var pictures = LevelCatalogue.Pictures(LevelKind.Ordinary, Level, pool);
        pool.Return(pictures.Main);
        pool.Return(pictures.Altered);
    }

    [Benchmark]
    public IReadOnlyList<DifferenceSpot> Spots() => LevelCatalogue.Spots(LevelKind.Ordinary, Level);
}
