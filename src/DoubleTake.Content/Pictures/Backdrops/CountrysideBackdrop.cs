/*
 * Layers sky, peaks, two rows of hills, a lane and grass from back to front, each land shape
 * filled to the bottom and partly covered by the next.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Far peaks over rolling green hills, a sandy lane winding back between them.</summary>
internal static class CountrysideBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 560f);
        // The snow chance is drawn as an argument, so it uses the generator before the peaks do.
        Scenery.Mountains(ink, random, 470f, 70f, 170f, p.Far, random.Chance(0.5f));
        Scenery.Hills(ink, random, 465f, 18f, ColorMath.Lighten(p.Near, 0.12f), p.Near);
        Scenery.Hills(ink, random, 560f, 14f, p.Ground, p.GroundLow);
        var sand = ColorMath.Mix(p.Ground, new SKColor(230, 200, 140), 0.55f);
        // Narrows from 300 wide at the front to 20 at y 565.
        Scenery.Lane(ink, random.Range(500f, 940f), sand, [-150f, Frame.Height, -60f, 760f, 220f, 680f, 60f, 565f, 80f, 565f, 250f, 690f, 60f, 770f, 150f, Frame.Height]);
        Scenery.Tufts(ink, random, 600f, 890f, ColorMath.Darken(p.Ground, 0.18f), 60);
    }
}
