using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Files;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Custom;

/// <summary>
/// The player's own levels, kept in the folder "custom" of the data folder: one folder per level, named by its
/// number, holding "main.png", "altered.png" and "spots.json". Every name is the game's own, so nothing a player
/// drops decides where anything is written or what is deleted. A level is written whole under a temporary name and
/// then renamed, so a level that is listed was saved completely. Its files are read only as regular files of the
/// sizes the game writes, so a file swapped for a pipe or a device cannot hold the game up. Saving and opening a
/// level file may run on any thread; the rest runs on the main loop. Without a data folder the library holds
/// nothing and saves nothing.
/// </summary>
public sealed class CustomLevelLibrary
{
    /// <summary>The folder of the custom levels inside the data folder.</summary>
    public const string FolderName = "custom";

    /// <summary>The picture as it is.</summary>
    public const string MainFile = "main.png";

    /// <summary>The picture with the differences.</summary>
    public const string AlteredFile = "altered.png";

    /// <summary>The spots.</summary>
    public const string SpotsFileName = "spots.json";

    /// <summary>The folder of the data folder that levels sent as files go to.</summary>
    public const string SharedFolderName = "shared";

    /// <summary>The import never makes a picture larger than this; a larger file was not written by the game.</summary>
    public const long MaxPixels = (long)PictureImport.MaxSide * PictureImport.MaxSide;

    /// <summary>Nor a picture file larger than this: its pixels with room to spare, should they not compress at all.</summary>
    public const long MaxPictureBytes = (MaxPixels * 4) + 1_000_000;

    private const int SaveAttempts = 8;

    private readonly string? folder;
    private readonly ILog log;
    private SavedCustomLevel? lastRead;

    /// <summary>The custom levels of <paramref name="dataFolder"/>; none for null.</summary>
    public CustomLevelLibrary(string? dataFolder, ILog log)
    {
        folder = dataFolder is null ? null : Path.Combine(Path.GetFullPath(dataFolder), FolderName);
        this.log = log;
    }

    /// <summary>The folder levels are kept in; null when there is none.</summary>
    public string? Folder => folder;

    /// <summary>The folder levels sent as files are written to; null when there is no data folder.</summary>
    public string? SharedFolder => folder is null ? null : Path.Combine(Path.GetDirectoryName(folder)!, SharedFolderName);

    /// <summary>The saved levels in the order they were made.</summary>
    public IReadOnlyList<CustomLevelEntry> List()
    {
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }

