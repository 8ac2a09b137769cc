namespace DoubleTake.Platform.Drawing;

/// <summary>
/// An RGBA picture (straight alpha, rows from the top) with an id the host uploads once.
/// <see cref="Release"/> tells the host to free its copy; the picture is not drawn afterwards. A picture that
/// can be drawn afresh at any size (art) may hold its pixels at a coarser <see cref="Level"/> than its size, as
/// small as the window shows it, and is drawn again finer when it is shown larger; it may also be made before
/// its pixels are drawn, which happens when they are first read, on whichever thread reads them.
/// </summary>
public sealed class Picture
{
    private readonly PictureStore store;
    private readonly Func<int, byte[]>? drawAt;
    private readonly Lock drawing = new();
    private byte[]? pixels;

    internal Picture(PictureStore store, int id, int width, int height, byte[]? pixels, int level, Func<int, byte[]>? drawAt)
    {
        this.store = store;
        this.drawAt = drawAt;
        Id = id;
        Width = width;
        Height = height;
        this.pixels = pixels;
        Level = level;
    }

    /// <summary>Unique id for the host's texture cache.</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, four per pixel, at <see cref="Level"/>; drawn now if they were not yet.</summary>
    public byte[] Pixels
    {
        get
        {
            if (Volatile.Read(ref pixels) is { } drawn)
            {
                return drawn;
            }

            lock (drawing)
            {
                return pixels ??= Drawn(Level);
            }
        }
    }

    /// <summary>True once <see cref="Pixels"/> are drawn.</summary>
    public bool IsDrawn => Volatile.Read(ref pixels) is not null;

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

        lock (drawing)
        {
            Volatile.Write(ref pixels, Drawn(level));
            Level = level;
        }
    }

    /// <summary>
    /// Drops the pixels of a picture that can be drawn again, once the host keeps a copy of its own; they are drawn
    /// again when next read. A picture that cannot be drawn again keeps them.
    /// </summary>
    public void Forget()
    {
        if (drawAt is null)
        {
            return;
        }

        lock (drawing)
        {
            Volatile.Write(ref pixels, null);
        }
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

    private byte[] Drawn(int level)
    {
        var drawn = drawAt!(level);
        var (w, h) = SizeAt(Width, Height, level);
        return drawn.Length == w * h * 4 ? drawn : throw new InvalidOperationException($"expected {w * h * 4} bytes for {w}×{h}, got {drawn.Length}");
    }
}
