using System.Globalization;
using System.Text.Json;
using DoubleTake.Content.Detection;
using SkiaSharp;

// Scores the import on the pairs bench/detection/make_pairs.py makes: for each perturbation, how many pairs were
// refused and the precision and recall of the spots. A spot is right when its centre lies on an edit; an edit is
// found when a spot's centre lies on it. A refused pair finds none of its edits.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: DoubleTake.DetectionScore PAIRS [PERTURBATION...]");
    return 2;
}

var root = args[0];
var truth = JsonSerializer.Deserialize<Dictionary<string, Edit[]>>(File.ReadAllText(Path.Combine(root, "truth.json")), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;
var perturbations = args.Length > 1 ? args[1..] : Directory.GetDirectories(root).Select(Path.GetFileName).Order().ToArray()!;
Console.WriteLine($"{"perturbation",-14} {"pairs",5} {"refused",7} {"precision",9} {"recall",6} {"ms/pair",7}");
foreach (var perturbation in perturbations)
{
    var folder = Path.Combine(root, perturbation!);
    var (pairs, refused, right, spots, found, edits) = (0, 0, 0, 0, 0, 0);
    var started = Environment.TickCount64;
    var notes = new List<string>();
    foreach (var (name, made) in truth.OrderBy(t => t.Key, StringComparer.Ordinal))
    {
        var first = Directory.GetFiles(folder, name + "-first.*").Single();
        var second = Directory.GetFiles(folder, name + "-second.*").Single();
        var result = PictureImport.Import(first, second);
        pairs++;
        edits += made.Length;
        if (!result.Succeeded)
        {
            refused++;
            notes.Add($"  {name}: refused: {result.Refusal.Message}");
            continue;
        }

        var (left, top) = Offset(first, result.Level.Main);
        var moved = made.Select(e => e with { X = e.X - left, Y = e.Y - top }).ToArray();
        var hits = result.Level.Spots.Count(s => moved.Any(e => e.Holds(s)));
        var recalled = moved.Count(e => result.Level.Spots.Any(e.Holds));
        (right, spots, found) = (right + hits, spots + result.Level.Spots.Count, found + recalled);
        if (hits < result.Level.Spots.Count || recalled < moved.Length)
        {
            var missed = string.Join(" ", moved.Where(e => !result.Level.Spots.Any(e.Holds)).Select(e => $"({e.X:F0},{e.Y:F0} r{e.R:F0})"));
            var wrong = string.Join(" ", result.Level.Spots.Where(s => !moved.Any(e => e.Holds(s))).Select(s => $"({s.X:F0},{s.Y:F0} r{s.Radius:F0})"));
            notes.Add($"  {name}: {result.Level.Spots.Count} spots, {hits} right; {recalled} of {moved.Length} edits found; missed {missed}; wrong {wrong}");
        }
    }

    var precision = spots == 0 ? 0 : right / (double)spots;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{perturbation,-14} {pairs,5} {refused,7} {precision,9:F2} {found / (double)edits,6:F2} {(Environment.TickCount64 - started) / pairs,7}"));
    if (Environment.GetEnvironmentVariable("SCORE_DETAIL") is not null)
    {
        notes.ForEach(Console.WriteLine);
    }
}

return 0;

// Where the level's first picture was cut from the file: the import crops to the part both pictures show.
static (int Left, int Top) Offset(string path, DoubleTake.Content.Imaging.RgbaImage main)
{
    using var file = SKBitmap.Decode(path);
    var pixels = file.Copy(SKColorType.Rgba8888).Bytes;
    var best = (Left: 0, Top: 0, Score: long.MaxValue);
    for (var top = 0; top <= file.Height - main.Height; top++)
    {
        for (var left = 0; left <= file.Width - main.Width; left++)
        {
            var score = 0L;
            for (var k = 0; k < 400 && score < best.Score; k++)
            {
                var (x, y) = (k * 37 % main.Width, k * 53 % main.Height);
                var (i, j) = (((y * main.Width) + x) * 4, ((((y + top) * file.Width) + x + left) * 4));
                score += Math.Abs(main.Pixels[i] - pixels[j]) + Math.Abs(main.Pixels[i + 1] - pixels[j + 1]);
            }

            if (score < best.Score)
            {
                best = (left, top, score);
            }
        }
    }

    return (best.Left, best.Top);
}

internal sealed record Edit(double X, double Y, double R)
{
    // A little slack, as a circle's centre may sit off a small edit's own centre.
    public bool Holds(SpotCircle s) => Math.Pow(s.X - X, 2) + Math.Pow(s.Y - Y, 2) <= Math.Pow(R + 10, 2);
}
