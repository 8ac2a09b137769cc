using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace DoubleTake.Content.Files;

/// <summary>
/// Reads a file the player names, or one of the game's own that the player could have swapped, only when it is a
/// regular file, and never more of it than its kind needs. A pipe would make an ordinary open wait for a writer and
/// a device could be read for ever, so on Unix the file is opened without waiting, and what it is is judged from the
/// open handle, not from a name that could change in between.
/// </summary>
public static partial class RegularFile
{
    /// <summary>The whole of the regular file at <paramref name="path"/>, at most <paramref name="maxBytes"/> long; otherwise throws <see cref="FileRefusedException"/>.</summary>
    public static byte[] Read(string path, long maxBytes)
    {
        if (Directory.Exists(path))
        {
            throw new FileRefusedException(FileRefusal.Folder, "is a folder, not a file");
        }

        using var stream = Open(path);
        if (!stream.CanSeek)
        {
            throw NotRegular();
        }

        var length = stream.Length;
        if (length > maxBytes)
        {
            throw new FileRefusedException(FileRefusal.TooLarge, string.Create(CultureInfo.InvariantCulture, $"is too large ({length / 1_000_000.0:0.#} MB; at most {maxBytes / 1_000_000} MB)"));
        }

        try
        {
            // A device says it holds nothing and then gives bytes: a byte past the length tells it from a file.
            var bytes = new byte[length];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            Span<byte> beyond = stackalloc byte[1];
            return stream.Read(beyond) > 0 ? throw NotRegular()
                : read == 0 ? throw new FileRefusedException(FileRefusal.Empty, "is empty")
                : read < length ? throw new FileRefusedException(FileRefusal.Unreadable, "grew shorter while it was read")
                : bytes;
        }
        catch (IOException e) when (e is not FileRefusedException)
        {
            throw new FileRefusedException(FileRefusal.Unreadable, $"cannot be read ({e.Message})");
        }
    }

    private static FileRefusedException NotRegular() =>
        new(FileRefusal.NotRegular, "is not a regular file (a pipe, a device or a socket)");

    private static FileStream Open(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            }

            var fd = OpenUnix(path, ReadOnlyWithoutWaiting());
            if (fd < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                throw error == Enoent
                    ? new FileRefusedException(FileRefusal.Missing, "cannot be found")
                    : new FileRefusedException(FileRefusal.Unreadable, $"cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
            }

            return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new FileRefusedException(FileRefusal.Missing, "cannot be found");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException && e is not FileRefusedException)
        {
            throw new FileRefusedException(FileRefusal.Unreadable, $"cannot be opened ({e.Message})");
        }
    }

    private const int Enoent = 2;

    /// <summary>O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC, whose numbers differ between Linux and macOS.</summary>
    private static int ReadOnlyWithoutWaiting() => OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenUnix(string path, int flags);
}
