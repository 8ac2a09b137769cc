/*
 * Paints the desert from the horizon forwards: sky, two pyramids, far dunes, camels, near dunes
 * and finally the oasis. Each dune layer is followed by its own ripples, before the next layer
 * goes over them. The pyramids and the caravan move sideways with the random source, while the
 * oasis has a fixed place at the left. Its pool borrows the reeds from Decor.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Dunes with wind ripples, pyramids, a camel train on the skyline and an oasis with a tent.</summary>
internal static class DesertBackdrop
{
    /// <summary>Paints the desert backdrop.</summary>
    public static void Draw(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 580f);
        var px = random.Range(300f, 1100f);
        Pyramid(ink, px, 560f, 150f, p.Far);
        // As wide to each side as it is high, the smaller pyramid starts at px + 70 and so
        // overlaps the larger, which ends at px + 150.
        Pyramid(ink, px + 170f, 560f, 100f, p.Far);
        Scenery.Hills(ink, random, 550f, 22f, p.Near, ColorMath.Darken(p.Near, 0.08f));
        // Comes after the far dunes so that the camels stand in front of them.
        Caravan(ink, random.Range(120f, 1100f), 548f, ColorMath.Darken(p.Near, 0.45f));
        Scenery.Ripples(ink, random, 575f, 630f, ColorMath.Darken(p.Near, 0.12f), 10);
        Scenery.Hills(ink, random, 640f, 20f, p.Ground, p.GroundLow);
        Scenery.Ripples(ink, random, 680f, 880f, ColorMath.Darken(p.Ground, 0.1f), 22);
        Oasis(ink, random, p, 330f, 668f);
    }

    private static void Oasis(Ink ink, SeededRandom random, Palette p, float x, float y)
    {
        // The palms use foliage entries 1 and 2, so the palette needs at least three.
        Scenery.Fixed(ink, PropKind.PalmTree, x - 120f, y - 8f, 150f, p.Foliage[1], Tones.Wood, mirrored: true);
        Scenery.Fixed(ink, PropKind.PalmTree, x + 110f, y - 4f, 125f, p.Foliage[2], Tones.Wood);
        // Its left corner, at x + 130, just meets the outer rim of the pool.
        Tent(ink, x + 190f, y - 6f, 60f, random.Pick(p.Bright));
        Pool(ink, p, x, y + 12f, 120f, 24f);
    }

    private static void Caravan(Ink ink, float x, float y, SKColor color)
    {
        ink.InLight(true);
        for (var i = 0; i < 3; i++)
        {
            // Each camel is 46 further right, slightly higher and smaller (24, 22, 20). They face
            // left, so the largest leads.
            Camel(ink, x + (i * 46f), y - (i * 1.5f), 24f - (i * 2f), color);
        }

        ink.InLight(false);
    }

    /// <summary>A camel in silhouette facing left: legs, humped body, a long neck and small head.</summary>
    private static void Camel(Ink ink, float x, float y, float s, SKColor color)
    {
        // The y passed in is the line of the feet; the body hangs 0.95 of the size above it.
        var body = y - (s * 0.95f);
        ink.Line(x - (s * 0.45f), body, x - (s * 0.5f), y, color, 2.6f);
        ink.Line(x + (s * 0.45f), body, x + (s * 0.5f), y, color, 2.6f);
        ink.Ellipse(x, body, s * 0.6f, s * 0.3f, color, outlined: false);
        ink.Ellipse(x + (s * 0.05f), body - (s * 0.3f), s * 0.32f, s * 0.28f, color, outlined: false);
        ink.Line(x - (s * 0.5f), body - (s * 0.05f), x - (s * 0.8f), body - (s * 0.7f), color, 4f);
        ink.Ellipse(x - (s * 0.9f), body - (s * 0.72f), s * 0.17f, s * 0.1f, color, outlined: false);
    }

    private static void Tent(Ink ink, float x, float y, float s, SKColor stripe)
    {
        ink.InLight(true);
        ink.Shadow(x, y, s * 0.8f, s * 0.08f);
        ink.Polygon(Tones.Cream, x - s, y, x, y - s, x + s, y);
        // The tent's sides rise at 45 degrees, so a point half the size up is also half the size
        // from the middle. That keeps the stripe's outer corners on the edges.
        ink.PlainPolygon(stripe, x - (s * 0.5f), y - (s * 0.5f), x, y - s, x + (s * 0.5f), y - (s * 0.5f), x + (s * 0.3f), y - (s * 0.3f), x - (s * 0.3f), y - (s * 0.3f));
        // Painted after the stripe, because the doorway reaches up to 0.55 and cuts into it.
        ink.Polygon(ColorMath.Darken(Tones.Cream, 0.35f), x - (s * 0.22f), y, x, y - (s * 0.55f), x + (s * 0.22f), y);
        ink.Line(x, y - s, x, y - (s * 1.25f), Tones.DarkWood, 2.5f);
        ink.PlainPolygon(stripe, x, y - (s * 1.25f), x + (s * 0.25f), y - (s * 1.18f), x, y - (s * 1.1f));
        ink.InLight(false);
    }

    /// <summary>The oasis pool: still water with a sandy rim and a glint.</summary>
    private static void Pool(Ink ink, Palette p, float x, float y, float rx, float ry)
    {
        var water = ColorMath.Mix(p.SkyTop, new SKColor(50, 150, 180), 0.5f);
        ink.Ellipse(x, y + (ry * 0.12f), rx + 10f, ry + 6f, ColorMath.Darken(p.Ground, 0.22f), outlined: false);
        ink.Ellipse(x, y, rx, ry, water);
        ink.Line(x - (rx * 0.5f), y - (ry * 0.35f), x - (rx * 0.15f), y - (ry * 0.35f), Tones.White.WithAlpha(150), 3f);
        ink.InLight(true);
        // Reeds does not set InLight itself, so it is switched on around the call.
        Decor.Reeds(ink, x + (rx * 0.85f), y, 7);
        ink.InLight(false);
    }

    private static void Pyramid(Ink ink, float x, float baseY, float height, SKColor color)
    {
        // A light left face and a dark right one meet at the middle line, suggesting sun from the
        // left.
        ink.PlainPolygon(ColorMath.Lighten(color, 0.15f), x - height, baseY, x, baseY - height, x, baseY);
        ink.PlainPolygon(ColorMath.Darken(color, 0.12f), x, baseY - height, x + height, baseY, x, baseY);
        for (var step = 0.2f; step < 1f; step += 0.2f)
        {
            var y = baseY - (height * step);
            // Keeps each course within the sloping sides: at height 150 the first lies 30 up and
            // reaches 120 each way.
            var half = height * (1f - step);
            ink.Line(x - half, y, x + half, y, ColorMath.Darken(color, 0.2f).WithAlpha(90), 1.5f);
        }
    }
}
