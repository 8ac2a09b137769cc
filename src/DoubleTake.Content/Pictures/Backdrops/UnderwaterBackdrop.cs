/*
 * Paints the sea floor from back to front: water, light shafts, two mounds, ripples, corals and
 * bubbles. The mounds come after the shafts and cover their lower ends.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>The sea floor: shafts of light from above, sandy mounds, coral and rising bubbles.</summary>
internal static class UnderwaterBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p)
    {
        Scenery.Sky(ink, p, Frame.Height);
        for (var i = 0; i < 4; i++)
        {
            var x = random.Range(100f, 1340f);
            // The corners run round the shaft, which slants right and widens from 80 at the
            // surface to 140 at its foot (x + 60 to x + 200).
            ink.PlainPolygon(Tones.White.WithAlpha(28), x - 40f, 0f, x + 40f, 0f, x + 200f, 760f, x + 60f, 760f);
        }

        Scenery.Hills(ink, random, 650f, 40f, p.Far, ColorMath.Darken(p.Far, 0.2f));
        Scenery.Hills(ink, random, 740f, 18f, p.Ground, p.GroundLow);
        Scenery.Ripples(ink, random, 770f, 885f, Tones.White.WithAlpha(50), 14);
        for (var i = 0; i < 4; i++)
        {
            // Spreads the corals by giving them centres at 1/8, 3/8, 5/8 and 7/8 of the width,
            // then moving them up to 120 either way.
            var x = ((i + 0.5f) * Frame.Width / 4f) + random.Range(-120f, 120f);
            Decor.Coral(ink, random, x, random.Range(730f, 770f), random.Range(60f, 90f), ColorMath.Mix(random.Pick(p.Bright), Tones.Pink, 0.4f));
        }

        var bubbles = ink.Scatter(26, 3f);
        for (var i = 0; i < bubbles; i++)
        {
            using var bubble = new SKPath();
            bubble.AddCircle(random.Range(0f, Frame.Width), random.Range(40f, 680f), random.Range(3f, 9f));
            ink.Stroke(bubble, Tones.White.WithAlpha(150), 2f);
        }
    }
}
