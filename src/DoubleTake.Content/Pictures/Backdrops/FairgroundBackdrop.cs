/*
 * Paints the fairground from back to front on one Ink, so each step covers part of the one before:
 * sky, hills, wheel, booths, ground, lights, grass. Draw hands the same random to the steps that
 * need it, so adding or moving a call that uses it changes what follows for a given seed. Wheel,
 * Booth and Lights take no random numbers; their shapes follow from the arguments and from Ground,
 * the height that wheel legs, booths and field share.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A big wheel on one side, striped booths along the back, strings of lights above a trampled field.</summary>
internal static class FairgroundBackdrop
{
    private const float Ground = 610f;

    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 620f);
        Scenery.Hills(ink, random, 560f, 12f, ColorMath.Mix(p.Far, p.SkyBottom, 0.3f), p.Far);
        Wheel(ink, random, p, 1120f, 320f, 230f, night);
        var x = -40f;
        var i = 0;
        // Booths are 130 to 170 wide with a gap of 8. The last one starts left of 860, so it can
        // reach about 1030, past the wheel's left edge at 1120 - 230 = 890; drawn later, it stands
        // in front.
        while (x < 860f)
        {
            var w = random.Range(130f, 170f);
            // The remainder walks through the bright colours in turn and starts again at the end;
            // the list must not be empty.
            Booth(ink, x, w, p.Bright[i++ % p.Bright.Count], night);
            x += w + 8f;
        }

        Scenery.Band(ink, Ground, Frame.Height, p.Ground, p.GroundLow);
        Lights(ink, p, night);
        Scenery.Tufts(ink, random, 640f, 890f, ColorMath.Darken(p.Ground, 0.14f), 40);
    }

    private static void Wheel(Ink ink, SeededRandom random, Palette p, float cx, float cy, float r, bool night)
    {
        ink.InLight(true);
        var steel = ColorMath.Mix(Tones.White, p.Far, 0.25f);
        ink.Line(cx, cy, cx - (r * 0.55f), Ground, steel, 12f);
        ink.Line(cx, cy, cx + (r * 0.55f), Ground, steel, 12f);
        using var rim = new SKPath();
        rim.AddCircle(cx, cy, r);
        ink.Stroke(rim, steel, 8f);
        using var spokes = new SKPath();
        const int Cars = 10;
        for (var k = 0; k < Cars; k++)
        {
            // Ten cars stand 36 degrees apart. The loop for the cabins uses the same formula, so
            // each cabin meets the end of its spoke.
            var angle = MathF.PI * 2f * k / Cars;
            spokes.MoveTo(cx, cy);
            spokes.LineTo(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)));
        }

        ink.Stroke(spokes, steel, 3f);
        ink.Circle(cx, cy, 18f, ColorMath.Darken(steel, 0.2f));
        for (var k = 0; k < Cars; k++)
        {
            var angle = MathF.PI * 2f * k / Cars;
            var gx = cx + (r * MathF.Cos(angle));
            var gy = cy + (r * MathF.Sin(angle));
            // A cabin hangs straight down from its point on the rim instead of turning with the
            // spoke. The lowest possible edge is 320 + 230 + 26 = 576, above Ground.
            ink.Box(gx - 16f, gy, gx + 16f, gy + 26f, p.Bright[k % p.Bright.Count], 6f);
            ink.Box(gx - 10f, gy + 4f, gx + 10f, gy + 12f, night ? Tones.LitWindow : Tones.Glass, 2f, outlined: false);
        }

        ink.InLight(false);
        if (night)
        {
            // Twice as many lamps as cars gives steps of 18 degrees, so every second lamp falls on
            // a car's angle.
            for (var k = 0; k < Cars * 2; k++)
            {
                var angle = MathF.PI * k / Cars;
                ink.Circle(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)), 4f, Tones.LitWindow, outlined: false);
            }
        }
    }

    private static void Booth(Ink ink, float left, float w, SKColor stripe, bool night)
    {
        ink.InLight(true);
        var top = Ground - 130f;
        ink.Box(left, top, left + w, Ground, ColorMath.Lighten(stripe, 0.55f), 0f);
        ink.Box(left + 14f, top + 40f, left + w - 14f, Ground - 30f, night ? Tones.LitWindow : ColorMath.Darken(stripe, 0.3f), 4f);
        ink.Box(left - 6f, Ground - 34f, left + w + 6f, Ground - 20f, Tones.Wood, 3f);
        using var roof = Ink.Poly(left - 10f, top, left + (w / 2f), top - 50f, left + w + 10f, top);
        ink.Plain(roof, Tones.White);
        ink.Canvas.Save();
        // Keeps the stripes inside the roof. The matching Restore must come before the outline, or
        // the clip would cut that and all later drawing.
        ink.Canvas.ClipPath(roof, SKClipOperation.Intersect, true);
        // The roof's base is cut into six slices that meet at the tip, and slices 0, 2 and 4 are
        // coloured over the white.
        for (var k = 0; k < 6; k += 2)
        {
            var x0 = left - 10f + (k * (w + 20f) / 6f);
            var x1 = x0 + ((w + 20f) / 6f);
            ink.PlainPolygon(stripe, x0, top, x1, top, left + (w / 2f), top - 50f);
        }

        ink.Canvas.Restore();
        ink.Outline(roof, stripe);
        ink.InLight(false);
    }

    private static void Lights(Ink ink, Palette p, bool night)
    {
        for (var row = 0; row < 2; row++)
        {
            var y0 = 90f + (row * 60f);
            var x0 = row == 0 ? -20f : 420f;
            var x1 = row == 0 ? 480f : 880f;
            using var rope = new SKPath();
            rope.MoveTo(x0, y0);
            rope.QuadTo((x0 + x1) / 2f, y0 + 80f, x1, y0);
            ink.Stroke(rope, Tones.Night, 2f);
            for (var k = 1; k < 12; k++)
            {
                var t = k / 12f;
                var x = x0 + ((x1 - x0) * t);
                // Height on the rope's own curve: with the control point 80 below the ends, the
                // middle hangs 80 * 2 * 0.5 * 0.5 = 40 lower. Change both numbers together or the
                // bulbs leave the rope.
                var y = y0 + (80f * 2f * t * (1f - t));
                var bulb = night ? Tones.LitWindow : p.Bright[k % p.Bright.Count];
                if (night)
                {
                    ink.Glow(x, y + 6f, 14f, Tones.LitWindow.WithAlpha(120));
                }

                ink.Circle(x, y + 6f, 6f, bulb);
            }
        }
    }
}
