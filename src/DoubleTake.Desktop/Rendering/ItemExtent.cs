using System.Numerics;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// The window pixels an item can touch: its box turned by its angle, text as wide and tall as it is set,
/// a line's points with half its width, cut to its clip and the canvas, and rounded out to whole pixels
/// with one to spare for filtering.
/// </summary>
internal static class ItemExtent
{
    // Glyph images carry padding and overhang past their advance; a quarter of the size covers both.
    private const float GlyphMargin = 0.25f;

    /// <summary>The extent of a picture, solid or line item.</summary>
    public static Rect Of(in DrawItem item, in CanvasTransform transform) => item.Kind switch
    {
        DrawKind.Line => InWindow(LineBox(item), item, transform),

        // Seen through a round window, a picture shows only there, and unturned.
        _ when item.HasRoundClip => InWindow(item.Bounds.Intersect(item.RoundClip), item, transform),
        _ => InWindow(Turned(item.Bounds, item.Angle), item, transform),
    };

    /// <summary>The extent of a text item whose widest line is <paramref name="widest"/> canvas pixels, in <paramref name="lines"/> lines.</summary>
    public static Rect OfText(in DrawItem item, float widest, int lines, float lineSpacing, in CanvasTransform transform)
    {
        var box = item.Bounds;
        var height = item.FontSize + ((lines - 1) * item.FontSize * lineSpacing);
        var left = item.Alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.XMax - widest,
            _ => box.Center.X - (widest / 2f),
        };
        var margin = item.FontSize * GlyphMargin;
        var set = new Rect(left - margin, box.Center.Y - (height / 2f) - margin, widest + (2f * margin), height + (2f * margin));
        var x = MathF.Min(box.X, set.X);
        var y = MathF.Min(box.Y, set.Y);
        var both = new Rect(x, y, MathF.Max(box.XMax, set.XMax) - x, MathF.Max(box.YMax, set.YMax) - y);

        // Text turns about its box's centre, not its own.
        return InWindow(TurnedAbout(both, box.Center, item.Angle), item, transform);
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public static Rect Union(Rect a, Rect b)
    {
        if (a.Width <= 0f || a.Height <= 0f)
        {
            return b;
        }

        if (b.Width <= 0f || b.Height <= 0f)
        {
            return a;
        }

        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    private static Rect Turned(Rect box, float degrees) => TurnedAbout(box, box.Center, degrees);

    private static Rect TurnedAbout(Rect box, Vector2 pivot, float degrees)
    {
        if (degrees == 0f)
        {
            return box;
        }

        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = [new(box.X, box.Y), new(box.XMax, box.Y), new(box.X, box.YMax), new(box.XMax, box.YMax)];
        foreach (var corner in corners)
        {
            var d = corner - pivot;
            var turned = pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rect LineBox(in DrawItem item)
    {
        var points = item.Points;
        var count = points is null ? 0 : Math.Min(item.PointCount, points.Length);
        if (count == 0)
        {
            return default;
        }

        var min = points![0];
        var max = points[0];
        for (var i = 1; i < count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }

        var half = item.LineWidth / 2f;
        return new Rect(min.X - half, min.Y - half, max.X - min.X + item.LineWidth, max.Y - min.Y + item.LineWidth);
    }

    private static Rect InWindow(Rect canvasBox, in DrawItem item, in CanvasTransform transform)
    {
        if (canvasBox.Width <= 0f || canvasBox.Height <= 0f)
        {
            return default;
        }

        var limit = transform.CanvasInWindow;
        if (item.HasClip)
        {
            limit = limit.Intersect(transform.CanvasToWindow(item.Clip));
        }

        var window = transform.CanvasToWindow(canvasBox);
        var x = MathF.Floor(window.X) - 1f;
        var y = MathF.Floor(window.Y) - 1f;
        var rounded = new Rect(x, y, MathF.Ceiling(window.XMax) + 1f - x, MathF.Ceiling(window.YMax) + 1f - y);
        var limitX = MathF.Floor(limit.X);
        var limitY = MathF.Floor(limit.Y);
        var wholeLimit = new Rect(limitX, limitY, MathF.Ceiling(limit.XMax) - limitX, MathF.Ceiling(limit.YMax) - limitY);
        return rounded.Intersect(wholeLimit);
    }
}
