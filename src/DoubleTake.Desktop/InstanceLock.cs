namespace DoubleTake.Desktop;

/// <summary>
/// Held for the whole run on a lock file in the data folder, so that a second copy of the game on the
/// same folder is refused instead of one of two players' wins being silently overwritten.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "doubletake.lock";

    private readonly FileStream? file;

    private InstanceLock(FileStream? file)
    {
        this.file = file;
    }

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/>; false when another copy holds it. A folder where the
    /// file can be neither made nor opened is read-only: nothing can be lost there, so the run goes on
    /// without a lock.
    /// </summary>
    public static bool TryTake(string dataDir, out InstanceLock held)
    {
        held = new InstanceLock(null);
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // Reading is enough to hold the lock, and works on a lock file in a read-only folder.
            held = new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
            return true;
        }
        catch (IOException)
        {
            // The runtime's error codes for a held file differ by platform; a file that is there but
            // cannot be opened alone is one held by another copy.
            return !File.Exists(path);
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Lets the next copy in. The file stays: removing it would race with a copy opening it.</summary>
    public void Dispose() => file?.Dispose();
}
