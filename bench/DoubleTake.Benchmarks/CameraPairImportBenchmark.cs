using BenchmarkDotNet.Attributes;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Benchmarks;

/// <summary>
/// Importing two shots of one scene as a camera takes them, from files to spots as the game's worker does: JPEGs of
/// 12 and of 50 megapixels, the second turned by 0.6°, zoomed by 1 %, moved by a few pixels and with four changes.
/// The goals: 12 megapixels in under a second, 50 in under three.
/// </summary>
[MemoryDiagnoser]
public class CameraPairImportBenchmark
{
    private string folder = null!;

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("doubletake-bench-camera-").FullName;
        var scene = LevelCatalogue.Pictures(LevelKind.Ordinary, 67).Main;
        foreach (var (name, width, height) in new[] { ("12", 4000, 3000), ("50", 8600, 5800) })
        {
            Write($"{name}-first.jpg", Shot(scene, width, height, SKMatrix.Identity, changes: false));
            var turn = SKMatrix.CreateRotationDegrees(0.6f, width / 2f, height / 2f).PostConcat(SKMatrix.CreateScale(1.01f, 1.01f, width / 2f, height / 2f));
            Write($"{name}-second.jpg", Shot(scene, width, height, turn.PostConcat(SKMatrix.CreateTranslation(9, -5)), changes: true));
        }
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public ImportResult TwelveMegapixels() => Import("12");

    [Benchmark]
    public ImportResult FiftyMegapixels() => Import("50");

    private ImportResult Import(string name) => PictureImport.Import(Path.Combine(folder, $"{name}-first.jpg"), Path.Combine(folder, $"{name}-second.jpg"));

    private static SKData Shot(RgbaImage scene, int width, int height, SKMatrix view, bool changes)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var canvas = surface.Canvas;
        canvas.SetMatrix(view);
        var info = new SKImageInfo(scene.Width, scene.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var data = SKData.CreateCopy(scene.Pixels))
        using (var image = SKImage.FromPixels(info, data, info.RowBytes))
        {
            // A little larger than the frame, so a turned shot still fills it.
            canvas.DrawImage(image, SKRect.Create(-0.05f * width, -0.05f * height, 1.1f * width, 1.1f * height), new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var paint = new SKPaint { Color = new SKColor(230, 40, 60), IsAntialias = true };
        for (var i = 0; changes && i < 4; i++)
        {
            canvas.DrawOval(width * (0.3f + (0.12f * i)), height * (0.4f + (0.05f * i)), width / 80f, width / 120f, paint);
        }

        using var shot = surface.Snapshot();
        return shot.Encode(SKEncodedImageFormat.Jpeg, 90);
    }

    private void Write(string name, SKData data)
    {
        using (data)
        {
            File.WriteAllBytes(Path.Combine(folder, name), data.ToArray());
        }
    }
}
