namespace DoubleTake.Platform.Storage;

/// <summary>How much of a <see cref="SqliteIntStore"/> reaches its file this run.</summary>
public enum StoreMode
{
    /// <summary>Read and written: each frame's writes are committed to the file.</summary>
    ReadWrite,

    /// <summary>The file's values are read and played, but the file cannot be written and is left as it is.</summary>
    ReadOnly,

    /// <summary>No file could be used; values live in memory for this run only.</summary>
    MemoryOnly,
}
