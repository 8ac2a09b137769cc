/*
 * Runs the tool's export command in-process through Cli.Run, then compares the files it wrote with
 * pictures made afresh by LevelCatalogue. Decode brings each PNG back to raw bytes, so the
 * comparison is exact to the pixel.
 */
using System.Text.Json;
using DoubleTake.Content.Catalogue;
using SkiaSharp;

namespace DoubleTake.Content.Tool.Tests;

public sealed class PictureExportTests : IDisposable
{
    private static readonly string[] Kinds =
    [
        "added", "removed", "recolour", "moved", "resized", "flipped", "swapped",
        "part-added", "part-removed", "part-recolour", "pattern", "count",
    ];

    /// <summary>
    /// Only a path is made here: the export itself has to create the folder, and Dispose throws if
    /// it is not there.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "doubletake-export-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Export_ManyLevelsThroughOnePool_WritesEachLevelsOwnPicturesAndAWholeSheet()
    {
        // More levels than are made at once, so pictures given back by one level are drawn into by another.
        int[] levels = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
        var output = new StringWriter();

        Assert.Equal(0, Cli.Run(["export", "--out", dir, "--levels", "0-11", "--special", "2"], output, TextWriter.Null));

        // Twelve ordinary levels and one special make the 13 that the closing message must report.
        foreach (var (kind, index, name) in levels.Select(i => (LevelKind.Ordinary, i, $"level-{i:000}")).Append((LevelKind.Special, 2, "special-02")))
        {
            var pictures = LevelCatalogue.Pictures(kind, index);
            Assert.True(pictures.Main.Pixels.AsSpan().SequenceEqual(Decode($"{name}-main.png")), $"{name}-main.png");
            Assert.True(pictures.Altered.Pixels.AsSpan().SequenceEqual(Decode($"{name}-altered.png")), $"{name}-altered.png");
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, $"{name}.json")));
            var spots = json.RootElement.GetProperty("spots");
            // Comparing the fifth spot also needs every level to have at least five, in the same
            // order in the JSON as in the catalogue.
            Assert.Equal(pictures.Spots[4].X, spots[4].GetProperty("x").GetSingle());
            Assert.All(spots.EnumerateArray(), s => Assert.Contains(s.GetProperty("kind").GetString(), Kinds));
            Assert.InRange(json.RootElement.GetProperty("props").GetInt32(), 10, 200);
        }

        using var sheet = SKBitmap.Decode(Path.Combine(dir, "contact-sheet.png"));
        Assert.Equal((1872, 2 * 372 + 10), (sheet.Width, sheet.Height));
        Assert.Contains("wrote 13 level(s)", output.ToString(), StringComparison.Ordinal);
    }

    private byte[] Decode(string file)
    {
        using var codec = SKCodec.Create(Path.Combine(dir, file));
        // Colour and alpha type are set outright because Skia's defaults vary by platform and
        // premultiply; the bytes must be laid out as in Pixels to compare equal.
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return bitmap.GetPixelSpan().ToArray();
    }
}