        try
        {
            return Directory.EnumerateDirectories(folder)
                .Select(d => Id(Path.GetFileName(d)))
                .Where(id => id > 0)
                .Order()
                .Select(id => new CustomLevelEntry(id, SpotCount(id)))
                .ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"custom levels: {folder} cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Saves a level made by the import under the next free number and returns that number; a folder that cannot be
    /// written throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> and leaves no level behind.
    /// </summary>
    public int Save(CustomLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Save(level.Main, level.Altered, level.Spots);
    }

    /// <summary>Saves the pictures and spots of a level, as <see cref="Save(CustomLevel)"/> does.</summary>
    public int Save(RgbaImage main, RgbaImage altered, IReadOnlyList<SpotCircle> spots)
    {
        if (folder is null)
        {
            throw new IOException("this game has no data folder to keep levels in");
        }

        Directory.CreateDirectory(folder);
        var draft = Path.Combine(folder, ImportDrafts.Prefix + Guid.NewGuid().ToString("N"));
        try
        {
            WriteFiles(draft, main, altered, spots);
            return Publish(draft);
        }
        finally
        {
            if (Directory.Exists(draft))
            {
                Directory.Delete(draft, recursive: true);
            }
        }
    }

    /// <summary>
    /// Reads level <paramref name="id"/>; when its files are gone or damaged, <paramref name="problem"/> says so in
    /// words for the player and the log has the details. The last level read is kept, so reading it again is free.
    /// </summary>
    public bool TryRead(int id, [NotNullWhen(true)] out SavedCustomLevel? level, out string problem)
    {
        problem = string.Empty;
        if (lastRead is { } kept && kept.Id == id)
        {
            level = kept;
            return true;
        }

        level = null;
        var path = LevelFolder(id);
        if (path is null || !Directory.Exists(path))
        {
            problem = $"Your level {Name(id)} has gone from the data folder.";
            log.Error($"custom level {id}: no folder {path ?? "(no data folder)"}");
            return false;
        }

        try
        {
            level = lastRead = ReadFiles(id, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e is FileNotFoundException or FileRefusedException { Refusal: FileRefusal.Missing }
                ? $"Your level {Name(id)} is missing some of its files."
                : $"Your level {Name(id)} is damaged and cannot be played.";
            log.Error($"custom level {id} in {path} cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes level <paramref name="id"/>; false, with <paramref name="problem"/> for the player, when it cannot be.</summary>
    public bool TryDelete(int id, out string problem)
    {
        problem = string.Empty;
        Forget();
        if (LevelFolder(id) is not { } path || !Directory.Exists(path))
        {
            return true;
        }

        try
        {
            Directory.Delete(path, recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Your level {Name(id)} could not be deleted.";
            log.Error($"custom level {id}: {path} cannot be deleted: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes level <paramref name="id"/> as a level file to send: to <paramref name="path"/>, or without one to a new
    /// file in <see cref="SharedFolder"/>; returns where. An existing file is never written over; a level that cannot
    /// be read or a file that cannot be written throws <see cref="LevelFileException"/> with a message for the player.
    /// </summary>
    public string Export(int id, string? path)
    {
        if (!TryRead(id, out var level, out var problem))
        {
            throw new LevelFileException(problem);
        }

        var target = Path.GetFullPath(path ?? SharedName(id));
        var draft = Path.Combine(Path.GetDirectoryName(target)!, ".draft-" + Guid.NewGuid().ToString("N") + LevelPackage.Extension);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (File.Exists(target) || Directory.Exists(target))
            {
                throw new LevelFileException($"{target} is there already; the game writes no file over another.");
            }

            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                LevelPackage.Write(level, file);
            }

            File.Move(draft, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"custom level {id}: cannot be written to {target}: {e.Message}");
            throw new LevelFileException($"Your level {Name(id)} could not be written to {target}.");
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Adds the level file at <paramref name="path"/> as a new level of the player's own and returns its number and
    /// its differences; a file that is no level throws <see cref="LevelFileException"/>, and nothing is written.
    /// </summary>
    public (int Id, int Differences) Open(string path)
    {
        var (main, altered, spots) = LevelPackage.Read(path);
        return (Save(main, altered, spots), spots.Count);
    }

    /// <summary>Lets go of the last level read.</summary>
    public void Forget() => lastRead = null;

    private static string Name(int id) => id.ToString(CultureInfo.InvariantCulture);

    // A level's folder name is its number in plain digits; anything else in the folder is no level.
    private static int Id(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && Name(id) == name ? id : 0;

    private static void WriteFiles(string draft, RgbaImage main, RgbaImage altered, IReadOnlyList<SpotCircle> spots)
    {
        Directory.CreateDirectory(draft);
        using (var file = File.Create(Path.Combine(draft, MainFile)))
        {
            PngFile.Write(main, file);
        }

        using (var file = File.Create(Path.Combine(draft, AlteredFile)))
        {
            PngFile.Write(altered, file);
        }

        File.WriteAllBytes(Path.Combine(draft, SpotsFileName), SpotsFile.Write(main.Width, main.Height, spots));
    }

    private static SavedCustomLevel ReadFiles(int id, string path)
    {
        var main = ReadPicture(Path.Combine(path, MainFile));
        var altered = ReadPicture(Path.Combine(path, AlteredFile));
        if (altered.Width != main.Width || altered.Height != main.Height)
        {
            throw new InvalidDataException($"its pictures differ in size ({main.Width}×{main.Height} and {altered.Width}×{altered.Height})");
        }

        var spots = SpotsFile.Read(ReadSmall(Path.Combine(path, SpotsFileName)), main.Width, main.Height);
        return new SavedCustomLevel(id, main, altered, spots);
    }

    private static RgbaImage ReadPicture(string path)
    {
        using var file = new MemoryStream(RegularFile.Read(path, MaxPictureBytes), writable: false);
        return PngFile.Read(file, MaxPixels);
    }

    private static byte[] ReadSmall(string path) => RegularFile.Read(path, SpotsFile.MaxBytes);

    // The draft becomes the next free number; another save taking that number first only moves this one on.
    private int Publish(string draft)
    {
        for (var attempt = 0; ; attempt++)
        {
            var id = NextId();
            try
            {
                Directory.Move(draft, LevelFolder(id)!);
                return id;
            }
            catch (IOException) when (attempt < SaveAttempts && Directory.Exists(LevelFolder(id)))
            {
            }
        }
    }

    // The first name in the shared folder that no file has: the level's number, then a count if need be.
    private string SharedName(int id)
    {
        var shared = SharedFolder ?? throw new LevelFileException("This game has no data folder to write a level file into.");
        var name = Path.Combine(shared, $"my-level-{Name(id)}{LevelPackage.Extension}");
        for (var n = 2; File.Exists(name); n++)
        {
            name = Path.Combine(shared, $"my-level-{Name(id)}-{n.ToString(CultureInfo.InvariantCulture)}{LevelPackage.Extension}");
        }

        return name;
    }

    private int NextId()
    {
        var last = Directory.EnumerateDirectories(folder!).Select(d => Id(Path.GetFileName(d))).DefaultIfEmpty(0).Max();
        return last < int.MaxValue ? last + 1 : throw new IOException($"{folder} has no level number left");
    }

    private string? LevelFolder(int id) => folder is null || id <= 0 ? null : Path.Combine(folder, Name(id));

    private int? SpotCount(int id)
    {
        try
        {
            return SpotsFile.Count(ReadSmall(Path.Combine(LevelFolder(id)!, SpotsFileName)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
