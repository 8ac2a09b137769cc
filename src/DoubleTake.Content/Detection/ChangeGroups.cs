namespace DoubleTake.Content.Detection;

/// <summary>
/// Turns labelled groups of changed cells into circles: specks are dropped, each group's circle is centred on its
/// bounding box and reaches its farthest changed cell plus a margin, and groups whose circles overlap become one,
/// since a tap there could not tell them apart.
/// </summary>
internal sealed class ChangeGroups
{
    private readonly int[] labels;
    private readonly bool[] changed;
    private readonly int width;
    private readonly int cell;
    private readonly int[] groupOf;
    private readonly List<Box> boxes = [];

    /// <param name="labels">Label per cell of the closed mask, 0 for none; labelled cells decide the extent of a change.</param>
    /// <param name="count">Number of labels.</param>
    /// <param name="changed">Cells that changed, before closing; they decide what is a speck.</param>
    /// <param name="width">Cells across.</param>
    /// <param name="cell">Side of a cell in picture pixels.</param>
    /// <param name="minCells">Fewest changed cells a group needs to count as a difference.</param>
    public ChangeGroups(int[] labels, int count, bool[] changed, int width, int cell, int minCells)
    {
        this.labels = labels;
        this.changed = changed;
        this.width = width;
        this.cell = cell;
        groupOf = new int[count + 1];
        Measure(minCells);
    }

    /// <summary>
    /// One circle per difference, top to bottom, then left to right: each reaches <paramref name="margin"/> pixels
    /// past its farthest cell. Circles that overlap become one; a small one then grows towards
    /// <paramref name="minRadius"/>, so that it can be tapped, but never into its neighbour, so that two changes close
    /// together stay two differences.
    /// </summary>
    public IReadOnlyList<SpotCircle> Circles(float margin, float minRadius)
    {
        while (true)
        {
            var circles = Fit(margin);
            if (!MergeFirstOverlap(circles))
            {
                return [.. Grown(circles, minRadius).Where(c => c.Radius > 0f).OrderBy(c => c.Y).ThenBy(c => c.X)];
            }
        }
    }

    private readonly record struct Box(int Left, int Top, int Right, int Bottom, int Cells)
    {
        public static Box Empty => new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue, 0);

        public Box With(int x, int y, bool counts) =>
            new(Math.Min(Left, x), Math.Min(Top, y), Math.Max(Right, x), Math.Max(Bottom, y), Cells + (counts ? 1 : 0));

        public Box Union(Box other) => new(
            Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom), Cells + other.Cells);
    }

    /// <summary>Bounds and size of every label; labels too small to matter get no group.</summary>
    private void Measure(int minCells)
    {
        var perLabel = Enumerable.Repeat(Box.Empty, groupOf.Length).ToArray();
        for (var i = NextLabelled(0); i >= 0; i = NextLabelled(i + 1))
        {
            perLabel[labels[i]] = perLabel[labels[i]].With(i % width, i / width, changed[i]);
        }

        for (var label = 1; label < groupOf.Length; label++)
        {
            groupOf[label] = -1;
            if (perLabel[label].Cells >= minCells)
            {
                groupOf[label] = boxes.Count;
                boxes.Add(perLabel[label]);
            }
        }
    }

    /// <summary>A circle per group (radius 0 for a group merged away), each reaching its farthest labelled cell.</summary>
    private SpotCircle[] Fit(float margin)
    {
        var centres = boxes.Select(b => (X: (b.Left + b.Right + 1) * cell / 2f, Y: (b.Top + b.Bottom + 1) * cell / 2f)).ToArray();
        var reach = new float[boxes.Count];
        for (var i = NextLabelled(0); i >= 0; i = NextLabelled(i + 1))
        {
            var group = groupOf[labels[i]];
            if (group < 0)
            {
                continue;
            }

            var dx = (((i % width) + 0.5f) * cell) - centres[group].X;
            var dy = (((i / width) + 0.5f) * cell) - centres[group].Y;
            reach[group] = Math.Max(reach[group], (dx * dx) + (dy * dy));
        }

        // The farthest cell's centre, plus half its diagonal so the whole cell is inside.
        var halfCell = cell * 0.7072f;
        return [.. boxes.Select((b, g) => b.Cells == 0
            ? default
            : new SpotCircle(centres[g].X, centres[g].Y, MathF.Sqrt(reach[g]) + halfCell + margin))];
    }

    /// <summary>
    /// Each circle grown to <paramref name="minRadius"/> where there is room: up to half the way to a neighbour that is
    /// no wider than that, or up to the edge of one that is, so no two grown circles overlap.
    /// </summary>
    private static SpotCircle[] Grown(SpotCircle[] circles, float minRadius)
    {
        var grown = (SpotCircle[])circles.Clone();
        for (var i = 0; i < circles.Length; i++)
        {
            if (circles[i].Radius <= 0f || circles[i].Radius >= minRadius)
            {
                continue;
            }

            var room = minRadius;
            for (var j = 0; j < circles.Length; j++)
            {
                var other = circles[j];
                if (other.Radius > 0f && j != i)
                {
                    var apart = MathF.Sqrt(((other.X - circles[i].X) * (other.X - circles[i].X)) + ((other.Y - circles[i].Y) * (other.Y - circles[i].Y)));
                    room = Math.Min(room, other.Radius >= apart / 2f ? apart - other.Radius : apart / 2f);
                }
            }

            grown[i] = circles[i] with { Radius = Math.Max(circles[i].Radius, room) };
        }

        return grown;
    }

    /// <summary>The first labelled cell from <paramref name="from"/> on, or -1.</summary>
    private int NextLabelled(int from)
    {
        var skip = from < labels.Length ? labels.AsSpan(from).IndexOfAnyExcept(0) : -1;
        return skip < 0 ? -1 : from + skip;
    }

    private bool MergeFirstOverlap(SpotCircle[] circles)
    {
        for (var i = 0; i < circles.Length; i++)
        {
            for (var j = i + 1; j < circles.Length; j++)
            {
                if (circles[i].Radius > 0f && circles[j].Radius > 0f && Overlap(circles[i], circles[j]))
                {
                    boxes[i] = boxes[i].Union(boxes[j]);
                    boxes[j] = Box.Empty;
                    Redirect(j, i);
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Overlap(SpotCircle a, SpotCircle b)
    {
        var (dx, dy, r) = (a.X - b.X, a.Y - b.Y, a.Radius + b.Radius);
        return (dx * dx) + (dy * dy) < r * r;
    }

    private void Redirect(int from, int to)
    {
        for (var label = 1; label < groupOf.Length; label++)
        {
            if (groupOf[label] == from)
            {
                groupOf[label] = to;
            }
        }
    }
}
