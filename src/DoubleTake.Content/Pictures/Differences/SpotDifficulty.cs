using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>Measures how hard each difference of a drawn level is, from the two pictures alone.</summary>
internal static class SpotDifficulty
{
    /// <summary>A channel step above anti-aliasing noise: the pixel visibly changed.</summary>
    public const int ChangedStep = 24;

    /// <summary>A lightness step (L*) between neighbouring pixels that makes an edge the eye stops at.</summary>
    private const float EdgeStep = 6f;

    /// <summary>How far around a spot, in spot radii, its neighbourhood reaches.</summary>
    private const float Neighbourhood = 1.6f;

    /// <summary>The difficulty (0 to 1) of each spot's change.</summary>
    public static float[] Measure(RgbaImage main, RgbaImage altered, IReadOnlyList<DifferenceSpot> spots)
    {
        var result = new float[spots.Count];
        for (var s = 0; s < spots.Count; s++)
        {
            var (changed, contrast, clutter) = Parts(main, altered, spots[s]);
            result[s] = DifficultyScale.Of(changed, contrast, clutter);
        }

        return result;
    }

    /// <summary>What one spot's difficulty is made of: changed pixels, how different they look, the clutter around.</summary>
    private static (int Changed, float Contrast, float Clutter) Parts(RgbaImage main, RgbaImage altered, DifferenceSpot spot)
    {
        var lightness = Lightness.Table();
        var (changed, contrast) = Change(main, altered, spot, lightness);
        return (changed, contrast, Clutter(main, spot, lightness));
    }

    private static (int Changed, float Contrast) Change(RgbaImage main, RgbaImage altered, DifferenceSpot spot, float[] lightness)
    {
        var (a, b, w) = (main.Pixels, altered.Pixels, main.Width);
        var changed = 0;
        var delta = 0.0;
        var (top, bottom) = (Math.Max(0, (int)(spot.Y - spot.Radius)), Math.Min(main.Height - 1, (int)(spot.Y + spot.Radius)));
        for (var y = top; y <= bottom; y++)
        {
            var (left, right) = (Math.Max(0, (int)(spot.X - spot.Radius)), Math.Min(w - 1, (int)(spot.X + spot.Radius)));
            for (var x = left; x <= right; x++)
            {
                var dx = x + 0.5f - spot.X;
                var dy = y + 0.5f - spot.Y;
                var i = ((y * w) + x) * 4;
                if ((dx * dx) + (dy * dy) > spot.Radius * spot.Radius || !Differs(a, b, i))
                {
                    continue;
                }

                changed++;
                delta += Lightness.Distance(a, b, i, lightness);
            }
        }

        return (changed, changed == 0 ? 0f : (float)(delta / changed));
    }

    /// <summary>The share of edge pixels around a spot in the main picture, sampled on every other pixel.</summary>
    private static float Clutter(RgbaImage main, DifferenceSpot spot, float[] lightness)
    {
        var reach = spot.Radius * Neighbourhood;
        var (p, w) = (main.Pixels, main.Width);
        var (left, right) = (Math.Max(0, (int)(spot.X - reach)), Math.Min(w - 3, (int)(spot.X + reach)));
        var (top, bottom) = (Math.Max(0, (int)(spot.Y - reach)), Math.Min(main.Height - 3, (int)(spot.Y + reach)));
        var edges = 0;
        var samples = 0;
        for (var y = top; y <= bottom; y += 2)
        {
            for (var x = left; x <= right; x += 2)
            {
                var i = ((y * w) + x) * 4;
                var here = Lightness.Of(p, i, lightness);
                var across = Lightness.Of(p, i + 8, lightness);
                var down = Lightness.Of(p, i + (w * 8), lightness);
                samples++;
                if (Math.Abs(here - across) >= EdgeStep || Math.Abs(here - down) >= EdgeStep)
                {
                    edges++;
                }
            }
        }

        return samples == 0 ? 0f : (float)edges / samples;
    }

    private static bool Differs(byte[] a, byte[] b, int i) =>
        Math.Abs(a[i] - b[i]) >= ChangedStep || Math.Abs(a[i + 1] - b[i + 1]) >= ChangedStep || Math.Abs(a[i + 2] - b[i + 2]) >= ChangedStep;
}
