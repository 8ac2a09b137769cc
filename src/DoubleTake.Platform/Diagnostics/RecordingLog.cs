namespace DoubleTake.Platform.Diagnostics;

/// <summary>
/// An <see cref="ILog"/> that keeps every line, so tests can assert on what was reported. Lines may come
/// from any thread (the analytics service answers on its own).
/// </summary>
public sealed class RecordingLog : ILog
{
    private readonly Lock gate = new();
    private readonly List<string> debugLines = [];
    private readonly List<string> errorLines = [];

    /// <summary>Debug lines, oldest first.</summary>
    public IReadOnlyList<string> DebugLines
    {
        get
        {
            lock (gate)
            {
                return [.. debugLines];
            }
        }
    }

    /// <summary>Error lines, oldest first.</summary>
    public IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (gate)
            {
                return [.. errorLines];
            }
        }
    }

    /// <inheritdoc />
    public void Debug(string message)
    {
        lock (gate)
        {
            debugLines.Add(message);
        }
    }

    /// <inheritdoc />
    public void Error(string message)
    {
        lock (gate)
        {
            errorLines.Add(message);
        }
    }
}
