using System.IO.Compression;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Files;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Game.Custom;

/// <summary>
/// A level of the player's own as one file to send to a friend: a zip of exactly "main.png", "altered.png" and
/// "spots.json". A file that arrives is a stranger's, so its entries' names are only compared, never used as paths,
/// and its sizes are checked before anything is unpacked and again while it is: the header of a zip can lie.
/// </summary>
public static class LevelPackage
{
    /// <summary>How a level file's name ends.</summary>
    public const string Extension = ".dtlevel";

    /// <summary>The largest level file read: two of the largest pictures a level has, and its spots.</summary>
    public const long MaxFileBytes = (2 * CustomLevelLibrary.MaxPictureBytes) + SpotsFile.MaxBytes;

    /// <summary>The most a level file may unpack to, all entries together.</summary>
    public const long MaxUnpackedBytes = 200_000_000;

    /// <summary>The most an entry may grow by when unpacked: more is a zip bomb.</summary>
    public const long MaxRatio = 1000;

    private static readonly string[] Entries = [CustomLevelLibrary.MainFile, CustomLevelLibrary.AlteredFile, CustomLevelLibrary.SpotsFileName];

    /// <summary>Writes <paramref name="level"/> into <paramref name="into"/> as a level file.</summary>
    public static void Write(SavedCustomLevel level, Stream into)
    {
        ArgumentNullException.ThrowIfNull(level);
        using var zip = new ZipArchive(into, ZipArchiveMode.Create, leaveOpen: true);
        WriteEntry(zip, CustomLevelLibrary.MainFile, CompressionLevel.NoCompression, file => PngFile.Write(level.Main, file));
        WriteEntry(zip, CustomLevelLibrary.AlteredFile, CompressionLevel.NoCompression, file => PngFile.Write(level.Altered, file));
        WriteEntry(zip, CustomLevelLibrary.SpotsFileName, CompressionLevel.Optimal, file => file.Write(SpotsFile.Write(level.Main.Width, level.Main.Height, level.Spots)));
    }

    /// <summary>
    /// The pictures and spots of the level file at <paramref name="path"/>; anything that is not a level file as the
    /// game writes it throws <see cref="LevelFileException"/> with a message for the player.
    /// </summary>
    public static (RgbaImage Main, RgbaImage Altered, IReadOnlyList<SpotCircle> Spots) Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.Read(path, MaxFileBytes);
        }
        catch (FileRefusedException e)
        {
            throw new LevelFileException($"The level file {e.Reason}.");
        }

        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var entries = Checked(zip);
            var main = Picture(entries[0]);
            var altered = Picture(entries[1]);
            if (main.Width != altered.Width || main.Height != altered.Height)
            {
                throw new LevelFileException("The level file's two pictures differ in size.");
            }

            return (main, altered, Spots(entries[2], main));
        }
        catch (InvalidDataException)
        {
            throw new LevelFileException("The level file is damaged, or not a level file at all.");
        }
    }

    private static void WriteEntry(ZipArchive zip, string name, CompressionLevel level, Action<Stream> write)
    {
        using var entry = zip.CreateEntry(name, level).Open();
        write(entry);
    }

    /// <summary>The three entries in their order, once each and nothing else, within the sizes a level has.</summary>
    private static ZipArchiveEntry[] Checked(ZipArchive zip)
    {
        if (zip.Entries.Count != Entries.Length || Entries.Any(name => zip.Entries.Count(e => e.FullName == name) != 1))
        {
            throw new LevelFileException("The level file holds other files than a level's: it must hold main.png, altered.png and spots.json alone.");
        }

        var entries = Entries.Select(name => zip.Entries.Single(e => e.FullName == name)).ToArray();
        if (entries.Sum(e => e.Length) > MaxUnpackedBytes || entries.Any(e => e.Length > MaxRatio * Math.Max(1, e.CompressedLength)))
        {
            throw new LevelFileException("The level file unpacks to far more than a level holds.");
        }

        return entries;
    }

    /// <summary>An entry's bytes, never more than its header says (which is checked first), and never fewer.</summary>
    private static byte[] Unpacked(ZipArchiveEntry entry, long limit)
    {
        if (entry.Length > limit)
        {
            throw new LevelFileException($"The level file's {entry.FullName} is larger than a level's.");
        }

        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            ? bytes
            : throw new LevelFileException($"The level file's {entry.FullName} does not unpack to the size its header gives.");
    }

    private static RgbaImage Picture(ZipArchiveEntry entry)
    {
        using var file = new MemoryStream(Unpacked(entry, CustomLevelLibrary.MaxPictureBytes), writable: false);
        try
        {
            return PngFile.Read(file, CustomLevelLibrary.MaxPixels);
        }
        catch (InvalidDataException)
        {
            throw new LevelFileException($"The level file's {entry.FullName} is damaged, or larger than a level's picture.");
        }
    }

    private static IReadOnlyList<SpotCircle> Spots(ZipArchiveEntry entry, RgbaImage main)
    {
        try
        {
            return SpotsFile.Read(Unpacked(entry, SpotsFile.MaxBytes), main.Width, main.Height);
        }
        catch (InvalidDataException)
        {
            throw new LevelFileException($"The level file's differences are damaged, or more than {PictureImport.MaxDifferences}.");
        }
    }
}
