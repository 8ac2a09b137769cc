namespace DoubleTake.Desktop.Rendering;

/// <summary>The window-sized layers that keep still runs of the draw list, one for each run the plan may cache.</summary>
internal sealed class LayerSet : IDisposable
{
    private readonly Layer[] layers = new Layer[LayerPlan.MaxLayers];

    public LayerSet()
    {
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = new Layer();
        }
    }

    /// <summary>The layer at <paramref name="index"/>, for drawing into it directly.</summary>
    public Layer this[int index] => layers[index];

    /// <summary>Gives back every layer's texture.</summary>
    public void FreeAll()
    {
        foreach (var layer in layers)
        {
            layer.Free();
        }
    }

    /// <summary>Drops what the layers hold unless it is still a cached run of <paramref name="segments"/>.</summary>
    public void KeepOnly(List<Segment> segments)
    {
        foreach (var layer in layers)
        {
            if (layer.IsValid && !Planned(segments, layer.Range))
            {
                layer.Invalidate();
            }
        }
    }

    /// <summary>The layer holding <paramref name="segment"/>, or null when it is not cached or no layer holds it.</summary>
    public Layer? Holding(Segment segment)
    {
        if (!segment.Cached)
        {
            return null;
        }

        foreach (var layer in layers)
        {
            if (layer.IsValid && layer.Range == segment)
            {
                return layer;
            }
        }

        return null;
    }

    /// <summary>A layer that holds nothing, or null when all are in use.</summary>
    public Layer? Free()
    {
        foreach (var layer in layers)
        {
            if (!layer.IsValid)
            {
                return layer;
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var layer in layers)
        {
            layer.Dispose();
        }
    }

    private static bool Planned(List<Segment> segments, Segment range)
    {
        foreach (var segment in segments)
        {
            if (segment.Cached && segment == range)
            {
                return true;
            }
        }

        return false;
    }
}
