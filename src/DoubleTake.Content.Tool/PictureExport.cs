using System.Text.Json;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tool;

/// <summary>Writes level pictures, their spot files and a contact sheet for review.</summary>
internal static class PictureExport
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>Exports the given ordinary and special levels into <paramref name="dir"/>.</summary>
    public static void Write(string dir, IReadOnlyList<int> levels, IReadOnlyList<int> specials, TextWriter output)
    {
        Directory.CreateDirectory(dir);
        var jobs = levels.Select(i => (Kind: LevelKind.Ordinary, Index: i, Name: $"level-{i:000}"))
            .Concat(specials.Select(i => (Kind: LevelKind.Special, Index: i, Name: $"special-{i:00}")))
            .ToArray();
        var sheet = new ContactSheet.Cell[jobs.Length];
        Parallel.For(0, jobs.Length, j =>
        {
            var (kind, index, name) = jobs[j];
            var pictures = LevelCatalogue.Pictures(kind, index);
            WritePng(Path.Combine(dir, $"{name}-main.png"), pictures.Main);
            WritePng(Path.Combine(dir, $"{name}-altered.png"), pictures.Altered);
            File.WriteAllText(Path.Combine(dir, $"{name}.json"), SpotsJson(pictures));
            sheet[j] = new ContactSheet.Cell(pictures.Main, pictures.Altered, pictures.Spots);
        });

        WritePng(Path.Combine(dir, "contact-sheet.png"), ContactSheet.Compose(sheet));
        output.WriteLine($"wrote {jobs.Length} level(s) and contact-sheet.png to {dir}");
    }

    /// <summary>The spot file: picture size and circles in picture pixels, origin top-left.</summary>
    public static string SpotsJson(LevelPictures pictures)
    {
        var doc = new
        {
            width = pictures.Main.Width,
            height = pictures.Main.Height,
            spots = pictures.Spots.Select(s => new { x = s.X, y = s.Y, r = s.Radius }).ToArray(),
        };
        return JsonSerializer.Serialize(doc, Json);
    }

    private static void WritePng(string path, RgbaImage image)
    {
        using var file = File.Create(path);
        SkiaRaster.WritePng(image, file);
    }
}
