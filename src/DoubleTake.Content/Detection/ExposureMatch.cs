using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>
/// Brings the second shot's colours to the first's: a camera's exposure, white balance and tone curve change between
/// two shots, which is no difference to find. Each channel gets a curve from the second picture's value to the
/// first's, straight between knots a few values apart, fitted by least squares that weigh far-off samples less
/// (Huber's), so the differences, a small part of the picture, hardly pull it, while highlights that one shot blew out
/// bend it as they should.
/// </summary>
internal static class ExposureMatch
{
    private const int Samples = 200_000;

    /// <summary>Values between two knots of the curve.</summary>
    private const int KnotStep = 32;

    private const int Knots = (256 / KnotStep) + 1;

    /// <summary>Residuals beyond this many steps count for less, as a difference rather than the exposure.</summary>
    private const float Huber = 6f;

    /// <summary>
    /// Each knot is held where no change would put it as firmly as this many samples would hold it, so a knot that
    /// few samples reach, most of them perhaps inside a difference, stays near that.
    /// </summary>
    private const double Anchor = 200;

    /// <summary>A value of the second shot from here up may be a highlight it blew out.</summary>
    private const byte BlownOut = 250;

    /// <summary>Curves no farther from none than this anywhere are left alone, so an exact copy stays exact.</summary>
    private const float Negligible = 0.75f;

    /// <summary><paramref name="second"/> with its colours fitted to <paramref name="first"/>'s, or itself when they already match.</summary>
    public static RgbaImage Apply(RgbaImage first, RgbaImage second)
    {
        var every = Math.Max(1, first.Width * first.Height / Samples);
        var tables = new byte[3][];
        var changes = false;
        for (var c = 0; c < 3; c++)
        {
            var curve = Curve(first.Pixels, second.Pixels, c, every);
            var table = new float[256];
            for (var v = 0; v < 256; v++)
            {
                var (k, t) = (v / KnotStep, v % KnotStep / (float)KnotStep);
                table[v] = Math.Max(v > 0 ? table[v - 1] : 0f, (float)(((1 - t) * curve[k]) + (t * curve[k + 1])));
            }

            changes |= table.Select((v, i) => MathF.Abs(v - i)).Max() > Negligible;
            tables[c] = [.. table.Select(v => (byte)Math.Clamp((int)MathF.Round(v), 0, 255))];
        }

        if (!changes)
        {
            return second;
        }

        var pixels = (byte[])second.Pixels.Clone();
        for (var p = 0; p < pixels.Length; p++)
        {
            if (p % 4 != 3)
            {
                pixels[p] = Matched(tables[p % 4], pixels[p], first.Pixels[p]);
            }
        }

        return new RgbaImage(second.Width, second.Height, pixels);
    }

    /// <summary>
    /// The second shot's <paramref name="value"/> through <paramref name="table"/>; a value at the top, where the
    /// second shot blew out (noise and resampling keep it a few steps under 255), says only that the scene was at
    /// least that bright, so where the first shot is that bright too, its value stands: the highlight one camera lost
    /// is no difference.
    /// </summary>
    private static byte Matched(byte[] table, byte value, byte first) =>
        value >= BlownOut && first >= table[value] - 2 ? first : table[value];

    /// <summary>The curve's value at each knot for channel <paramref name="c"/>, by a few rounds of reweighted least squares.</summary>
    private static double[] Curve(byte[] first, byte[] second, int c, int every)
    {
        var curve = Enumerable.Range(0, Knots).Select(k => (double)(k * KnotStep)).ToArray();
        var (diagonal, upper, right) = (new double[Knots], new double[Knots], new double[Knots]);
        for (var round = 0; round < 4; round++)
        {
            for (var k = 0; k < Knots; k++)
            {
                (diagonal[k], upper[k], right[k]) = (Anchor, 0, Anchor * k * KnotStep);
            }

            for (var p = c; p < first.Length; p += 4 * every)
            {
                var (x, y) = (second[p], first[p]);
                var (k, t) = (x / KnotStep, x % KnotStep / (double)KnotStep);
                var r = Math.Abs(((1 - t) * curve[k]) + (t * curve[k + 1]) - y);
                var w = r <= Huber ? 1 : Huber / r;
                diagonal[k] += w * (1 - t) * (1 - t);
                diagonal[k + 1] += w * t * t;
                upper[k] += w * (1 - t) * t;
                right[k] += w * (1 - t) * y;
                right[k + 1] += w * t * y;
            }

            curve = Tridiagonal(diagonal, upper, right);
        }

        return curve;
    }

    /// <summary>Solves the symmetric tridiagonal system with <paramref name="upper"/>[k] joining unknowns k and k + 1.</summary>
    private static double[] Tridiagonal(double[] diagonal, double[] upper, double[] right)
    {
        var n = diagonal.Length;
        var (d, r) = ((double[])diagonal.Clone(), (double[])right.Clone());
        for (var k = 1; k < n; k++)
        {
            var m = upper[k - 1] / d[k - 1];
            d[k] -= m * upper[k - 1];
            r[k] -= m * r[k - 1];
        }

        var x = new double[n];
        x[n - 1] = r[n - 1] / d[n - 1];
        for (var k = n - 2; k >= 0; k--)
        {
            x[k] = (r[k] - (upper[k] * x[k + 1])) / d[k];
        }

        return x;
    }
}
