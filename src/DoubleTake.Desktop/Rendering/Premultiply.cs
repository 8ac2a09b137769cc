using System.Buffers.Binary;

namespace DoubleTake.Desktop.Rendering;

/// <summary>Straight-alpha RGBA to premultiplied, rounded to nearest.</summary>
internal static class Premultiply
{
    /// <summary>Writes <paramref name="source"/>'s pixels premultiplied to the start of <paramref name="target"/>.</summary>
    public static void Pixels(ReadOnlySpan<byte> source, Span<byte> target)
    {
        for (var i = 0; i + 3 < source.Length; i += 4)
        {
            var a = source[i + 3];

            // Most pixels of the art are opaque or empty; those need no arithmetic.
            if (a == 255)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(target[i..], BinaryPrimitives.ReadUInt32LittleEndian(source[i..]));
                continue;
            }

            if (a == 0)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(target[i..], 0);
                continue;
            }

            target[i] = (byte)(((source[i] * a) + 127) / 255);
            target[i + 1] = (byte)(((source[i + 1] * a) + 127) / 255);
            target[i + 2] = (byte)(((source[i + 2] * a) + 127) / 255);
            target[i + 3] = a;
        }
    }
}
