/*
 * Paints the lake in layers from the sky to the near shore. Shore is both the foot of the
 * mountains and the line the reflection is folded about, and NearShore sets where land covers the
 * water. The water must be painted before the reflection, which is a faint range drawn on top of
 * it through a flipped canvas.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>High peaks mirrored in a still lake, a wooded far shore, a pebbly near shore.</summary>
internal static class LakeBackdrop
{
    private const float Shore = 500f;
    private const float NearShore = 655f;

    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 520f);
        var rock = ColorMath.Mix(p.Far, new SKColor(120, 130, 150), 0.3f);
        Scenery.Mountains(ink, random, Shore, 120f, 260f, rock, snow: true);
        Scenery.TreeLine(ink, random, Shore + 4f, 30f, ColorMath.Darken(p.Far, 0.35f));
        Scenery.Band(ink, Shore + 2f, NearShore + 10f, ColorMath.Lighten(p.Near, 0.15f), ColorMath.Darken(p.Near, 0.15f));
        ink.Canvas.Save();
        // Together with the scale this maps y to 1000 - y, so a point 100 above the shore at 400
        // lands at 600.
        ink.Canvas.Translate(0f, 2f * Shore);
        ink.Canvas.Scale(1f, -1f);
        // The reflected range has its own generator and so its own peaks. Only one number is taken
        // from the main one, however many the range uses.
        var ghost = new SeededRandom(random.NextULong());
        using var clip = Ink.Poly(0f, Shore - 150f, Frame.Width, Shore - 150f, Frame.Width, Shore - 2f, 0f, Shore - 2f);
        // The clip is in flipped coordinates: 350 to 498 shows at 502 to 650. Without it the
        // range's fill below its base would land above the shore, over the real peaks.
        ink.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        Scenery.Mountains(ink, ghost, Shore, 120f, 260f, ColorMath.Mix(rock, p.Near, 0.8f).WithAlpha(70), snow: false);
        ink.Canvas.Restore();
        Scenery.Waves(ink, random, Shore + 20f, NearShore - 8f, Tones.White.WithAlpha(100), 46);
        using var shore = Scenery.HillPath(random, NearShore, 10f);
        // Stroked before the fill, which hides the inner half and leaves a stony rim about 6 wide.
        ink.Stroke(shore, ColorMath.Mix(p.GroundLow, new SKColor(170, 160, 150), 0.6f), 12f);
        ink.GradientPath(shore, NearShore - 10f, Frame.Height, p.Ground, p.GroundLow);
        Scenery.Tufts(ink, random, 690f, 890f, ColorMath.Darken(p.Ground, 0.18f), 50);
    }
}
