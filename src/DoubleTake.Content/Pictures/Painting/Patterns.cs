/*
 * Turns a surface pattern and a rectangle into geometry. Trace picks the layout, hands the longer
 * ones to private helpers and adds the result to the caller's path, without clearing that path or
 * drawing it. Spacings are fractions of the period, so one number scales the whole pattern. Shapes
 * are not trimmed to the area and may stick out past its right and bottom edges.
 */
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>The shapes of the surface patterns, traced into one path so a whole pattern is a single draw.</summary>
internal static class Patterns
{
    /// <summary>Width of a drawn pattern line, as a share of the period.</summary>
    public const float LineShare = 0.15f;

    /// <summary>Traces <paramref name="pattern"/> over <paramref name="area"/>; true when the path is to be stroked, false filled.</summary>
    public static bool Trace(SKPath path, Pattern pattern, SKRect area, float period)
    {
        // The period must be above zero: the loops advance by a fraction of it and with zero would
        // never reach the far edge.
        switch (pattern)
        {
            case Pattern.Stripes:
                // Half-period stripes with a quarter-period margin on either side. From 0 to 1
                // with period 0.3 they start at 0.075, 0.375, 0.675 and 0.975, the last running on
                // to 1.125.
                for (var x = area.Left + (period * 0.25f); x < area.Right; x += period)
                {
                    path.AddRect(new SKRect(x, area.Top, x + (period * 0.5f), area.Bottom));
                }

                return false;
            case Pattern.Bands:
                for (var y = area.Top + (period * 0.25f); y < area.Bottom; y += period)
                {
                    path.AddRect(new SKRect(area.Left, y, area.Right, y + (period * 0.5f)));
                }

                return false;
            case Pattern.Checks:
                Checks(path, area, period * 0.5f);
                return false;
            case Pattern.Dots:
                Dots(path, area, period);
                return false;
            case Pattern.Zigzag:
                Zigzag(path, area, period);
                return true;
            case Pattern.Bricks:
                Bricks(path, area, period);
                return true;
            default:
                // Any value without a case above ends here, as vertical lines half a period apart.
                for (var x = area.Left + (period * 0.5f); x < area.Right; x += period * 0.5f)
                {
                    path.MoveTo(x, area.Top);
                    path.LineTo(x, area.Bottom);
                }

                return true;
        }
    }

    private static void Checks(SKPath path, SKRect area, float side)
    {
        var row = 0;
        for (var y = area.Top; y < area.Bottom; y += side, row++)
        {
            for (var x = area.Left + ((row % 2) * side); x < area.Right; x += 2f * side)
            {
                path.AddRect(new SKRect(x, y, x + side, y + side));
            }
        }
    }

    private static void Dots(SKPath path, SKRect area, float period)
    {
        var row = 0;
        for (var y = area.Top + (period * 0.3f); y < area.Bottom; y += period * 0.5f, row++)
        {
            // Odd rows shift by half a period, which puts their dots between those of the row
            // above.
            for (var x = area.Left + (period * (row % 2 == 0 ? 0.25f : 0.75f)); x < area.Right; x += period)
            {
                path.AddCircle(x, y, period * 0.24f);
            }
        }
    }

    private static void Zigzag(SKPath path, SKRect area, float period)
    {
        var step = period * 0.3f;
        for (var y = area.Top + (period * 0.4f); y < area.Bottom + step; y += period * 0.7f)
        {
            path.MoveTo(area.Left - step, y);
            var up = true;
            // Each line begins one step left of the area and runs on until it has reached the
            // right edge, so neither end falls inside.
            for (var x = area.Left; x < area.Right + step; x += step, up = !up)
            {
                path.LineTo(x, up ? y - (step * 0.6f) : y);
            }
        }
    }

    private static void Bricks(SKPath path, SKRect area, float period)
    {
        var course = period * 0.4f;
        var row = 0;
        for (var y = area.Top + course; y < area.Bottom; y += course, row++)
        {
            path.MoveTo(area.Left, y);
            path.LineTo(area.Right, y);
        }

        row = 0;
        for (var y = area.Top; y < area.Bottom; y += course, row++)
        {
            // Uprights stand 0.8 of a period apart and odd courses shift by 0.4, half a brick, so
            // joints in neighbouring courses do not line up.
            for (var x = area.Left + ((row % 2) * period * 0.4f); x < area.Right; x += period * 0.8f)
            {
                path.MoveTo(x, y);
                path.LineTo(x, y + course);
            }
        }
    }
}
