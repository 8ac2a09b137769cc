/*
 * Paints from back to front, so later layers cover the joins of earlier ones: sky, a row of
 * blocks, far pavement, road, near pavement. Draw calls SkylineWindows right after each block's
 * wall, before the next block can overlap it. Block sizes come from the seeded generator in
 * sequence, so an added or dropped draw changes every block after it.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A skyline of far blocks, a pavement, the road with its dashes and the near pavement.</summary>
internal static class CityStreetBackdrop
{
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 570f);
        var x = -20f;
        while (x < Frame.Width)
        {
            var w = random.Range(70f, 150f);
            var h = random.Range(150f, 330f);
            ink.Box(x, 570f - h, x + w, 571f, ColorMath.Mix(p.Far, p.SkyBottom, 0.25f), 0f, outlined: false);
            SkylineWindows(ink, x, 570f - h, w, night, night ? Tones.LitWindow.WithAlpha(200) : ColorMath.Lighten(p.Far, 0.35f));
            // The step differs from the width by up to 10 either way, so neighbours may overlap
            // slightly or leave a sliver of sky.
            x += w + random.Range(-10f, 10f);
        }

        Scenery.Band(ink, 568f, 660f, p.Near, ColorMath.Darken(p.Near, 0.1f));
        ink.Box(-4f, 652f, Frame.Width + 4f, 666f, ColorMath.Lighten(p.Near, 0.2f), 0f);
        Scenery.Band(ink, 666f, 830f, p.Ground, p.GroundLow);
        for (var dash = 30f; dash < Frame.Width; dash += 150f)
        {
            ink.Box(dash, 744f, dash + 80f, 752f, Tones.White.WithAlpha(night ? (byte)160 : (byte)220), 3f, outlined: false);
        }

        Scenery.Band(ink, 830f, Frame.Height, p.Near, ColorMath.Darken(p.Near, 0.12f));
        ink.Box(-4f, 826f, Frame.Width + 4f, 840f, ColorMath.Lighten(p.Near, 0.2f), 0f);
    }

    /// <summary>A grid of small windows on a distant block; lit ones are what makes a city read as night.</summary>
    private static void SkylineWindows(Ink ink, float left, float top, float width, bool night, SKColor color)
    {
        using var panes = new SKPath();
        var columns = (int)((width - 12f) / 20f);
        // Roughly centres the panes: a block 70 wide gets 2 columns and an inset of 19, which
        // leaves 21 on the right.
        var inset = (width - (columns * 20f) + 8f) / 2f;
        var row = 0;
        // A row starting just above 560 runs on to about 573; the pavement, painted later from
        // 568, hides the excess.
        for (var y = top + 14f; y < 560f; y += 26f, row++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (night && ((row * 3) + (c * 5) + (int)left) % 3 == 0)
                {
                    continue;
                }

                panes.AddRect(new SKRect(left + inset + (c * 20f), y, left + inset + (c * 20f) + 10f, y + 13f));
            }
        }

        ink.Plain(panes, color);
    }
}
