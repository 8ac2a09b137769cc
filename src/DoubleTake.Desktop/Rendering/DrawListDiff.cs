using System.Numerics;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Which items of this frame's draw list differ from the last frame's, item by item at the same place.
/// Keeps its own copy of the last list (line points included, as their owners reuse the arrays), so the
/// comparison allocates nothing once the lists stop growing. Given a tolerance, an item whose edges moved
/// less than it and whose colour comes out the same in eight bits looks the same, and the copy keeps it
/// as it was drawn, so a slow change is drawn once it has added up to something to see. Read as a list,
/// it is that copy: what the window shows once the changed items are drawn.
/// </summary>
internal sealed class DrawListDiff : IReadOnlyList<DrawItem>
{
    private DrawItem[] last = [];
    private bool[] lastShown = [];
    private Vector2[][] lastPoints = [];
    private bool[] changed = [];
    private int lastCount = -1;

    /// <summary>Items in the list last compared.</summary>
    public int Count { get; private set; }

    /// <summary>True when anything differs from the last list.</summary>
    public bool AnyChanged { get; private set; }

    /// <summary>True when the lists cannot be compared place by place (another length, or the first list).</summary>
    public bool AllChanged { get; private set; }

    /// <summary>Item <paramref name="index"/> as it is drawn: as it is now when it changed, else as it was.</summary>
    public DrawItem this[int index] => index < Count ? last[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Whether item <paramref name="index"/> of the list last compared differs from the one before.</summary>
    public bool IsChanged(int index) => AllChanged || changed[index];

    /// <summary>
    /// Compares <paramref name="items"/> with the last list and keeps them as the new last list, but for those
    /// whose edges moved by less than <paramref name="tolerance"/> (canvas pixels) and whose colour looks the same.
    /// </summary>
    public void Compare(IReadOnlyList<DrawItem> items, float tolerance = 0f)
    {
        var count = items.Count;
        Grow(count);
        AllChanged = count != lastCount;
        AnyChanged = AllChanged;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            var shown = Shown(item);
            changed[i] = AllChanged || shown != lastShown[i] || !Same(item, last[i], lastPoints[i], tolerance);
            AnyChanged |= changed[i];
            if (changed[i])
            {
                Keep(i, item, shown);
            }
        }

        // What no longer shows must not be kept alive by this copy (a scene's pictures, say).
        if (lastCount > count)
        {
            Array.Clear(last, count, lastCount - count);
        }

        lastCount = count;
        Count = count;
    }

    /// <summary>Forgets the last list, so the next one counts as changed throughout.</summary>
    public void Reset() => lastCount = -1;

    /// <inheritdoc/>
    public IEnumerator<DrawItem> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return last[i];
        }
    }

    /// <inheritdoc/>
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    // A released picture is no longer drawn though its item may stay the same.
    private static bool Shown(in DrawItem item) => item.Kind != DrawKind.Picture || item.Sprite is { Picture.IsReleased: false };

    private static bool Same(in DrawItem a, in DrawItem b, Vector2[] bPoints, float tolerance) =>
        a.Kind == b.Kind
        && ReferenceEquals(a.Owner, b.Owner)
        && Near(a.Bounds, b.Bounds, tolerance)
        && a.Angle == b.Angle
        && SameShade(a.Color, b.Color, tolerance)
        && ReferenceEquals(a.Sprite, b.Sprite)
        && a.FillMethod == b.FillMethod
        && a.FillAmount == b.FillAmount
        && a.HasClip == b.HasClip
        && (!a.HasClip || a.Clip == b.Clip)
        && a.HasRoundClip == b.HasRoundClip
        && (!a.HasRoundClip || a.RoundClip == b.RoundClip)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize == b.FontSize
        && a.Alignment == b.Alignment
        && a.LineWidth == b.LineWidth
        && a.IsUi == b.IsUi
        && SamePoints(a, bPoints);

    private static bool Near(Rect a, Rect b, float tolerance) =>
        a == b || (MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.XMax - b.XMax) < tolerance
            && MathF.Abs(a.Y - b.Y) < tolerance && MathF.Abs(a.YMax - b.YMax) < tolerance);

    // With a tolerance, colours are as alike as the eight bits of each premultiplied channel drawn.
    private static bool SameShade(Color a, Color b, float tolerance) =>
        a == b || (tolerance > 0f && Drawn(a) == Drawn(b));

    private static (int R, int G, int B, int A) Drawn(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return (Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static int Byte(float premultiplied) => (int)((Math.Clamp(premultiplied, 0f, 1f) * 255f) + 0.5f);

    private static bool SamePoints(in DrawItem a, Vector2[] kept)
    {
        if (a.Kind != DrawKind.Line)
        {
            return true;
        }

        var count = a.Points is null ? 0 : Math.Min(a.PointCount, a.Points.Length);
        return count == kept.Length && a.Points.AsSpan(0, count).SequenceEqual(kept);
    }

    private void Keep(int index, in DrawItem item, bool shown)
    {
        last[index] = item;
        lastShown[index] = shown;
        if (item.Kind != DrawKind.Line)
        {
            return;
        }

        var count = item.Points is null ? 0 : Math.Min(item.PointCount, item.Points.Length);
        if (lastPoints[index].Length != count)
        {
            lastPoints[index] = new Vector2[count];
        }

        item.Points.AsSpan(0, count).CopyTo(lastPoints[index]);
    }

    private void Grow(int count)
    {
        if (last.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, last.Length * 2);
        var old = last.Length;
        Array.Resize(ref last, size);
        Array.Resize(ref lastShown, size);
        Array.Resize(ref changed, size);
        Array.Resize(ref lastPoints, size);
        for (var i = old; i < size; i++)
        {
            lastPoints[i] = [];
        }
    }
}
