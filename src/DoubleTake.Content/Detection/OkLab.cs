namespace DoubleTake.Content.Detection;

/// <summary>
/// Converts sRGB to OKLab, scaled by 100 so that lightness runs 0..100 like L*. Distances in OKLab follow what
/// eyes see far better than distances in RGB: a step in dark blue counts as much as the same-looking step in yellow.
/// Its lightness rises so steeply near black, though, that sensor noise there, a step or two of sRGB, would read as a
/// visible change; it is taken through the toe Björn Ottosson gives for it, which follows L* in the dark and leaves
/// the rest nearly as it is.
/// </summary>
internal sealed class OkLab
{
    private readonly float[] linear = new float[256];

    public OkLab()
    {
        for (var i = 0; i < linear.Length; i++)
        {
            var c = i / 255f;
            linear[i] = c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
    }

    /// <summary>Writes L, a, b of the RGB bytes at <paramref name="from"/> into <paramref name="lab"/> at <paramref name="to"/>.</summary>
    public void Convert(byte[] rgba, int from, float[] lab, int to)
    {
        var (r, g, b) = (linear[rgba[from]], linear[rgba[from + 1]], linear[rgba[from + 2]]);
        var l = Cbrt((0.4122214708f * r) + (0.5363325363f * g) + (0.0514459929f * b));
        var m = Cbrt((0.2119034982f * r) + (0.6806995451f * g) + (0.1073969566f * b));
        var s = Cbrt((0.0883024619f * r) + (0.2817188376f * g) + (0.6299787005f * b));
        lab[to] = Toe(100f * ((0.2104542553f * l) + (0.7936177850f * m) - (0.0040720468f * s)));
        lab[to + 1] = 100f * ((1.9779984951f * l) - (2.4285922050f * m) + (0.4505937099f * s));
        lab[to + 2] = 100f * ((0.0259040371f * l) + (0.7827717662f * m) - (0.8086757660f * s));
    }

    /// <summary>OKLab's lightness (×100) through the toe.</summary>
    private static float Toe(float lightness)
    {
        const float k1 = 0.206f, k2 = 0.03f, k3 = (1f + k1) / (1f + k2);
        var (l, x) = (lightness / 100f, (k3 * lightness / 100f) - k1);
        return 50f * (x + MathF.Sqrt((x * x) + (4f * k2 * k3 * l)));
    }

    /// <summary>
    /// Cube root of a value from 0 to about 1: a guess from the float's bits and two Newton steps, good to a few
    /// parts in a million and several times quicker than the library's, which a picture calls a million times.
    /// </summary>
    private static float Cbrt(float x)
    {
        if (x <= 0f)
        {
            return 0f;
        }

        var y = BitConverter.Int32BitsToSingle((BitConverter.SingleToInt32Bits(x) / 3) + 709921077);
        y = ((2f * y) + (x / (y * y))) / 3f;
        return ((2f * y) + (x / (y * y))) / 3f;
    }
}
