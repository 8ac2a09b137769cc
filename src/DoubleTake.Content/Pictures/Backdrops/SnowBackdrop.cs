/*
 * Paints a winter scene from back to front: sky, peaks, two ranges of slopes, falling flakes and
 * finally the sled tracks. The flakes come after the hills, so they also fall in front of the
 * peaks.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Snow-capped peaks, snowy slopes under falling flakes, and a sled's tracks.</summary>
internal static class SnowBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 560f);
        Scenery.Mountains(ink, random, 500f, 110f, 230f, p.Far, snow: true);
        Scenery.Hills(ink, random, 510f, 16f, p.Near, ColorMath.Darken(p.Near, 0.05f));
        Scenery.Hills(ink, random, 600f, 14f, p.Ground, p.GroundLow);
        for (var i = 0; i < 90; i++)
        {
            ink.Circle(random.Range(0f, Frame.Width), random.Range(0f, 560f), random.Range(1.5f, 3.5f), Tones.White.WithAlpha(190), outlined: false);
        }

        // Drawn after the flake loop from the same random source, so changing the number of flakes
        // also moves the tracks.
        SledTracks(ink, random.Range(300f, 1140f), ColorMath.Darken(p.GroundLow, 0.12f));
    }

    /// <summary>Two parallel runner grooves sweeping down the slope.</summary>
    private static void SledTracks(Ink ink, float x, SKColor color)
    {
        using var tracks = new SKPath();
        foreach (var offset in (ReadOnlySpan<float>)[-9f, 9f])
        {
            tracks.MoveTo(x + offset - 120f, 620f);
            // The end point doubles the offset, so the grooves widen towards the viewer: 18 apart
            // at the top (-9 and 9), 36 at the bottom (-18 and 18).
            tracks.CubicTo(x + offset + 140f, 690f, x + offset - 200f, 800f, x + (offset * 2f) + 60f, Frame.Height);
        }

        ink.Stroke(tracks, color, 3f);
    }
}
