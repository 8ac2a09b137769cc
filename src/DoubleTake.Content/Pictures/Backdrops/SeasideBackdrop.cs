/*
 * Paints a beach scene from back to front: sky, cape with its lighthouse, sea, then sand. Later
 * layers cover the lower edges of earlier ones, so the order of the calls matters.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A headland with its lighthouse across the sea, and surf on a beach of rippled sand.</summary>
internal static class SeasideBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 420f);
        var headland = random.Chance(0.5f) ? 160f : Frame.Width - 160f;
        using var cape = new SKPath();
        // The oval reaches down to 470 but the sea band starts at 410, so the water hides its
        // lower part and leaves a low hump.
        cape.AddOval(new SKRect(headland - 260f, 372f, headland + 260f, 470f));
        ink.Plain(cape, ColorMath.Mix(p.Far, new SKColor(90, 150, 90), 0.5f));
        Scenery.Fixed(ink, PropKind.Lighthouse, headland + (headland < 700f ? -40f : 40f), 392f, 130f, Tones.White, new SKColor(220, 60, 60));
        Scenery.Band(ink, 410f, 640f, p.Far, p.Near);
        Scenery.Waves(ink, random, 420f, 600f, Tones.White.WithAlpha(120), 40);
        using var sand = Scenery.HillPath(random, 610f, 16f);
        // The foam goes on first because the sand fill then covers the inner half of this stroke,
        // leaving a thin line along the shore.
        ink.Stroke(sand, Tones.White.WithAlpha(200), 10f);
        ink.GradientPath(sand, 590f, Frame.Height, p.Ground, p.GroundLow);
        Scenery.Ripples(ink, random, 660f, 880f, ColorMath.Darken(p.Ground, 0.08f), 16);
    }
}
