using System.Runtime.InteropServices;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// A picture's mipmaps, each level a 2 × 2 average of the one before, laid one after another behind the
/// picture as a texture upload expects them: halved with rounding down, never below one pixel, down to 1 × 1.
/// </summary>
internal static class MipChain
{
    private const int Channels = 4;

    // One byte a channel spread to 16 bits a channel, so four pixels add up without carrying over.
    private const ulong Lanes = 0x00FF00FF00FF00FF;
    private const ulong Halves = 0x0000FFFF0000FFFF;
    private const ulong Round = 0x0002000200020002;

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

    /// <summary>The size of level <paramref name="level"/> of a picture.</summary>
    public static (int Width, int Height) SizeAt(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// Writes level 1 of straight-alpha <paramref name="pixels"/>, premultiplied, to the start of
    /// <paramref name="target"/>: the picture itself is then never copied whole.
    /// </summary>
    public static void HalveStraight(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> target)
    {
        var (w, h) = Half(width, height);
        Shrink(MemoryMarshal.Cast<byte, uint>(pixels), width, height, MemoryMarshal.Cast<byte, uint>(target), w, h, premultiply: true);
    }

    /// <summary>Fills levels 1 and up of <paramref name="chain"/>, whose start holds level 0.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int levels)
    {
        var from = 0;
        for (var level = 1; level < levels; level++)
        {
            var size = width * height * Channels;
            var (w, h) = Half(width, height);
            var source = MemoryMarshal.Cast<byte, uint>(chain.Slice(from, size));
            Shrink(source, width, height, MemoryMarshal.Cast<byte, uint>(chain.Slice(from + size, w * h * Channels)), w, h, premultiply: false);
            from += size;
            (width, height) = (w, h);
        }
    }

    private static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Shrink(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> shrunk, int w, int h, bool premultiply)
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
                var (a, b, c, d) = (pixels[top + left], pixels[top + right], pixels[bottom + left], pixels[bottom + right]);
                if (premultiply)
                {
                    (a, b, c, d) = (Premultiply.Pixel(a), Premultiply.Pixel(b), Premultiply.Pixel(c), Premultiply.Pixel(d));
                }

                var sum = Spread(a) + Spread(b) + Spread(c) + Spread(d);
                shrunk[(y * w) + x] = Pack(((sum + Round) >> 2) & Lanes);
            }
        }
    }

    private static ulong Spread(uint pixel)
    {
        var x = (ulong)pixel;
        x = (x | (x << 16)) & Halves;
        return (x | (x << 8)) & Lanes;
    }

    private static uint Pack(ulong lanes)
    {
        lanes = (lanes | (lanes >> 8)) & Halves;
        return (uint)(lanes | (lanes >> 16));
    }
}
