using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Colour;

/// <summary>
/// How the light of a time of day falls on objects: a tint mixed into every colour they are drawn in,
/// except lamp light, which stays bright so the scene reads as evening rather than as a dull day.
/// </summary>
internal readonly record struct Shade(SKColor Tint, float Amount)
{
    /// <summary>Full daylight: colours as painted.</summary>
    public static readonly Shade None = new(SKColors.White, 0f);

    /// <summary>The shade objects get in a theme at <paramref name="time"/>, matching how its palette is tinted.</summary>
    public static Shade For(ThemeKind theme, TimeOfDay time) => !Themes.Of(theme).Outdoors ? None : time switch
    {
        TimeOfDay.Golden => new(new SKColor(255, 170, 80), 0.08f),
        TimeOfDay.Dusk => new(new SKColor(120, 76, 150), 0.2f),
        TimeOfDay.Night => new(new SKColor(26, 30, 76), 0.4f),
        _ => None,
    };

    /// <summary>This light seen through a haze of <paramref name="haze"/>, mixed in by <paramref name="amount"/> after it.</summary>
    public Shade Then(SKColor haze, float amount)
    {
        var total = 1f - ((1f - Amount) * (1f - amount));
        if (total <= 0f)
        {
            return None;
        }

        var (first, then) = (Amount * (1f - amount) / total, amount / total);
        return new Shade(new SKColor(Channel(Tint.Red, haze.Red, first, then), Channel(Tint.Green, haze.Green, first, then), Channel(Tint.Blue, haze.Blue, first, then)), total);
    }

    private static byte Channel(byte tint, byte haze, float first, float then) => (byte)Math.Clamp((int)MathF.Round((tint * first) + (haze * then)), 0, 255);

    /// <summary><paramref name="color"/> as it looks in this light.</summary>
    public SKColor On(SKColor color) =>
        Amount <= 0f || IsLamplight(color) ? color : ColorMath.Mix(color, Tint.WithAlpha(color.Alpha), Amount);

    private static bool IsLamplight(SKColor c) =>
        c.Red == Tones.LitWindow.Red && c.Green == Tones.LitWindow.Green && c.Blue == Tones.LitWindow.Blue;
}
