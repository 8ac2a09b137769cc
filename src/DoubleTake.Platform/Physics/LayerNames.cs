namespace DoubleTake.Platform.Physics;

/// <summary>
/// The names of one engine's collision layers: the engine's own, and those a game names on top of
/// them, so the engine carries no game's layers.
/// </summary>
public sealed class LayerNames
{
    private readonly string[] names = new string[Layers.Count];

    /// <summary>The engine's own layers, named.</summary>
    public LayerNames()
    {
        Array.Fill(names, string.Empty);
        names[Layers.Default] = "Default";
        names[1] = "TransparentFX";
        names[Layers.IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[Layers.UI] = "UI";
    }

    /// <summary>Names the first free layer and returns its number; a name already given keeps its layer.</summary>
    public int Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var known = NameToLayer(name);
        if (known >= 0)
        {
            return known;
        }

        for (var layer = Layers.FirstFree; layer < names.Length; layer++)
        {
            if (names[layer].Length == 0)
            {
                names[layer] = name;
                return layer;
            }
        }

        throw new InvalidOperationException($"no free layer left for '{name}'");
    }

    /// <summary>The layer's number from its name, or -1.</summary>
    public int NameToLayer(string name) => name.Length == 0 ? -1 : Array.IndexOf(names, name);

    /// <summary>The layer's name, or an empty string.</summary>
    public string LayerToName(int layer) => layer >= 0 && layer < names.Length ? names[layer] : string.Empty;
}
