/*
 * Paints three garden and beach props, with colours, pattern and optional parts read from the
 * prop. They share one frame: x runs about -1 to 1 around the middle, y is 0 at the ground and
 * negative upwards, so a higher edge has the smaller y. Later calls paint over earlier ones, so
 * whatever stands behind has to be drawn first. WashingLine leaves the outline of each hung item
 * to Garment.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Things of gardens, yards and beaches: a washing line, a bucket and spade, a sandcastle.</summary>
internal static class YardPainter
{
    public static void WashingLine(Ink ink, in Prop p)
    {
        ink.Box(-0.94f, -0.94f, -0.88f, 0f, Tones.Wood, 0.02f);
        ink.Box(0.88f, -0.94f, 0.94f, 0f, Tones.Wood, 0.02f);
        using var rope = new SKPath();
        rope.MoveTo(-0.9f, -0.9f);
        rope.QuadTo(0f, -0.78f, 0.9f, -0.9f);
        ink.Stroke(rope, Tones.Night, 0.012f);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Items hang 0.32 apart from the left: -0.64, -0.32, 0, 0.32, 0.64. Five fit between
            // the posts; a sixth would land at 0.96, beyond the right one.
            var x = -0.64f + (i * 0.32f);
            var y = -0.9f + (0.12f * (1f - (x * x / 0.81f)));
            // Places 2 and 4 both fall through to the accent colour.
            var colour = i switch { 0 => p.Color, 1 => p.Trim, 3 => ColorMath.Mix(p.Color, Tones.White, 0.5f), _ => p.Accent };
            Garment(ink, i, x, y, colour, i == 0 ? p.Look.Pattern : Pattern.Plain, ink.Against(Tones.White, colour));
            // The peg comes after the garment so that it lies over its top edge.
            ink.Box(x - 0.03f, y - 0.03f, x + 0.03f, y + 0.02f, Tones.Wood, 0.01f);
        }
    }

    public static void Bucket(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            // The spade goes first: the pail and its rim then cover its lower part, and the stick
            // shows above the rim.
            ink.Line(0.1f, -0.5f, 0.3f, -1f, Tones.Wood, 0.05f);
            ink.Polygon(ink.OnBehind(p.Accent), 0.04f, -0.62f, 0.22f, -0.56f, 0.18f, -0.36f, 0.04f, -0.42f);
        }

        using var handle = new SKPath();
        // The sweep from 180 degrees gives the upper half of the oval. Its ends sit at y -0.68,
        // inside the rim band drawn last, which hides them.
        handle.AddArc(new SKRect(-0.36f, -0.96f, 0.36f, -0.4f), 180f, 180f);
        ink.Stroke(handle, p.Trim, 0.04f);
        using var pail = Ink.Poly(-0.38f, -0.66f, 0.38f, -0.66f, 0.28f, 0f, -0.28f, 0f);
        ink.Plain(pail, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.38f, -0.5f, 0.38f, -0.12f), ink.Against(p.Accent, c), 0.16f, pail);
        // Outlined after the pattern, so the print cannot run over the edge.
        ink.Outline(pail, c);
        ink.Box(-0.4f, -0.7f, 0.4f, -0.6f, p.Trim, 0.02f);
    }

    public static void Sandcastle(Ink ink, in Prop p)
    {
        var c = p.Color;
        var shade = ColorMath.Darken(c, 0.15f);
        if (p.Look.Has(0))
        {
            ink.Line(0f, -0.86f, 0f, -1.04f, Tones.DarkWood, 0.02f);
            ink.Polygon(ink.OnBehind(p.Accent), 0f, -1.04f, 0.18f, -0.99f, 0f, -0.94f);
        }

        ink.Box(-0.5f, -0.36f, 0.5f, 0f, c, 0.03f);
        // Teeth 0.08 wide with gaps as wide. Each reaches 0.02 below the wall's top at -0.36, so
        // no gap shows between them.
        for (var x = -0.46f; x < 0.5f; x += 0.16f)
        {
            ink.Box(x, -0.42f, x + 0.08f, -0.34f, c, 0.01f);
        }

        // Four values a tower, of which the loop takes middle, top and half width. There are three
        // towers, so a count above 3 would index past the end and throw.
        ReadOnlySpan<float> towers = [0f, -0.86f, 0.15f, -0.36f, -0.34f, -0.66f, 0.13f, -0.36f, 0.34f, -0.66f, 0.13f, -0.36f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            var (x, top, half) = (towers[i * 4], towers[(i * 4) + 1], towers[(i * 4) + 2]);
            ink.Box(x - half, top, x + half, -0.3f, c, 0.02f);
            ink.Box(x - half - 0.02f, top - 0.06f, x + half + 0.02f, top + 0.02f, shade, 0.02f);
            ink.Box(x - 0.04f, top + 0.12f, x + 0.04f, top + 0.22f, ColorMath.Darken(c, 0.35f), 0.03f, outlined: false);
        }

        ink.Box(-0.08f, -0.2f, 0.08f, 0f, ColorMath.Darken(c, 0.3f), 0.06f, outlined: false);
    }

    /// <summary>One item of washing hung from its peg: a shirt, a sock, a dress, a towel or trousers, by its place.</summary>
    private static void Garment(Ink ink, int index, float x, float y, SKColor colour, Pattern pattern, SKColor print)
    {
        using var shape = index switch
        {
            0 => Ink.Poly(x - 0.12f, y, x + 0.12f, y, x + 0.16f, y + 0.08f, x + 0.1f, y + 0.1f, x + 0.1f, y + 0.34f, x - 0.1f, y + 0.34f, x - 0.1f, y + 0.1f, x - 0.16f, y + 0.08f),
            1 => Ink.Poly(x - 0.05f, y, x + 0.05f, y, x + 0.05f, y + 0.2f, x + 0.12f, y + 0.26f, x + 0.08f, y + 0.3f, x - 0.05f, y + 0.24f),
            2 => Ink.Poly(x - 0.08f, y, x + 0.08f, y, x + 0.08f, y + 0.1f, x + 0.15f, y + 0.38f, x - 0.15f, y + 0.38f, x - 0.08f, y + 0.1f),
            3 => Ink.Poly(x - 0.12f, y, x + 0.12f, y, x + 0.12f, y + 0.28f, x - 0.12f, y + 0.28f),
            _ => Ink.Poly(x - 0.11f, y, x + 0.11f, y, x + 0.12f, y + 0.36f, x + 0.03f, y + 0.36f, x, y + 0.12f, x - 0.03f, y + 0.36f, x - 0.12f, y + 0.36f),
        };
        ink.Plain(shape, colour);
        // The rectangle spans the shirt exactly, the one garment given a pattern; the dress hangs
        // lower, to y + 0.38.
        ink.Cover(pattern, new SKRect(x - 0.16f, y, x + 0.16f, y + 0.34f), print, 0.1f, shape);
        ink.Outline(shape, colour);
    }
}
