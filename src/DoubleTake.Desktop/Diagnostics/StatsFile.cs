namespace DoubleTake.Desktop.Diagnostics;

/// <summary>Writes the --stats file.</summary>
internal static class StatsFile
{
    /// <summary>
    /// Writes <paramref name="summary"/> to <paramref name="path"/> (making its folder) and returns the
    /// run's exit code: <paramref name="code"/>, or a failure with a message when the file cannot be written.
    /// </summary>
    public static int Write(string path, StatsSummary summary, int code, TextWriter errors)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var stream = File.Create(full);
            summary.WriteJson(stream);
            return code;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"DoubleTake: cannot write the stats file {path}: {e.Message}");
            return code == ExitCode.Ok ? ExitCode.Failure : code;
        }
    }
}
