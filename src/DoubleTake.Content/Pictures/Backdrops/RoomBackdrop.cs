/*
 * Paints the living room from the wall forward: paper, moulding, floor, window, shelf, sideboard
 * and rug. The floor's skirting board hides the join with the wall, so the wall must come first.
 * Most positions are fixed numbers that fit each other, and several helpers rely on them. Only the
 * window and the shelf read random, in that order. Night changes the view through the window and
 * nothing else.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>A living room: papered wall, window with curtains, a sideboard to put things on, a rug.</summary>
internal static class RoomBackdrop
{
    /// <summary>Top of the sideboard, where the room recipe puts small things.</summary>
    public const float SideboardTop = 540f;

    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Scenery.Band(ink, 0f, 660f, p.Far, ColorMath.Darken(p.Far, 0.08f));
        var stripe = ColorMath.Darken(p.Far, 0.07f);
        for (var x = 20f; x < Frame.Width; x += 80f)
        {
            // The stripes end at 640, behind the skirting board that Floor draws from 636 to 662.
            ink.Box(x, 0f, x + 30f, 640f, stripe, 0f, outlined: false);
        }

        Wallpaper(ink, ColorMath.Lighten(p.Far, 0.35f));
        ink.Box(-4f, 0f, Frame.Width + 4f, 22f, Tones.Cream, 0f);
        Floor(ink, p);
        Window(ink, random, p, night);
        Shelf(ink, random, p, 640f, 74f);
        Sideboard(ink, p);
        // Uses bright colours 0 and 3, so the palette needs at least four.
        Rug(ink, p.Bright[0], p.Bright[3]);
    }

    /// <summary>A small diamond between the stripes, the kind of pattern a player's eye can rest on.</summary>
    private static void Wallpaper(Ink ink, SKColor color)
    {
        using var diamonds = new SKPath();
        var row = 0;
        for (var y = 60f; y < 630f; y += 56f, row++)
        {
            // The stripes are 30 wide with gaps of 50. Even rows start at 75, the middle of the
            // gap from 50 to 100; odd rows start at 115, the middle of the stripe from 100 to 130.
            // Changing the stripe spacing in Draw means changing these numbers too.
            for (var x = 75f + ((row % 2) * 40f); x < Frame.Width; x += 80f)
            {
                diamonds.MoveTo(x, y - 7f);
                diamonds.LineTo(x + 5f, y);
                diamonds.LineTo(x, y + 7f);
                diamonds.LineTo(x - 5f, y);
                diamonds.Close();
            }
        }

        ink.Plain(diamonds, color);
    }

    /// <summary>A high wall shelf holding books of mixed heights, a plant and a jar.</summary>
    private static void Shelf(Ink ink, SeededRandom random, Palette p, float left, float top)
    {
        const float Width = 380f;
        var x = left + 16f;
        // Stops adding upright books 130 before the shelf's end to leave room for the leaning
        // book, the plant and the jar.
        while (x < left + Width - 130f)
        {
            var w = random.Range(12f, 20f);
            // With the shelf at 74, the tallest book reaches up to 24 and just clears the ceiling
            // moulding, which ends at 22.
            var h = random.Range(34f, 50f);
            var spine = random.Pick(p.Bright);
            ink.Box(x, top - h, x + w, top, spine, 2f);
            ink.Line(x + 3f, top - (h * 0.8f), x + w - 3f, top - (h * 0.8f), ColorMath.Lighten(spine, 0.5f), 2f);
            x += w + 1f;
        }

        var lean = random.Range(14f, 20f);
        // The leaning book starts where the upright ones ended, so it follows their random widths.
        ink.Polygon(random.Pick(p.Bright), x + 2f, top, x + lean + 2f, top, x + lean + 30f, top - 38f, x + 30f, top - 42f);
        Scenery.Fixed(ink, PropKind.PottedPlant, left + Width - 70f, top, 56f, p.Foliage[2], ColorMath.Hsl(20f, 0.6f, 0.55f));
        ink.Box(left + Width - 34f, top - 30f, left + Width - 12f, top, Tones.Glass, 5f);
        ink.Box(left + Width - 36f, top - 36f, left + Width - 10f, top - 28f, Tones.Wood, 2f);
        // The board is drawn after the things on it, so its edge covers the outlines at their
        // feet.
        ink.Box(left, top, left + Width, top + 10f, Tones.DarkWood, 3f);
        ink.Polygon(Tones.DarkWood, left + 30f, top + 10f, left + 30f, top + 34f, left + 52f, top + 10f);
        ink.Polygon(Tones.DarkWood, left + Width - 30f, top + 10f, left + Width - 30f, top + 34f, left + Width - 52f, top + 10f);
    }

    /// <summary>An oval rug with a dotted border between two bands of colour.</summary>
    private static void Rug(Ink ink, SKColor main, SKColor trim)
    {
        ink.Ellipse(740f, 830f, 430f, 62f, ColorMath.Lighten(main, 0.2f));
        ink.Ellipse(740f, 830f, 390f, 52f, ColorMath.Lighten(trim, 0.35f), outlined: false);
        ink.Ellipse(740f, 830f, 350f, 43f, ColorMath.Lighten(main, 0.45f), outlined: false);
        using var dots = new SKPath();
        for (var i = 0; i < 36; i++)
        {
            var angle = MathF.PI * 2f * i / 36f;
            // The dots lie midway between the two inner ovals: (390 + 350) / 2 = 370 across and
            // (52 + 43) / 2 = 47.5 down. Resize the ovals and these must follow.
            dots.AddCircle(740f + (370f * MathF.Cos(angle)), 830f + (47.5f * MathF.Sin(angle)), 4f);
        }

        ink.Plain(dots, ColorMath.Lighten(main, 0.1f));
    }

    private static void Floor(Ink ink, Palette p)
    {
        Scenery.Band(ink, 656f, Frame.Height, p.Ground, p.GroundLow);
        var joint = ColorMath.Darken(p.Ground, 0.2f);
        var row = 0;
        for (var y = 690f; y < Frame.Height; y += 44f, row++)
        {
            ink.Line(0f, y, Frame.Width, y, joint, 2f);
            // Odd rows shift by half a board, 120, so the end joints are staggered. The first
            // row's joints start at 646 and are partly hidden by the skirting board drawn last.
            for (var x = (row % 2) * 120f; x < Frame.Width; x += 240f)
            {
                ink.Line(x, y - 44f, x, y, joint, 2f);
            }
        }

        ink.Box(-4f, 636f, Frame.Width + 4f, 662f, Tones.Cream, 0f);
    }

    private static void Window(Ink ink, SeededRandom random, Palette p, bool night)
    {
        ink.Box(160f, 90f, 500f, 410f, Tones.White, 6f);
        var (top, bottom) = night ? (new SKColor(24, 28, 70), new SKColor(60, 60, 120)) : (new SKColor(110, 180, 240), new SKColor(200, 236, 255));
        ink.VerticalGradient(new SKRect(180f, 110f, 480f, 392f), top, bottom);
        if (night)
        {
            // The centre stays between 230 and 430, so with a radius of 26 the whole disc is
            // inside the glass, which runs from 180 to 480.
            ink.Circle(random.Range(230f, 430f), 170f, 26f, new SKColor(250, 244, 210), outlined: false);
        }
        else
        {
            // Each branch makes one call to random. Keep it so, or the books on the shelf could
            // differ between day and night for the same seed.
            Scenery.Fixed(ink, PropKind.Cloud, random.Range(250f, 410f), 200f, 50f, Tones.White, new SKColor(220, 236, 250));
        }

        // The bars come after the sky, moon and cloud so that they cross in front of them.
        ink.Box(326f, 110f, 334f, 392f, Tones.White, 0f);
        ink.Box(180f, 247f, 480f, 255f, Tones.White, 0f);
        Curtain(ink, 120f, 214f, p.Near);
        Curtain(ink, 446f, 540f, p.Near);
        ink.Box(150f, 396f, 510f, 414f, Tones.Cream, 4f);
    }

    private static void Curtain(Ink ink, float left, float right, SKColor color)
    {
        ink.Box(left, 70f, right, 470f, color, 10f);
        var fold = ColorMath.Darken(color, 0.14f);
        // Folds stop short of the right edge: a curtain 94 wide gets three, at 22, 48 and 74.
        for (var x = left + 22f; x < right - 10f; x += 26f)
        {
            ink.Line(x, 90f, x, 456f, fold, 5f);
        }

        ink.Box(left - 12f, 62f, right + 12f, 78f, Tones.DarkWood, 6f);
    }

    private static void Sideboard(Ink ink, Palette p)
    {
        var wood = ColorMath.Mix(Tones.Wood, p.Near, 0.3f);
        // The legs go first so that the body, which ends at 716, hides their tops.
        ink.Box(840f, 710f, 862f, 740f, Tones.DarkWood, 3f);
        ink.Box(1278f, 710f, 1300f, 740f, Tones.DarkWood, 3f);
        ink.Box(820f, SideboardTop, 1320f, 716f, wood, 6f);
        ink.Box(806f, SideboardTop - 12f, 1334f, SideboardTop + 6f, ColorMath.Darken(wood, 0.15f), 5f);
        for (var i = 0; i < 3; i++)
        {
            // Three columns of 136 with gaps of 24 leave 22 at both ends of the body. The door
            // heights below are plain numbers and do not move with SideboardTop.
            var x = 842f + (i * 160f);
            ink.Box(x, 566f, x + 136f, 630f, ColorMath.Lighten(wood, 0.1f), 6f);
            ink.Box(x, 642f, x + 136f, 700f, ColorMath.Lighten(wood, 0.1f), 6f);
            ink.Circle(x + 68f, 598f, 7f, Tones.Gold);
            ink.Circle(x + 68f, 671f, 7f, Tones.Gold);
        }
    }
}
