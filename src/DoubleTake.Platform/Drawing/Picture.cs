namespace DoubleTake.Platform.Drawing;

/// <summary>
/// An RGBA picture (straight alpha, rows from the top) with an id the host uploads once.
/// <see cref="Release"/> tells the host to free its copy; the picture is not drawn afterwards.
/// </summary>
public sealed class Picture
{
    private readonly PictureStore store;

    internal Picture(PictureStore store, int id, int width, int height, byte[] pixels)
    {
        this.store = store;
        Id = id;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Unique id for the host's texture cache.</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, four per pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>True once released.</summary>
    public bool IsReleased { get; private set; }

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
