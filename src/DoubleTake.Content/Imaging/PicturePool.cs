namespace DoubleTake.Content.Imaging;

/// <summary>
/// Pictures of one size handed out and taken back, so that pictures made one after another draw into the same
/// memory instead of asking for megabytes afresh each time. A rented picture holds whatever was drawn last; every
/// renderer that takes one paints all of it. Safe to use from several threads.
/// </summary>
public sealed class PicturePool
{
    private readonly Stack<byte[]> free = new();

    /// <summary>A pool of pictures <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public PicturePool(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    /// <summary>Width of every picture of the pool.</summary>
    public int Width { get; }

    /// <summary>Height of every picture of the pool.</summary>
    public int Height { get; }

    /// <summary>Pictures made so far, whether out or back in the pool.</summary>
    public int Made { get; private set; }

    /// <summary>A picture to draw into, one taken back before when there is one.</summary>
    public RgbaImage Rent()
    {
        lock (free)
        {
            if (free.TryPop(out var pixels))
            {
                return new RgbaImage(Width, Height, pixels);
            }

            Made++;
        }

        // Pinned, as Skia draws straight into it; left unzeroed, as whoever rents it paints every pixel.
        return new RgbaImage(Width, Height, GC.AllocateUninitializedArray<byte>(Width * Height * 4, pinned: true));
    }

    /// <summary>Takes a picture back; it must not be read or drawn into afterwards.</summary>
    public void Return(RgbaImage picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.Width != Width || picture.Height != Height)
        {
            throw new ArgumentException($"a {picture.Width}×{picture.Height} picture does not belong to a pool of {Width}×{Height}", nameof(picture));
        }

        lock (free)
        {
            // Two renters of one picture would draw over each other.
            if (free.Contains(picture.Pixels))
            {
                throw new InvalidOperationException("the picture is back in the pool already");
            }

            free.Push(picture.Pixels);
        }
    }
}
