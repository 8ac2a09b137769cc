namespace DoubleTake.Platform.Diagnostics;

/// <summary>An <see cref="ILog"/> that keeps every line, so tests can assert on what was reported.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<string> debugLines = [];
    private readonly List<string> errorLines = [];

    /// <summary>Debug lines, oldest first.</summary>
    public IReadOnlyList<string> DebugLines => debugLines;

    /// <summary>Error lines, oldest first.</summary>
    public IReadOnlyList<string> ErrorLines => errorLines;

    /// <inheritdoc />
    public void Debug(string message) => debugLines.Add(message);

    /// <inheritdoc />
    public void Error(string message) => errorLines.Add(message);
}
