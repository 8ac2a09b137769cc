namespace DoubleTake.Platform.Diagnostics;

/// <summary>
/// Debug lines to standard output, errors to standard error, and optionally both to a log file that
/// is appended to and flushed per line, so the last lines before a crash are on disk. A log file
/// longer than <see cref="RotateAboveBytes"/> when it is opened is first moved to <c>NAME.1</c>,
/// in place of the one there: one old log is kept, and the log stays small however many runs append.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    /// <summary>The length, in bytes, above which a log file opened is moved aside and started afresh.</summary>
    public const long RotateAboveBytes = 1024 * 1024;

    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly Lock fileLock = new();
    private StreamWriter? file;

    /// <summary>Logs to the console, and to <paramref name="filePath"/> too when given.</summary>
    public ConsoleLog(string? filePath = null)
        : this(Console.Out, Console.Error, filePath)
    {
    }

    internal ConsoleLog(TextWriter output, TextWriter errors, string? filePath)
    {
        this.output = output;
        this.errors = errors;
        if (filePath is null)
        {
            return;
        }

        var rotated = Rotated(filePath);
        file = OpenFile(filePath);
        if (rotated is not null)
        {
            Debug($"Log: the earlier log was over {RotateAboveBytes / (1024 * 1024)} MiB; moved it to {rotated}.");
        }
    }

    /// <inheritdoc />
    public void Debug(string message)
    {
        output.WriteLine(message);
        WriteToFile("DEBUG", message);
    }

    /// <inheritdoc />
    public void Error(string message)
    {
        errors.WriteLine(message);
        WriteToFile("ERROR", message);
    }

    /// <summary>Closes the log file, if any; console logging goes on.</summary>
    public void Dispose()
    {
        lock (fileLock)
        {
            file?.Dispose();
            file = null;
        }
    }

    private StreamWriter? OpenFile(string filePath)
    {
        try
        {
            var fullPath = Path.GetFullPath(filePath);
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A log file is a convenience: failing to open it must not stop the game.
            errors.WriteLine($"Log: cannot write to {filePath} ({ex.Message}); logging to the console only.");
            return null;
        }
    }

    // The new name when the file was moved aside; null when it was short enough, absent, or could not be moved.
    private string? Rotated(string filePath)
    {
        try
        {
            var current = new FileInfo(Path.GetFullPath(filePath));
            if (!current.Exists || current.Length <= RotateAboveBytes)
            {
                return null;
            }

            var old = current.FullName + ".1";
            current.MoveTo(old, overwrite: true);
            return old;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Log: cannot move the long log {filePath} aside ({ex.Message}); appending to it.");
            return null;
        }
    }

    private void DropFile()
    {
        var broken = file!;
        file = null;
        try
        {
            broken.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes again, which fails the same way; the failure was already reported.
        }
    }

    private void WriteToFile(string level, string message)
    {
        lock (fileLock)
        {
            if (file is null)
            {
                return;
            }

            try
            {
                file.WriteLine($"{level} {message}");
            }
            catch (IOException ex)
            {
                errors.WriteLine($"Log: writing the log file failed ({ex.Message}); logging to the console only.");
                DropFile();
            }
        }
    }
}
