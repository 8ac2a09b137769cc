using System.Buffers.Binary;

namespace DoubleTake.Content.Imaging;

/// <summary>
/// Writes a Windows icon file: a directory of square pictures, each stored as PNG, which every Windows since
/// Vista reads at any size.
/// </summary>
internal static class IcoEncoder
{
    /// <summary>The largest side an icon file can describe.</summary>
    public const int MaxSide = 256;

    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    /// <summary>Encodes <paramref name="images"/>, square, of different sides from 1 to 256, into <paramref name="output"/>.</summary>
    public static void Write(IReadOnlyList<RgbaImage> images, Stream output)
    {
        ArgumentNullException.ThrowIfNull(images);
        ArgumentNullException.ThrowIfNull(output);
        Check(images);

        var pngs = images.Select(Png).ToArray();
        var header = new byte[HeaderBytes + (EntryBytes * images.Count)];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        var offset = header.Length;
        for (var i = 0; i < images.Count; i++)
        {
            var entry = header.AsSpan(HeaderBytes + (EntryBytes * i), EntryBytes);

            // A side of 256 does not fit the byte and is written as 0.
            entry[0] = entry[1] = (byte)(images[i].Width % MaxSide);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)pngs[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += pngs[i].Length;
        }

        output.Write(header);
        foreach (var png in pngs)
        {
            output.Write(png);
        }
    }

    private static void Check(IReadOnlyList<RgbaImage> images)
    {
        if (images.Count == 0)
        {
            throw new ArgumentException("an icon file needs at least one picture", nameof(images));
        }

        var sides = new HashSet<int>();
        foreach (var image in images)
        {
            if (image.Width != image.Height || image.Width > MaxSide)
            {
                throw new ArgumentException($"an icon picture is square and at most {MaxSide} pixels; got {image.Width}×{image.Height}", nameof(images));
            }

            if (!sides.Add(image.Width))
            {
                throw new ArgumentException($"two icon pictures are {image.Width} pixels square", nameof(images));
            }
        }
    }

    private static byte[] Png(RgbaImage image)
    {
        using var buffer = new MemoryStream();
        PngWriter.Write(image, buffer);
        return buffer.ToArray();
    }
}
