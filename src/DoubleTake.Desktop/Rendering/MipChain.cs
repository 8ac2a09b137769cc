namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// A picture's mipmaps, each level a 2 × 2 average of the one before, laid one after another behind the
/// picture as a texture upload expects them: halved with rounding down, never below one pixel, down to 1 × 1.
/// </summary>
internal static class MipChain
{
    private const int Channels = 4;

    /// <summary>Levels of a full chain, the picture itself included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of <paramref name="levels"/> levels of RGBA.</summary>
    public static int Bytes(int width, int height, int levels)
    {
        var total = 0;
        for (var i = 0; i < levels; i++)
        {
            total += width * height * Channels;
            (width, height) = Half(width, height);
        }

        return total;
    }

    /// <summary>Fills levels 1 and up of <paramref name="chain"/>, whose start holds level 0.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int levels)
    {
        var offset = 0;
        for (var level = 1; level < levels; level++)
        {
            var size = width * height * Channels;
            var (w, h) = Half(width, height);
            Shrink(chain.Slice(offset, size), width, height, chain.Slice(offset + size, w * h * Channels), w, h);
            offset += size;
            (width, height) = (w, h);
        }
    }

    private static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Shrink(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int w, int h)
    {
        for (var y = 0; y < h; y++)
        {
            // A side of one pixel is not halved: its row or column is used twice.
            var top = Math.Min(2 * y, height - 1) * width;
            var bottom = Math.Min((2 * y) + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min((2 * x) + 1, width - 1);
                var a = (top + left) * Channels;
                var b = (top + right) * Channels;
                var c = (bottom + left) * Channels;
                var d = (bottom + right) * Channels;
                var o = ((y * w) + x) * Channels;
                for (var k = 0; k < Channels; k++)
                {
                    target[o + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
                }
            }
        }
    }
}
