using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>
/// One of the player's picture files, opened far enough to know its format, size and orientation. Pixels are
/// decoded only on <see cref="Decode"/>, so a file whose header claims a huge picture is refused before anything is
/// allocated for it.
/// </summary>
internal sealed class PictureFile : IDisposable
{
    private readonly SKCodec codec;
    private readonly string name;

    private PictureFile(SKCodec codec, string name)
    {
        this.codec = codec;
        this.name = name;
    }

    /// <summary>Width and height in pixels the right way up, as the header gives them.</summary>
    public SKSizeI Size => Turned ? new(codec.Info.Height, codec.Info.Width) : new(codec.Info.Width, codec.Info.Height);

    /// <summary>True when the camera stored the picture on its side (EXIF orientations 5 to 8).</summary>
    private bool Turned => codec.EncodedOrigin >= SKEncodedOrigin.LeftTop;

    /// <summary>Reads the header of <paramref name="stream"/>; <paramref name="name"/> names the picture in messages.</summary>
    public static PictureFile Open(Stream stream, string name)
    {
        // The codec owns the wrapper, not the caller's stream, which stays open for the caller to close.
        var codec = SKCodec.Create(new SKManagedStream(stream, disposeManagedStream: false), out _);
        if (codec is null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
        {
            codec?.Dispose();
            throw new ImportRefusedException(RefusalReason.NotAnImage, $"The {name} picture is not a PNG or JPEG image.");
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > PictureImport.MaxPixels)
        {
            codec.Dispose();
            throw new ImportRefusedException(
                RefusalReason.TooLarge,
                $"The {name} picture is too large: {width}×{height} is over {PictureImport.MaxPixels / 1_000_000} megapixels.");
        }

        return new PictureFile(codec, name);
    }

    /// <summary>Decodes the whole picture and draws it the right way up at <paramref name="size"/>, flattened onto white.</summary>
    public RgbaImage Decode(SKSizeI size)
    {
        var stored = DecodeSize(size);
        var info = new SKImageInfo(stored.Width, stored.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            throw new ImportRefusedException(RefusalReason.Damaged, $"The {name} picture is damaged and cannot be read.");
        }

        // Immutable, so the image shares the decoded pixels instead of copying them.
        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        var upright = Turned ? new SKSizeI(stored.Height, stored.Width) : stored;
        var place = SKMatrix.CreateScale(size.Width / (float)upright.Width, size.Height / (float)upright.Height).PreConcat(Upright(stored));
        return PictureScaler.Draw(image, size, place);
    }

    /// <summary>
    /// The size to decode at, as stored: a JPEG can be decoded at an eighth, a quarter or half of its size far faster
    /// than whole, which for a camera's picture is most of the import; never below what <paramref name="size"/> needs.
    /// </summary>
    private SKSizeI DecodeSize(SKSizeI size)
    {
        var full = new SKSizeI(codec.Info.Width, codec.Info.Height);
        var needed = Turned ? new SKSizeI(size.Height, size.Width) : size;
        var scaled = codec.GetScaledDimensions(Math.Max(needed.Width / (float)full.Width, needed.Height / (float)full.Height));
        return scaled.Width >= needed.Width && scaled.Height >= needed.Height ? scaled : full;
    }

    public void Dispose() => codec.Dispose();

    /// <summary>Maps stored pixels of the given size onto the picture the right way up (the EXIF orientations).</summary>
    private SKMatrix Upright(SKSizeI stored)
    {
        var (w, h) = (stored.Width, stored.Height);
        return codec.EncodedOrigin switch
        {
            SKEncodedOrigin.TopRight => new SKMatrix(-1, 0, w, 0, 1, 0, 0, 0, 1),
            SKEncodedOrigin.BottomRight => new SKMatrix(-1, 0, w, 0, -1, h, 0, 0, 1),
            SKEncodedOrigin.BottomLeft => new SKMatrix(1, 0, 0, 0, -1, h, 0, 0, 1),
            SKEncodedOrigin.LeftTop => new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightTop => new SKMatrix(0, -1, h, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightBottom => new SKMatrix(0, -1, h, -1, 0, w, 0, 0, 1),
            SKEncodedOrigin.LeftBottom => new SKMatrix(0, 1, 0, -1, 0, w, 0, 0, 1),
            _ => SKMatrix.Identity,
        };
    }
}
