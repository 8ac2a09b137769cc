using System.Runtime.InteropServices;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Which items of a run of the draw list are hidden by opaque ones drawn after them, so that what lies beneath
/// them all is not drawn.
/// </summary>
internal sealed class HiddenItems
{
    private Rect[] runExtents = new Rect[64];
    private Rect[] runCovers = new Rect[64];
    private bool[] hidden = new bool[64];
    private readonly List<Rect> laterCovers = [];
    private int[] coversAfter = new int[8];

    /// <summary>Whether the item at <paramref name="index"/> of the run last looked at is hidden.</summary>
    public bool IsHidden(int index) => hidden[index];

    /// <summary>
    /// Marks the items of <paramref name="segment"/> that an opaque item after them, or one of <paramref name="covers"/>
    /// (what is drawn after the run), covers, and adds the run's own covers to those.
    /// </summary>
    public void Find(DrawListDiff items, Segment segment, in CanvasTransform transform, TextureCache textures, List<Rect> covers)
    {
        var count = segment.Length;
        if (hidden.Length < count)
        {
            var size = Math.Max(count, hidden.Length * 2);
            (runExtents, runCovers, hidden) = (new Rect[size], new Rect[size], new bool[size]);
        }

        for (var i = 0; i < count; i++)
        {
            var item = items[segment.Start + i];
            runExtents[i] = item.Kind == DrawKind.Text ? default : ItemExtent.Of(item, transform);
            runCovers[i] = Cover(item, transform, textures);
        }

        Occlusion.Mark(runExtents.AsSpan(0, count), runCovers.AsSpan(0, count), hidden.AsSpan(0, count), covers);
    }

    /// <summary>The window pixels <paramref name="item"/> paints over entirely, or nothing when it lets any of what is beneath show.</summary>
    public static Rect Cover(in DrawItem item, in CanvasTransform transform, TextureCache textures)
    {
        var whole = item.Color.A >= 1f && item.Angle == 0f && !item.HasRoundClip && (item.FillMethod == FillMethod.None || (item.FillMethod == FillMethod.Horizontal && item.FillAmount >= 1f));
        var opaque = item.Kind switch
        {
            DrawKind.Solid => true,
            DrawKind.Picture => item.Sprite is { Picture.IsReleased: false } sprite && textures.IsOpaque(sprite.Picture),
            _ => false,
        };
        if (!whole || !opaque)
        {
            return default;
        }

        var painted = transform.CanvasToWindow(item.Bounds).Intersect(transform.CanvasInWindow);
        return Occlusion.Inside(item.HasClip ? painted.Intersect(transform.CanvasToWindow(item.Clip)) : painted);
    }

    /// <summary>
    /// Gathers, for each of a frame's <paramref name="segments"/>, what the segments after it paint over entirely: the
    /// covers a layer kept when it was drawn, or those of the segment's own items.
    /// </summary>
    public void GatherLater(List<Segment> segments, LayerSet layers, DrawListDiff items, in CanvasTransform transform, TextureCache textures)
    {
        laterCovers.Clear();
        if (coversAfter.Length < segments.Count)
        {
            coversAfter = new int[Math.Max(segments.Count, coversAfter.Length * 2)];
        }

        for (var i = segments.Count - 1; i >= 0; i--)
        {
            coversAfter[i] = laterCovers.Count;
            if (layers.Holding(segments[i]) is { } layer)
            {
                laterCovers.AddRange(layer.Covers);
                continue;
            }

            for (var k = segments[i].Start; k < segments[i].End; k++)
            {
                if (Cover(items[k], transform, textures) is { Width: > 0f, Height: > 0f } cover)
                {
                    laterCovers.Add(cover);
                }
            }
        }
    }

    /// <summary>What the segments after segment <paramref name="segment"/> paint over entirely, as gathered last.</summary>
    public ReadOnlySpan<Rect> LaterThan(int segment) => CollectionsMarshal.AsSpan(laterCovers)[..coversAfter[segment]];
}
