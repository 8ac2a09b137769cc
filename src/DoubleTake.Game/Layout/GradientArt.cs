/*
 * Blends two colours row by row into a four-pixel-wide RGBA buffer, each channel rounded to a
 * byte, and wraps the resulting picture in a sprite.
 */
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout;

/// <summary>A soft vertical gradient, drawn tiny and stretched: the renderer's filtering smooths it.</summary>
internal static class GradientArt
{
    public static Sprite Vertical(Engine engine, Color top, Color bottom, int height = 128)
    {
        const int Width = 4;
        var pixels = new byte[Width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 puts exactly top on the first row and bottom on the last, so
            // height must be at least 2.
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

        return new Sprite(engine.Pictures.Create(Width, height, pixels), 0f, "gradient");
    }

    /// <summary>
    /// Clamping keeps out-of-range colours from wrapping in the byte cast; 0 to 1 at t = 1/3 gives
    /// 85.
    /// </summary>
    private static byte Channel(float from, float to, float t) => (byte)Math.Clamp(MathF.Round((from + ((to - from) * t)) * 255f), 0f, 255f);
}
