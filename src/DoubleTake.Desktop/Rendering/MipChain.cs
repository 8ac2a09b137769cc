using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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

    // Compiled at full optimisation on first use: the code compiled ahead of time for any x64 shuffles slowly.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shrink(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> shrunk, int w, int h, bool premultiply)
    {
        // Halving rounds down, so only a side of one pixel lacks a second row or column: it is used twice.
        var (right, below) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        var fast = Vector128.IsHardwareAccelerated && right == 1 ? w & ~1 : 0;
        for (var y = 0; y < h; y++)
        {
            var top = pixels.Slice(2 * y * width, below + width);
            var row = shrunk.Slice(y * w, w);
            var x = fast > 0 ? ShrinkPairs(top, below, row[..fast], premultiply) : 0;
            for (; x < row.Length; x++)
            {
                row[x] = Average(top, 2 * x, right, below, premultiply);
            }
        }
    }

    // Two pixels of the halved row at a time from four of each row above; returns how many it made. A block
    // that is not opaque throughout is left to the pixel by pixel path when it still has to be premultiplied.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int ShrinkPairs(ReadOnlySpan<uint> top, int below, Span<uint> row, bool premultiply)
    {
        var opaque = Vector128.Create(0xFF000000u).AsByte();
        var round = Vector128.Create((ushort)2);
        var neighbour = Vector128.Create((ushort)4, 5, 6, 7, 0, 1, 2, 3);
        ref var upperRow = ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(top));
        ref var lowerRow = ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(top[below..]));
        for (var x = 0; x < row.Length; x += 2)
        {
            var offset = (nuint)(x * 8);
            var upper = Vector128.LoadUnsafe(ref upperRow, offset);
            var lower = Vector128.LoadUnsafe(ref lowerRow, offset);
            if (premultiply && (upper & lower & opaque) != opaque)
            {
                row[x] = Average(top, 2 * x, 1, below, premultiply);
                row[x + 1] = Average(top, (2 * x) + 2, 1, below, premultiply);
                continue;
            }

            // Widened to 16 bits a channel, each pair of pixels above one another adds up, then each pair side by side.
            var (upperLeft, upperRight) = Vector128.Widen(upper);
            var (lowerLeft, lowerRight) = Vector128.Widen(lower);
            var left = upperLeft + lowerLeft;
            var right = upperRight + lowerRight;
            left += Vector128.Shuffle(left, neighbour);
            right += Vector128.Shuffle(right, neighbour);
            var halved = Vector128.Narrow(Vector128.ShiftRightLogical(left + round, 2), Vector128.ShiftRightLogical(right + round, 2)).AsUInt32();
            row[x] = halved.ToScalar();
            row[x + 1] = halved.GetElement(2);
        }

        return row.Length;
    }

    private static uint Average(ReadOnlySpan<uint> top, int left, int right, int below, bool premultiply)
    {
        var (a, b, c, d) = (top[left], top[left + right], top[below + left], top[below + left + right]);
        if (premultiply)
        {
            (a, b, c, d) = (Premultiply.Pixel(a), Premultiply.Pixel(b), Premultiply.Pixel(c), Premultiply.Pixel(d));
        }

        var sum = Spread(a) + Spread(b) + Spread(c) + Spread(d);
        return Pack(((sum + Round) >> 2) & Lanes);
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
