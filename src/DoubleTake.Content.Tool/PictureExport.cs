using System.Globalization;
using System.Text.Json;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Tool;

/// <summary>
/// Writes level pictures, their spot files and a contact sheet for review. The levels stream through a few at a time,
/// each drawn into pictures of one pool, written, made small for the sheet and given back, so memory stays bounded
/// however many levels are exported.
/// </summary>
internal static class PictureExport
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>
    /// Levels in the making at once: with each level's pictures encoded on several threads, two thirds of the cores keep
    /// them all busy, and at most eight keep the pictures held at once (three per level while drawn) within 150 MB.
    /// </summary>
    private static int LevelsAtOnce => Math.Clamp(Environment.ProcessorCount * 2 / 3, 1, 8);

    /// <summary>Exports the given ordinary and special levels into <paramref name="dir"/>.</summary>
    public static void Write(string dir, IReadOnlyList<int> levels, IReadOnlyList<int> specials, TextWriter output)
    {
        Directory.CreateDirectory(dir);
        var jobs = levels.Select(i => (Kind: LevelKind.Ordinary, Index: i, Name: $"level-{i:000}", Title: $"{i + 1}"))
            .Concat(specials.Select(i => (Kind: LevelKind.Special, Index: i, Name: $"special-{i:00}", Title: $"special {i + 1}")))
            .ToArray();
        var pool = new PicturePool(LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight);
        using var sheet = new ContactSheet(jobs.Length);
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = LevelsAtOnce }, j =>
        {
            var (kind, index, name, title) = jobs[j];
            var sketch = LevelCatalogue.Sketch(kind, index);
            var pictures = sketch.Draw(pool);
            try
            {
                Export(dir, kind, index, name, title, sketch, pictures, sheet, j);
            }
            finally
            {
                pool.Return(pictures.Main);
                pool.Return(pictures.Altered);
            }
        });

        sheet.Finish();
        WritePng(Path.Combine(dir, "contact-sheet.png"), sheet.Image);
        output.WriteLine($"wrote {jobs.Length} level(s) and contact-sheet.png to {dir}");
    }

    /// <summary>
    /// The spot file: picture size, the level's theme, the number of objects its main picture draws, and each spot's
    /// circle in picture pixels (origin top-left) with its difficulty from 0 (seen at a glance) to 1 (hard) and the kind
    /// of difference it circles.
    /// </summary>
    public static string SpotsJson(LevelSketch sketch, LevelPictures pictures, string theme, IReadOnlyList<float> difficulty)
    {
        var doc = new
        {
            width = pictures.Main.Width,
            height = pictures.Main.Height,
            theme,
            props = sketch.Plan.Main.Props.Count,
            spots = pictures.Spots.Select((s, i) => new
            {
                x = s.X,
                y = s.Y,
                r = s.Radius,
                difficulty = MathF.Round(difficulty[i], 3),
                kind = DifferenceKinds.Name(sketch.Plan.Differences[i].Kind),
            }).ToArray(),
        };
        return JsonSerializer.Serialize(doc, Json);
    }

    /// <summary>Writes one level's files and puts it on the sheet; the pictures are no longer needed afterwards.</summary>
    private static void Export(string dir, LevelKind kind, int index, string name, string title, LevelSketch sketch, LevelPictures pictures, ContactSheet sheet, int place)
    {
        var theme = Themes.Of(LevelLadder.For(kind, index).Theme).Name;
        var difficulty = SpotDifficulty.Measure(pictures.Main, pictures.Altered, pictures.Spots);
        Parallel.Invoke(
            () => WritePng(Path.Combine(dir, $"{name}-main.png"), pictures.Main),
            () => WritePng(Path.Combine(dir, $"{name}-altered.png"), pictures.Altered));
        File.WriteAllText(Path.Combine(dir, $"{name}.json"), SpotsJson(sketch, pictures, theme, difficulty));
        var caption = string.Create(CultureInfo.InvariantCulture, $"{title} · {theme} · {difficulty.Average():0.00}");
        sheet.Add(place, pictures, caption);
    }

    private static void WritePng(string path, RgbaImage image)
    {
        using var file = File.Create(path);
        PngWriter.Write(image, file);
    }
}
