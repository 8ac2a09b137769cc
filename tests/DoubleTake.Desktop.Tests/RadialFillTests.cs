/*
 * Checks the outline RadialFill.Build writes for a share of a full turn, as points in a unit
 * square with y down, starting at the top centre.
 */
using System.Numerics;
using DoubleTake.Desktop.Rendering;

namespace DoubleTake.Desktop.Tests;

public class RadialFillTests
{
    /// <summary>
    /// An eighth of a turn ends exactly on the corner (1, 0), which must appear once, not twice.
    /// </summary>
    [Theory]
    [InlineData(0f, new float[0])]
    [InlineData(0.125f, new[] { 0.5f, 0f, 1f, 0f })]
    [InlineData(0.25f, new[] { 0.5f, 0f, 1f, 0f, 1f, 0.5f })]
    [InlineData(0.5f, new[] { 0.5f, 0f, 1f, 0f, 1f, 1f, 0.5f, 1f })]
    [InlineData(1f, new[] { 0.5f, 0f, 1f, 0f, 1f, 1f, 0f, 1f, 0f, 0f, 0.5f, 0f })]
    public void Build_Amount_IsAPieFromTheTopClockwise(float amount, float[] expected)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MaxPoints];

        var count = RadialFill.Build(amount, outline);

        var flat = new List<float>();
        // Only the first count points are read, rounded to four places to hide floating-point
        // error.
        foreach (var p in outline[..count])
        {
            flat.Add(MathF.Round(p.X, 4));
            flat.Add(MathF.Round(p.Y, 4));
        }

        Assert.Equal(expected, flat);
    }
}
