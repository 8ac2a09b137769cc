using SkiaSharp;

namespace DoubleTake.Content.Pictures;

/// <summary>Draws a scene: backdrop, then every prop in order.</summary>
internal static class SceneRenderer
{
    /// <summary>Draws <paramref name="scene"/> onto <paramref name="canvas"/>.</summary>
    public static void Draw(SKCanvas canvas, Scene scene)
    {
        // An opaque ground first: the altered picture is drawn over a copy of this one, which must be opaque.
        canvas.Clear(scene.Palette.GroundLow.WithAlpha(255));
        using var ink = new Ink(canvas) { Night = scene.Time == TimeOfDay.Night, Light = Shade.For(scene.Theme, scene.Time) };
        Backdrop.Draw(ink, scene);
        foreach (var prop in scene.Props)
        {
            PropPainter.Draw(ink, prop);
        }
    }
}
