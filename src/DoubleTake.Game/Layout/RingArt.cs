/*
 * Draws an antialiased ring into an RGBA byte array and hands it to the engine as a sprite. Make
 * turns each pixel's distance from the centre into an opacity and a blend of edge and band colour,
 * using Coverage and Lerp, then packs the result with ToByte.
 */
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout;

/// <summary>The ring drawn round a found difference: a bright band with a dark edge, smooth at any size.</summary>
internal static class RingArt
{
    public static Sprite Make(Engine engine, int side, Color band, Color edge)
    {
        var pixels = new byte[side * side * 4];
        var centre = (side - 1) / 2f;
        // One pixel less than half the side leaves room for the soft outer rim: with side 100 the
        // radius is 49, and opacity reaches zero at 49.5.
        var outer = side / 2f - 1f;
        var width = side * 0.075f;
        var edgeWidth = side * 0.025f;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var d = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                var fromOuter = outer - d;
                var coverage = Coverage(fromOuter) * Coverage(width + (2 * edgeWidth) - fromOuter);
                // Skipped pixels keep the array's zeros, so they stay fully transparent.
                if (coverage <= 0f)
                {
                    continue;
                }

                var inBand = Coverage(fromOuter - edgeWidth) * Coverage(width + edgeWidth - fromOuter);
                var r = Lerp(edge.R, band.R, inBand);
                var g = Lerp(edge.G, band.G, inBand);
                var b = Lerp(edge.B, band.B, inBand);
                // Only alpha is scaled by coverage; the colour channels are not premultiplied.
                var a = Lerp(edge.A, band.A, inBand) * coverage;
                var i = ((y * side) + x) * 4;
                pixels[i] = ToByte(r);
                pixels[i + 1] = ToByte(g);
                pixels[i + 2] = ToByte(b);
                pixels[i + 3] = ToByte(a);
            }
        }

        return new Sprite(engine.Pictures.Create(side, side, pixels), 0f, "found ring");
    }

    private static float Coverage(float distanceInside) => Math.Clamp(distanceInside + 0.5f, 0f, 1f);

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
