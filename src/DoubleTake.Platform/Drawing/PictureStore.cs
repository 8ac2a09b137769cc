namespace DoubleTake.Platform.Drawing;

/// <summary>Makes pictures and tells the host which ones it may free.</summary>
public sealed class PictureStore
{
    private readonly List<int> released = [];
    private int nextId = 1;

    /// <summary>Pictures made and not yet released.</summary>
    public int LiveCount { get; private set; }

    /// <summary>Wraps RGBA pixels (width × height × 4 bytes) as a picture.</summary>
    public Picture Create(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}×{height}, got {pixels.Length}", nameof(pixels));
        }

        LiveCount++;
        return new Picture(this, nextId++, width, height, pixels);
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
