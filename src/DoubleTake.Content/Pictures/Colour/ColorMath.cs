using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>Colour arithmetic kept in plain float maths so every machine mixes the same bytes.</summary>
internal static class ColorMath
{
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

    private static float Linear(byte channel)
    {
        var v = channel / 255f;
        return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    private static byte Lerp(byte a, byte b, float t) => ToByte((a + ((b - a) * t)) / 255f);

    private static byte ToByte(float unit) => (byte)Math.Clamp((int)MathF.Round(unit * 255f), 0, 255);
}
