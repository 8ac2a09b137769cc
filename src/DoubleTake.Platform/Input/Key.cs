namespace DoubleTake.Platform.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>Back or close.</summary>
    Escape,

    /// <summary>Full screen on the desktop.</summary>
    F11,

    /// <summary>Confirm.</summary>
    Enter,

    /// <summary>Space bar.</summary>
    Space,

    /// <summary>Letter A.</summary>
    A,

    /// <summary>Letter D.</summary>
    D,

    /// <summary>Letter S.</summary>
    S,

    /// <summary>Letter W.</summary>
    W,

    /// <summary>Arrow left.</summary>
    Left,

    /// <summary>Arrow right.</summary>
    Right,

    /// <summary>Arrow up.</summary>
    Up,

    /// <summary>Arrow down.</summary>
    Down,
}
