using System.Numerics;

namespace DoubleTake.Platform.Drawing;

/// <summary>An axis-aligned rectangle: the corner with the smallest coordinates, and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The largest x.</summary>
    public float XMax => X + Width;

    /// <summary>The largest y.</summary>
    public float YMax => Y + Height;

    /// <summary>The middle.</summary>
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>A rectangle of the given size about a centre.</summary>
    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - (MathF.Abs(size.X) / 2f), center.Y - (MathF.Abs(size.Y) / 2f), MathF.Abs(size.X), MathF.Abs(size.Y));

    /// <summary>Whether the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public Rect Intersect(Rect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var w = MathF.Min(XMax, other.XMax) - x;
        var h = MathF.Min(YMax, other.YMax) - y;
        return new Rect(x, y, MathF.Max(0f, w), MathF.Max(0f, h));
    }
}
