namespace DoubleTake.Content.Detection;

/// <summary>
/// Morphology on a grid of on/off cells with square neighbourhoods, done one axis at a time on runs of on cells:
/// changes cover a small part of a picture, so whole rows are skipped and runs are filled, not cells visited.
/// </summary>
internal static class CellMask
{
    /// <summary>Closing: dilation then erosion by <paramref name="radius"/>, which joins changes and fills holes up to about twice it across.</summary>
    public static bool[] Close(bool[] mask, int width, int height, int radius)
    {
        // Rows first, then the transposed grid's rows for the columns, and back.
        var rows = Rows(mask, width, height, radius, grow: true);
        var columns = Transpose(rows, width, height);
        columns = Rows(Rows(columns, height, width, radius, grow: true), height, width, radius, grow: false);
        return Rows(Transpose(columns, height, width), width, height, radius, grow: false);
    }

    /// <summary>
    /// Grows every run of on cells by <paramref name="radius"/> at both ends, or shrinks it. A run that reaches the
    /// grid's edge does not shrink there: what lies beyond the picture is unknown, not unchanged.
    /// </summary>
    private static bool[] Rows(bool[] mask, int width, int height, int radius, bool grow)
    {
        var result = new bool[mask.Length];
        for (var row = 0; row < height; row++)
        {
            var (start, end) = (row * width, (row + 1) * width);
            var on = Array.IndexOf(mask, true, start, width);
            while (on >= 0)
            {
                var off = Array.IndexOf(mask, false, on, end - on);
                off = off < 0 ? end : off;
                var (from, to) = grow
                    ? (Math.Max(start, on - radius), Math.Min(end, off + radius))
                    : (on == start ? on : on + radius, off == end ? off : off - radius);
                if (to > from)
                {
                    Array.Fill(result, true, from, to - from);
                }

                on = off < end ? Array.IndexOf(mask, true, off, end - off) : -1;
            }
        }

        return result;
    }

    /// <summary>Turns off every on cell none of whose eight neighbours is on.</summary>
    public static void DropLone(bool[] mask, int width, int height)
    {
        var lone = new List<int>();
        for (var i = NextOn(mask, 0); i >= 0; i = NextOn(mask, i + 1))
        {
            var (x, y) = (i % width, i / width);
            var (left, right) = (Math.Max(0, x - 1), Math.Min(width - 1, x + 1));
            var neighbours = 0;
            for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            {
                neighbours += mask.AsSpan((ny * width) + left, right - left + 1).Count(true);
            }

            if (neighbours == 1)
            {
                lone.Add(i);
            }
        }

        lone.ForEach(i => mask[i] = false);
    }

    /// <summary>The first on cell from <paramref name="from"/> on, or -1; the search is vectorised, so sparse masks cost little.</summary>
    public static int NextOn(bool[] mask, int from) => from < mask.Length ? Array.IndexOf(mask, true, from) : -1;

    private static bool[] Transpose(bool[] mask, int width, int height)
    {
        var result = new bool[mask.Length];
        for (var i = NextOn(mask, 0); i >= 0; i = NextOn(mask, i + 1))
        {
            result[((i % width) * height) + (i / width)] = true;
        }

        return result;
    }
}
