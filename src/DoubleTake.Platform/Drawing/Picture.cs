namespace DoubleTake.Platform.Drawing;

/// <summary>
/// An RGBA picture (straight alpha, rows from the top) with an id the host uploads once.
/// <see cref="Release"/> tells the host to free its copy; the picture is not drawn afterwards. A picture that
/// can be drawn afresh at any size (art) may hold its pixels at a coarser <see cref="Level"/> than its size, as
/// small as the window shows it, and is drawn again finer when it is shown larger.
/// </summary>
public sealed class Picture
{
    private readonly PictureStore store;
    private readonly Func<int, byte[]>? drawAt;

    internal Picture(PictureStore store, int id, int width, int height, byte[] pixels, int level, Func<int, byte[]>? drawAt)
    {
        this.store = store;
        this.drawAt = drawAt;
        Id = id;
        Width = width;
        Height = height;
        Pixels = pixels;
        Level = level;
    }

    /// <summary>Unique id for the host's texture cache.</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, four per pixel, at <see cref="Level"/>.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>How many times the picture is halved in <see cref="Pixels"/> (<see cref="SizeAt"/>); 0 for its full size.</summary>
    public int Level { get; private set; }

    /// <summary>True once released.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The size of a picture halved <paramref name="level"/> times, with rounding down, never below one pixel.</summary>
    public static (int Width, int Height) SizeAt(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// Makes <see cref="Pixels"/> as fine as <paramref name="level"/>, drawing the picture again when it can be
    /// and its pixels are coarser; otherwise they stay as they are.
    /// </summary>
    public void Refine(int level)
    {
        if (drawAt is null || level >= Level)
        {
            return;
        }

        Pixels = drawAt(level);
        Level = level;
    }

    /// <summary>Frees the host's copy; safe to call twice.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        store.Released(this);
    }
}
