/*
 * Paints an open-air station from back to front through Ink: sky, hills, canopy and clock tower,
 * far platform, track, then near platform. Draw is the entry and fixes that order; the helpers
 * place their shapes by the three height constants, so each strip covers the lower edge of what
 * stands behind it.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A country station: a clock tower and a canopied far platform, a track with its sleepers, the near platform.</summary>
internal static class StationBackdrop
{
    /// <summary>
    /// Canopy posts and the clock tower's base stand on this line, so they move with it, but roofs,
    /// windows and clock have fixed heights and do not.
    /// </summary>
    private const float FarPlatform = 560f;
    /// <summary>
    /// Top of the nearer rail; the farther one lies 20 higher, and the sleepers are placed from the
    /// same value.
    /// </summary>
    private const float Rail = 700f;
    private const float NearPlatform = 725f;

    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 560f);
        Scenery.Hills(ink, random, 470f, 24f, ColorMath.Mix(p.Far, p.SkyBottom, 0.35f), p.Far);
        // The two InLight calls enclose the canopy and tower, whose colours are mostly fixed ones
        // mixed with a little of p.Far. A shape moved between them is drawn under that setting
        // too.
        ink.InLight(true);
        Canopy(ink, p, night);
        ClockTower(ink, p, night);
        ink.InLight(false);
        // The platform ends at 600, where the gravel in Track begins; change both together or a
        // gap or overlap appears.
        Scenery.Band(ink, FarPlatform, 600f, p.Near, ColorMath.Darken(p.Near, 0.1f));
        ink.Box(-4f, FarPlatform - 4f, Frame.Width + 4f, FarPlatform + 4f, new SKColor(240, 200, 60), 0f, outlined: false);
        Track(ink, p);
        Scenery.Band(ink, NearPlatform, Frame.Height, p.Ground, p.GroundLow);
        // Painted after the track so that this edging, from 719 to 735, hides the seam at 725.
        // Running 4 past each side keeps its ends out of the picture.
        ink.Box(-4f, NearPlatform - 6f, Frame.Width + 4f, NearPlatform + 10f, ColorMath.Lighten(p.Ground, 0.25f), 0f);
        ink.Box(-4f, NearPlatform + 14f, Frame.Width + 4f, NearPlatform + 24f, new SKColor(240, 200, 60), 0f, outlined: false);
        var joint = ColorMath.Darken(p.Ground, 0.12f);
        for (var x = 0f; x < Frame.Width; x += 120f)
        {
            ink.Line(x, NearPlatform + 30f, x - 60f, Frame.Height, joint, 2f);
        }
    }

    private static void Canopy(Ink ink, Palette p, bool night)
    {
        var iron = ColorMath.Mix(Tones.Iron, p.Far, 0.3f);
        for (var x = 380f; x < Frame.Width; x += 220f)
        {
            ink.Box(x - 6f, 430f, x + 6f, FarPlatform, iron, 2f);
        }

        // The roof follows the posts to hide their tops, which reach 10 up behind it.
        ink.Polygon(ColorMath.Mix(new SKColor(170, 60, 50), p.Far, 0.2f), 330f, 440f, 360f, 400f, Frame.Width + 10f, 400f, Frame.Width + 10f, 440f);
        for (var x = 370f; x < Frame.Width; x += 30f)
        {
            ink.Polygon(Tones.Cream, x, 440f, x + 30f, 440f, x + 15f, 452f);
        }

        if (night)
        {
            // Starts 110 after the first post and uses the same step of 220, so each lamp hangs
            // midway between posts.
            for (var x = 490f; x < Frame.Width; x += 220f)
            {
                ink.Glow(x, 470f, 60f, Tones.LitWindow.WithAlpha(150));
            }
        }
    }

    private static void ClockTower(Ink ink, Palette p, bool night)
    {
        var brick = ColorMath.Mix(new SKColor(186, 96, 70), p.Far, 0.2f);
        ink.Box(20f, 380f, 300f, FarPlatform, brick, 0f);
        ink.Polygon(ColorMath.Darken(brick, 0.3f), 0f, 384f, 160f, 320f, 320f, 384f);
        // The tower follows the pitched roof, so it rises in front of the ridge.
        ink.Box(100f, 210f, 220f, 380f, ColorMath.Lighten(brick, 0.08f), 0f);
        ink.Polygon(ColorMath.Darken(brick, 0.35f), 88f, 214f, 160f, 170f, 232f, 214f);
        ink.Circle(160f, 270f, 40f, Tones.Cream);
        ink.Line(160f, 270f, 160f, 242f, Tones.Night, 4f);
        ink.Line(160f, 270f, 182f, 278f, Tones.Night, 4f);
        for (var i = 0; i < 3; i++)
        {
            var x = 50f + (i * 85f);
            ink.Box(x, 420f, x + 50f, 500f, night ? Tones.LitWindow : Tones.Glass, 22f);
        }

        ink.Box(130f, 500f, 190f, FarPlatform, Tones.DarkWood, 4f);
    }

    private static void Track(Ink ink, Palette p)
    {
        var gravel = ColorMath.Mix(p.GroundLow, new SKColor(120, 110, 104), 0.6f);
        Scenery.Band(ink, 600f, NearPlatform, ColorMath.Darken(gravel, 0.1f), gravel);
        for (var x = -20f; x < Frame.Width; x += 44f)
        {
            ink.Box(x, Rail - 16f, x + 26f, Rail + 6f, Tones.DarkWood, 2f, outlined: false);
        }

        // Rails go over the sleepers, covering both of their ends.
        ink.Box(-4f, Rail - 20f, Frame.Width + 4f, Rail - 12f, new SKColor(170, 176, 190), 0f);
        ink.Box(-4f, Rail, Frame.Width + 4f, Rail + 8f, new SKColor(170, 176, 190), 0f);
    }
}
