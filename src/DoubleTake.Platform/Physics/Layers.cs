namespace DoubleTake.Platform.Physics;

/// <summary>The engine's own collision layers and the default mask over them.</summary>
public static class Layers
{
    /// <summary>Where objects go unless told otherwise.</summary>
    public const int Default = 0;

    /// <summary>Objects on this layer are never hit by rays.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>UI objects.</summary>
    public const int UI = 5;

    /// <summary>The first layer free for a game to name.</summary>
    public const int FirstFree = 8;

    /// <summary>How many layers there are; a mask has one bit per layer.</summary>
    public const int Count = 32;

    /// <summary>Every layer except <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);
}
