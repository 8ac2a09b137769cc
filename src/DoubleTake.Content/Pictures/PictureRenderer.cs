using DoubleTake.Content.Pictures.Backdrops;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures;

/// <summary>Draws a scene: backdrop, then every prop in order.</summary>
internal static class PictureRenderer
{
    /// <summary>
    /// Draws <paramref name="scene"/> onto <paramref name="canvas"/>. When the canvas is clipped to
    /// <paramref name="only"/>, props wholly outside those circles are skipped: they could not show anyway.
    /// </summary>
    public static void Draw(SKCanvas canvas, Composition scene, IReadOnlyList<DifferenceSpot>? only = null)
    {
        DrawBackdrop(canvas, scene);
        DrawProps(canvas, scene, only);
    }

    /// <summary>Draws the backdrop of <paramref name="scene"/>, which the main and altered pictures share.</summary>
    public static void DrawBackdrop(SKCanvas canvas, Composition scene)
    {
        // An opaque ground first: the altered picture is drawn over this one, which must be opaque.
        canvas.Clear(scene.Palette.GroundLow.WithAlpha(255));
        using var ink = InkFor(canvas, scene);
        Backdrop.Draw(ink, scene);
    }

    /// <summary>Draws the props of <paramref name="scene"/>, only those touching <paramref name="only"/> when given.</summary>
    public static void DrawProps(SKCanvas canvas, Composition scene, IReadOnlyList<DifferenceSpot>? only = null)
    {
        using var ink = InkFor(canvas, scene);
        foreach (var prop in scene.Props)
        {
            if (only is null || Touches(prop.Bounds, only))
            {
                PropPainter.Draw(ink, prop);
            }
        }
    }

    private static Ink InkFor(SKCanvas canvas, Composition scene) => new(canvas)
    {
        Night = scene.Time == TimeOfDay.Night,
        Light = SceneLight.Near(scene),
        Distance = SceneLight.Far(scene),
        Behind = SceneLight.Behind(scene),
        Detail = scene.Detail,
    };

    private static bool Touches(SKRect box, IReadOnlyList<DifferenceSpot> spots)
    {
        foreach (var s in spots)
        {
            var dx = s.X - Math.Clamp(s.X, box.Left, box.Right);
            var dy = s.Y - Math.Clamp(s.Y, box.Top, box.Bottom);
            if ((dx * dx) + (dy * dy) <= (s.Radius + 1f) * (s.Radius + 1f))
            {
                return true;
            }
        }

        return false;
    }
}
