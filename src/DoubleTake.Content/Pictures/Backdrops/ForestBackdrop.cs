/*
 * Sets a paler row of trees behind a darker, taller one, then covers both their feet with the
 * clearing before the trail and tufts go on top.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Two rows of treetops, a clearing and an earth trail winding back into the trees.</summary>
internal static class ForestBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 580f);
        Scenery.TreeLine(ink, random, 500f, 90f, ColorMath.Mix(p.Far, p.SkyBottom, 0.3f));
        Scenery.TreeLine(ink, random, 545f, 110f, p.Far);
        Scenery.Hills(ink, random, 560f, 12f, p.Ground, p.GroundLow);
        ink.Ellipse(720f, 760f, 520f, 90f, ColorMath.Lighten(p.Ground, 0.12f).WithAlpha(150), outlined: false);
        var earth = ColorMath.Mix(p.Ground, new SKColor(180, 140, 96), 0.5f);
        // The trail swings left and back, narrowing from 140 wide to 22. Its far end at 575 is
        // below the lowest possible grass edge, 560 + 12 = 572, so it stays on the ground.
        Scenery.Lane(ink, random.Range(380f, 1060f), earth, [-70f, Frame.Height, 40f, 790f, -160f, 680f, -10f, 575f, 12f, 575f, -120f, 680f, 110f, 790f, 70f, Frame.Height]);
        Scenery.Tufts(ink, random, 600f, 890f, ColorMath.Darken(p.Ground, 0.2f), 70);
    }
}
