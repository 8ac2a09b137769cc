namespace DoubleTake.Content.Files;

/// <summary>A file that <see cref="RegularFile"/> does not read, and why, in words that follow the file's name.</summary>
public sealed class FileRefusedException(FileRefusal refusal, string reason) : IOException(reason)
{
    /// <summary>Why the file is not read.</summary>
    public FileRefusal Refusal { get; } = refusal;

    /// <summary>The reason as words after "The file …", e.g. "is a folder, not a file".</summary>
    public string Reason { get; } = reason;
}
