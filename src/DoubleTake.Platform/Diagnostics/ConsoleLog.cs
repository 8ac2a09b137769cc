namespace DoubleTake.Platform.Diagnostics;

/// <summary>
/// Debug lines to standard output, errors to standard error, and optionally both to a log file that
/// is appended to and flushed per line, so the last lines before a crash are on disk.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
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
        if (filePath is not null)
        {
            file = OpenFile(filePath);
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
