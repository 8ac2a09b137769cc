namespace DoubleTake.Content.Files;

/// <summary>Why a file the player named is not read.</summary>
public enum FileRefusal
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A folder, not a file.</summary>
    Folder,

    /// <summary>A pipe, a device or a socket: reading one could wait for ever or never end.</summary>
    NotRegular,

    /// <summary>A regular file with nothing in it.</summary>
    Empty,

    /// <summary>Larger than anything the game reads of its kind.</summary>
    TooLarge,

    /// <summary>The system would not let it be opened or read.</summary>
    Unreadable,
}
