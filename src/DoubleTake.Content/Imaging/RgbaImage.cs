namespace DoubleTake.Content.Imaging;

/// <summary>
/// A picture as 8-bit RGBA with straight (unpremultiplied) alpha, rows from the top down.
/// This is the one picture type that leaves the content library.
/// </summary>
public sealed class RgbaImage
{
    /// <summary>Wraps <paramref name="pixels"/>, which must hold width × height × 4 bytes.</summary>
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}×{height}, got {pixels.Length}", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, four per pixel, row after row from the top.</summary>
    public byte[] Pixels { get; }
}
