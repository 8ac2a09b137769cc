using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// An area as a few rectangles: overlapping ones are joined, and past the limit the two whose join adds
/// the least area are joined, so items far apart (a bar at the top, a row at the bottom) do not make one
/// rectangle over everything between them. Covers at least what was added.
/// </summary>
internal sealed class RectSet
{
    /// <summary>Rectangles kept at most.</summary>
    public const int MaxRects = 4;

    private readonly Rect[] rects = new Rect[MaxRects + 1];

    /// <summary>Rectangles held.</summary>
    public int Count { get; private set; }

    /// <summary>Rectangle <paramref name="index"/>.</summary>
    public Rect this[int index] => rects[index];

    /// <summary>Empties it.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds an area; an empty one changes nothing.</summary>
    public void Add(Rect rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        rects[Count++] = rect;
        JoinOverlaps();
        if (Count > MaxRects)
        {
            JoinCheapest();
            JoinOverlaps();
        }
    }

    private static float Area(Rect r) => r.Width * r.Height;

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private void JoinOverlaps()
    {
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                if (Overlap(rects[i], rects[j]))
                {
                    Join(i, j);

                    // The joined rectangle may now meet one already passed over.
                    i = -1;
                    break;
                }
            }
        }
    }

    private void JoinCheapest()
    {
        var (best, other, cost) = (0, 1, float.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                var added = Area(ItemExtent.Union(rects[i], rects[j])) - Area(rects[i]) - Area(rects[j]);
                if (added < cost)
                {
                    (best, other, cost) = (i, j, added);
                }
            }
        }

        Join(best, other);
    }

    private void Join(int i, int j)
    {
        rects[i] = ItemExtent.Union(rects[i], rects[j]);
        rects[j] = rects[--Count];
    }
}
