using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>
/// Brings the second shot's colours to the first's: a camera's exposure, white balance and tone curve change between
/// two shots, which is no difference to find. Each channel gets a curve from the second picture's value to the
/// first's, straight between knots a few values apart, fitted by least squares that weigh far-off samples less
/// (Huber's) and then not at all (Tukey's), so the differences, a small part of the picture, do not pull it, while
/// highlights that one shot blew out bend it as they should.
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
    /// Once the curve is near, residuals beyond this many steps count for nothing: a difference that recolours a patch
    /// would otherwise bend the curve at values few other pixels have, a dark red turned green lifting every dark red.
    /// </summary>
    private const float Tukey = 24f;

    private const int HuberRounds = 3;

    private const int TukeyRounds = 3;

    /// <summary>How firmly, in samples, a knot is held where few samples reach (see <see cref="Hold"/>).</summary>
    private const double Anchor = 200;

    /// <summary>How firmly a knot is held at no change once the slope holds it.</summary>
    private const double LeastAnchor = 1;

    /// <summary>A value from here up may be a highlight the camera blew out: it says only that the scene was at least that bright.</summary>
    public const byte BlownOut = 250;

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

    /// <summary>
    /// The curve's value at each knot for channel <paramref name="c"/>, by rounds of reweighted least squares. Values
    /// the second shot may have blown out are left out: they would pull the top of the curve down to the mean of all
    /// that the first shows there, and the part of the first brighter than that would read as changed.
    /// </summary>
    private static double[] Curve(byte[] first, byte[] second, int c, int every)
    {
        var curve = Enumerable.Range(0, Knots).Select(k => (double)(k * KnotStep)).ToArray();
        var (diagonal, upper, right) = (new double[Knots], new double[Knots], new double[Knots]);
        for (var round = 0; round < HuberRounds + TukeyRounds; round++)
        {
            Hold(diagonal, upper, right, round);

            for (var p = c; p < first.Length; p += 4 * every)
            {
                var (x, y) = (second[p], first[p]);
                if (x >= BlownOut)
                {
                    continue;
                }

                var (k, t) = (x / KnotStep, x % KnotStep / (double)KnotStep);
                var r = Math.Abs(((1 - t) * curve[k]) + (t * curve[k + 1]) - y);
                var w = Weight(r, round);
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

    /// <summary>
    /// Starts a round's normal equations with what holds a knot that few samples reach. While the curve may still be
    /// far off, that is no change, as most samples near it may lie in a difference. Once Tukey's weights have left the
    /// differences out, it is the slope of the curve beside it: above the brightest value the second shot did not blow
    /// out, the curve goes on as below, where no change would read the first's highlights as changed. A little of no
    /// change stays, for a channel with no samples left.
    /// </summary>
    private static void Hold(double[] diagonal, double[] upper, double[] right, int round)
    {
        var (still, slope) = round < HuberRounds ? (Anchor, 0) : (LeastAnchor, Anchor);
        for (var k = 0; k < Knots; k++)
        {
            (diagonal[k], upper[k], right[k]) = (still + (k > 0 ? slope : 0) + (k + 1 < Knots ? slope : 0), -slope, still * k * KnotStep);
        }

        // The slope holds each pair of neighbours KnotStep apart.
        right[0] -= slope * KnotStep;
        right[Knots - 1] += slope * KnotStep;
    }

    /// <summary>A sample's weight in a round: Huber's while the curve may still be far off, Tukey's once it is near.</summary>
    private static double Weight(double r, int round)
    {
        if (round < HuberRounds)
        {
            return r <= Huber ? 1 : Huber / r;
        }

        var q = r / Tukey;
        return q >= 1 ? 0 : (1 - (q * q)) * (1 - (q * q));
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
