namespace DoubleTake.Content.Detection;

/// <summary>
/// Finds the map that takes each point of the first picture to the same point of the second: two shots of one scene
/// taken a little apart differ by a shift, a turn, a zoom and a slight tilt, which a homography holds. The search
/// runs coarse to fine on halved copies: a whole-pixel shift on the smallest, then Gauss–Newton steps of the inverse
/// compositional kind on each copy, an affine map on the small ones and the full homography on the large. Each step
/// weighs the pixels by how well they already agree (Tukey's biweight), so the differences themselves, noise and
/// compression do not pull the fit, and matches the second picture's brightness to the first's (a gain and an
/// offset), so a change of exposure does not either. Where one shot may have blown out its highlights and the other
/// has not, the fit leaves them out: such a brightness tells only that the scene was at least that bright.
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

    private const int StepsPerCopy = 12;

    /// <summary>
    /// The map from the first picture's pixel coordinates to the second's (both of one size, centres at half pixels)
    /// and how alike the two look once lined up (the correlation of their luminance, 1 for the same).
    /// </summary>
    public static (Homography Map, float Likeness) Find(GreyImage first, GreyImage second)
    {
        var a = Pyramid(first);
        var b = Pyramid(second);
        var frame = new FitFrame(first.Width, first.Height);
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
}
