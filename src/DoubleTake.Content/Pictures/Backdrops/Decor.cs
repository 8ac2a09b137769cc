/*
 * Paints small ground fixtures at a given spot and size. Draw picks a helper by the fixture's kind
 * and turns its one size into the measures that helper needs, so proportions hold at any scale.
 * Coral, LifeRing and Reeds can also be called directly by other backdrops. Helpers that switch
 * InLight on switch it off again before they return, while Reeds and Coral leave it as the caller
 * set it. Within a helper, later shapes cover earlier ones, so the order of calls is part of the
 * drawing.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>
/// Small fixed clusters that fill open ground so the eye has somewhere to wander: ponds, flower beds, stones,
/// blankets, signposts. Part of the backdrop, so they are never changed and both pictures share them.
/// </summary>
internal static class Decor
{
    /// <summary>
    /// These three colours are the same in every palette; the other ground and water tones are
    /// mixed from the palette passed in.
    /// </summary>
    private static readonly SKColor Soil = new(120, 84, 60);
    private static readonly SKColor Reed = new(96, 140, 70);
    private static readonly SKColor Pool = new(50, 150, 180);

    /// <summary>Paints one fixture of a scene, drawing any small variations from <paramref name="random"/>.</summary>
    public static void Draw(Ink ink, SeededRandom random, Palette p, Fixture f)
    {
        // X is the middle of the fixture, or the post for a signpost, and Y is roughly its ground
        // line, with heights subtracted because y grows downwards. The random source is shared, so
        // adding or removing a draw in one helper changes what is drawn after it.
        var (x, y, s) = (f.X, f.Y, f.Size);
        switch (f.Kind)
        {
            case FixtureKind.Pond:
            case FixtureKind.FrozenPond:
                // Radii are taken from the full width: a size of 200 gives 92 across by 17 deep,
                // flat enough to look like water seen at a slant.
                Pond(ink, random, p, x, y, s * 0.46f, s * 0.085f, f.Kind == FixtureKind.FrozenPond);
                break;
            case FixtureKind.FlowerBed:
                FlowerBed(ink, random, p, x, y, s);
                break;
            case FixtureKind.Stones:
                Stones(ink, random, p, x, y, s / 2.4f);
                break;
            case FixtureKind.Blanket:
                Blanket(ink, x, y, s * 0.8f, random.Pick(p.Bright));
                break;
            case FixtureKind.Signpost:
                Signpost(ink, x, y, s, f.Flip);
                break;
            case FixtureKind.Log:
                Log(ink, x, y, s * 0.8f, s * 0.1f);
                break;
            case FixtureKind.RopeCoil:
                RopeCoil(ink, x, y, s / 2.4f);
                break;
            case FixtureKind.Tumbleweed:
                Tumbleweed(ink, random, x, y, s / 2.4f);
                break;
            case FixtureKind.LeafPile:
                LeafPile(ink, random, x, y, s);
                break;
            case FixtureKind.SnowDrift:
                Drift(ink, x, y, s, p);
                break;
            case FixtureKind.Sandbox:
                Sandbox(ink, x, y, s);
                break;
            // Any kind without a case of its own is painted as a puddle, so a new kind needs a
            // case here to look different.
            default:
                Puddle(ink, p, x, y, s);
                break;
        }
    }

    /// <summary>A pond with a rim and glints; lily pads and reeds unless it is frozen over.</summary>
    private static void Pond(Ink ink, SeededRandom random, Palette p, float x, float y, float rx, float ry, bool frozen = false)
    {
        var water = frozen ? ColorMath.Mix(p.SkyBottom, Tones.White, 0.3f) : ColorMath.Mix(p.SkyTop, Pool, 0.5f);
        // The rim is a larger, darker ellipse laid under the water and set slightly lower, so it
        // shows more along the near edge.
        ink.Ellipse(x, y + (ry * 0.12f), rx + 10f, ry + 6f, ColorMath.Darken(p.Ground, 0.22f), outlined: false);
        ink.Ellipse(x, y, rx, ry, water);
        ink.Ellipse(x - (rx * 0.1f), y + (ry * 0.15f), rx * 0.8f, ry * 0.62f, ColorMath.Darken(water, 0.12f), outlined: false);
        ink.Line(x - (rx * 0.5f), y - (ry * 0.35f), x - (rx * 0.15f), y - (ry * 0.35f), Tones.White.WithAlpha(150), 3f);
        ink.Line(x + (rx * 0.2f), y + (ry * 0.2f), x + (rx * 0.45f), y + (ry * 0.2f), Tones.White.WithAlpha(110), 2.5f);
        // Leaving here is balanced, because InLight has not been switched on yet. A frozen pond
        // also takes no random numbers.
        if (frozen)
        {
            return;
        }

        ink.InLight(true);
        for (var i = 0; i < 3; i++)
        {
            // Pad centres stay within 0.55 of rx and 0.4 of ry, so even the extreme corner falls
            // inside the ellipse (0.30 + 0.16 is below 1).
            var px = x + random.Range(-0.55f, 0.55f) * rx;
            var py = y + random.Range(-0.3f, 0.4f) * ry;
            var r = random.Range(9f, 14f);
            ink.Ellipse(px, py, r, r * 0.45f, Tones.Leaf);
            // A wedge in the water colour, from the pad's centre to its right edge, cuts the
            // notch. It must be painted after the pad.
            ink.PlainPolygon(water, px, py, px + r, py - (r * 0.2f), px + r, py + (r * 0.25f));
        }

        // The coin toss picks the right or left end, still inside the rim.
        Reeds(ink, x + (rx * (random.Chance(0.5f) ? 0.85f : -0.85f)), y, 7);
        ink.InLight(false);
    }

    /// <summary>A mound of soil packed with small flowers in a couple of the palette's bright colours.</summary>
    private static void FlowerBed(Ink ink, SeededRandom random, Palette p, float x, float y, float w)
    {
        ink.InLight(true);
        ink.Ellipse(x, y, w / 2f, w * 0.13f, Soil);
        ink.Ellipse(x, y - (w * 0.05f), w * 0.44f, w * 0.1f, ColorMath.Darken(random.Pick(p.Foliage), 0.1f), outlined: false);
        // The two picks are separate, so both may give the same colour.
        var first = random.Pick(p.Bright);
        var second = random.Pick(p.Bright);
        // One flower for each full 14 units of width. A bed narrower than 14 gets none, and the
        // loop that divides by count is then skipped.
        var count = (int)(w / 14f);
        for (var i = 0; i < count; i++)
        {
            // Spreads the flowers evenly over the middle 80 percent of the bed. With a width of
            // 140 there are 10, running from 50.4 left of centre to 50.4 right of it.
            var fx = x + (((i + 0.5f) / count) - 0.5f) * w * 0.8f;
            var fy = y - (w * 0.05f) + random.Range(-0.06f, 0.04f) * w;
            ink.Circle(fx, fy, 6f, i % 2 == 0 ? first : second);
            ink.Circle(fx, fy, 2.2f, Tones.Gold, outlined: false);
        }

        ink.InLight(false);
    }

    /// <summary>Two or three pebbles huddled together with grass poking out between them.</summary>
    private static void Stones(Ink ink, SeededRandom random, Palette p, float x, float y, float size)
    {
        ink.InLight(true);
        var grey = ColorMath.Mix(p.GroundLow, new SKColor(150, 150, 160), 0.6f);
        var count = random.Between(2, 3);
        for (var i = 0; i < count; i++)
        {
            var r = size * random.Range(0.35f, 0.6f);
            // Centres the row whatever the count: three stones sit at -0.7, 0 and 0.7 times size,
            // two at -0.35 and 0.35. The spacing is less than two typical radii, so neighbours
            // tend to overlap, the later and lighter stone on top.
            var sx = x + ((i - ((count - 1) / 2f)) * size * 0.7f);
            ink.Ellipse(sx, y - (r * 0.4f), r, r * 0.6f, ColorMath.Lighten(grey, i * 0.08f));
            ink.Ellipse(sx - (r * 0.3f), y - (r * 0.65f), r * 0.3f, r * 0.12f, Tones.White.WithAlpha(90), outlined: false);
        }

        // Passing a colour does more than tint the blades: it also makes Reeds leave out the seed
        // heads, so these read as grass.
        Reeds(ink, x + (size * 0.3f), y + 2f, 3, size * 0.5f, ColorMath.Darken(p.Ground, 0.15f));
        ink.InLight(false);
    }

    /// <summary>A checked picnic blanket seen at a slant, with a cup-sized plate at one corner.</summary>
    private static void Blanket(Ink ink, float x, float y, float w, SKColor color)
    {
        ink.InLight(true);
        var h = w * 0.3f;
        // The far edge is shifted right by this much, which gives the slant. Everything on the
        // blanket has to shift in proportion to its height above the near edge.
        var lean = w * 0.12f;
        ink.Polygon(Tones.Cream, x - (w / 2f) + lean, y - h, x + (w / 2f) + lean, y - h, x + (w / 2f), y, x - (w / 2f), y);
        // Part transparent, so the colour is stronger where stripes cross and the check pattern
        // appears without drawing squares.
        var band = color.WithAlpha(170);
        for (var i = 0; i < 4; i++)
        {
            // Splits the blanket into eighths and colours every other one: 0 to 0.125, then 0.25
            // to 0.375, and so on.
            var t0 = (i * 2f) / 8f;
            var t1 = ((i * 2f) + 1f) / 8f;
            ink.PlainPolygon(band, x - (w / 2f) + (w * t0) + lean, y - h, x - (w / 2f) + (w * t1) + lean, y - h, x - (w / 2f) + (w * t1), y, x - (w / 2f) + (w * t0), y);
            // Cross stripes start 0.06 up from the near edge, and their ends use the same fraction
            // of lean to follow the slanted sides. The last one ends at 0.935, still on the
            // blanket.
            var ty = y - (h * (t0 + 0.06f));
            ink.PlainPolygon(band, x - (w / 2f) + (lean * (t0 + 0.06f)), ty, x + (w / 2f) + (lean * (t0 + 0.06f)), ty, x + (w / 2f) + (lean * (t1 + 0.06f)), ty - (h / 8f), x - (w / 2f) + (lean * (t1 + 0.06f)), ty - (h / 8f));
        }

        ink.Ellipse(x + (w * 0.28f), y - (h * 0.45f), w * 0.07f, w * 0.025f, Tones.White);
        ink.InLight(false);
    }

    /// <summary>A wooden signpost with two arrow boards.</summary>
    private static void Signpost(Ink ink, float x, float y, float height, bool right)
    {
        ink.InLight(true);
        // The sign is carried in the arrow's length, so the two boards point opposite ways and
        // flipping swaps both. At height 100 the upper is 55 long and the lower -45.
        var s = right ? 1f : -1f;
        var board = height * 0.18f;
        ink.Box(x - 4f, y - height, x + 4f, y, Tones.DarkWood, 2f);
        Arrow(ink, x, y - (height * 0.92f), height * 0.55f * s, board);
        Arrow(ink, x, y - (height * 0.62f), -height * 0.45f * s, board * 0.9f);
        ink.InLight(false);
    }

    /// <summary>A fallen log with its cut end showing rings.</summary>
    private static void Log(Ink ink, float x, float y, float length, float r)
    {
        ink.InLight(true);
        ink.Shadow(x, y, (length / 2f) + r, r * 0.25f);
        ink.Box(x - (length / 2f), y - (2f * r), x + (length / 2f), y, Tones.Wood, r * 0.5f);
        ink.Line(x - (length * 0.3f), y - (r * 1.2f), x + (length * 0.25f), y - (r * 1.2f), Tones.DarkWood, 2.5f);
        // The cut end is centred on the right edge of the trunk and is as tall as it, but only
        // 0.55 as wide, as a round face looks when turned away.
        ink.Ellipse(x + (length / 2f), y - r, r * 0.55f, r, new SKColor(226, 190, 140));
        ink.Ellipse(x + (length / 2f), y - r, r * 0.28f, r * 0.5f, Tones.Wood, outlined: false);
        ink.InLight(false);
    }

    /// <summary>A branching coral: a few forked, round-tipped arms.</summary>
    public static void Coral(Ink ink, SeededRandom random, float x, float y, float height, SKColor color)
    {
        using var arms = new SKPath();
        // Five arms share one root. The middle one reaches full height, its neighbours 0.82 and
        // the outer two 0.64, fanning out to 0.44 of the height on each side.
        for (var i = -2; i <= 2; i++)
        {
            var tipX = x + (i * height * 0.22f);
            var tipY = y - (height * (1f - (Math.Abs(i) * 0.18f)));
            var midX = x + (i * height * 0.08f);
            var midY = y - (height * 0.45f);
            arms.MoveTo(x, y);
            arms.QuadTo(midX, midY, tipX, tipY);
            // Starts a separate stroke for the fork, halfway between the bend and the tip. Side
            // arms fork outwards and the middle one to the right.
            arms.MoveTo(midX + ((tipX - midX) * 0.5f), midY + ((tipY - midY) * 0.5f));
            arms.LineTo(tipX + (random.Range(0.1f, 0.2f) * height * (i < 0 ? -1f : 1f)), tipY + (height * 0.2f));
        }

        ink.Band(arms, color, height * 0.07f);
    }

    /// <summary>A life ring hung on a quay wall.</summary>
    public static void LifeRing(Ink ink, float x, float y, float r)
    {
        ink.InLight(true);
        using var ring = new SKPath();
        ring.AddCircle(x, y, r);
        ink.Band(ring, Tones.White, r * 0.4f);
        for (var i = 0; i < 4; i++)
        {
            var angle = (MathF.PI / 2f * i) + (MathF.PI / 4f);
            using var band = new SKPath();
            // AddArc takes degrees, hence the conversion. Each patch covers 36 degrees centred on
            // a diagonal, the first from 27 to 63, and its stroke is as wide as the ring.
            band.AddArc(new SKRect(x - r, y - r, x + r, y + r), (angle * 180f / MathF.PI) - 18f, 36f);
            ink.Stroke(band, new SKColor(226, 60, 60), r * 0.4f);
        }

        ink.InLight(false);
    }

    /// <summary>A coil of rope lying on the ground, seen at a slant.</summary>
    private static void RopeCoil(Ink ink, float x, float y, float r)
    {
        ink.InLight(true);
        ink.Shadow(x, y, r * 1.1f, r * 0.3f);
        var rope = new SKColor(214, 178, 120);
        for (var i = 0; i < 3; i++)
        {
            using var turn = new SKPath();
            // Turns shrink to 1, 0.72 and 0.44 of the radius and each is raised by 0.14 of it, so
            // the coil appears stacked.
            var k = 1f - (i * 0.28f);
            turn.AddOval(new SKRect(x - (r * k), y - (r * 0.4f * k) - (i * r * 0.14f), x + (r * k), y + (r * 0.4f * k) - (i * r * 0.14f)));
            ink.Band(turn, rope, r * 0.16f);
        }

        ink.InLight(false);
    }

    /// <summary>A heap of fallen leaves in autumn colours.</summary>
    private static void LeafPile(Ink ink, SeededRandom random, float x, float y, float w)
    {
        ink.InLight(true);
        // Autumn colours are used whatever the scene's season. The list must hold at least five,
        // as entry 4 is the base and the first three are scattered on top.
        var leaves = Swatches.Leaves(Season.Autumn);
        ink.Ellipse(x, y, w / 2f, w * 0.12f, leaves[4], outlined: false);
        for (var i = 0; i < (int)(w / 9f); i++)
        {
            var lx = x + (random.Range(-0.42f, 0.42f) * w);
            // The vertical scatter shrinks with distance from the centre, to 0.58 at the far ends,
            // which makes the pile highest in the middle.
            var ly = y - (random.Range(-0.05f, 0.14f) * w * (1f - (Math.Abs(lx - x) / w)));
            ink.Ellipse(lx, ly, 7f, 4f, leaves[i % 3], outlined: false);
        }

        ink.InLight(false);
    }

    /// <summary>A soft heap of snow with a blue shadow on its lee side.</summary>
    private static void Drift(Ink ink, float x, float y, float w, Palette p)
    {
        // The shaded ellipse goes first and to the right, so that the body covers all but its
        // edge; the lightest one ends up at the upper left.
        ink.Ellipse(x + (w * 0.1f), y, w * 0.5f, w * 0.12f, ColorMath.Darken(p.GroundLow, 0.1f), outlined: false);
        ink.Ellipse(x, y - (w * 0.06f), w * 0.46f, w * 0.16f, ColorMath.Lighten(p.Ground, 0.4f), outlined: false);
        ink.Ellipse(x - (w * 0.16f), y - (w * 0.14f), w * 0.2f, w * 0.08f, ColorMath.Lighten(p.Ground, 0.6f), outlined: false);
    }

    /// <summary>A wooden-edged sandpit seen from the front, with a bucket by its rim.</summary>
    private static void Sandbox(Ink ink, float x, float y, float w)
    {
        ink.InLight(true);
        var half = w * 0.48f;
        var depth = w * 0.22f;
        ink.Polygon(Tones.Wood, x - half + (w * 0.08f), y - depth, x + half - (w * 0.08f), y - depth, x + half, y, x - half, y);
        ink.PlainPolygon(new SKColor(238, 214, 150), x - half + (w * 0.1f), y - depth + 6f, x + half - (w * 0.1f), y - depth + 6f, x + half - 8f, y - 8f, x - half + 8f, y - 8f);
        // The front board goes on after the sand to cover its near edge, and the bucket follows so
        // that it can stand in front of the board.
        ink.Box(x - half, y - 8f, x + half, y + 2f, Tones.DarkWood, 2f);
        ink.Box(x + (w * 0.18f), y - (depth * 0.7f), x + (w * 0.26f), y - (depth * 0.25f), new SKColor(230, 60, 70), 3f);
        ink.InLight(false);
    }

    /// <summary>A puddle that mirrors the sky.</summary>
    private static void Puddle(Ink ink, Palette p, float x, float y, float w)
    {
        ink.Ellipse(x, y, w / 2f, w * 0.1f, ColorMath.Mix(p.SkyBottom, p.GroundLow, 0.35f));
        ink.Line(x - (w * 0.2f), y - (w * 0.02f), x, y - (w * 0.02f), Tones.White.WithAlpha(140), 2.5f);
    }

    private static void Tumbleweed(Ink ink, SeededRandom random, float x, float y, float r)
    {
        ink.InLight(true);
        ink.Shadow(x, y, r * 0.9f, r * 0.18f);
        var twig = new SKColor(168, 120, 70);
        using var ball = new SKPath();
        for (var i = 0; i < 7; i++)
        {
            var cx = x + (random.Range(-0.3f, 0.3f) * r);
            var cy = y - r + (random.Range(-0.3f, 0.3f) * r);
            // Wide and tall ovals alternate around a centre one radius above the ground, which
            // builds a rough ball of crossing loops.
            var (rx, ry) = i % 2 == 0 ? (r * 0.75f, r * 0.45f) : (r * 0.45f, r * 0.75f);
            ball.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        }

        // The same path is stroked twice, the thinner light line over the wider dark one, leaving
        // a dark edge of 0.8 on both sides of each twig.
        ink.Stroke(ball, ColorMath.Darken(twig, 0.25f), 3.4f);
        ink.Stroke(ball, twig, 1.8f);
        ink.InLight(false);
    }

    /// <summary>Upright blades with a seed head on each, for pond edges and between stones.</summary>
    public static void Reeds(Ink ink, float x, float y, int count, float height = 46f, SKColor? color = null)
    {
        var blade = color ?? Reed;
        for (var i = 0; i < count; i++)
        {
            // Centres the blades on x; the tips spread 1.6 times as far as the roots, so the clump
            // fans out.
            var dx = (i - ((count - 1) / 2f)) * height * 0.13f;
            // Heights repeat as 0.7, 0.85 and 1 of the full height. No random numbers are
            // involved, so a clump with the same arguments has the same shape.
            var h = height * (0.7f + (0.3f * ((i * 7) % 3) / 2f));
            ink.Line(x + dx, y, x + (dx * 1.6f), y - h, blade, 3f);
            // Seed heads go on every second blade, and only with the default colour: seven blades
            // carry four.
            if (color is null && i % 2 == 0)
            {
                ink.Ellipse(x + (dx * 1.6f), y - h + 6f, 3.5f, 8f, Tones.DarkWood, outlined: false);
            }
        }
    }

    private static void Arrow(Ink ink, float x, float y, float length, float board)
    {
        var tip = x + length;
        // The sign of length keeps the tail 10 behind the post and the shoulder short of the tip
        // in either direction. For length 55 and board 18 from x 0, these are -10, 44.2 and 55.
        var back = x - (Math.Sign(length) * 10f);
        var shoulder = tip - (Math.Sign(length) * board * 0.6f);
        ink.Polygon(Tones.Wood, back, y - (board / 2f), shoulder, y - (board / 2f), tip, y, shoulder, y + (board / 2f), back, y + (board / 2f));
    }
}
