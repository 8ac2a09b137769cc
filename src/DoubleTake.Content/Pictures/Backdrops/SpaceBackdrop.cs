/*
 * Paints a night of glowing clouds and stars, then a moon surface in front with nine craters on
 * it.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Glowing clouds over a field of stars, and a cratered moonscape.</summary>
internal static class SpaceBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p)
    {
        Scenery.Sky(ink, p, Frame.Height);
        for (var i = 0; i < 3; i++)
        {
            ink.Glow(random.Range(100f, 1340f), random.Range(100f, 600f), random.Range(220f, 380f), random.Pick(p.Bright).WithAlpha(60));
        }

        Scenery.StarDots(ink, random, 160, Frame.Height);
        Scenery.Hills(ink, random, 760f, 16f, p.Ground, p.GroundLow);
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(30f, 1410f);
            var y = random.Range(790f, 890f);
            var r = random.Range(16f, 40f);
            ink.Ellipse(x, y, r, r * 0.32f, ColorMath.Darken(p.Ground, 0.2f), outlined: false);
            // The darker floor is smaller and set a little lower than the crater, which leaves a
            // wider rim at the top than at the bottom. For r = 25 the two height values are 8 and
            // 5.5, and the shift is 2.
            ink.Ellipse(x, y + (r * 0.08f), r * 0.8f, r * 0.22f, ColorMath.Darken(p.Ground, 0.32f), outlined: false);
        }
    }
}
