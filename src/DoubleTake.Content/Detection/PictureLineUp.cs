using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>Brings two pictures of one scene to one size and into line.</summary>
internal static class PictureLineUp
{
    /// <summary>How far the two pictures' aspect ratios may differ, as a share.</summary>
    public const float AspectTolerance = 0.02f;

    /// <summary>A level's pictures are no longer than this on their long side: the catalogue's own width.</summary>
    public const int MaxLongSide = 1440;

    /// <summary>How alike the pictures must look once lined up (the correlation of their luminance) to show one scene.</summary>
    public const float MinLikeness = 0.5f;

    /// <summary>The share of each side the two pictures must both show.</summary>
    public const float MinSharedShare = 0.75f;

    /// <summary>The refusal of a pair that cannot be lined up.</summary>
    public const string NotLinedUp = "The two pictures do not show the same scene: they cannot be lined up.";

    /// <summary>How close to whole pixels a shift must come to be cropped without resampling.</summary>
    private const double WholeShiftSlack = 0.03;

    /// <summary>The shorter side a picture needs at least, after scaling.</summary>
    public const int MinShortSide = 128;

    /// <summary>
    /// The size both pictures are drawn at: the smaller one's, shrunk to <see cref="MaxLongSide"/> if need be, so
    /// neither is blown up. Refuses pictures too small to play and pictures of different shapes.
    /// </summary>
    public static SKSizeI CommonSize(SKSizeI first, SKSizeI second)
    {
        RefuseTooSmall(first, "first");
        RefuseTooSmall(second, "second");
        var aspectA = first.Width / (double)first.Height;
        var aspectB = second.Width / (double)second.Height;
        if (Math.Abs((aspectA / aspectB) - 1d) > AspectTolerance)
        {
            throw new ImportRefusedException(
                RefusalReason.ShapesDiffer,
                $"The two pictures have different shapes ({first.Width}×{first.Height} and {second.Width}×{second.Height}).");
        }

        var smaller = (long)first.Width * first.Height <= (long)second.Width * second.Height ? first : second;
        var scale = Math.Min(1d, MaxLongSide / (double)Math.Max(smaller.Width, smaller.Height));
        var size = new SKSizeI((int)Math.Round(smaller.Width * scale), (int)Math.Round(smaller.Height * scale));

        // A long, thin picture can fall below the least size once its long side is brought down.
        if (Math.Min(size.Width, size.Height) < MinShortSide)
        {
            throw new ImportRefusedException(
                RefusalReason.TooSmall,
                $"The pictures are too long and thin: at {size.Width}×{size.Height} the short side is under {MinShortSide} pixels.");
        }

        return size;
    }

    private static void RefuseTooSmall(SKSizeI size, string name)
    {
        if (Math.Min(size.Width, size.Height) < MinShortSide)
        {
            throw new ImportRefusedException(
                RefusalReason.TooSmall,
                $"The {name} picture is too small ({size.Width}×{size.Height}): each side needs at least {MinShortSide} pixels.");
        }
    }

    /// <summary>
    /// Lines the second picture up with the first, as two shots of one scene taken a little apart need, and crops both
    /// to the rectangle they both show; refuses a pair that cannot be lined up.
    /// </summary>
    public static (RgbaImage First, RgbaImage Second) Align(RgbaImage first, RgbaImage second)
    {
        var (map, likeness) = LineUpFit.Find(GreyImage.Of(first), GreyImage.Of(second));
        var (left, top, right, bottom) = Shared(map.Inverse(), first.Width, first.Height);
        if (likeness < MinLikeness || right - left < MinSharedShare * first.Width || bottom - top < MinSharedShare * first.Height)
        {
            throw new ImportRefusedException(RefusalReason.Unrelated, NotLinedUp);
        }

        var size = new SKSizeI(right - left, bottom - top);
        if (WholeShift(map, first.Width, first.Height) is var (dx, dy))
        {
            // A copy moved by whole pixels is cropped, not resampled, so it stays as sharp as the first.
            var cropped = PictureScaler.Crop(first, left, top, size);
            return (cropped, ExposureMatch.Apply(cropped, PictureScaler.Crop(second, left + dx, top + dy, size)));
        }

        var main = PictureScaler.Crop(first, left, top, size);
        return (main, ExposureMatch.Apply(main, PictureWarp.Warp(second, map, left, top, size.Width, size.Height)));
    }

    /// <summary>
    /// The largest rectangle of the first picture, in whole pixels, that the second one covers: <paramref name="back"/>
    /// takes the second picture's corners into the first one's frame, and for a map that turns a little the inner
    /// sides of the four-sided shape bound it. An edge within half a pixel counts as covered: sampling there takes the
    /// second picture's last pixel.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) Shared(Homography back, int width, int height)
    {
        var (tl, tr) = (back.Map(0, 0), back.Map(width, 0));
        var (bl, br) = (back.Map(0, height), back.Map(width, height));
        var left = (int)Math.Ceiling(Math.Max(0, Math.Max(tl.X, bl.X)) - 0.5);
        var top = (int)Math.Ceiling(Math.Max(0, Math.Max(tl.Y, tr.Y)) - 0.5);
        var right = (int)Math.Floor(Math.Min(width, Math.Min(tr.X, br.X)) + 0.5);
        var bottom = (int)Math.Floor(Math.Min(height, Math.Min(bl.Y, br.Y)) + 0.5);
        return (left, top, Math.Clamp(right, left, width), Math.Clamp(bottom, top, height));
    }

    /// <summary>The whole-pixel shift <paramref name="map"/> is, within a few hundredths of a pixel at every corner; null when it is not one.</summary>
    private static (int Dx, int Dy)? WholeShift(Homography map, int width, int height)
    {
        var (cx, cy) = map.Map(width / 2.0, height / 2.0);
        var (dx, dy) = ((int)Math.Round(cx - (width / 2.0)), (int)Math.Round(cy - (height / 2.0)));
        foreach (var (x, y) in (ReadOnlySpan<(double, double)>)[(0, 0), (width, 0), (0, height), (width, height)])
        {
            var (u, v) = map.Map(x, y);
            if (Math.Abs(u - x - dx) > WholeShiftSlack || Math.Abs(v - y - dy) > WholeShiftSlack)
            {
                return null;
            }
        }

        return (dx, dy);
    }
}
