using System.Numerics;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// The outline of a radial fill: a pie from the top edge's middle, clockwise, in the unit square of
/// the image (u right, v down). With the centre it makes a triangle fan.
/// </summary>
internal static class RadialFill
{
    /// <summary>The most outline points a fill can have: the start, four corners, the end.</summary>
    public const int MaxPoints = 6;

    /// <summary>The fan's centre.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static readonly Vector2[] Corners = [new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f)];

    /// <summary>
    /// Writes the outline for <paramref name="amount"/> (0 to 1) into <paramref name="outline"/>
    /// and returns how many points it has; fewer than two means nothing shows.
    /// </summary>
    public static int Build(float amount, Span<Vector2> outline)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        var count = 0;
        outline[count++] = new Vector2(0.5f, 0f);
        for (var i = 0; i < Corners.Length; i++)
        {
            // The corners of the unit square sit at 45°, 135°, 225° and 315° from the top, clockwise.
            if (amount * 8f > (2 * i) + 1)
            {
                outline[count++] = Corners[i];
            }
        }

        var angle = amount * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        outline[count++] = Centre + (direction * (0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y))));
        return count;
    }
}
