namespace DoubleTake.Platform.Diagnostics;

/// <summary>Debug and error lines; the host decides where they go. No line reaches the player.</summary>
public interface ILog
{
    /// <summary>A plain debug line.</summary>
    void Debug(string message);

    /// <summary>An error line.</summary>
    void Error(string message);
}
