/*
 * Times the import of one generated level's two pictures, once as PNG files and once as JPEG
 * files. SetUp runs first and, through Write, leaves both pairs in a temporary folder. The
 * benchmarks only read those files, so each run starts from the same input, and CleanUp deletes
 * the folder.
 */
using BenchmarkDotNet.Attributes;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Benchmarks;

/// <summary>
/// Importing a player's pair of 1440 × 900 pictures, from files to spots, as the game's import worker does:
/// two PNGs that match outside their differences, and two JPEGs of quality 85 whose noise is everywhere.
/// </summary>
[MemoryDiagnoser]
public class PictureImportBenchmark
{
    private string folder = null!;

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("doubletake-bench-").FullName;
        var pictures = LevelCatalogue.Pictures(LevelKind.Ordinary, 67);
        // PNG is lossless, so its quality number changes no pixel, unlike the 85 of the JPEGs.
        Write("main.png", pictures.Main, SKEncodedImageFormat.Png, 100);
        Write("altered.png", pictures.Altered, SKEncodedImageFormat.Png, 100);
        Write("main.jpg", pictures.Main, SKEncodedImageFormat.Jpeg, 85);
        Write("altered.jpg", pictures.Altered, SKEncodedImageFormat.Jpeg, 85);
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Returning the result hands it to BenchmarkDotNet, which keeps the JIT from dropping the work
    /// as unused.
    /// </summary>
    [Benchmark]
    public ImportResult PngPair() => PictureImport.Import(Path.Combine(folder, "main.png"), Path.Combine(folder, "altered.png"));

    [Benchmark]
    public ImportResult JpegPair() => PictureImport.Import(Path.Combine(folder, "main.jpg"), Path.Combine(folder, "altered.jpg"));

    private void Write(string name, RgbaImage picture, SKEncodedImageFormat format, int quality)
    {
        // RowBytes is width times 4, 5760 for 1440 pixels, so the rows must lie without padding.
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(picture.Pixels);
        using var image = SKImage.FromPixels(info, data, info.RowBytes);
        using var encoded = image.Encode(format, quality);
        File.WriteAllBytes(Path.Combine(folder, name), encoded.ToArray());
    }
}
