using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Detection;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Detection;

/// <summary>
/// Draws every catalogue level once, in parallel, and imports its pair twice: as drawn, and as two JPEGs of
/// quality 85 with the second picture moved by two pixels. Keeps only the spots, not the pictures.
/// </summary>
public sealed class CatalogueDetectionFixture
{
    public const int JpegQuality = 85;

    private static readonly (int Dx, int Dy)[] Shifts = [(2, 0), (0, 2), (-2, 0), (0, -2)];

    public CatalogueDetectionFixture()
    {
        var levels = Enumerable.Range(0, LevelCatalogue.OrdinaryCount).Select(i => (Kind: LevelKind.Ordinary, Index: i))
            .Concat(Enumerable.Range(0, LevelCatalogue.SpecialCount).Select(i => (Kind: LevelKind.Special, Index: i)))
            .ToArray();
        var clean = new LevelDetection[levels.Length];
        var noisy = new LevelDetection[levels.Length];
        Parallel.For(0, levels.Length, i =>
        {
            var (kind, index) = levels[i];
            var pictures = LevelCatalogue.Pictures(kind, index);
            var truth = pictures.Spots.Select(s => new SpotCircle(s.X, s.Y, s.Radius)).ToArray();
            clean[i] = new LevelDetection(kind, index, truth, PictureImport.Import(pictures.Main, pictures.Altered));

            var (dx, dy) = Shifts[i % Shifts.Length];
            using var first = new MemoryStream(TestPictures.Encode(pictures.Main, SKEncodedImageFormat.Jpeg, JpegQuality));
            using var second = new MemoryStream(TestPictures.Encode(TestPictures.Shifted(pictures.Altered, dx, dy), SKEncodedImageFormat.Jpeg, JpegQuality));

            // The level keeps only the part both pictures show, so the first loses the strip the shift uncovered.
            var (left, top) = (Math.Max(0, -dx), Math.Max(0, -dy));
            var moved = truth.Select(s => s with { X = s.X - left, Y = s.Y - top }).ToArray();
            noisy[i] = new LevelDetection(kind, index, moved, PictureImport.Import(first, second));
        });
        Clean = clean;
        Noisy = noisy;
    }

    public IReadOnlyList<LevelDetection> Clean { get; }

    public IReadOnlyList<LevelDetection> Noisy { get; }
}
