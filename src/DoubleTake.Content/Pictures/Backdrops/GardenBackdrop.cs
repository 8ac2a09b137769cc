/*
 * Builds the hedge first and lets the lawn cover its foot, then adds faint stripes and stones on
 * top.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A hedge above a striped lawn and a path of stepping stones.</summary>
internal static class GardenBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 600f);
        var bumps = new List<float>();
        for (var x = -30f; x < Frame.Width + 60f; x += 70f)
        {
            bumps.AddRange([x, random.Range(440f, 460f), 48f]);
        }

        using var top = Shapes.WithBox(Shapes.Blob([.. bumps]), -40f, 450f, Frame.Width + 40f, 610f, 0f);
        ink.Shape(top, p.Near);
        Scenery.Band(ink, 600f, Frame.Height, p.Ground, p.GroundLow);
        for (var i = 0; i < 8; i += 2)
        {
            var x = i * 200f;
            // Stripes start at 0, 400, 800 and 1200, widening from 200 to 240 as they lean right
            // towards the front.
            ink.PlainPolygon(Tones.White.WithAlpha(22), x, 600f, x + 200f, 600f, x + 420f, Frame.Height, x + 180f, Frame.Height);
        }

        var path = random.Range(450f, 990f);
        ink.InLight(true);
        for (var y = 640f; y < Frame.Height; y += 62f)
        {
            // Stones grow as they come nearer: the half-width is 28.4 at y 640 and 38.3 at 702,
            // where the stone also sits 15.5 further right.
            var w = 22f + ((y - 600f) * 0.16f);
            ink.Ellipse(path + ((y - 640f) * 0.25f), y, w, w * 0.36f, new SKColor(214, 204, 186));
        }

        ink.InLight(false);
    }
}
