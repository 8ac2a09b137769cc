using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Game.Tests.Custom;

/// <summary>
/// A player's two pictures as the game's own generator would make them: a level's main picture and a copy that
/// takes the altered picture only inside the first few of its spots that lie inside the cut, both cut to a narrower
/// shape than the catalogue's, saved as PNG files.
/// </summary>
internal static class GeneratedPair
{
    /// <summary>Width the pictures are cut to; the height stays the catalogue's.</summary>
    public const int Width = 1100;

    private const int Level = 5;

    /// <summary>Writes the pair into <paramref name="folder"/>; returns the two paths and the spots that differ, in the cut pictures' pixels.</summary>
    public static (string First, string Second, SpotCircle[] Spots) Write(string folder, int differences)
    {
        var level = LevelCatalogue.Pictures(LevelKind.Ordinary, Level);
        // Only spots wholly inside the cut can differ in the cut pictures.
        var spots = level.Spots.Where(s => s.X + s.Radius <= Width).Take(differences).Select(s => new SpotCircle(s.X, s.Y, s.Radius)).ToArray();
        var altered = (byte[])level.Main.Pixels.Clone();
        foreach (var spot in spots)
        {
            CopyCircle(level.Altered.Pixels, altered, level.Main.Width, spot);
        }

        Directory.CreateDirectory(folder);
        var first = Save(Path.Combine(folder, "first.png"), Cut(level.Main.Pixels, level.Main.Width, level.Main.Height));
        var second = Save(Path.Combine(folder, "second.png"), Cut(altered, level.Main.Width, level.Main.Height));
        return (first, second, spots);
    }

    private static void CopyCircle(byte[] from, byte[] into, int width, SpotCircle spot)
    {
        var reach = spot.Radius + 1f;
        for (var y = (int)(spot.Y - reach); y <= spot.Y + reach; y++)
        {
            for (var x = (int)(spot.X - reach); x <= spot.X + reach; x++)
            {
                if (((x - spot.X) * (x - spot.X)) + ((y - spot.Y) * (y - spot.Y)) <= reach * reach)
                {
                    Array.Copy(from, ((y * width) + x) * 4, into, ((y * width) + x) * 4, 4);
                }
            }
        }
    }

    private static RgbaImage Cut(byte[] pixels, int width, int height)
    {
        var cut = new byte[Width * height * 4];
        for (var y = 0; y < height; y++)
        {
            Array.Copy(pixels, y * width * 4, cut, y * Width * 4, Width * 4);
        }

        return new RgbaImage(Width, height, cut);
    }

    private static string Save(string path, RgbaImage picture)
    {
        using var file = File.Create(path);
        PngFile.Write(picture, file);
        return path;
    }
}
