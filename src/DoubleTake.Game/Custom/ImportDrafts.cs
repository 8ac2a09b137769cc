using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Custom;

/// <summary>
/// The folders a level of the player's own is written into before it takes its number. One that a killed save left
/// behind is no level; a start removes those last written over a minute ago, so a save under way is never touched.
/// </summary>
public static class ImportDrafts
{
    /// <summary>How a draft's folder name starts, inside the custom levels' folder.</summary>
    public const string Prefix = ".draft-";

    /// <summary>How long after its last write a draft counts as left behind.</summary>
    public static readonly TimeSpan LeftBehindAfter = TimeSpan.FromMinutes(1);

    /// <summary>Removes the drafts left behind in the custom levels' folder of <paramref name="dataFolder"/>; returns how many.</summary>
    public static int RemoveLeftBehind(string dataFolder, DateTimeOffset now, ILog log)
    {
        var folder = new DirectoryInfo(Path.Combine(Path.GetFullPath(dataFolder), CustomLevelLibrary.FolderName));
        if (!folder.Exists)
        {
            return 0;
        }

        var removed = 0;
        try
        {
            foreach (var draft in folder.EnumerateDirectories(Prefix + "*"))
            {
                if (now - LastWrite(draft) > LeftBehindAfter && TryRemove(draft, log))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"custom levels: {folder.FullName} cannot be searched for unfinished saves: {e.Message}");
        }

        if (removed > 0)
        {
            log.Debug($"custom levels: removed {removed} unfinished save(s) from {folder.FullName}");
        }

        return removed;
    }

    private static DateTimeOffset LastWrite(DirectoryInfo draft) =>
        draft.EnumerateFileSystemInfos().Select(entry => entry.LastWriteTimeUtc).Append(draft.LastWriteTimeUtc).Max();

    private static bool TryRemove(DirectoryInfo draft, ILog log)
    {
        try
        {
            draft.Delete(recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"custom levels: the unfinished save {draft.FullName} cannot be removed: {e.Message}");
            return false;
        }
    }
}
