using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>Colour arithmetic kept in plain float maths so every machine mixes the same bytes.</summary>
internal static class ColorMath
{
    // Colours are compared many thousands of times while a level is planned; each channel's linear light is looked up.
    private static readonly float[] LinearLight = LinearTable();

    /// <summary>Linear mix from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1), alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t),
        Lerp(a.Green, b.Green, t),
        Lerp(a.Blue, b.Blue, t),
        Lerp(a.Alpha, b.Alpha, t));

    /// <summary>Moves towards white.</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Moves towards a deep, slightly cool near-black, which reads better than grey for shading.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(20, 18, 40, c.Alpha), t);

    /// <summary>The outline colour used for a fill: the same hue, much darker.</summary>
    public static SKColor Outline(SKColor c) => Darken(c, 0.62f);

    /// <summary>A colour from hue (degrees), saturation and lightness (0..1).</summary>
    public static SKColor Hsl(float hue, float saturation, float lightness)
    {
        hue = ((hue % 360f) + 360f) % 360f;
        saturation = Math.Clamp(saturation, 0f, 1f);
        lightness = Math.Clamp(lightness, 0f, 1f);
        var chroma = (1f - Math.Abs((2f * lightness) - 1f)) * saturation;
        var sector = hue / 60f;
        var x = chroma * (1f - Math.Abs((sector % 2f) - 1f));
        var (r, g, b) = (int)sector switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        var m = lightness - (chroma / 2f);
        return new SKColor(ToByte(r + m), ToByte(g + m), ToByte(b + m));
    }

    /// <summary>Hue (degrees), saturation and lightness (0..1) of a colour.</summary>
    public static (float Hue, float Saturation, float Lightness) ToHsl(SKColor c)
    {
        var r = c.Red / 255f;
        var g = c.Green / 255f;
        var b = c.Blue / 255f;
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        var lightness = (max + min) / 2f;
        var delta = max - min;
        if (delta < 1e-5f)
        {
            return (0f, 0f, lightness);
        }

        var saturation = delta / (1f - Math.Abs((2f * lightness) - 1f));
        float hue;
        if (max == r)
        {
            hue = 60f * (((g - b) / delta) % 6f);
        }
        else if (max == g)
        {
            hue = 60f * (((b - r) / delta) + 2f);
        }
        else
        {
            hue = 60f * (((r - g) / delta) + 4f);
        }

        return ((hue + 360f) % 360f, Math.Clamp(saturation, 0f, 1f), lightness);
    }

    /// <summary>Perceived lightness L* (0..100) of an sRGB colour, the measure used for colour-blind-safe contrast.</summary>
    public static float Lightness(byte red, byte green, byte blue)
    {
        var y = (0.2126f * Linear(red)) + (0.7152f * Linear(green)) + (0.0722f * Linear(blue));
        return y > 0.008856f ? (116f * MathF.Cbrt(y)) - 16f : 903.3f * y;
    }

    /// <summary>
    /// <paramref name="fill"/> as it must be to show on <paramref name="under"/>: itself when their lightness differs
    /// plainly (as seen in <paramref name="light"/>, when given), otherwise darkened on light ground or lightened on
    /// dark, so a stripe or a dot never vanishes.
    /// </summary>
    public static SKColor Against(SKColor fill, SKColor under, Shade? light = null)
    {
        const float Apart = 22f;
        var seen = light ?? Shade.None;
        var ground = Lightness(under.Red, under.Green, under.Blue);
        var result = fill;
        for (var t = 0.15f; t <= 1f && Math.Abs(LightnessOf(seen.On(result)) - ground) < Apart; t += 0.15f)
        {
            result = ground > 50f ? Darken(fill, t) : Lighten(fill, t);
        }

        return result;
    }

    private static float LightnessOf(SKColor c) => Lightness(c.Red, c.Green, c.Blue);

    /// <summary>CIE L*a*b* of an sRGB colour (D65 white).</summary>
    public static (float L, float A, float B) Lab(byte red, byte green, byte blue)
    {
        var (r, g, b) = (Linear(red), Linear(green), Linear(blue));
        var x = ((0.4124f * r) + (0.3576f * g) + (0.1805f * b)) / 0.95047f;
        var y = (0.2126f * r) + (0.7152f * g) + (0.0722f * b);
        var z = ((0.0193f * r) + (0.1192f * g) + (0.9505f * b)) / 1.08883f;
        var (fx, fy, fz) = (LabCurve(x), LabCurve(y), LabCurve(z));
        return ((116f * fy) - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    /// <summary>How different two colours look (CIE76 colour distance): lightness, hue and colourfulness together.</summary>
    public static float Distance(SKColor p, SKColor q)
    {
        var (l1, a1, b1) = Lab(p.Red, p.Green, p.Blue);
        var (l2, a2, b2) = Lab(q.Red, q.Green, q.Blue);
        return MathF.Sqrt(((l1 - l2) * (l1 - l2)) + ((a1 - a2) * (a1 - a2)) + ((b1 - b2) * (b1 - b2)));
    }

    private static float LabCurve(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);

    private static float Linear(byte channel) => LinearLight[channel];

    private static float[] LinearTable()
    {
        var table = new float[256];
        for (var i = 0; i < table.Length; i++)
        {
            var v = i / 255f;
            table[i] = v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        }

        return table;
    }

    private static byte Lerp(byte a, byte b, float t) => ToByte((a + ((b - a) * t)) / 255f);

    private static byte ToByte(float unit) => (byte)Math.Clamp((int)MathF.Round(unit * 255f), 0, 255);
}
