namespace DoubleTake.Content.Detection;

/// <summary>
/// Finds the map that takes each point of the first picture to the same point of the second: two shots of one scene
/// taken a little apart differ by a shift, a turn, a zoom and a slight tilt, which a homography holds. The search
/// runs coarse to fine on halved copies: a whole-pixel shift on the smallest, then Gauss–Newton steps of the inverse
/// compositional kind on each copy, an affine map on the small ones and the full homography on the large. Each step
/// weighs the pixels by how well they already agree (Tukey's biweight), so the differences themselves, noise and
/// compression do not pull the fit, and matches the second picture's brightness to the first's (a gain and an
/// offset), so a change of exposure does not either.
/// </summary>
internal static class LineUpFit
{
    /// <summary>The largest shift looked for, as a share of the long side.</summary>
    public const float MaxShiftShare = 0.06f;

    /// <summary>What the coarse search adds for each pixel of shift, for each pixel compared, in spreads of brightness.</summary>
    private const double ShiftCost = 0.01;

    /// <summary>The smallest copy is at least this long.</summary>
    private const int CoarsestSide = 40;

    /// <summary>Copies shorter than this have too few pixels to tell a tilt from noise: they fit an affine map only.</summary>
    private const int AffineBelowSide = 300;

    /// <summary>Pixels a step looks at, at most; a regular grid of them is as good as all for eight numbers.</summary>
    private const int MaxSamples = 60_000;

    private const int StepsPerCopy = 12;

    /// <summary>
    /// The farthest a corner moves between two shots, in the frame's units (half the long side): a shift of a twentieth
    /// of the side, a turn of 3° and a zoom of 5 % all at once, with room to spare.
    /// </summary>
    private const double MaxCornerMove = 0.3;

    /// <summary>A step that moves no corner of the copy by more than this many of its pixels ends the search on it.</summary>
    private const double Settled = 0.005;

    /// <summary>
    /// The map from the first picture's pixel coordinates to the second's (both of one size, centres at half pixels)
    /// and how alike the two look once lined up (the correlation of their luminance, 1 for the same).
    /// </summary>
    public static (Homography Map, float Likeness) Find(GreyImage first, GreyImage second)
    {
        var a = Pyramid(first);
        var b = Pyramid(second);
        var frame = new Frame(first.Width, first.Height);
        var map = Homography.Translation(0, 0);
        var likeness = 0f;
        for (var level = a.Count - 1; level >= 0; level--)
        {
            var copyScale = 1.0 / (1 << level);
            if (level == a.Count - 1)
            {
                var (dx, dy) = CoarseShift(a[level], b[level]);
                map = Homography.Translation(dx / copyScale / frame.Half, dy / copyScale / frame.Half);
            }

            var affine = Math.Max(a[level].Width, a[level].Height) < AffineBelowSide;
            (map, likeness) = new CopyFit(a[level], b[level], frame, copyScale, affine).Refine(map, StepsPerCopy);
        }

        var toFrame = frame.ToNormal(1.0);
        return (toFrame.Inverse().After(map).After(toFrame), likeness);
    }

    private static List<GreyImage> Pyramid(GreyImage full)
    {
        var levels = new List<GreyImage> { full.Smoothed() };
        var current = full;
        while (Math.Min(current.Width, current.Height) / 2 >= CoarsestSide)
        {
            current = current.Half();
            levels.Add(current.Smoothed());
        }

        return levels;
    }

