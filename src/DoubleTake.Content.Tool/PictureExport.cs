using System.Globalization;
using System.Text.Json;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Tool;

/// <summary>Writes level pictures, their spot files and a contact sheet for review.</summary>
internal static class PictureExport
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>Exports the given ordinary and special levels into <paramref name="dir"/>.</summary>
    public static void Write(string dir, IReadOnlyList<int> levels, IReadOnlyList<int> specials, TextWriter output)
    {
        Directory.CreateDirectory(dir);
        var jobs = levels.Select(i => (Kind: LevelKind.Ordinary, Index: i, Name: $"level-{i:000}", Title: $"{i + 1}"))
            .Concat(specials.Select(i => (Kind: LevelKind.Special, Index: i, Name: $"special-{i:00}", Title: $"special {i + 1}")))
            .ToArray();
        var sheet = new ContactSheet.Cell[jobs.Length];
        Parallel.For(0, jobs.Length, j =>
        {
            var (kind, index, name, title) = jobs[j];
            var pictures = LevelCatalogue.Pictures(kind, index);
            var theme = Themes.Of(LevelLadder.For(kind, index).Theme).Name;
            var difficulty = SpotDifficulty.Measure(pictures.Main, pictures.Altered, pictures.Spots);
            WritePng(Path.Combine(dir, $"{name}-main.png"), pictures.Main);
            WritePng(Path.Combine(dir, $"{name}-altered.png"), pictures.Altered);
            File.WriteAllText(Path.Combine(dir, $"{name}.json"), SpotsJson(pictures, theme, difficulty));
            var caption = string.Create(CultureInfo.InvariantCulture, $"{title} · {theme} · {difficulty.Average():0.00}");
            sheet[j] = new ContactSheet.Cell(pictures.Main, pictures.Altered, pictures.Spots, caption);
        });

        WritePng(Path.Combine(dir, "contact-sheet.png"), ContactSheet.Compose(sheet));
        output.WriteLine($"wrote {jobs.Length} level(s) and contact-sheet.png to {dir}");
    }

    /// <summary>
    /// The spot file: picture size, the level's theme, and each spot's circle in picture pixels (origin top-left)
    /// with its difficulty from 0 (seen at a glance) to 1 (hard).
    /// </summary>
    public static string SpotsJson(LevelPictures pictures, string theme, IReadOnlyList<float> difficulty)
    {
        var doc = new
        {
            width = pictures.Main.Width,
            height = pictures.Main.Height,
            theme,
            spots = pictures.Spots.Select((s, i) => new { x = s.X, y = s.Y, r = s.Radius, difficulty = MathF.Round(difficulty[i], 3) }).ToArray(),
        };
        return JsonSerializer.Serialize(doc, Json);
    }

    private static void WritePng(string path, RgbaImage image)
    {
        using var file = File.Create(path);
        SkiaRaster.WritePng(image, file);
    }
}
