using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Custom;

/// <summary>
/// The player's own levels, kept in the folder "custom" of the data folder: one folder per level, named by its
/// number, holding "main.png", "altered.png" and "spots.json". Every name is the game's own, so nothing a player
/// drops decides where anything is written or what is deleted. A level is written whole under a temporary name and
/// then renamed, so a level that is listed was saved completely. Saving may run on any thread; the rest runs on the
/// main loop. Without a data folder the library holds nothing and saves nothing.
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

    private const int SaveAttempts = 8;

    // The import never makes a picture larger than this; a larger file was not written by the game.
    private const long MaxPixels = (long)PictureImport.MaxSide * PictureImport.MaxSide;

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
        if (folder is null)
        {
            throw new IOException("this game has no data folder to keep levels in");
        }

        Directory.CreateDirectory(folder);
        var draft = Path.Combine(folder, ImportDrafts.Prefix + Guid.NewGuid().ToString("N"));
        try
        {
            WriteFiles(draft, level);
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
            problem = e is FileNotFoundException ? $"Your level {Name(id)} is missing some of its files." : $"Your level {Name(id)} is damaged and cannot be played.";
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

    /// <summary>Lets go of the last level read.</summary>
    public void Forget() => lastRead = null;

    private static string Name(int id) => id.ToString(CultureInfo.InvariantCulture);

    // A level's folder name is its number in plain digits; anything else in the folder is no level.
    private static int Id(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && Name(id) == name ? id : 0;

    private static void WriteFiles(string draft, CustomLevel level)
    {
        Directory.CreateDirectory(draft);
        using (var main = File.Create(Path.Combine(draft, MainFile)))
        {
            PngFile.Write(level.Main, main);
        }

        using (var altered = File.Create(Path.Combine(draft, AlteredFile)))
        {
            PngFile.Write(level.Altered, altered);
        }

        File.WriteAllBytes(Path.Combine(draft, SpotsFileName), SpotsFile.Write(level.Main.Width, level.Main.Height, level.Spots));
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
        using var file = File.OpenRead(path);
        return PngFile.Read(file, MaxPixels);
    }

    private static byte[] ReadSmall(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length > SpotsFile.MaxBytes)
        {
            throw new InvalidDataException($"{path} is {file.Length} bytes, more than a spot file holds");
        }

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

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
