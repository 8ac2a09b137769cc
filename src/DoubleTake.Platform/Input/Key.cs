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

    /// <summary>Letter H.</summary>
    H,

    /// <summary>Letter M.</summary>
    M,

    /// <summary>Letter R.</summary>
    R,

    /// <summary>Home.</summary>
    Home,

    /// <summary>Plus (or equals, on the same key of many keyboards).</summary>
    Plus,

    /// <summary>Minus.</summary>
    Minus,

    /// <summary>Tab.</summary>
    Tab,

    /// <summary>Either shift key, held with another.</summary>
    Shift,
}
