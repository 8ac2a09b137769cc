/*
 * Scales colour bytes by their alpha, for whole buffers and for single packed values, and tests
 * buffers for full opacity. Buffer work goes in 32-byte blocks sorted by their alpha bytes alone;
 * mixed blocks and the tail fall to a scalar loop that rounds exactly as the single-pixel path
 * does. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace DoubleTake.Desktop.Rendering;

/// <summary>Straight-alpha RGBA to premultiplied, rounded to nearest.</summary>
internal static class Premultiply
{
    /// <summary>
    /// Bytes in one Vector256: eight pixels of four bytes.
    /// </summary>
    private const int Block = 32;

    /// <summary>Writes <paramref name="source"/>'s pixels premultiplied to the start of <paramref name="target"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pixels(ReadOnlySpan<byte> source, Span<byte> target)
    {
        // Most of the art is opaque or empty, eight pixels at a time; those blocks need no arithmetic.
        var alpha = Vector256.Create(0xFF000000u).AsByte();
        // On a little-endian machine the mask selects byte 3 of each pixel, its alpha.
        var i = 0;
        for (; i + Block <= source.Length; i += Block)
        {
            var pixels = Vector256.Create(source.Slice(i, Block));
            var alphas = pixels & alpha;
            if (alphas == alpha)
            {
                pixels.CopyTo(target[i..]);
            }
            else if (alphas == Vector256<byte>.Zero)
            {
                // Colour bytes under zero alpha are dropped too, matching the scalar result: (255
                // * 0 + 127) / 255 is 0.
                Vector256<byte>.Zero.CopyTo(target[i..]);
            }
            else
            {
                Each(source.Slice(i, Block), target.Slice(i, Block));
            }
        }

        Each(source[i..], target[i..]);
    }

    /// <summary>Whether every pixel of straight-alpha RGBA <paramref name="pixels"/> is opaque.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        var alpha = Vector256.Create(0xFF000000u).AsByte();
        var i = 0;
        for (; i + Block <= pixels.Length; i += Block)
        {
            if ((Vector256.Create(pixels.Slice(i, Block)) & alpha) != alpha)
            {
                return false;
            }
        }

        // Steps from the first leftover pixel to its alpha byte, then from alpha to alpha.
        for (i += 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        // Empty input also ends here, so it counts as opaque.
        return true;
    }

    /// <summary>One RGBA pixel (red in the low byte) premultiplied.</summary>
    public static uint Pixel(uint rgba)
    {
        var a = rgba >> 24;
        if (a == 255)
        {
            return rgba;
        }

        // Adding 127 before the integer division rounds to nearest: 3 at alpha 128 gives 511 / 255
        // = 2, where 384 / 255 would give 1.
        static uint Channel(uint value, uint alpha) => ((value * alpha) + 127) / 255;
        return Channel(rgba & 0xFF, a) | (Channel((rgba >> 8) & 0xFF, a) << 8) | (Channel((rgba >> 16) & 0xFF, a) << 16) | (a << 24);
    }

    private static void Each(ReadOnlySpan<byte> source, Span<byte> target)
    {
        // Trailing bytes short of a whole pixel are not written.
        for (var i = 0; i + 3 < source.Length; i += 4)
        {
            var a = source[i + 3];
            if (a == 255)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(target[i..], BinaryPrimitives.ReadUInt32LittleEndian(source[i..]));
                continue;
            }

            target[i] = (byte)(((source[i] * a) + 127) / 255);
            target[i + 1] = (byte)(((source[i + 1] * a) + 127) / 255);
            target[i + 2] = (byte)(((source[i + 2] * a) + 127) / 255);
            target[i + 3] = a;
        }
    }
}
