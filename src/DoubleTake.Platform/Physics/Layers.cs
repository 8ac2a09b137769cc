namespace DoubleTake.Platform.Physics;

/// <summary>The named collision layers and masks over them.</summary>
public static class Layers
{
    /// <summary>Where objects go unless told otherwise.</summary>
    public const int Default = 0;

    /// <summary>Objects on this layer are never hit by rays.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>UI objects.</summary>
    public const int UI = 5;

    /// <summary>The tap receivers behind the pictures' difference spots.</summary>
    public const int BottomBoxCollider = 8;

    /// <summary>Every layer except <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    private static readonly string[] Names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "", "BottomBoxCollider"];

    /// <summary>The layer's number from its name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        var index = Array.IndexOf(Names, name);
        return name.Length == 0 ? -1 : index;
    }

    /// <summary>The layer's name, or an empty string.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : string.Empty;
}
