namespace DoubleTake.Platform.Drawing;

/// <summary>Makes pictures and tells the host which ones it may free.</summary>
public sealed class PictureStore
{
    private readonly List<int> released = [];
    private int nextId = 1;

    /// <summary>Pictures made and not yet released.</summary>
    public int LiveCount { get; private set; }

    /// <summary>
    /// How many times art that can be drawn at any size is halved when it is made: the host sets it when its
    /// window shows the canvas at half its size or less, so art costs no more than the window shows. 0 by default.
    /// </summary>
    public int ArtLevel
    {
        get;
        set => field = Math.Clamp(value, 0, MaxArtLevel);
    }

    /// <summary>The most <see cref="ArtLevel"/> can be.</summary>
    public const int MaxArtLevel = 2;

    /// <summary>
    /// True when the host shows pictures on a screen; without one a picture made before its pixels is drawn only
    /// if they are read. False by default.
    /// </summary>
    public bool OnScreen { get; set; }

    /// <summary>Wraps RGBA pixels (width × height × 4 bytes) as a picture.</summary>
    public Picture Create(int width, int height, byte[] pixels) => Create(width, height, 0, pixels, null);

    /// <summary>
    /// Wraps RGBA pixels of a width × height picture halved <paramref name="level"/> times (<see cref="Picture.SizeAt"/>);
    /// <paramref name="drawAt"/> draws it again at a finer level when it is shown larger.
    /// </summary>
    public Picture Create(int width, int height, int level, byte[] pixels, Func<int, byte[]>? drawAt)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentNullException.ThrowIfNull(pixels);
        var (w, h) = Picture.SizeAt(width, height, level);
        if (pixels.Length != w * h * 4)
        {
            throw new ArgumentException($"expected {w * h * 4} bytes for {w}×{h}, got {pixels.Length}", nameof(pixels));
        }

        LiveCount++;
        return new Picture(this, nextId++, width, height, pixels, level, drawAt);
    }

    /// <summary>
    /// A width × height picture halved <paramref name="level"/> times whose pixels <paramref name="drawAt"/> draws
    /// when they are first read, and again finer when it is shown larger.
    /// </summary>
    public Picture Create(int width, int height, int level, Func<int, byte[]> drawAt)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentNullException.ThrowIfNull(drawAt);
        LiveCount++;
        return new Picture(this, nextId++, width, height, null, level, drawAt);
    }

    /// <summary>Moves the ids released since the last call into <paramref name="into"/>.</summary>
    public void DrainReleased(List<int> into)
    {
        into.AddRange(released);
        released.Clear();
    }

    internal void Released(Picture picture)
    {
        LiveCount--;
        released.Add(picture.Id);
    }
}
