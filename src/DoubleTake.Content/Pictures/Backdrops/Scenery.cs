using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Backdrop pieces shared by several themes: skies, ranges, rolling land, water.</summary>
internal static class Scenery
{
    /// <summary>The sky gradient down to <paramref name="bottom"/>.</summary>
    public static void Sky(Ink ink, Palette palette, float bottom)
    {
        ink.VerticalGradient(new SKRect(0, 0, Frame.Width, bottom), palette.SkyTop, palette.SkyBottom);
    }

    /// <summary>Tiny twinkles for night skies and space.</summary>
    public static void StarDots(Ink ink, SeededRandom random, int count, float bottom)
    {
        count = ink.Scatter(count, 1.5f);
        for (var i = 0; i < count; i++)
        {
            var alpha = (byte)random.Between(90, 230);
            ink.Circle(random.Range(0f, Frame.Width), random.Range(0f, bottom), random.Range(0.8f, 2.2f), Tones.White.WithAlpha(alpha), outlined: false);
        }
    }

    /// <summary>A jagged range of peaks standing on <paramref name="baseY"/>, optionally snow-capped.</summary>
    public static void Mountains(Ink ink, SeededRandom random, float baseY, float lowest, float highest, SKColor color, bool snow)
    {
        using var range = new SKPath();
        range.MoveTo(-60f, baseY);
        var x = -60f;
        var peaks = new List<SKPoint>();
        // Each turn adds one peak and the valley after it, 220 to 400 wide in total, until the
        // range is past the right edge. Valleys rise at most 0.4 of the lowest peak height, so
        // they stay below the peaks.
        while (x < Frame.Width + 60f)
        {
            var half = random.Range(110f, 200f);
            var peak = new SKPoint(x + half, baseY - random.Range(lowest, highest));
            peaks.Add(peak);
            range.LineTo(peak);
            x += half * 2f;
            range.LineTo(x, baseY - random.Range(0f, lowest * 0.4f));
        }

        range.LineTo(x, Frame.Height);
        range.LineTo(-60f, Frame.Height);
        range.Close();
        ink.GradientPath(range, baseY - highest, baseY, color, ColorMath.Lighten(color, 0.25f));
        if (snow)
        {
            // Caps wait until the range is filled, or the fill would cover them. Each reaches down
            // 0.28 of the peak's height: a peak 200 high gets a cap 56 deep and about 48 wide on
            // either side, with a notch in its lower edge.
            foreach (var p in peaks)
            {
                var drop = (baseY - p.Y) * 0.28f;
                ink.PlainPolygon(Tones.Snow.WithAlpha(235), p.X, p.Y, p.X + (drop * 0.85f), p.Y + drop, p.X + (drop * 0.3f), p.Y + (drop * 0.8f), p.X - (drop * 0.2f), p.Y + drop, p.X - (drop * 0.85f), p.Y + drop);
            }
        }
    }

    /// <summary>Smooth rolling land whose top wanders around <paramref name="y"/>, filled down to the bottom.</summary>
    public static void Hills(Ink ink, SeededRandom random, float y, float amplitude, SKColor top, SKColor bottom)
    {
        using var land = HillPath(random, y, amplitude);
        // The gradient starts at y - amplitude, the highest the skyline can rise.
        ink.GradientPath(land, y - amplitude, Frame.Height, top, bottom);
    }

    /// <summary>The outline of rolling land, for fills and clips.</summary>
    public static SKPath HillPath(SeededRandom random, float y, float amplitude)
    {
        // The caller owns the returned path and must dispose it.
        var path = new SKPath();
        var previous = new SKPoint(-80f, y + random.Range(-amplitude, amplitude));
        path.MoveTo(previous.X, Frame.Height);
        path.LineTo(previous);
        while (previous.X < Frame.Width + 80f)
        {
            var next = new SKPoint(previous.X + random.Range(220f, 360f), y + random.Range(-amplitude, amplitude));
            // Two curves join each pair of points, meeting half way. From (-80, 500) to (220, 510)
            // the first bends at (70, 500) and ends at (70, 505); the second bends at (70, 510).
            // The line is level at each point, so there are no corners, and it never leaves y plus
            // or minus amplitude.
            path.QuadTo(previous.X + ((next.X - previous.X) * 0.5f), previous.Y, (previous.X + next.X) / 2f, (previous.Y + next.Y) / 2f);
            path.QuadTo(previous.X + ((next.X - previous.X) * 0.5f), next.Y, next.X, next.Y);
            previous = next;
        }

        path.LineTo(previous.X, Frame.Height);
        path.Close();
        return path;
    }

    /// <summary>A full-width band with a vertical gradient.</summary>
    public static void Band(Ink ink, float top, float bottom, SKColor upper, SKColor lower)
    {
        ink.VerticalGradient(new SKRect(0, top, Frame.Width, bottom), upper, lower);
    }

