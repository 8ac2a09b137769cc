using System.Globalization;
using System.Text.Json;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tool;

/// <summary>
/// "detect FIRST SECOND --out DIR": imports two pictures as the game would and writes what it found, the spots as
/// the export's level json and the second picture with the circles drawn, so a user can check them by eye, and
/// prints each circle.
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
            PngWriter.Write(SpotRings.Draw(level.Altered, level.Spots, Math.Max(level.Altered.Width, level.Altered.Height)), file);
        }

        output.WriteLine($"found {level.Spots.Count} difference(s) in {level.Main.Width}×{level.Main.Height}; wrote spots.json and spots.png to {dir}");

        // The circles the game's import panel shows for the player to correct, in picture pixels from the top-left.
        foreach (var s in level.Spots)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  x {s.X:0.0}  y {s.Y:0.0}  r {s.Radius:0.0}"));
        }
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
}