    /// <summary>The whole-pixel shift of <paramref name="second"/> that best matches <paramref name="first"/>, brightness levelled out.</summary>
    private static (int Dx, int Dy) CoarseShift(GreyImage first, GreyImage second)
    {
        var reach = (int)MathF.Ceiling(MaxShiftShare * Math.Max(first.Width, first.Height)) + 1;
        var a = Levelled(first);
        var b = Levelled(second);
        var best = (Dx: 0, Dy: 0, Score: Score(a, b, first.Width, first.Height, reach, 0, 0));
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var score = Score(a, b, first.Width, first.Height, reach, dx, dy);
                if (score < best.Score)
                {
                    best = (dx, dy, score);
                }
            }
        }

        return (best.Dx, best.Dy);
    }

    /// <summary>
    /// The summed difference of <paramref name="a"/> and <paramref name="b"/> moved by (dx, dy), inside a border of
    /// <paramref name="reach"/>; no pixel counts for more than one spread of brightness, so the differences themselves,
    /// which a shift can move out of sight, do not decide it.
    /// </summary>
    private static double Score(float[] a, float[] b, int width, int height, int reach, int dx, int dy)
    {
        var score = 0.0;
        for (var y = reach; y < height - reach; y++)
        {
            var (i, j) = ((y * width) + reach, ((y + dy) * width) + reach + dx);
            for (var x = reach; x < width - reach; x++, i++, j++)
            {
                score += Math.Min(Math.Abs(a[i] - b[j]), 1f);
            }
        }

        // A smooth ramp of brightness matches itself moved along it; then the smaller shift is the likelier.
        return score + (ShiftCost * (Math.Abs(dx) + Math.Abs(dy)) * (width - (2 * reach)) * (height - (2 * reach)));
    }

    /// <summary>The values less their mean, over their spread, so a change of exposure does not look like a shift.</summary>
    private static float[] Levelled(GreyImage image)
    {
        var mean = image.Values.Average();
        var spread = MathF.Sqrt(image.Values.Select(v => (v - mean) * (v - mean)).Average());
        return [.. image.Values.Select(v => spread < 0.01f ? 0f : (v - mean) / spread)];
    }

    /// <summary>
    /// The frame the fit works in, the same for every copy: the first picture's centre at the origin and half its long
    /// side as the unit, so the numbers of a map stay alike in size and carry over from one copy to the next.
    /// </summary>
    private readonly record struct Frame(int Width, int Height)
    {
        public double Half => Math.Max(Width, Height) / 2.0;

        /// <summary>From a copy's pixel coordinates (at <paramref name="copyScale"/> of the picture) into the frame.</summary>
        public Homography ToNormal(double copyScale) =>
            new(1 / (copyScale * Half), 0, -Width / 2.0 / Half, 0, 1 / (copyScale * Half), -Height / 2.0 / Half, 0, 0, 1);
    }

    /// <summary>The fit on one pair of copies, its samples and their slopes worked out once.</summary>
    private sealed class CopyFit
    {
        private readonly GreyImage second;
        private readonly Homography fromNormal;
        private readonly int parameters;
        private readonly float[] xs;
        private readonly float[] ys;
        private readonly float[] template;
        private readonly float[] slopes;
        private readonly float[] warped;
        private readonly float[] residuals;
        private readonly float[] weights;
        private readonly double[] corners;

        public CopyFit(GreyImage first, GreyImage second, Frame frame, double copyScale, bool affine)
        {
            this.second = second;
            parameters = affine ? 6 : 8;
            var toNormal = frame.ToNormal(copyScale);
            fromNormal = toNormal.Inverse();
            var stride = Math.Max(1, (int)Math.Sqrt(first.Width * first.Height / (double)MaxSamples));
            var chosen = new List<int>();
            for (var y = 2; y < first.Height - 2; y += stride)
            {
                for (var x = 2; x < first.Width - 2; x += stride)
                {
                    chosen.Add((y * first.Width) + x);
                }
            }

            var count = chosen.Count;
            (xs, ys, template, slopes) = (new float[count], new float[count], new float[count], new float[count * 8]);
            (warped, residuals, weights) = (new float[count], new float[count], new float[count]);
            var unit = 1 / toNormal.A;
            var v = first.Values;
            for (var k = 0; k < count; k++)
            {
                var i = chosen[k];
                var (x, y) = toNormal.Map((i % first.Width) + 0.5, (i / first.Width) + 0.5);
                (xs[k], ys[k], template[k]) = ((float)x, (float)y, v[i]);
                var gx = (float)(unit * 0.5 * (v[i + 1] - v[i - 1]));
                var gy = (float)(unit * 0.5 * (v[i + first.Width] - v[i - first.Width]));
                var s = slopes.AsSpan(k * 8, 8);
                (s[0], s[1], s[2], s[3], s[4], s[5]) = (gx * xs[k], gx * ys[k], gx, gy * xs[k], gy * ys[k], gy);
                (s[6], s[7]) = (-((gx * xs[k]) + (gy * ys[k])) * xs[k], -((gx * xs[k]) + (gy * ys[k])) * ys[k]);
            }

            var (cx, cy) = (frame.Width / 2.0 / frame.Half, frame.Height / 2.0 / frame.Half);
            corners = [-cx, -cy, cx, -cy, -cx, cy, cx, cy];
            Array.Fill(weights, 1f);
        }

        /// <summary>
        /// Steps from <paramref name="map"/> (in the frame) until it settles; gives the map and the correlation of the
        /// two pictures over the samples the second picture covers.
        /// </summary>
        public (Homography Map, float Likeness) Refine(Homography map, int steps)
        {
            var (likeness, gain, offset) = (0f, 1f, 0f);
            Span<double> hessian = stackalloc double[64];
            Span<double> gradient = stackalloc double[8];
            Span<double> step = stackalloc double[8];
            for (var n = 0; n < steps; n++)
            {
                (var valid, gain, offset) = Sample(map, out likeness);
                if (valid < parameters * 20)
                {
                    break;
                }

                Weigh(valid, gain, offset);
                hessian.Clear();
                gradient.Clear();
                for (var k = 0; k < template.Length; k++)
                {
                    if (weights[k] <= 0f)
                    {
                        continue;
                    }

                    var s = slopes.AsSpan(k * 8, parameters);
                    var (w, r) = (weights[k], residuals[k]);
                    for (var p = 0; p < parameters; p++)
                    {
                        var ws = w * s[p];
                        gradient[p] += ws * r;
                        for (var q = 0; q <= p; q++)
                        {
                            hessian[(p * 8) + q] += ws * s[q];
                        }
                    }
                }

                if (!Solve(hessian, gradient, step, parameters))
                {
                    break;
                }

                step[parameters..].Clear();
                var move = Homography.Step(step);
                var next = map.After(move.Inverse());
                if (Moves(next) > MaxCornerMove)
                {
                    // Beyond any two shots of one scene: a slide along a smooth ramp of brightness, which costs nothing.
                    break;
                }

                map = next;
                if (Largest(move) < Settled)
                {
                    break;
                }
            }

            return (map, likeness);
        }

        /// <summary>
        /// Reads the second picture where <paramref name="map"/> puts each sample (NaN where it falls outside), and the
        /// gain and offset that best bring it to the first picture's brightness under the current weights.
        /// </summary>
        private (int Valid, float Gain, float Offset) Sample(Homography map, out float likeness)
        {
            var toSecond = fromNormal.After(map);
            double sw = 0, si = 0, st = 0, sii = 0, sit = 0, stt = 0;
            var valid = 0;
            for (var k = 0; k < template.Length; k++)
            {
                var (u, v) = toSecond.Map(xs[k], ys[k]);
                if (!second.Holds((float)u, (float)v))
                {
                    warped[k] = float.NaN;
                    continue;
                }

                var (i, t, w) = (second.Sample((float)u, (float)v), template[k], weights[k]);
                warped[k] = i;
                valid++;
                (sw, si, st) = (sw + w, si + (w * i), st + (w * t));
                (sii, sit, stt) = (sii + (w * i * i), sit + (w * i * t), stt + (w * t * t));
            }

            if (sw <= 0)
            {
                likeness = 0f;
                return (valid, 1f, 0f);
            }

            var (mi, mt) = (si / sw, st / sw);
            var (vi, vt, cov) = ((sii / sw) - (mi * mi), (stt / sw) - (mt * mt), (sit / sw) - (mi * mt));
            // A first picture of one flat colour has nothing to line up, and nothing the second could disagree with.
            likeness = vt <= 1e-6 ? 1f : vi > 1e-6 ? (float)(cov / Math.Sqrt(vi * vt)) : 0f;
            var gain = vi > 1e-6 ? cov / vi : 1.0;
            return (valid, (float)gain, (float)(mt - (gain * mi)));
        }

        /// <summary>Residuals after the brightness match, and Tukey's weights from their robust spread.</summary>
        private void Weigh(int valid, float gain, float offset)
        {
            var spread = new float[Math.Min(valid, 4096)];
            var every = Math.Max(1, valid / spread.Length);
            var (seen, taken) = (0, 0);
            for (var k = 0; k < template.Length; k++)
            {
                if (float.IsNaN(warped[k]))
                {
                    continue;
                }

                residuals[k] = (gain * warped[k]) + offset - template[k];
                if (seen++ % every == 0 && taken < spread.Length)
                {
                    spread[taken++] = MathF.Abs(residuals[k]);
                }
            }

            Array.Sort(spread, 0, taken);
            var limit = 4.685f * Math.Max(0.5f, 1.4826f * spread[taken / 2]);
            for (var k = 0; k < template.Length; k++)
            {
                var r = residuals[k] / limit;
                weights[k] = float.IsNaN(warped[k]) || MathF.Abs(r) >= 1f ? 0f : (1f - (r * r)) * (1f - (r * r));
            }
        }

        /// <summary>How far <paramref name="map"/> moves the picture's corners, in the frame's units.</summary>
        private double Moves(Homography map)
        {
            var largest = 0.0;
            for (var c = 0; c < corners.Length; c += 2)
            {
                var (x, y) = map.Map(corners[c], corners[c + 1]);
                largest = Math.Max(largest, Math.Max(Math.Abs(x - corners[c]), Math.Abs(y - corners[c + 1])));
            }

            return largest;
        }

        /// <summary>How far a step moves the copy's corners, in the copy's pixels.</summary>
        private double Largest(Homography move) => Moves(move) * fromNormal.A;

        /// <summary>Solves the symmetric system (its lower half filled) by Cholesky; false when it is singular.</summary>
        private static bool Solve(Span<double> a, Span<double> b, Span<double> x, int n)
        {
            for (var j = 0; j < n; j++)
            {
                var d = a[(j * 8) + j];
                for (var k = 0; k < j; k++)
                {
                    d -= a[(j * 8) + k] * a[(j * 8) + k];
                }

                if (d <= 1e-12)
                {
                    return false;
                }

                a[(j * 8) + j] = Math.Sqrt(d);
                for (var i = j + 1; i < n; i++)
                {
                    var s = a[(i * 8) + j];
                    for (var k = 0; k < j; k++)
                    {
                        s -= a[(i * 8) + k] * a[(j * 8) + k];
                    }

                    a[(i * 8) + j] = s / a[(j * 8) + j];
                }
            }

            for (var i = 0; i < n; i++)
            {
                var s = b[i];
                for (var k = 0; k < i; k++)
                {
                    s -= a[(i * 8) + k] * x[k];
                }

                x[i] = s / a[(i * 8) + i];
            }

            for (var i = n - 1; i >= 0; i--)
            {
                var s = x[i];
                for (var k = i + 1; k < n; k++)
                {
                    s -= a[(k * 8) + i] * x[k];
                }

                x[i] = s / a[(i * 8) + i];
            }

            return true;
        }
    }
}
