/*
 * Builds a square RGBA picture pixel by pixel from each pixel's distance to the centre. The loop
 * turns that distance into two soft masks: one for the whole ring, which scales alpha, and one for
 * the band inside it, which mixes the edge colour towards the band colour. Coverage makes the
 * masks and Blend applies them to one channel.
 */
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Art;

/// <summary>The ring drawn round a found difference: a bright band with a dark edge, smooth at any size.</summary>
public static class RingArt
{
    /// <summary>A square picture of the ring, <paramref name="side"/> pixels across.</summary>
    public static RgbaImage Render(int side, UiColor band, UiColor edge)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(side, UiArt.MaxSide);
        var pixels = new byte[side * side * 4];
        var centre = (side - 1) / 2f;
        var outer = side / 2f - 1f;
        var width = side * 0.075f;
        var edgeWidth = side * 0.025f;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var d = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                var fromOuter = outer - d;
                // Side 100 gives an outer radius of 49 and a ring 12.5 deep: 2.5 of edge, 7.5 of
                // band, 2.5 of edge. Skipped pixels keep the new array's zeros, so they stay
                // transparent.
                var coverage = Coverage(fromOuter) * Coverage(width + (2 * edgeWidth) - fromOuter);
                if (coverage <= 0f)
                {
                    continue;
                }

                var inBand = Coverage(fromOuter - edgeWidth) * Coverage(width + edgeWidth - fromOuter);
                var i = ((y * side) + x) * 4;
                pixels[i] = Blend(edge.R, band.R, inBand, 1f);
                pixels[i + 1] = Blend(edge.G, band.G, inBand, 1f);
                pixels[i + 2] = Blend(edge.B, band.B, inBand, 1f);
                // Coverage scales alpha alone; the colour channels stay unmultiplied, so the rim
                // does not darken as it fades.
                pixels[i + 3] = Blend(edge.A, band.A, inBand, coverage);
            }
        }

        return new RgbaImage(side, side, pixels);
    }

    /// <summary>
    /// A one-pixel ramp centred on the boundary: 0.5 outside gives 0, on it 0.5, and 0.5 inside
    /// gives 1.
    /// </summary>
    private static float Coverage(float distanceInside) => Math.Clamp(distanceInside + 0.5f, 0f, 1f);

    private static byte Blend(byte from, byte to, float t, float scale)
    {
        var a = from / 255f;
        var b = to / 255f;
        return (byte)Math.Clamp(MathF.Round((a + ((b - a) * t)) * scale * 255f), 0f, 255f);
    }
}
