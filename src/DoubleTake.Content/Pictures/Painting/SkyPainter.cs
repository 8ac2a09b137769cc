/*
 * Draws sky props, and a few other things that fly, in the local frame set up by PropPainter, with
 * the foot of the drawing at y = 0 and its top near -1. The methods do not call one another and
 * keep no state; they take colours and variations from the prop and build paths directly or with
 * Shapes. Order carries the depth: parts behind come first, then a body's fill, its pattern and
 * its outline. Where a method rotates or clips the canvas, it restores it before returning.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Things that fly or float: clouds, lights of the sky, birds, balloons, space craft, sea drifters.</summary>
internal static class SkyPainter
{
    /// <summary>
    /// Two blobs make a cloud. The lower one, in an even mix of colour and accent, goes down first;
    /// the upper one is narrower and ends at y = -0.08 instead of 0, so the lower shows as a shaded
    /// rim.
    /// </summary>
    public static void Cloud(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        switch (p.Look.Pose)
        {
            case 1:
                // WithBox adds to the path that Blob made and returns that same path, so this one
                // using disposes of everything.
                using (var under = Shapes.WithBox(Shapes.Blob(-0.4f, -0.3f, 0.3f, 0.2f, -0.5f, 0.4f), -0.86f, -0.3f, 0.86f, 0f, 0.15f))
                {
                    ink.Plain(under, ColorMath.Mix(c, a, 0.5f));
                }

                using (var top = Shapes.WithBox(Shapes.Blob(-0.4f, -0.36f, 0.28f, 0.2f, -0.56f, 0.38f), -0.8f, -0.36f, 0.8f, -0.08f, 0.14f))
                {
                    ink.Plain(top, c);
                }

                break;
            case 2:
                using (var under = Shapes.WithBox(Shapes.Blob(-0.5f, -0.26f, 0.24f, -0.1f, -0.4f, 0.32f, 0.4f, -0.3f, 0.26f), -0.86f, -0.24f, 0.86f, 0f, 0.12f))
                {
                    ink.Plain(under, ColorMath.Mix(c, a, 0.5f));
                }

                using (var top = Shapes.WithBox(Shapes.Blob(-0.5f, -0.32f, 0.22f, -0.1f, -0.46f, 0.3f, 0.4f, -0.36f, 0.24f), -0.8f, -0.3f, 0.8f, -0.08f, 0.12f))
                {
                    ink.Plain(top, c);
                }

                break;
            // Takes pose 0 and any value without a case of its own, so an unexpected pose still
            // gives a cloud.
            default:
                using (var under = Shapes.WithBox(Shapes.Blob(-0.55f, -0.32f, 0.32f, 0f, -0.55f, 0.45f, 0.55f, -0.35f, 0.34f), -0.86f, -0.34f, 0.86f, 0f, 0.17f))
                {
                    ink.Plain(under, ColorMath.Mix(c, a, 0.5f));
                }

                using (var top = Shapes.WithBox(Shapes.Blob(-0.55f, -0.38f, 0.3f, 0f, -0.61f, 0.43f, 0.53f, -0.41f, 0.32f), -0.8f, -0.4f, 0.8f, -0.08f, 0.16f))
                {
                    ink.Plain(top, c);
                }

                break;
        }
    }

    public static void Sun(Ink ink, in Prop p)
    {
        ink.Glow(0f, -0.5f, 0.8f, p.Color.WithAlpha(150));
        // The inner radius of 0.46 is just larger than the disc's 0.44, so the disc covers the
        // middle of the star without cutting into the twelve rays.
        using var rays = Ink.Poly(Shapes.Star(0f, -0.5f, 0.64f, 0.46f, 12));
        ink.Plain(rays, p.Accent);
        ink.Circle(0f, -0.5f, 0.44f, p.Color);
        ink.Sheen(-0.15f, -0.68f, 0.14f, 0.09f, 0.4f);
    }

    public static void Moon(Ink ink, in Prop p)
    {
        using var disc = new SKPath();
        disc.AddCircle(-0.04f, -0.5f, 0.42f);
        using var bite = new SKPath();
        bite.AddCircle(0.17f, -0.6f, 0.36f);
        // Subtracts the second circle from the first. Its centre is about 0.23 away and its radius
        // is 0.36, so it reaches past the disc's rim of 0.42 and leaves a crescent, not a ring. Op
        // returns null when it fails, which is turned into an exception here.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? throw new InvalidOperationException("crescent failed");
        ink.Shape(crescent, p.Color);
        ink.Circle(-0.3f, -0.42f, 0.05f, p.Accent, outlined: false);
        ink.Circle(-0.18f, -0.22f, 0.04f, p.Accent, outlined: false);
    }

    public static void Star(Ink ink, in Prop p)
    {
        ink.Glow(0f, -0.5f, 0.5f, p.Color.WithAlpha(110));
        using var star = Ink.Poly(Shapes.Star(0f, -0.5f, 0.46f, 0.2f, 5));
        ink.Shape(star, p.Color);
        ink.Sheen(-0.06f, -0.6f, 0.06f, 0.05f, 0.5f);
    }

    public static void Bird(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Polygon(ColorMath.Darken(c, 0.15f), 0.28f, -0.52f, 0.6f, -0.7f, 0.56f, -0.36f);
        ink.Ellipse(0f, -0.5f, 0.36f, 0.24f, c);
        ink.Circle(-0.3f, -0.62f, 0.2f, c);
        ink.Polygon(p.Accent, -0.46f, -0.7f, -0.6f, -0.6f, -0.46f, -0.55f);
        ink.Circle(-0.35f, -0.67f, 0.045f, Tones.Night, outlined: false);
        if (p.Look.Has(0))
        {
            // The crest rises to y = -0.97, above the top of the head at -0.82, so its colour is
            // fitted with OnBehind and not against the body colour.
            ink.Polygon(ink.OnBehind(p.Trim), -0.34f, -0.8f, -0.28f, -0.97f, -0.22f, -0.8f);
        }

        using var wing = new SKPath();
        // Pose 1 folds the wing down over the body; other poses raise it to y = -0.98. It is drawn
        // last because it lies on the near side.
        if (p.Look.Pose == 1)
        {
            wing.MoveTo(-0.05f, -0.5f);
            wing.QuadTo(0.1f, -0.3f, 0.34f, -0.3f);
            wing.QuadTo(0.3f, -0.44f, 0.28f, -0.52f);
        }
        else
        {
            wing.MoveTo(-0.05f, -0.56f);
            wing.QuadTo(0.02f, -0.9f, 0.22f, -0.98f);
            wing.QuadTo(0.24f, -0.7f, 0.28f, -0.55f);
        }

        wing.Close();
        ink.Shape(wing, p.Trim);
    }

    public static void Balloon(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Line(-0.12f, -0.36f, -0.08f, -0.16f, Tones.DarkWood, 0.02f);
        ink.Line(0.12f, -0.36f, 0.08f, -0.16f, Tones.DarkWood, 0.02f);
        ink.Box(-0.1f, -0.17f, 0.1f, 0f, p.Trim, 0.02f);
        ink.Line(-0.1f, -0.09f, 0.1f, -0.09f, ColorMath.Outline(p.Trim), 0.015f);
        using var neck = Ink.Poly(-0.28f, -0.58f, 0.28f, -0.58f, 0.1f, -0.34f, -0.1f, -0.34f);
        // Union disposes of the blob passed to it and returns a new path, which this using owns;
        // neck stays separate and has its own using. A merged path is needed because Outline runs
        // later over the fill, and would otherwise trace the edges inside the shape too.
        using var envelope = Shapes.Union(Shapes.Blob(0f, -0.69f, 0.31f), neck);
        ink.Plain(envelope, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.31f, -1f, 0.31f, -0.34f), ink.Against(p.Accent, c), 0.16f, envelope);
        ink.Canvas.Save();
        // The band below is a plain box wider than the envelope, and this clip trims it to the
        // curved sides. The clip is lifted before Outline, which would otherwise lose the outer
        // half of its stroke.
        ink.Canvas.ClipPath(envelope, SKClipOperation.Intersect, true);
        ink.Box(-0.4f, -0.46f, 0.4f, -0.4f, ColorMath.Lighten(p.Accent, 0.3f), 0f, outlined: false);
        ink.Canvas.Restore();
        ink.Outline(envelope, c);
        ink.Sheen(-0.13f, -0.82f, 0.07f, 0.1f, 0.35f);
    }

    public static void Kite(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var tail = new SKPath();
        tail.MoveTo(0f, -0.3f);
        tail.CubicTo(0.05f, -0.05f, 0.35f, -0.3f, 0.5f, 0f);
        ink.Stroke(tail, Tones.Night, 0.02f);
        // Four x, y positions along the tail, so Look.Count must not exceed 4; a fifth bow would
        // read index 8 of 8 values and throw.
        ReadOnlySpan<float> bows = [0.06f, -0.2f, 0.18f, -0.14f, 0.32f, -0.14f, 0.44f, -0.06f];
        var bow = ink.OnBehind(p.Accent);
        for (var i = 0; i < p.Look.Count; i++)
        {
            var (x, y) = (bows[i * 2], bows[(i * 2) + 1]);
            // The corners are listed so that two edges cross at (x, y), which makes a bow tie of
            // two triangles instead of a rectangle.
            ink.Polygon(bow, x - 0.06f, y - 0.05f, x + 0.06f, y + 0.05f, x + 0.06f, y - 0.05f, x - 0.06f, y + 0.05f);
        }

        using var body = Ink.Poly(0f, -1f, 0.3f, -0.7f, 0f, -0.3f, -0.3f, -0.7f);
        ink.Plain(body, c);
        // Together with the next call this tints two opposite quarters, upper right and lower
        // left. The pattern goes over them, and the outline and the crossed spars come last to
        // stay visible.
        ink.PlainPolygon(p.Accent, 0f, -1f, 0.3f, -0.7f, 0f, -0.7f);
        ink.PlainPolygon(p.Accent, 0f, -0.3f, -0.3f, -0.7f, 0f, -0.7f);
        ink.Cover(p.Look.Pattern, new SKRect(-0.3f, -1f, 0.3f, -0.3f), ink.Against(Tones.White, c), 0.14f, body);
        ink.Outline(body, c);
        ink.Line(0f, -1f, 0f, -0.3f, ColorMath.Outline(c), 0.015f);
        ink.Line(-0.3f, -0.7f, 0.3f, -0.7f, ColorMath.Outline(c), 0.015f);
    }

    public static void Planet(Ink ink, in Prop p)
    {
        var (c, a) = (p.Color, p.Accent);
        ink.Canvas.Save();
        // Tilts the ring and the pattern together about the planet's centre, anticlockwise unless
        // the prop is mirrored.
        ink.Canvas.RotateDegrees(-18f, 0f, -0.5f);
        using var ring = new SKPath();
        ring.AddOval(new SKRect(-0.7f, -0.64f, 0.7f, -0.36f));
        // The ring is drawn twice to pass round the planet. This first pass draws all of it, and
        // the disc then covers the part that crosses its face.
        if (p.Look.Has(0))
        {
            ink.Band(ring, a, 0.06f);
        }

        using var disc = new SKPath();
        disc.AddCircle(0f, -0.5f, 0.34f);
        ink.Plain(disc, c);
        ink.Cover(p.Look.Pattern, new SKRect(-0.34f, -0.84f, 0.34f, -0.16f), ink.Against(a, c), 0.2f, disc);
        ink.Outline(disc, c);
        if (p.Look.Has(0))
        {
            ink.Canvas.Save();
            using var front = Ink.Poly(-0.8f, -0.5f, 0.8f, -0.5f, 0.8f, -0.2f, -0.8f, -0.2f);
            // Limits the second pass to y = -0.5 and below in the tilted frame, so only the near
            // half of the ring returns in front of the disc.
            ink.Canvas.ClipPath(front, SKClipOperation.Intersect, true);
            ink.Band(ring, a, 0.06f);
            ink.Canvas.Restore();
        }

        ink.Canvas.Restore();
        // Comes after Restore, so the highlight keeps its place at the upper left and does not
        // tilt with the planet.
        ink.Sheen(-0.12f, -0.68f, 0.1f, 0.06f, 0.35f);
    }

    public static void Rocket(Ink ink, in Prop p)
    {
        var c = p.Color;
        ink.Canvas.Save();
        // A clockwise turn about the middle moves the nose from (0, -0.95) to about (0.17, -0.92).
        // The parts below are given as if the rocket stood upright.
        ink.Canvas.RotateDegrees(22f, 0f, -0.5f);
        ink.Polygon(Tones.Gold, -0.1f, -0.08f, 0.1f, -0.08f, 0f, 0.08f);
        ink.Polygon(p.Trim, -0.13f, -0.4f, -0.26f, -0.1f, -0.1f, -0.16f);
        ink.Polygon(p.Trim, 0.13f, -0.4f, 0.26f, -0.1f, 0.1f, -0.16f);
        using var body = new SKPath();
        body.MoveTo(0f, -0.95f);
        body.CubicTo(0.2f, -0.8f, 0.16f, -0.3f, 0.12f, -0.1f);
        body.LineTo(-0.12f, -0.1f);
        body.CubicTo(-0.16f, -0.3f, -0.2f, -0.8f, 0f, -0.95f);
        body.Close();
        ink.Shape(body, c);
        ink.PlainPolygon(p.Accent, 0f, -0.95f, 0.1f, -0.86f, -0.1f, -0.86f);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Windows run down from the nose in steps of 0.16: -0.66, -0.5, -0.34. Four fit in the
            // body; a fifth, at -0.02, would lie below its tail at -0.1.
            ink.Circle(0f, -0.66f + (i * 0.16f), 0.055f, Tones.Glass);
        }

        ink.Canvas.Restore();
    }

    public static void Ufo(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            ink.Line(0f, -0.86f, 0.06f, -0.99f, ink.OnBehind(Tones.Iron), 0.03f);
            ink.Circle(0.06f, -0.99f, 0.05f, ink.OnBehind(new SKColor(230, 60, 60)));
        }

        ink.Ellipse(0f, -0.58f, 0.3f, 0.3f, Tones.Glass.WithAlpha(220));
        ink.Sheen(-0.1f, -0.7f, 0.08f, 0.06f, 0.5f);
        // The hull follows the dome and hides its lower half.
        ink.Ellipse(0f, -0.4f, 0.68f, 0.17f, c);
        ink.Ellipse(0f, -0.34f, 0.4f, 0.08f, ColorMath.Darken(c, 0.2f), outlined: false);
        var light = ink.Against(p.Accent, c);
        for (var i = 0; i < p.Look.Count; i++)
        {
            // Five lights spread evenly from -0.48 to 0.48; a sixth, at 0.72, would miss the hull,
            // whose half width is 0.68. The term with Math.Abs lowers the outer ones slightly to
            // suggest a curve, to y = -0.38 at the ends against -0.42 in the middle.
            var x = -0.48f + (i * 0.24f);
            ink.Circle(x, -0.42f + (Math.Abs(x) * 0.08f), 0.05f, light);
        }
    }

    public static void Butterfly(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            ink.Line(0f, -0.7f, -0.15f, -0.97f, Tones.Night, 0.025f);
            ink.Line(0f, -0.7f, 0.15f, -0.97f, Tones.Night, 0.025f);
            ink.Circle(-0.15f, -0.97f, 0.03f, Tones.Night, outlined: false);
            ink.Circle(0.15f, -0.97f, 0.03f, Tones.Night, outlined: false);
        }

        var spot = p.Trim;
        // Draws one side's wings per pass, mirrored through the sign of x. The paler lower wing
        // comes second and overlaps the upper one.
        for (var side = -1; side <= 1; side += 2)
        {
            ink.Ellipse(side * 0.28f, -0.64f, 0.29f, 0.24f, c);
            ink.Ellipse(side * 0.2f, -0.3f, 0.19f, 0.19f, ColorMath.Lighten(c, 0.15f));
            ink.Circle(side * 0.3f, -0.66f, 0.1f, spot, outlined: false);
            ink.Circle(side * 0.2f, -0.3f, 0.06f, spot, outlined: false);
        }

        // Drawn last to cover the seam where the wings meet and the lower ends of the feelers.
        ink.Ellipse(0f, -0.48f, 0.05f, 0.28f, Tones.Night);
    }
}
