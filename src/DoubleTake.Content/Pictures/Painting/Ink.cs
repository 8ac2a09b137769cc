using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>
/// The few drawing moves every picture is made of: flat fills with a darker outline of the same hue,
/// sheen highlights and cheap translucent shadows. One per render, never shared between threads.
/// </summary>
internal sealed class Ink : IDisposable
{
    private const float OutlinePixels = 2.4f;

    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint line = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private readonly SKPath scratch = new();

    private float unit = 1f;

    /// <summary>Wraps the canvas to draw on.</summary>
    public Ink(SKCanvas canvas)
    {
        Canvas = canvas;
    }

    /// <summary>The canvas being drawn on.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>Pixels per local unit; keeps outlines the same width whatever the object's size.</summary>
    public float Unit
    {
        get => unit;
        set => unit = Math.Max(value, 1e-3f);
    }

    /// <summary>How much fine detail the backdrop carries, from 0 (calm) to 1 (the fullest scenes).</summary>
    public float Detail { get; init; }

    /// <summary><paramref name="count"/> small things of a backdrop, more of them the more detail it carries.</summary>
    public int Scatter(int count, float most) => (int)MathF.Round(count * (1f + (most * Detail)));

    /// <summary>True in night scenes, where windows and lamps light up.</summary>
    public bool Night { get; set; }

    /// <summary>
    /// Roughly what shows behind the tops of things (the lower sky, or the wall of a room), so that what sticks up
    /// from a prop (a chimney, a flag, smoke) can be drawn to stand out from it.
    /// </summary>
    public SKColor Behind { get; init; } = Tones.Glass;

    /// <summary><paramref name="color"/> as it must be to show against <see cref="Behind"/>.</summary>
    public SKColor OnBehind(SKColor color) => ColorMath.Against(color, Behind, Shade);

    /// <summary><paramref name="fill"/> as it must be to show on <paramref name="under"/>, both seen in the current light.</summary>
    public SKColor Against(SKColor fill, SKColor under) => ColorMath.Against(fill, Shade.On(under), Shade);

    /// <summary>The scene's light on objects, for props that do not shine themselves.</summary>
    public Shade Light { get; init; } = Shade.None;

    /// <summary>The scene's light on far things, paled towards what lies behind them, so distance reads as depth.</summary>
    public Shade Distance { get; init; } = Shade.None;

    /// <summary>The light the current drawing is in; lamplight is exempt.</summary>
    public Shade Shade { get; set; } = Shade.None;

    /// <summary>Puts what is drawn next in the scene's light (true) or back in full colour (false).</summary>
    public void InLight(bool on) => Shade = on ? Light : Shade.None;

    /// <summary>The colour of a window pane: glass by day, warm light by night.</summary>
    public SKColor Window => Night ? Tones.LitWindow : Tones.Glass;

    /// <summary>Outline width in local units.</summary>
    public float OutlineWidth => OutlinePixels / unit;

    /// <summary>Fills a path and outlines it.</summary>
    public void Shape(SKPath path, SKColor color)
    {
        Canvas.DrawPath(path, Underline(color));
        Plain(path, color);
    }

    /// <summary>Fills a path without an outline.</summary>
    public void Plain(SKPath path, SKColor color)
    {
        Canvas.DrawPath(path, Filling(color));
    }

    /// <summary>Strokes a path in the outline colour of <paramref name="fillColor"/>.</summary>
    public void Outline(SKPath path, SKColor fillColor)
    {
        line.Color = ColorMath.Outline(Shade.On(fillColor));
        line.StrokeWidth = OutlineWidth;
        Canvas.DrawPath(path, line);
    }

    /// <summary>An outlined circle.</summary>
    public void Circle(float cx, float cy, float r, SKColor color, bool outlined = true)
    {
        Ellipse(cx, cy, r, r, color, outlined);
    }

    /// <summary>An outlined ellipse.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, SKColor color, bool outlined = true)
    {
        var oval = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        if (outlined)
        {
            // A fill one outline wider underneath draws far faster than stroking the edge.
            var rim = oval;
            rim.Inflate(OutlineWidth, OutlineWidth);
            Canvas.DrawOval(rim, Filling(ColorMath.Outline(color)));
        }

        Canvas.DrawOval(oval, Filling(color));
    }

    /// <summary>An outlined, optionally rounded rectangle.</summary>
    public void Box(float left, float top, float right, float bottom, SKColor color, float radius = 0f, bool outlined = true)
    {
        var box = new SKRect(left, top, right, bottom);
        if (outlined)
        {
            var rim = box;
            rim.Inflate(OutlineWidth, OutlineWidth);
            Canvas.DrawRoundRect(rim, radius + OutlineWidth, radius + OutlineWidth, Filling(ColorMath.Outline(color)));
        }

        Canvas.DrawRoundRect(box, radius, radius, Filling(color));
    }

    /// <summary>An outlined polygon through x, y pairs.</summary>
    public void Polygon(SKColor color, params ReadOnlySpan<float> xy)
    {
        Shape(Trace(xy), color);
    }

