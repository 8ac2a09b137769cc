/*
 * Stacks sky, hills, far shore and water, then lays the quay over the water's lower part and
 * stands the bollards on its edge.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Hills across the water, the harbour basin and a stone quay with its bollards and a life ring.</summary>
internal static class HarbourBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 480f);
        Scenery.Hills(ink, random, 420f, 30f, p.Far, ColorMath.Lighten(p.Far, 0.2f));
        Scenery.Band(ink, 462f, 480f, ColorMath.Mix(p.Ground, p.Far, 0.4f), ColorMath.Mix(p.GroundLow, p.Far, 0.4f));
        // Begins 4 above the shore's lower edge so no gap shows between them, and runs on beneath
        // the quay.
        Scenery.Band(ink, 476f, Frame.Height, ColorMath.Lighten(p.Near, 0.15f), ColorMath.Darken(p.Near, 0.2f));
        Scenery.Waves(ink, random, 490f, 700f, Tones.White.WithAlpha(110), 50);
        using var quay = Ink.Poly(0f, 700f, Frame.Width, 700f, Frame.Width, Frame.Height, 0f, Frame.Height);
        ink.GradientPath(quay, 700f, Frame.Height, p.Ground, p.GroundLow);
        for (var y = 728f; y < Frame.Height; y += 34f)
        {
            ink.Line(0f, y, Frame.Width, y, ColorMath.Darken(p.Ground, 0.2f), 2f);
        }

        ink.Box(-4f, 694f, Frame.Width + 4f, 712f, ColorMath.Darken(p.Ground, 0.28f), 0f);
        for (var x = 60f; x < Frame.Width; x += 240f)
        {
            ink.Box(x, 680f, x + 22f, 712f, Tones.Iron, 6f);
        }

        var post = 60f + (240f * random.Below(6));
        // Centres the ring between two bollards: from a post at 540, the gap runs from 562 to 780,
        // and 540 + 131 = 671 is its middle.
        Decor.LifeRing(ink, post + 131f, 676f, 17f);
    }
}
