/*
 * Turns UiColor values into Skia paints, blends them, and draws fills, strokes and simple paths on
 * an SKCanvas. Each drawing method gets its paint from Fill or Stroke, uses it for one call and
 * disposes it, so no paint state carries over between shapes. The two-colour fills also put a
 * gradient from Vertical on that paint. Paths and paints returned to a caller are the caller's to
 * dispose.
 */
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>Drawing shorthands so each piece of art reads as a list of shapes.</summary>
internal static class ArtCanvas
{
    public static SKColor ToSk(this UiColor color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Blends all four channels, alpha included: amount 0 gives from and 1 gives to. The amount is
    /// not clamped, so keep it within 0 to 1.
    /// </summary>
    public static UiColor Mix(this UiColor from, UiColor to, float amount)
    {
        // The byte difference is computed as an int, so it may be negative: 200 towards 100 at
        // 0.25 gives 200 - 25 = 175.
        static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
        return new UiColor(Lerp(from.R, to.R, amount), Lerp(from.G, to.G, amount), Lerp(from.B, to.B, amount), Lerp(from.A, to.A, amount));
    }

    /// <summary>
    /// White takes on the colour's own alpha first, so the blend changes brightness but not
    /// opacity.
    /// </summary>
    public static UiColor Lighten(this UiColor color, float amount) => color.Mix(UiPalette.White.WithAlpha(color.A), amount);

    /// <summary>A corner radius as a share of the smaller side, kept to a few pixels at least so tiny sizes still look round.</summary>
    public static float CornerRadius(float side, float share) => Math.Max(side * share, Math.Min(side / 4, 4f));

    public static void FillPath(this SKCanvas canvas, SKPath path, UiColor color)
    {
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    public static void FillPath(this SKCanvas canvas, SKPath path, UiColor top, UiColor bottom)
    {
        // The gradient spans the path's own bounds, so both end colours fall on its top and bottom
        // edges wherever it lies.
        var bounds = path.Bounds;
        using var shader = Vertical(bounds.Top, bounds.Bottom, top, bottom);
        using var paint = Fill(top);
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
    }

    public static void StrokePath(this SKCanvas canvas, SKPath path, UiColor color, float width)
    {
        using var paint = Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    public static void FillRound(this SKCanvas canvas, SKRect rect, float radius, UiColor color)
    {
        using var paint = Fill(color);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void FillRound(this SKCanvas canvas, SKRect rect, float radius, UiColor top, UiColor bottom)
    {
        using var shader = Vertical(rect.Top, rect.Bottom, top, bottom);
        using var paint = Fill(top);
        paint.Shader = shader;
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void FillCircle(this SKCanvas canvas, float x, float y, float radius, UiColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void StrokeLine(this SKCanvas canvas, SKPoint from, SKPoint to, UiColor color, float width)
    {
        using var paint = Stroke(color, width);
        canvas.DrawLine(from, to, paint);
    }

    /// <summary>
    /// Needs at least one point, as the first is read unconditionally to start the path.
    /// </summary>
    public static SKPath Polyline(params ReadOnlySpan<SKPoint> points)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        foreach (var point in points[1..])
        {
            path.LineTo(point);
        }

        return path;
    }

    public static SKPath Polygon(params ReadOnlySpan<SKPoint> points)
    {
        var path = Polyline(points);
        path.Close();
        return path;
    }

    public static SKPaint Fill(UiColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color.ToSk() };

    /// <summary>
    /// Round caps reach half the width past each end of an open line: a width of 10 adds 5 pixels
    /// at either end.
    /// </summary>
    public static SKPaint Stroke(UiColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color.ToSk(),
    };

    private static SKShader Vertical(float top, float bottom, UiColor from, UiColor to) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from.ToSk(), to.ToSk()], SKShaderTileMode.Clamp);
}
