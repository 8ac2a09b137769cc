using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Path builders shared by the painters.</summary>
internal static class Shapes
{
    /// <summary>
    /// Circles given as x, y, r triples, all turning the same way so the path fills as their union; drawn with
    /// <see cref="Ink.Shape"/>, one outline goes round the whole blob without the cost of merging the circles.
    /// </summary>
    public static SKPath Blob(params float[] xyr)
    {
        var path = new SKPath();
        for (var i = 0; i < xyr.Length; i += 3)
        {
            path.AddCircle(xyr[i], xyr[i + 1], xyr[i + 2]);
        }

        return path;
    }

    /// <summary>Replaces <paramref name="path"/> by its true union with <paramref name="other"/>, for outlines drawn over fills.</summary>
    public static SKPath Union(SKPath path, SKPath other)
    {
        var result = path.Op(other, SKPathOp.Union) ?? throw new InvalidOperationException("path union failed");
        path.Dispose();
        return result;
    }

    /// <summary>Adds a rounded rectangle to a blob, turning the same way as its circles.</summary>
    public static SKPath WithBox(SKPath path, float left, float top, float right, float bottom, float radius)
    {
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    /// <summary>Points of a star (outer and inner radius alternating), first point straight up.</summary>
    public static float[] Star(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var angle = MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            xy[i * 2] = cx + (r * MathF.Sin(angle));
            xy[(i * 2) + 1] = cy - (r * MathF.Cos(angle));
        }

        return xy;
    }
}
