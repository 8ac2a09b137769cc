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

    /// <summary>Finds the small shift between the pictures and crops both to the part they share, lined up.</summary>
    public static (RgbaImage First, RgbaImage Second) Align(RgbaImage first, RgbaImage second)
    {
        var (dx, dy) = ShiftFinder.Find(first, second);
        var size = new SKSizeI(first.Width - Math.Abs(dx), first.Height - Math.Abs(dy));
        var (left, top) = (Math.Max(0, -dx), Math.Max(0, -dy));
        return (PictureScaler.Crop(first, left, top, size), PictureScaler.Crop(second, left + dx, top + dy, size));
    }
}
