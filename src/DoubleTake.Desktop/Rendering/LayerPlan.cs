namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Splits the draw list into runs that stayed as they were, kept in layers, and runs that changed, drawn
/// every frame between them. The first run is always a layer, the base, as the backdrop lies under
/// everything; of the other still runs the longest get the remaining layers and the rest are drawn too.
/// </summary>
internal sealed class LayerPlan
{
    /// <summary>Layers at most: the base and two above it.</summary>
    public const int MaxLayers = 3;

    private readonly List<Segment> still = [];

    /// <summary>The segments in draw order; they cover the whole list.</summary>
    public List<Segment> Segments { get; } = [];

    /// <summary>True when the plan draws all of the list every frame, as after a change throughout.</summary>
    public bool DrawsAll => Segments is [{ Cached: false }];

    /// <summary>Plans the frame that <paramref name="diff"/> has just compared.</summary>
    public void Make(DrawListDiff diff)
    {
        Segments.Clear();
        var count = diff.Count;
        if (diff.AllChanged)
        {
            // Everything is drawn anyway; keeping it in a layer pays only if the next frames are still.
            DrawAll(count);
            return;
        }

        var start = 0;
        while (start < count && !diff.IsChanged(start))
        {
            start++;
        }

        Segments.Add(new Segment(0, start, Cached: true));
        still.Clear();
        while (start < count)
        {
            var end = start;
            var changed = diff.IsChanged(start);
            while (end < count && diff.IsChanged(end) == changed)
            {
                end++;
            }

            var segment = new Segment(start, end, Cached: false);
            Segments.Add(segment);
            if (!changed)
            {
                still.Add(segment);
            }

            start = end;
        }

        ChooseLayers();
    }

    /// <summary>Plans a list of <paramref name="items"/> drawn whole, none of it kept in a layer.</summary>
    public void DrawAll(int items)
    {
        Segments.Clear();
        Segments.Add(new Segment(0, items, Cached: false));
    }

    /// <summary>Plans a list of <paramref name="items"/> that stays as it is: all of it in the base.</summary>
    public void Settle(int items)
    {
        Segments.Clear();
        Segments.Add(new Segment(0, items, Cached: true));
    }

    private void ChooseLayers()
    {
        // Longest first; among equals the earlier, so a plan does not flip between frames that change alike.
        still.Sort(static (a, b) => a.Length != b.Length ? b.Length.CompareTo(a.Length) : a.Start.CompareTo(b.Start));
        for (var i = 0; i < still.Count && i < MaxLayers - 1; i++)
        {
            var index = Segments.IndexOf(still[i]);
            Segments[index] = still[i] with { Cached = true };
        }
    }
}
