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
        Scenery.Mountains(ink, random, 470f, 70f, 170f, p.Far, random.Chance(0.5f));
        Scenery.Hills(ink, random, 465f, 18f, ColorMath.Lighten(p.Near, 0.12f), p.Near);
        Scenery.Hills(ink, random, 560f, 14f, p.Ground, p.GroundLow);
        using var lane = new SKPath();
        var start = random.Range(500f, 940f);
        lane.MoveTo(start - 150f, Frame.Height);
        lane.CubicTo(start - 60f, 760f, start + 220f, 680f, start + 60f, 565f);
        lane.LineTo(start + 80f, 565f);
        lane.CubicTo(start + 250f, 690f, start + 60f, 770f, start + 150f, Frame.Height);
        lane.Close();
        ink.InLight(true);
        ink.Plain(lane, ColorMath.Mix(p.Ground, new SKColor(230, 200, 140), 0.55f));
        ink.InLight(false);
        Scenery.Tufts(ink, random, 600f, 890f, ColorMath.Darken(p.Ground, 0.18f), 60);
    }
}
