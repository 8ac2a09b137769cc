namespace DoubleTake.Content.Pictures.Model;

/// <summary>Where a theme happens, which decides its sky and whether daylight and seasons reach it.</summary>
internal enum Setting
{
    /// <summary>Under the open sky: time of day and season show.</summary>
    Outdoors,

    /// <summary>In a room: lamplight whatever the hour, seen outside only through a window.</summary>
    Indoors,

    /// <summary>Under the sea: its own blue light.</summary>
    Underwater,

    /// <summary>Among the stars: always night, no seasons.</summary>
    Space,
}
