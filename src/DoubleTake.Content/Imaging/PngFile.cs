using System.Runtime.InteropServices;
using SkiaSharp;

namespace DoubleTake.Content.Imaging;

/// <summary>Writes pictures as PNG and reads them back, for what the game keeps of a player's own levels.</summary>
public static class PngFile
{
    /// <summary>Encodes <paramref name="image"/> as PNG into <paramref name="output"/>.</summary>
    public static void Write(RgbaImage image, Stream output)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(output);
        PngWriter.Write(image, output);
    }

    /// <summary>
    /// Decodes the PNG in <paramref name="input"/>; anything else, a picture of more than <paramref name="maxPixels"/>
    /// pixels (refused from its header) or one whose pixels cannot all be decoded throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static RgbaImage Read(Stream input, long maxPixels)
    {
        ArgumentNullException.ThrowIfNull(input);
        using var codec = SKCodec.Create(new SKManagedStream(input, disposeManagedStream: false), out _);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            throw new InvalidDataException("not a PNG picture");
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > maxPixels)
        {
            throw new InvalidDataException($"a PNG picture of {width}×{height} is larger than {maxPixels} pixels");
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (codec.GetPixels(info, handle.AddrOfPinnedObject()) != SKCodecResult.Success)
            {
                throw new InvalidDataException("the PNG picture is damaged");
            }
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(width, height, pixels);
    }
}
