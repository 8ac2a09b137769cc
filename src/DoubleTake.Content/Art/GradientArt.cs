using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Art;

/// <summary>A soft vertical gradient, drawn tiny to be stretched: the renderer's filtering smooths it.</summary>
public static class GradientArt
{
    private const int Width = 4;

    /// <summary>A picture four pixels wide that runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static RgbaImage Vertical(UiColor top, UiColor bottom, int height = 128)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, UiArt.MaxSide);
        var pixels = new byte[Width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var t = y / (float)(height - 1);
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                pixels[i] = Channel(top.R, bottom.R, t);
                pixels[i + 1] = Channel(top.G, bottom.G, t);
                pixels[i + 2] = Channel(top.B, bottom.B, t);
                pixels[i + 3] = Channel(top.A, bottom.A, t);
            }
        }

        return new RgbaImage(Width, height, pixels);
    }

    private static byte Channel(byte from, byte to, float t)
    {
        var a = from / 255f;
        var b = to / 255f;
        return (byte)Math.Clamp(MathF.Round((a + ((b - a) * t)) * 255f), 0f, 255f);
    }
}
