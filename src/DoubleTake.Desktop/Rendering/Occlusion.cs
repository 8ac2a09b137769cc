using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Which items of a run need not be drawn: those that a later opaque item of the same run covers
/// entirely, as the loading panel's backdrop covers the whole level beneath it.
/// </summary>
internal static class Occlusion
{
    /// <summary>
    /// Sets <paramref name="hidden"/>[i] for each item whose <paramref name="extents"/>[i] lies inside the
    /// <paramref name="covers"/>[j] of a later item j, or inside one of <paramref name="later"/>, the covers
    /// of what is drawn after the run, to which the run's own covers are added. An empty extent is never
    /// hidden (its size is not known); an empty cover hides nothing.
    /// </summary>
    public static void Mark(ReadOnlySpan<Rect> extents, ReadOnlySpan<Rect> covers, Span<bool> hidden, List<Rect> later)
    {
        for (var i = extents.Length - 1; i >= 0; i--)
        {
            hidden[i] = !IsEmpty(extents[i]) && Covered(extents[i], later);
            if (!IsEmpty(covers[i]) && !hidden[i])
            {
                later.Add(covers[i]);
            }
        }
    }

    /// <summary>The window pixels a rectangle paints entirely: those whose centres lie inside it.</summary>
    public static Rect Inside(Rect window)
    {
        var x = MathF.Ceiling(window.X - 0.5f);
        var y = MathF.Ceiling(window.Y - 0.5f);
        return new Rect(x, y, MathF.Max(0f, MathF.Floor(window.XMax - 0.5f) + 1f - x), MathF.Max(0f, MathF.Floor(window.YMax - 0.5f) + 1f - y));
    }

    /// <summary>Whether one of <paramref name="covers"/> holds all of <paramref name="extent"/>.</summary>
    public static bool Covered(Rect extent, List<Rect> covers)
    {
        foreach (var cover in covers)
        {
            if (extent.X >= cover.X && extent.Y >= cover.Y && extent.XMax <= cover.XMax && extent.YMax <= cover.YMax)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsEmpty(Rect r) => r.Width <= 0f || r.Height <= 0f;
}
