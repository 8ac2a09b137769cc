using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Detection;

/// <summary>
/// One of the player's picture files, opened far enough to know its format and size. Pixels are decoded only on
/// <see cref="Decode"/>, so a file whose header claims a huge picture is refused before anything is allocated for it.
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

    /// <summary>Width and height in pixels, as the header gives them.</summary>
    public SKSizeI Size => new(codec.Info.Width, codec.Info.Height);

    /// <summary>Reads the header of <paramref name="stream"/>; <paramref name="name"/> names the picture in messages.</summary>
    public static PictureFile Open(Stream stream, string name)
    {
        var codec = SKCodec.Create(stream, out _);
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

    /// <summary>Decodes the whole picture and draws it at <paramref name="size"/>, flattened onto white.</summary>
    public RgbaImage Decode(SKSizeI size)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
        {
            throw new ImportRefusedException(RefusalReason.Damaged, $"The {name} picture is damaged and cannot be read.");
        }

        // Immutable, so the image shares the decoded pixels instead of copying them.
        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        return PictureScaler.Draw(image, size);
    }

    public void Dispose() => codec.Dispose();
}
