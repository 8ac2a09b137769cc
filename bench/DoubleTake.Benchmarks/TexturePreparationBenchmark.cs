using BenchmarkDotNet.Attributes;
using DoubleTake.Content.Catalogue;
using DoubleTake.Desktop.Rendering;

namespace DoubleTake.Benchmarks;

/// <summary>
/// What the window does on the CPU before it uploads a level's picture: checks that it is opaque, and
/// premultiplies it, whole (drawn at more than half its size) or halved (drawn at half or less, as in
/// the default window).
/// </summary>
[MemoryDiagnoser]
public class TexturePreparationBenchmark
{
    private byte[] pixels = [];
    private byte[] target = [];
    private int width;
    private int height;

    [GlobalSetup]
    public void SetUp()
    {
        var picture = LevelCatalogue.Pictures(LevelKind.Ordinary, 0).Main;
        (pixels, width, height) = (picture.Pixels, picture.Width, picture.Height);
        target = new byte[MipChain.Bytes(width, height, MipChain.Levels(width, height))];
    }

    [Benchmark]
    public bool IsOpaque() => Premultiply.IsOpaque(pixels);

    [Benchmark]
    public void Whole() => Premultiply.Pixels(pixels, target);

    [Benchmark]
    public void Halved() => MipChain.HalveStraight(pixels, width, height, target);

    [Benchmark]
    public void WholeWithMipmaps()
    {
        Premultiply.Pixels(pixels, target);
        MipChain.Fill(target, width, height, MipChain.Levels(width, height));
    }
}
