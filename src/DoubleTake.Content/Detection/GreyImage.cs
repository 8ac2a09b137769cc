using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>
/// A picture's luminance as floats, for lining pictures up. A pixel's centre lies at (x + 0.5, y + 0.5), so a
/// picture and its half-size copy share one frame: a point at (x, y) here is at (x / 2, y / 2) there.
/// </summary>
internal sealed class GreyImage
{
    public GreyImage(int width, int height, float[] values)
    {
        Width = width;
        Height = height;
        Values = values;
    }

    public int Width { get; }

    public int Height { get; }

    public float[] Values { get; }

    /// <summary>The luminance of <paramref name="picture"/>, 0 to 255.</summary>
    public static GreyImage Of(RgbaImage picture)
    {
        var (width, height, pixels) = (picture.Width, picture.Height, picture.Pixels);
        var values = new float[width * height];
        Parallel.For(0, height, y =>
        {
            for (int x = 0, i = y * width, p = i * 4; x < width; x++, i++, p += 4)
            {
                values[i] = (0.299f * pixels[p]) + (0.587f * pixels[p + 1]) + (0.114f * pixels[p + 2]);
            }
        });
        return new GreyImage(width, height, values);
    }

    /// <summary>Half the size, each pixel the mean of a square of four; a ragged edge is left out.</summary>
    public GreyImage Half()
    {
        var (width, height) = (Width / 2, Height / 2);
        var values = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            var (top, bottom) = (2 * y * Width, ((2 * y) + 1) * Width);
            for (var x = 0; x < width; x++)
            {
                values[(y * width) + x] = 0.25f * (Values[top + (2 * x)] + Values[top + (2 * x) + 1] + Values[bottom + (2 * x)] + Values[bottom + (2 * x) + 1]);
            }
        }

        return new GreyImage(width, height, values);
    }

    /// <summary>Smoothed by a 1-2-1 kernel along each axis, which lets a fit see a little farther than a pixel.</summary>
    public GreyImage Smoothed()
    {
        var across = new float[Values.Length];
        for (var y = 0; y < Height; y++)
        {
            var row = y * Width;
            for (var x = 0; x < Width; x++)
            {
                var (left, right) = (Math.Max(0, x - 1), Math.Min(Width - 1, x + 1));
                across[row + x] = 0.25f * (Values[row + left] + (2f * Values[row + x]) + Values[row + right]);
            }
        }

        var values = new float[Values.Length];
        for (var y = 0; y < Height; y++)
        {
            var (up, down) = (Math.Max(0, y - 1) * Width, Math.Min(Height - 1, y + 1) * Width);
            for (var x = 0; x < Width; x++)
            {
                values[(y * Width) + x] = 0.25f * (across[up + x] + (2f * across[(y * Width) + x]) + across[down + x]);
            }
        }

        return new GreyImage(Width, Height, values);
    }

    /// <summary>True when (x, y) lies where <see cref="Sample"/> has four pixels round it.</summary>
    public bool Holds(float x, float y) => x >= 0.5f && y >= 0.5f && x < Width - 0.5f && y < Height - 0.5f;

    /// <summary>The luminance at (x, y) between pixel centres, which must be <see cref="Holds">held</see>.</summary>
    public float Sample(float x, float y)
    {
        var (fx, fy) = (x - 0.5f, y - 0.5f);
        var (x0, y0) = ((int)fx, (int)fy);
        var (tx, ty) = (fx - x0, fy - y0);
        var i = (y0 * Width) + x0;
        var (x1, y1) = (x0 + 1 < Width ? 1 : 0, y0 + 1 < Height ? Width : 0);
        var top = Values[i] + (tx * (Values[i + x1] - Values[i]));
        var bottom = Values[i + y1] + (tx * (Values[i + y1 + x1] - Values[i + y1]));
        return top + (ty * (bottom - top));
    }
}