    /// <summary>Short curved glints on water.</summary>
    public static void Waves(Ink ink, SeededRandom random, float top, float bottom, SKColor color, int count)
    {
        count = ink.Scatter(count, 2f);
        using var wave = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0f, Frame.Width);
            var y = random.Range(top, bottom);
            var w = random.Range(14f, 34f) * (0.5f + ((y - top) / (bottom - top)));
            wave.MoveTo(x - w, y);
            wave.QuadTo(x - (w / 2f), y - (w * 0.22f), x, y);
            wave.QuadTo(x + (w / 2f), y - (w * 0.22f), x + w, y);
        }

        ink.Stroke(wave, color, 2.2f);
    }

    /// <summary>Long shallow wind ripples across the sand, wider lower down where the ground is nearer.</summary>
    public static void Ripples(Ink ink, SeededRandom random, float top, float bottom, SKColor color, int count)
    {
        count = ink.Scatter(count, 2f);
        using var ripples = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0f, Frame.Width);
            var y = random.Range(top, bottom);
            var w = random.Range(50f, 110f) * (0.6f + ((y - top) / (bottom - top)));
            ripples.MoveTo(x - w, y);
            ripples.CubicTo(x - (w * 0.5f), y - 7f, x - (w * 0.2f), y + 5f, x + (w * 0.2f), y);
            ripples.CubicTo(x + (w * 0.5f), y - 6f, x + (w * 0.8f), y + 3f, x + w, y - 2f);
        }

        ink.Stroke(ripples, color, 2.4f);
    }

    /// <summary>Little grass tufts that break up a flat lawn.</summary>
    public static void Tufts(Ink ink, SeededRandom random, float top, float bottom, SKColor color, int count)
    {
        count = ink.Scatter(count, 3f);
        using var tufts = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0f, Frame.Width);
            var y = random.Range(top, bottom);
            var h = 6f + (10f * (y - top) / (bottom - top));
            tufts.MoveTo(x - (h * 0.5f), y);
            tufts.LineTo(x - (h * 0.7f), y - h);
            tufts.MoveTo(x, y);
            tufts.LineTo(x, y - (h * 1.2f));
            tufts.MoveTo(x + (h * 0.5f), y);
            tufts.LineTo(x + (h * 0.7f), y - h);
        }

        ink.Stroke(tufts, color, 2f);
    }

    /// <summary>A flat row of pointed treetops standing on <paramref name="baseY"/>, filled down to the bottom.</summary>
    public static void TreeLine(Ink ink, SeededRandom random, float baseY, float height, SKColor color)
    {
        using var line = new SKPath();
        line.MoveTo(-40f, Frame.Height);
        line.LineTo(-40f, baseY);
        // The step is drawn after each tree, so height and spacing alternate in the random
        // sequence.
        for (var x = -40f; x < Frame.Width + 60f; x += random.Range(46f, 70f))
        {
            var h = height * random.Range(0.7f, 1.1f);
            // The right slope is always 24 wide, but the left one starts where the last tree ended
            // and is 22 to 46 wide, depending on the step. That keeps the trees uneven with no
            // flat ground between them.
            line.LineTo(x + 24f, baseY - h);
            line.LineTo(x + 48f, baseY);
        }

        line.LineTo(Frame.Width + 60f, Frame.Height);
        line.Close();
        ink.Plain(line, color);
    }

    /// <summary>
    /// A lane or trail from the front edge back to its far end, lit as the ground is. <paramref name="outline"/> holds
    /// x (from <paramref name="x"/>) and y pairs: the near left corner, the left side's two bends, the far end's left and
    /// right, the right side's two bends and the near right corner.
    /// </summary>
    public static void Lane(Ink ink, float x, SKColor color, ReadOnlySpan<float> outline)
    {
        using var lane = new SKPath();
        lane.MoveTo(x + outline[0], outline[1]);
        lane.CubicTo(x + outline[2], outline[3], x + outline[4], outline[5], x + outline[6], outline[7]);
        lane.LineTo(x + outline[8], outline[9]);
        lane.CubicTo(x + outline[10], outline[11], x + outline[12], outline[13], x + outline[14], outline[15]);
        lane.Close();
        ink.InLight(true);
        ink.Plain(lane, color);
        ink.InLight(false);
    }

    /// <summary>Draws a prop as fixed scenery: part of the backdrop, never changed.</summary>
    public static void Fixed(Ink ink, PropKind kind, float x, float y, float size, SKColor color, SKColor accent, bool mirrored = false)
    {
        var shape = PropShapes.Of(kind);
        var look = new PropLook(byte.MaxValue, (byte)shape.Slots.Count, shape.Patterns.Count > 0 ? shape.Patterns[0] : Pattern.Plain, 0);
        PropPainter.Draw(ink, new Prop(kind, x, y, size, color, accent, accent, mirrored, look, Planes.Middle, -1, -1, y, -1));
        ink.Unit = 1f;
    }
}