    /// <summary>A plain polygon through x, y pairs.</summary>
    public void PlainPolygon(SKColor color, params ReadOnlySpan<float> xy)
    {
        Plain(Trace(xy), color);
    }

    /// <summary>A round-capped line, <paramref name="width"/> in local units.</summary>
    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        line.Color = Shade.On(color);
        line.StrokeWidth = width;
        Canvas.DrawLine(x0, y0, x1, y1, line);
    }

    /// <summary>Strokes a path in the given colour and width (local units).</summary>
    public void Stroke(SKPath path, SKColor color, float width)
    {
        line.Color = Shade.On(color);
        line.StrokeWidth = width;
        Canvas.DrawPath(path, line);
    }

    /// <summary>A thick stroke with an outline round it, for stems, tails and ropes.</summary>
    public void Band(SKPath path, SKColor color, float width)
    {
        Stroke(path, ColorMath.Outline(color), width + (2f * OutlineWidth));
        Stroke(path, color, width);
    }

    /// <summary>A soft shine: translucent white, no outline.</summary>
    public void Sheen(float cx, float cy, float rx, float ry, float strength = 0.35f)
    {
        Ellipse(cx, cy, rx, ry, SKColors.White.WithAlpha((byte)(255 * strength)), outlined: false);
    }

    /// <summary>A contact shadow; a translucent ellipse is far cheaper than a blur and looks the part.</summary>
    public void Shadow(float cx, float cy, float rx, float ry, float strength = 0.2f)
    {
        Ellipse(cx, cy, rx, ry, new SKColor(20, 16, 50, (byte)(255 * strength)), outlined: false);
    }

    /// <summary>Fills a rectangle with a top-to-bottom gradient through the given colours.</summary>
    public void VerticalGradient(SKRect rect, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), colors, SKShaderTileMode.Clamp);
        Canvas.DrawRect(rect, Shaded(shader));
        fill.Shader = null;
    }

    /// <summary>Fills a path with a top-to-bottom gradient between two heights.</summary>
    public void GradientPath(SKPath path, float top, float bottom, SKColor upper, SKColor lower)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, bottom), [upper, lower], SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, Shaded(shader));
        fill.Shader = null;
    }

    /// <summary>A radial glow fading from <paramref name="color"/> to transparent.</summary>
    public void Glow(float cx, float cy, float r, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy), r, [Shade.On(color), Shade.On(color).WithAlpha(0)], SKShaderTileMode.Clamp);
        Canvas.DrawCircle(cx, cy, r, Shaded(shader));
        fill.Shader = null;
    }

    /// <summary>
    /// Covers <paramref name="area"/> with <paramref name="pattern"/> in <paramref name="color"/>, one repeat every
    /// <paramref name="period"/> local units, inside <paramref name="clip"/> when given; plain draws nothing.
    /// </summary>
    public void Cover(Pattern pattern, SKRect area, SKColor color, float period, SKPath? clip = null)
    {
        if (pattern == Pattern.Plain)
        {
            return;
        }

        scratch.Rewind();
        var stroked = Patterns.Trace(scratch, pattern, area, period);
        Canvas.Save();
        if (clip is not null)
        {
            Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        Canvas.ClipRect(area, SKClipOperation.Intersect, true);
        if (stroked)
        {
            line.Color = Shade.On(color);
            line.StrokeWidth = period * Patterns.LineShare;
            Canvas.DrawPath(scratch, line);
        }
        else
        {
            Canvas.DrawPath(scratch, Filling(color));
        }

        Canvas.Restore();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        fill.Dispose();
        line.Dispose();
        scratch.Dispose();
    }

    /// <summary>A closed path through x, y pairs.</summary>
    public static SKPath Poly(params ReadOnlySpan<float> xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        path.Close();
        return path;
    }

    /// <summary>The fill paint set to <paramref name="shader"/>, opaque: a shader is modulated by the paint's alpha,
    /// which the last fill would otherwise leave behind.</summary>
    private SKPaint Shaded(SKShader shader)
    {
        fill.Color = SKColors.White;
        fill.Shader = shader;
        return fill;
    }

    /// <summary>The fill paint in <paramref name="color"/> as seen in the current light.</summary>
    private SKPaint Filling(SKColor color)
    {
        fill.Shader = null;
        fill.Color = Shade.On(color);
        return fill;
    }

    /// <summary>
    /// The outline of a shape of <paramref name="color"/>, drawn under its fill and twice as wide, so only the outer
    /// half shows: a blob of overlapping circles gets one outline round the outside and none across its inside.
    /// </summary>
    private SKPaint Underline(SKColor color)
    {
        line.Color = ColorMath.Outline(Shade.On(color));
        line.StrokeWidth = 2f * OutlineWidth;
        return line;
    }

    /// <summary>The ink's own scratch path, traced through x, y pairs; it saves a native path per polygon.</summary>
    private SKPath Trace(ReadOnlySpan<float> xy)
    {
        scratch.Rewind();
        scratch.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            scratch.LineTo(xy[i], xy[i + 1]);
        }

        scratch.Close();
        return scratch;
    }
}
