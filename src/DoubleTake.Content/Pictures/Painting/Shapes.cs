using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Path builders shared by the painters.</summary>
internal static class Shapes
{
    /// <summary>The union of circles given as x, y, r triples, so one outline goes round the whole blob.</summary>
    public static SKPath Blob(params float[] xyr)
    {
        var path = new SKPath();
        for (var i = 0; i < xyr.Length; i += 3)
        {
            using var circle = new SKPath();
            circle.AddCircle(xyr[i], xyr[i + 1], xyr[i + 2]);
            path = Union(path, circle);
        }

        return path;
    }

    /// <summary>Replaces <paramref name="path"/> by its union with <paramref name="other"/>.</summary>
    public static SKPath Union(SKPath path, SKPath other)
    {
        var result = path.Op(other, SKPathOp.Union) ?? throw new InvalidOperationException("path union failed");
        path.Dispose();
        return result;
    }

    /// <summary>Adds a rounded rectangle to <paramref name="path"/> by union.</summary>
    public static SKPath WithBox(SKPath path, float left, float top, float right, float bottom, float radius)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return Union(path, box);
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
