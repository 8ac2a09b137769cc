using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// The window pixels a frame must draw again: where each item that changed was drawn the frame before,
/// and where it is drawn now. Keeps where every item of the list was last drawn, by its place in the list.
/// </summary>
internal sealed class FrameDamage
{
    private Rect[] drawnAt = new Rect[64];

    /// <summary>The rectangles to draw again, in window pixels.</summary>
    public RectSet Area { get; } = new();

    /// <summary>The pixels of <see cref="Area"/>, counting overlaps twice.</summary>
    public float Pixels
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < Area.Count; i++)
            {
                sum += Area[i].Width * Area[i].Height;
            }

            return sum;
        }
    }

    /// <summary>Where item <paramref name="index"/> was last drawn.</summary>
    public Rect DrawnAt(int index) => drawnAt[index];

    /// <summary>Starts a frame of <paramref name="count"/> items with nothing to draw again.</summary>
    public void Begin(int count)
    {
        Area.Clear();
        if (drawnAt.Length < count)
        {
            Array.Resize(ref drawnAt, Math.Max(count, drawnAt.Length * 2));
        }
    }

    /// <summary>Item <paramref name="index"/> changed and is drawn at <paramref name="extent"/> now.</summary>
    public void Changed(int index, Rect extent)
    {
        Area.Add(drawnAt[index]);
        Area.Add(extent);
        drawnAt[index] = extent;
    }

    /// <summary>Item <paramref name="index"/> of a list drawn whole is drawn at <paramref name="extent"/>.</summary>
    public void Placed(int index, Rect extent) => drawnAt[index] = extent;
}
