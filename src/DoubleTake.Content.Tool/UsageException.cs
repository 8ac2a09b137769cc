namespace DoubleTake.Content.Tool;

/// <summary>Bad command-line input; its message is shown to the user with the usage text.</summary>
internal sealed class UsageException(string message) : Exception(message);
