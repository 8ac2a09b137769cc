namespace DoubleTake.Platform.Diagnostics;

/// <summary>Sends each line to two logs.</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog first;
    private readonly ILog second;

    /// <summary>A log that writes to both.</summary>
    public TeeLog(ILog first, ILog second)
    {
        this.first = first;
        this.second = second;
    }

    /// <inheritdoc/>
    public void Debug(string message)
    {
        first.Debug(message);
        second.Debug(message);
    }

    /// <inheritdoc/>
    public void Error(string message)
    {
        first.Error(message);
        second.Error(message);
    }
}
