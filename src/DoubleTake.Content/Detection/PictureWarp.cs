using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>Draws the second picture into the first one's frame through a line-up, sampling between its pixels.</summary>
internal static class PictureWarp
{
    /// <summary>
    /// The rectangle of the first picture at (<paramref name="left"/>, <paramref name="top"/>) of the given size,
    /// filled from <paramref name="picture"/> at the points <paramref name="map"/> gives (pixel centres at halves),
    /// each the mix of the four pixels round it.
    /// </summary>
    public static RgbaImage Warp(RgbaImage picture, Homography map, int left, int top, int width, int height)
    {
        var (source, stride, maxX, maxY) = (picture.Pixels, picture.Width * 4, picture.Width - 1, picture.Height - 1);
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            var o = y * width * 4;
            for (var x = 0; x < width; x++, o += 4)
            {
                var (u, v) = map.Map(left + x + 0.5, top + y + 0.5);
                var (fx, fy) = (Math.Clamp((float)u - 0.5f, 0f, maxX), Math.Clamp((float)v - 0.5f, 0f, maxY));
                var (x0, y0) = ((int)fx, (int)fy);
                var (tx, ty) = (fx - x0, fy - y0);
                var i = (y0 * stride) + (x0 * 4);
                var (right, down) = (x0 < maxX ? 4 : 0, y0 < maxY ? stride : 0);
                for (var c = 0; c < 3; c++)
                {
                    var upper = source[i + c] + (tx * (source[i + right + c] - source[i + c]));
                    var lower = source[i + down + c] + (tx * (source[i + down + right + c] - source[i + down + c]));
                    pixels[o + c] = (byte)(upper + (ty * (lower - upper)) + 0.5f);
                }

                pixels[o + 3] = 255;
            }
        });
        return new RgbaImage(width, height, pixels);
    }
}
