/*
 * Flood-fills each group from its first on cell in row order, keeping the cells still to visit on
 * an explicit stack, so a large group cannot exhaust the call stack.
 */
namespace DoubleTake.Content.Detection;

/// <summary>Connected groups of on cells, eight neighbours each.</summary>
internal static class CellLabels
{
    /// <summary>Labels every on cell 1, 2, … by its group (0 for off cells) and gives the number of groups.</summary>
    public static (int[] Labels, int Count) Of(bool[] mask, int width, int height)
    {
        var labels = new int[mask.Length];
        var pending = new Stack<int>();
        var count = 0;
        for (var start = CellMask.NextOn(mask, 0); start >= 0; start = CellMask.NextOn(mask, start + 1))
        {
            // An earlier start already reached this cell, so its group has a number.
            if (labels[start] != 0)
            {
                continue;
            }

            // Labelled before it is pushed, as neighbours are below, so no cell enters the stack
            // twice.
            labels[start] = ++count;
            pending.Push(start);
            while (pending.TryPop(out var cell))
            {
                var (x, y) = (cell % width, cell / width);
                // Unclamped, cell 4 of a grid 5 wide would take index 5, the next row's first
                // cell, as its right neighbour.
                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        var next = (ny * width) + nx;
                        if (mask[next] && labels[next] == 0)
                        {
                            labels[next] = count;
                            pending.Push(next);
                        }
                    }
                }
            }
        }

        // Labels run up to count itself, so a table indexed by label needs count + 1 entries.
        return (labels, count);
    }
}
