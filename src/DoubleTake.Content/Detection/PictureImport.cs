using DoubleTake.Content.Files;
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>
/// Turns a player's two pictures of one scene into a level: both are read (PNG or JPEG), brought to one size and
/// lined up, and the places where they differ become its spots. Anything that would not make a fair level is
/// refused with one message naming its real cause. Nothing is kept between calls, so it runs on a worker thread
/// while the game goes on; a pair of camera photos takes under a second.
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

    /// <summary>The smallest circle of a difference, as a share of the long side, so that every difference can be tapped.</summary>
    public const float MinRadiusShare = 0.04f;

    /// <summary>The largest picture file read: a 50-megapixel PNG that hardly compresses.</summary>
    public const long MaxFileBytes = 256_000_000;

    /// <summary>
    /// Imports the pictures in two files, which are read only when they are regular files; <paramref name="progress"/>
    /// hears how far it has got, from 0 to 1.
    /// </summary>
    public static ImportResult Import(string firstPath, string secondPath, IProgress<float>? progress = null)
    {
        try
        {
            using var first = new MemoryStream(ReadFile(firstPath, "first"), writable: false);
            using var second = new MemoryStream(ReadFile(secondPath, "second"), writable: false);
            progress?.Report(0.05f);
            return Import(first, second, progress);
        }
        catch (ImportRefusedException e)
        {
            return ImportResult.Refused(e.Refusal);
        }
    }

    /// <summary>Imports the pictures in two streams, each read from where it stands; both are left open.</summary>
    public static ImportResult Import(Stream first, Stream second, IProgress<float>? progress = null)
    {
        try
        {
            using var a = PictureFile.Open(first, "first");
            using var b = PictureFile.Open(second, "second");
            var size = PictureLineUp.CommonSize(a.Size, b.Size);

            // Two decoders side by side: for a camera's pair, decoding is much of the import.
            var decodeFirst = Task.Run(() => a.Decode(size));
            var decodeSecond = Task.Run(() => b.Decode(size));
            Task.WhenAll(decodeFirst, decodeSecond).ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            var (main, altered) = (decodeFirst.GetAwaiter().GetResult(), decodeSecond.GetAwaiter().GetResult());
            progress?.Report(0.35f);
            return Make(main, altered, progress);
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
            return Make(PictureScaler.Fit(first, size), PictureScaler.Fit(second, size), null);
        }
        catch (ImportRefusedException e)
        {
            return ImportResult.Refused(e.Refusal);
        }
    }

    private static ImportResult Make(RgbaImage first, RgbaImage second, IProgress<float>? progress)
    {
        var (main, altered) = PictureLineUp.Align(first, second);
        progress?.Report(0.75f);
        var found = DifferenceDetector.Detect(main, altered);
        progress?.Report(1f);
        if (found.ChangedShare > DifferenceDetector.MaxChangedShare)
        {
            throw new ImportRefusedException(RefusalReason.Unrelated, "The two pictures do not show the same scene: they differ across too much of it.");
        }

        if (found.Spots.Count == 0)
        {
            throw new ImportRefusedException(RefusalReason.NoDifference, "The two pictures show no difference.");
        }

        if (found.Spots.Any(s => s.Radius > MaxSpotShare * Math.Min(main.Width, main.Height)))
        {
            throw new ImportRefusedException(
                RefusalReason.DifferenceTooLarge,
                "One difference covers more than a quarter of the picture; a level needs smaller ones.");
        }

        if (found.Spots.Count > MaxDifferences)
        {
            throw new ImportRefusedException(
                RefusalReason.TooManyDifferences,
                $"The two pictures differ in {found.Spots.Count} places; a level can have at most {MaxDifferences}.");
        }

        return ImportResult.Made(new CustomLevel(main, altered, found.Spots));
    }

    private static byte[] ReadFile(string path, string name)
    {
        try
        {
            return RegularFile.Read(path, MaxFileBytes);
        }
        catch (FileRefusedException e)
        {
            var reason = e.Refusal switch
            {
                FileRefusal.Folder or FileRefusal.NotRegular or FileRefusal.Empty => RefusalReason.NotAnImage,
                FileRefusal.TooLarge => RefusalReason.TooLarge,
                _ => RefusalReason.Unreadable,
            };
            throw new ImportRefusedException(reason, $"The {name} picture {e.Reason}.");
        }
    }
}
