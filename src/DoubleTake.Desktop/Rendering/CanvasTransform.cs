using System.Numerics;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Where the portrait canvas sits in the window: scaled to fit, centred, with bars beside it.
/// Canvas points have their origin bottom-left and y up; window points top-left and y down.
/// </summary>
internal readonly record struct CanvasTransform(float Scale, Vector2 Origin, float CanvasWidth, float CanvasHeight)
{
    /// <summary>The largest canvas that fits a window of this size, centred in it.</summary>
    public static CanvasTransform Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        // A minimised window reports 0×0; keep the scale usable rather than dividing by zero.
        var scale = MathF.Max(1e-3f, MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight));
        var origin = new Vector2((windowWidth - (canvasWidth * scale)) / 2f, (windowHeight - (canvasHeight * scale)) / 2f);
        return new CanvasTransform(scale, origin, canvasWidth, canvasHeight);
    }

    /// <summary>The canvas in the window (top-left corner and size, window pixels).</summary>
    public Rect CanvasInWindow => new(Origin.X, Origin.Y, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>The canvas point under a window point; may lie outside the canvas (in the bars).</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - Origin.X) / Scale, CanvasHeight - ((window.Y - Origin.Y) / Scale));

    /// <summary>The window point where a canvas point is drawn.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(Origin.X + (canvas.X * Scale), Origin.Y + ((CanvasHeight - canvas.Y) * Scale));

    /// <summary>A canvas rectangle in window pixels (top-left corner and size).</summary>
    public Rect CanvasToWindow(Rect canvas) =>
        new(Origin.X + (canvas.X * Scale), Origin.Y + ((CanvasHeight - canvas.YMax) * Scale), canvas.Width * Scale, canvas.Height * Scale);

    /// <summary>Whether a canvas point lies on the canvas.</summary>
    public bool Contains(Vector2 canvas) =>
        canvas.X >= 0f && canvas.X <= CanvasWidth && canvas.Y >= 0f && canvas.Y <= CanvasHeight;

    /// <summary>The nearest point on the canvas.</summary>
    public Vector2 Clamp(Vector2 canvas) =>
        new(Math.Clamp(canvas.X, 0f, CanvasWidth), Math.Clamp(canvas.Y, 0f, CanvasHeight));

    /// <summary>The same fit moved by <paramref name="canvasOffset"/> canvas pixels (x right, y up).</summary>
    public CanvasTransform Shifted(Vector2 canvasOffset) =>
        this with { Origin = Origin + new Vector2(canvasOffset.X * Scale, -canvasOffset.Y * Scale) };
}
