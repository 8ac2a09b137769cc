using System.Buffers.Binary;
using System.Text;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// Reads a symbol's value from the full symbol table of a 64-bit little-endian ELF shared library: the table a
/// library keeps beside the one of its exports, naming the functions it holds but does not export.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The value (address within the library) of <paramref name="name"/>, or null when the file has no such symbol or is no such library.</summary>
    public static ulong? Find(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
        {
            return null;
        }

        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var size = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        var wanted = Encoding.ASCII.GetBytes(name);
        for (var i = 0; i < count; i++)
        {
            var header = Slice(file, sections + ((long)i * size), 64);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            var strings = Slice(file, sections + ((long)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * size), 64);
            if (strings.IsEmpty)
            {
                return null;
            }

            var names = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]));
            var table = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            return Lookup(table, names, wanted);
        }

        return null;
    }

    private static ulong? Lookup(ReadOnlySpan<byte> table, ReadOnlySpan<byte> names, ReadOnlySpan<byte> wanted)
    {
        for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
        {
            var entry = table.Slice(at, SymbolSize);
            var start = (long)BinaryPrimitives.ReadUInt32LittleEndian(entry);
            var named = Slice(names, start, wanted.Length + 1);
            if (!named.IsEmpty && named[..wanted.Length].SequenceEqual(wanted) && named[wanted.Length] == 0)
            {
                return BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            }
        }

        return null;
    }

    // A part of the file, empty when it would reach past its end (a damaged or foreign file).
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length) =>
        start < 0 || length < 0 || start > file.Length || length > file.Length - start ? [] : file.Slice((int)start, (int)length);
}
