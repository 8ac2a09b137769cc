using System.Security.Cryptography;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Differences;

namespace DoubleTake.Content.Tests.Catalogue;

/// <summary>Compares a level's two pictures pixel by pixel.</summary>
public static class PictureMeasure
{
    /// <summary>A channel step above anti-aliasing noise: the pixel visibly changed.</summary>
    public const int ChangedChannelStep = 24;

    /// <summary>A lightness step (L*, 0..100) that reads even without colour vision.</summary>
    public const float ContrastStep = 10f;

    /// <summary>A step in grey (0 to 255) that a changed pixel must make to show in black and white.</summary>
    public const int GreyStep = 10;

    /// <summary>A step in grey between neighbouring pixels that counts as an edge for a picture's busyness.</summary>
    public const int EdgeStep = 8;

    /// <summary>A pixel's grey (0 to 255), weighted as common image tools make a colour picture grey.</summary>
    public static int Grey(byte[] p, int i) => ((p[i] * 19595) + (p[i + 1] * 38470) + (p[i + 2] * 7471) + 0x8000) >> 16;

    /// <summary>The share of neighbouring left-right pixel pairs of <paramref name="image"/> whose grey differs by more than <see cref="EdgeStep"/>.</summary>
    public static double EdgeShare(RgbaImage image)
    {
        var (p, w, edges) = (image.Pixels, image.Width, 0L);
        for (var y = 0; y < image.Height; y++)
        {
            var i = y * w * 4;
            var left = Grey(p, i);
            for (var x = 1; x < w; x++)
            {
                var right = Grey(p, i + (x * 4));
                edges += Math.Abs(right - left) > EdgeStep ? 1 : 0;
                left = right;
            }
        }

        return (double)edges / (image.Height * (w - 1));
    }

    /// <summary>
    /// Covers the pixel bytes only; width and height do not enter the hash.
    /// </summary>
    public static string Hash(RgbaImage image) => Convert.ToHexString(SHA256.HashData(image.Pixels));

    public static LevelStats Measure(LevelKind kind, int index)
    {
        var sketch = LevelCatalogue.Sketch(kind, index);
        var pictures = sketch.Draw(new PicturePool(LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight));
        var (outside, changes) = Compare(pictures.Main, pictures.Altered, pictures.Spots);
        var difficulty = SpotDifficulty.Measure(pictures.Main, pictures.Altered, pictures.Spots);
        return new LevelStats(kind, index, pictures.Spots, Hash(pictures.Main), Hash(pictures.Altered), outside, changes, difficulty, sketch.Plan.Main.Props.Count, EdgeShare(pictures.Main));
    }

    public static (int ChangedOutside, IReadOnlyList<SpotChange> Changes) Compare(RgbaImage main, RgbaImage altered, IReadOnlyList<DifferenceSpot> spots)
    {
        var changed = new int[spots.Count];
        var contrast = new int[spots.Count];
        var grey = new int[spots.Count];
        var lightness = new double[spots.Count];
        var outside = 0;
        var a = main.Pixels;
        var b = altered.Pixels;
        for (var y = 0; y < main.Height; y++)
        {
            for (var x = 0; x < main.Width; x++)
            {
                var i = ((y * main.Width) + x) * 4;
                var spot = SpotAt(spots, x + 0.5f, y + 0.5f);
                if (spot < 0)
                {
                    if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2] || a[i + 3] != b[i + 3])
                    {
                        outside++;
                    }

                    continue;
                }

                var step = Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
                if (step < ChangedChannelStep)
                {
                    continue;
                }

                var delta = Math.Abs(ColorMath.Lightness(a[i], a[i + 1], a[i + 2]) - ColorMath.Lightness(b[i], b[i + 1], b[i + 2]));
                changed[spot]++;
                lightness[spot] += delta;
                if (Math.Abs(Grey(a, i) - Grey(b, i)) >= GreyStep)
                {
                    grey[spot]++;
                }

                if (delta >= ContrastStep)
                {
                    contrast[spot]++;
                }
            }
        }

        var changes = Enumerable.Range(0, spots.Count)
            .Select(s => new SpotChange(changed[s], contrast[s], changed[s] == 0 ? 0f : (float)(lightness[s] / changed[s]), grey[s]))
            .ToArray();
        return (outside, changes);
    }

    /// <summary>
    /// Gives the first circle that holds the point, rim included, or -1 for none. If circles
    /// overlapped, the pixel would count for the earlier spot alone.
    /// </summary>
    private static int SpotAt(IReadOnlyList<DifferenceSpot> spots, float x, float y)
    {
        for (var s = 0; s < spots.Count; s++)
        {
            var dx = x - spots[s].X;
            var dy = y - spots[s].Y;
            if ((dx * dx) + (dy * dy) <= spots[s].Radius * spots[s].Radius)
            {
                return s;
            }
        }

        return -1;
    }
}
