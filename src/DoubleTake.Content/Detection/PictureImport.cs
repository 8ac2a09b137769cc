using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>
/// Turns a player's two pictures of one scene into a level: both are read (PNG or JPEG), brought to one size and
/// lined up, and the places where they differ become its spots. Anything that would not make a fair level is
/// refused with one message. A pair of 1440 × 900 pictures takes about 50 ms and a pair of camera photos a few
/// hundred, so the main thread can afford it; nothing is kept between calls, so a worker thread could run it as well.
/// </summary>
public static class PictureImport
{
    /// <summary>Most differences a level can have.</summary>
    public const int MaxDifferences = 9;

    /// <summary>The longest side of a level made by the import, in pixels.</summary>
    public const int MaxSide = PictureLineUp.MaxLongSide;

    /// <summary>Most pixels a picture may have; a larger one is refused from its header, before decoding.</summary>
    public const long MaxPixels = 50_000_000;

    /// <summary>
    /// Largest radius of one difference, as a share of the picture's short side. A change that big is no spot to
    /// find: it is what two different pictures of alike scenes give (the catalogue's largest is 0.14).
    /// </summary>
    public const float MaxSpotShare = 0.25f;

    /// <summary>Imports the pictures in two files.</summary>
    public static ImportResult Import(string firstPath, string secondPath)
    {
        try
        {
            using var first = OpenFile(firstPath, "first");
            using var second = OpenFile(secondPath, "second");
            return Import(first, second);
        }
        catch (ImportRefusedException e)
        {
            return ImportResult.Refused(e.Refusal);
        }
    }

    /// <summary>Imports the pictures in two streams, each read from where it stands; both are left open.</summary>
    public static ImportResult Import(Stream first, Stream second)
    {
        try
        {
            using var a = PictureFile.Open(first, "first");
            using var b = PictureFile.Open(second, "second");
            var size = PictureLineUp.CommonSize(a.Size, b.Size);
            return Make(a.Decode(size), b.Decode(size));
        }
        catch (ImportRefusedException e)
        {
            return ImportResult.Refused(e.Refusal);
        }
    }

    /// <summary>Imports two pictures already in memory; both must be opaque.</summary>
    internal static ImportResult Import(RgbaImage first, RgbaImage second)
    {
        try
        {
            var size = PictureLineUp.CommonSize(new SKSizeI(first.Width, first.Height), new SKSizeI(second.Width, second.Height));
            return Make(PictureScaler.Fit(first, size), PictureScaler.Fit(second, size));
        }
        catch (ImportRefusedException e)
        {
            return ImportResult.Refused(e.Refusal);
        }
    }

    private static ImportResult Make(RgbaImage first, RgbaImage second)
    {
        var (main, altered) = PictureLineUp.Align(first, second);
        var found = DifferenceDetector.Detect(main, altered);
        var largest = MaxSpotShare * Math.Min(main.Width, main.Height);
        if (found.ChangedShare > DifferenceDetector.MaxChangedShare || found.Spots.Any(s => s.Radius > largest))
        {
            throw new ImportRefusedException(RefusalReason.Unrelated, "The two pictures do not show the same scene: they differ across too much of it.");
        }

        if (found.Spots.Count == 0)
        {
            throw new ImportRefusedException(RefusalReason.NoDifference, "The two pictures show no difference.");
        }

        if (found.Spots.Count > MaxDifferences)
        {
            throw new ImportRefusedException(
                RefusalReason.TooManyDifferences,
                $"The two pictures differ in {found.Spots.Count} places; a level can have at most {MaxDifferences}.");
        }

        return ImportResult.Made(new CustomLevel(main, altered, found.Spots));
    }

    private static FileStream OpenFile(string path, string name)
    {
        try
        {
            return File.OpenRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ImportRefusedException(RefusalReason.Unreadable, $"The {name} picture could not be opened: {e.Message}");
        }
    }
}
