namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Perceived lightness L* and colour L*a*b* of RGBA pixels, with a table for the linear light of each channel value.
/// </summary>
internal static class Lightness
{
    /// <summary>The linear light of every channel value, for <see cref="Of"/>.</summary>
    public static float[] Table()
    {
        var table = new float[256];
        for (var v = 0; v < 256; v++)
        {
            var c = v / 255f;
            table[v] = c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }

        return table;
    }

    /// <summary>L* (0 to 100) of the pixel at byte offset <paramref name="i"/>.</summary>
    public static float Of(byte[] pixels, int i, float[] linear)
    {
        var y = (0.2126f * linear[pixels[i]]) + (0.7152f * linear[pixels[i + 1]]) + (0.0722f * linear[pixels[i + 2]]);
        return y > 0.008856f ? (116f * MathF.Cbrt(y)) - 16f : 903.3f * y;
    }

    /// <summary>How different two pixels look (CIE76 colour distance).</summary>
    public static float Distance(byte[] a, byte[] b, int i, float[] linear)
    {
        var (l1, a1, b1) = Lab(a, i, linear);
        var (l2, a2, b2) = Lab(b, i, linear);
        return MathF.Sqrt(((l1 - l2) * (l1 - l2)) + ((a1 - a2) * (a1 - a2)) + ((b1 - b2) * (b1 - b2)));
    }

    private static (float L, float A, float B) Lab(byte[] p, int i, float[] linear)
    {
        var (r, g, b) = (linear[p[i]], linear[p[i + 1]], linear[p[i + 2]]);
        var fx = Curve(((0.4124f * r) + (0.3576f * g) + (0.1805f * b)) / 0.95047f);
        var fy = Curve((0.2126f * r) + (0.7152f * g) + (0.0722f * b));
        var fz = Curve(((0.0193f * r) + (0.1192f * g) + (0.9505f * b)) / 1.08883f);
        return ((116f * fy) - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    private static float Curve(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);
}
