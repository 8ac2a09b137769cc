/*
 * Paints sky props onto an Ink from fixed coordinates in which y grows downwards, so negative y is
 * up and 0 is the base line. Each method builds its picture back to front, and later calls cover
 * earlier ones, so the order of the calls decides what stays visible. Optional parts depend on the
 * Pattern and Detail flags of the look. Marks on a body take their colour from Against, while
 * parts standing out in front of the backdrop take it from OnBehind. The methods share no fields,
 * but they do share the canvas, so a clip or rotation set between Save and Restore must be undone
 * before returning.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Things that fly or float: clouds, lights of the sky, birds, balloons, space craft, sea drifters.</summary>
internal static class SkyPainter
{
    public static void Cloud(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The lower puff is painted first in a half-and-half mix. Its box reaches down to 0 while
        // the upper one stops at -0.08, so a strip of the mixed colour stays visible as the
        // cloud's shaded underside.
        using var under = Shapes.WithBox(Shapes.Blob(-0.55f, -0.32f, 0.32f, 0f, -0.55f, 0.45f, 0.55f, -0.35f, 0.34f), -0.86f, -0.34f, 0.86f, 0f, 0.17f);
        ink.Plain(under, ColorMath.Mix(c, a, 0.5f));
        using var top = Shapes.WithBox(Shapes.Blob(-0.55f, -0.38f, 0.3f, 0f, -0.61f, 0.43f, 0.53f, -0.41f, 0.32f), -0.8f, -0.4f, 0.8f, -0.08f, 0.16f);
        ink.Plain(top, c);
    }

    public static void Sun(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Glow(0f, -0.5f, 0.8f, c.WithAlpha(150));
        // The star's inner radius of 0.46 is slightly larger than the 0.44 disc painted over it,
        // so a thin ring of ray colour shows even between the points. A disc larger than 0.46
        // would swallow the valleys.
        using var rays = Ink.Poly(Shapes.Star(0f, -0.5f, 0.64f, 0.46f, 12));
        ink.Plain(rays, a);
        ink.Circle(0f, -0.5f, 0.44f, c);
        ink.Sheen(-0.15f, -0.68f, 0.14f, 0.09f, 0.4f);
    }

    public static void Moon(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var disc = new SKPath();
        disc.AddCircle(-0.04f, -0.5f, 0.42f);
        using var bite = new SKPath();
        bite.AddCircle(0.17f, -0.6f, 0.36f);
        // The crescent is the disc minus the bite. Op returns null when the path operation fails,
        // and throwing here stops the drawing rather than passing a null path on.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? throw new InvalidOperationException("crescent failed");
        ink.Shape(crescent, c);
        // Neither crater is clipped, so both must lie on the remaining crescent. This one is about
        // 0.50 from the bite's centre, more than the 0.36 and 0.05 radii together, so it clears
        // the cut edge. Check both again when moving the bite.
        ink.Circle(-0.3f, -0.42f, 0.05f, a, outlined: false);
        ink.Circle(-0.18f, -0.22f, 0.04f, a, outlined: false);
    }

    public static void Star(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Glow(0f, -0.5f, 0.5f, c.WithAlpha(110));
        using var star = Ink.Poly(Shapes.Star(0f, -0.5f, 0.46f, 0.2f, 5));
        ink.Shape(star, c);
        ink.Sheen(-0.06f, -0.6f, 0.06f, 0.05f, 0.5f);
    }

    public static void Bird(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The tail goes first so that the body, which reaches x 0.36, hides its pointed root at
        // 0.28.
        ink.Polygon(ColorMath.Darken(c, 0.15f), 0.28f, -0.52f, 0.6f, -0.7f, 0.56f, -0.36f);
        ink.Ellipse(0f, -0.5f, 0.36f, 0.24f, c);
        ink.Circle(-0.3f, -0.62f, 0.2f, c);
        // The beak's base at x -0.46 lies inside the head, whose left edge is at -0.5, so no gap
        // can open between them. It has to follow the head to stay visible.
        ink.Polygon(a, -0.46f, -0.7f, -0.6f, -0.6f, -0.46f, -0.55f);
        ink.Circle(-0.35f, -0.67f, 0.045f, Tones.Night, outlined: false);
        using var wing = new SKPath();
        wing.MoveTo(-0.05f, -0.56f);
        wing.QuadTo(0.02f, -0.9f, 0.22f, -0.98f);
        wing.QuadTo(0.24f, -0.7f, 0.28f, -0.55f);
        wing.Close();
        ink.Shape(wing, ColorMath.Lighten(c, 0.2f));
    }

    public static void Balloon(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // Ropes and basket come before the envelope, whose neck ends at -0.34 and so covers the
        // rope tops at -0.36.
        ink.Line(-0.12f, -0.36f, -0.08f, -0.16f, Tones.DarkWood, 0.02f);
        ink.Line(0.12f, -0.36f, 0.08f, -0.16f, Tones.DarkWood, 0.02f);
        ink.Box(-0.1f, -0.17f, 0.1f, 0f, Tones.Wood, 0.02f);
        using var neck = Ink.Poly(-0.28f, -0.58f, 0.28f, -0.58f, 0.1f, -0.34f, -0.1f, -0.34f);
        // Joining the round top and the neck into one path gives a single outline; outlining them
        // separately would draw a seam across the join.
        using var envelope = Shapes.Union(Shapes.Blob(0f, -0.69f, 0.31f), neck);
        ink.Plain(envelope, c);
        ink.Canvas.Save();
        // The markings are cut to the envelope's curve, which lets the band below run from -0.4 to
        // 0.4, wider than the balloon itself. The outline waits until after Restore so that the
        // clip can't trim it and the markings can't cover it.
        ink.Canvas.ClipPath(envelope, SKClipOperation.Intersect, true);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Ellipse(0f, -0.66f, 0.12f, 0.36f, ink.Against(a, c), outlined: false);
        }

        ink.Box(-0.4f, -0.46f, 0.4f, -0.4f, ColorMath.Lighten(a, 0.3f), 0f, outlined: false);
        ink.Canvas.Restore();
        ink.Outline(envelope, c);
        ink.Sheen(-0.13f, -0.82f, 0.07f, 0.1f, 0.35f);
    }

    public static void Kite(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var tail = new SKPath();
        tail.MoveTo(0f, -0.3f);
        tail.CubicTo(0.05f, -0.05f, 0.35f, -0.3f, 0.5f, 0f);
        ink.Stroke(tail, Tones.Night, 0.02f);
        if (look.HasFlag(PropLook.Detail))
        {
            var bow = ink.OnBehind(a);
            ink.Polygon(bow, 0.16f, -0.2f, 0.24f, -0.12f, 0.14f, -0.1f);
            ink.Polygon(bow, 0.36f, -0.16f, 0.44f, -0.08f, 0.34f, -0.06f);
        }
        using var body = Ink.Poly(0f, -1f, 0.3f, -0.7f, 0f, -0.3f, -0.3f, -0.7f);
        ink.Plain(body, c);
        // Two opposite quarters, upper right and lower left, are tinted with the accent and meet
        // at (0, -0.7), where the spars cross. They share edges with the body, so the outline and
        // spars have to come after them.
        ink.PlainPolygon(a, 0f, -1f, 0.3f, -0.7f, 0f, -0.7f);
        ink.PlainPolygon(a, 0f, -0.3f, -0.3f, -0.7f, 0f, -0.7f);
        ink.Outline(body, c);
        ink.Line(0f, -1f, 0f, -0.3f, ColorMath.Outline(c), 0.015f);
        ink.Line(-0.3f, -0.7f, 0.3f, -0.7f, ColorMath.Outline(c), 0.015f);
    }

    public static void Planet(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Canvas.Save();
        // The tilt turns about the disc's own centre, so the planet stays in place and just the
        // ring and bands appear slanted.
        ink.Canvas.RotateDegrees(-18f, 0f, -0.5f);
        using var ring = new SKPath();
        ring.AddOval(new SKRect(-0.7f, -0.64f, 0.7f, -0.36f));
        // The whole ring is painted before the disc, which then hides the part passing behind the
        // planet. The near half is painted again further down.
        ink.Band(ring, a, 0.06f);
        using var disc = new SKPath();
        disc.AddCircle(0f, -0.5f, 0.34f);
        ink.Plain(disc, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Canvas.Save();
            ink.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
            var band = ink.Against(a, c);
            ink.Box(-0.4f, -0.66f, 0.4f, -0.58f, band, 0f, outlined: false);
            ink.Box(-0.4f, -0.44f, 0.4f, -0.36f, band, 0f, outlined: false);
            ink.Canvas.Restore();
        }

        ink.Outline(disc, c);
        ink.Canvas.Save();
        // This area starts at y -0.5, the ring's centre line, so the second pass repaints just the
        // lower half across the disc. It is clipped in the rotated space and therefore tilts with
        // the ring.
        using var front = Ink.Poly(-0.8f, -0.5f, 0.8f, -0.5f, 0.8f, -0.2f, -0.8f, -0.2f);
        ink.Canvas.ClipPath(front, SKClipOperation.Intersect, true);
        ink.Band(ring, a, 0.06f);
        ink.Canvas.Restore();
        // The first Restore drops the front clip and this one drops the rotation. The sheen comes
        // afterwards so that it stays level while the planet is tilted.
        ink.Canvas.Restore();
        ink.Sheen(-0.12f, -0.68f, 0.1f, 0.06f, 0.35f);
    }

    public static void Rocket(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Canvas.Save();
        // A positive angle turns clockwise here, so the nose leans right. The flame tip at (0,
        // 0.08) lands near (-0.22, 0.04), just below the base line.
        ink.Canvas.RotateDegrees(22f, 0f, -0.5f);
        ink.Polygon(Tones.Gold, -0.1f, -0.08f, 0.1f, -0.08f, 0f, 0.08f);
        ink.Polygon(a, -0.13f, -0.4f, -0.26f, -0.1f, -0.1f, -0.16f);
        ink.Polygon(a, 0.13f, -0.4f, 0.26f, -0.1f, 0.1f, -0.16f);
        using var body = new SKPath();
        body.MoveTo(0f, -0.95f);
        body.CubicTo(0.2f, -0.8f, 0.16f, -0.3f, 0.12f, -0.1f);
        body.LineTo(-0.12f, -0.1f);
        body.CubicTo(-0.16f, -0.3f, -0.2f, -0.8f, 0f, -0.95f);
        body.Close();
        ink.Shape(body, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            // This stripe isn't clipped. Its half width of 0.15 roughly matches the hull at that
            // height, so a change to the hull's curves calls for a new stripe width.
            ink.Box(-0.15f, -0.42f, 0.15f, -0.32f, ink.Against(a, c), 0f, outlined: false);
        }

        ink.Circle(0f, -0.6f, 0.07f, Tones.Glass);
        ink.Canvas.Restore();
    }

    public static void Ufo(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Line(0f, -0.86f, 0.06f, -0.99f, ink.OnBehind(Tones.Iron), 0.03f);
            ink.Circle(0.06f, -0.99f, 0.05f, ink.OnBehind(new SKColor(230, 60, 60)));
        }

        ink.Ellipse(0f, -0.58f, 0.3f, 0.3f, Tones.Glass.WithAlpha(220));
        ink.Sheen(-0.1f, -0.7f, 0.08f, 0.06f, 0.5f);
        // The saucer is painted over the dome and hides its lower half, so a full ellipse is
        // enough for the glass.
        ink.Ellipse(0f, -0.4f, 0.68f, 0.17f, c);
        ink.Ellipse(0f, -0.34f, 0.4f, 0.08f, ColorMath.Darken(c, 0.2f), outlined: false);
        for (var i = -2; i <= 2; i++)
        {
            // The lights follow the saucer's curve: i = 0 gives (0, -0.42), i = 1 gives (0.24,
            // -0.40) and i = 2 gives (0.48, -0.38), mirrored for negative i.
            ink.Circle(i * 0.24f, -0.42f + (Math.Abs(i) * 0.02f), 0.045f, a, outlined: false);
        }
    }

    public static void Butterfly(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(0f, -0.7f, -0.15f, -0.97f, Tones.Night, 0.025f);
        ink.Line(0f, -0.7f, 0.15f, -0.97f, Tones.Night, 0.025f);
        // Stepping by 2 visits -1 and 1 and skips 0, so multiplying x by side mirrors the wings.
        // The body goes on last because the upper wings cross the middle by 0.01 and the lower
        // ones stop 0.01 short of it; its half width of 0.05 covers both.
        for (var side = -1; side <= 1; side += 2)
        {
            ink.Ellipse(side * 0.28f, -0.64f, 0.29f, 0.24f, c);
            ink.Ellipse(side * 0.2f, -0.3f, 0.19f, 0.19f, ColorMath.Lighten(c, 0.15f));
            ink.Circle(side * 0.3f, -0.66f, 0.09f, a, outlined: false);
        }

        ink.Ellipse(0f, -0.48f, 0.05f, 0.28f, Tones.Night);
    }
}
