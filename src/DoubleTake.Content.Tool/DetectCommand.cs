using System.Text.Json;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Tool;

/// <summary>
/// "detect FIRST SECOND --out DIR": imports two pictures as the game would and writes what it found, the spots as
/// the export's level json and the second picture with the circles drawn, so a user can check them by eye.
/// </summary>
internal static class DetectCommand
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>Runs the command on the arguments after "detect"; returns 1 when the pictures are refused.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var (first, second, dir) = Parse(args);
        var result = PictureImport.Import(first, second);
        if (!result.Succeeded)
        {
            error.WriteLine(result.Refusal.Message);
            return 1;
        }

        var level = result.Level;
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "spots.json"), SpotsJson(level));
        using (var file = File.Create(Path.Combine(dir, "spots.png")))
        {
            PngWriter.Write(Ringed(level), file);
        }

        output.WriteLine($"found {level.Spots.Count} difference(s) in {level.Main.Width}×{level.Main.Height}; wrote spots.json and spots.png to {dir}");
        return 0;
    }

    private static (string First, string Second, string Dir) Parse(IReadOnlyList<string> args)
    {
        var pictures = new List<string>();
        string? dir = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--out")
            {
                dir = i + 1 < args.Count ? args[++i] : throw new UsageException("--out needs a value");
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                throw new UsageException($"unknown option '{args[i]}'");
            }
            else
            {
                pictures.Add(args[i]);
            }
        }

        if (pictures.Count != 2 || dir is null)
        {
            throw new UsageException("detect needs two pictures and --out DIR");
        }

        return (pictures[0], pictures[1], dir);
    }

    /// <summary>The spot file in the export's format: picture size and circles in picture pixels, origin top-left.</summary>
    private static string SpotsJson(CustomLevel level)
    {
        var doc = new
        {
            width = level.Main.Width,
            height = level.Main.Height,
            spots = level.Spots.Select(s => new { x = s.X, y = s.Y, r = s.Radius }).ToArray(),
        };
        return JsonSerializer.Serialize(doc, Json);
    }

    /// <summary>The second picture, lined up as the level keeps it, with each spot ringed.</summary>
    private static RgbaImage Ringed(CustomLevel level) => SkiaRaster.Render(level.Altered.Width, level.Altered.Height, canvas =>
    {
        var info = new SKImageInfo(level.Altered.Width, level.Altered.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var data = SKData.CreateCopy(level.Altered.Pixels))
        using (var picture = SKImage.FromPixels(info, data, info.RowBytes))
        {
            canvas.DrawImage(picture, 0f, 0f);
        }

        var width = Math.Max(2f, Math.Max(level.Altered.Width, level.Altered.Height) / 360f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = new SKColor(255, 40, 90) };
        foreach (var s in level.Spots)
        {
            canvas.DrawCircle(s.X, s.Y, s.Radius, ring);
        }
    });
}
