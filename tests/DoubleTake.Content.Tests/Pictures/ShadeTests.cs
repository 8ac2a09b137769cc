/*
 * Checks how a Shade, chosen by theme and time of day, changes a paint colour. One test asks only
 * whether a sample paint changes at all; the other compares dusk with night by lightness and
 * checks a colour that night must not touch.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Pictures;

public sealed class ShadeTests
{
    private static readonly SKColor Paint = new(220, 90, 60);

    [Theory]
    [InlineData((int)ThemeKind.Countryside, (int)TimeOfDay.Day, false)]
    [InlineData((int)ThemeKind.Countryside, (int)TimeOfDay.Dusk, true)]
    [InlineData((int)ThemeKind.Forest, (int)TimeOfDay.Night, true)]
    [InlineData((int)ThemeKind.Room, (int)TimeOfDay.Night, false)]
    [InlineData((int)ThemeKind.Space, (int)TimeOfDay.Night, false)]
    public void On_TimeOfDay_TintsOutdoorPaintOutOfDaylightOnly(int theme, int time, bool tinted)
    {
        // Plain numbers: the theme and time types are internal, and a public test cannot take them.
        var seen = Shade.For((ThemeKind)theme, (TimeOfDay)time).On(Paint);
        Assert.Equal(tinted, seen != Paint);
    }

    [Fact]
    public void On_Night_DimsMoreThanDuskAndLeavesLamplightAsItIs()
    {
        var dusk = Shade.For(ThemeKind.Harbour, TimeOfDay.Dusk);
        var night = Shade.For(ThemeKind.Harbour, TimeOfDay.Night);
        // A margin of 10 lightness units makes night clearly darker, so a rounding difference
        // cannot pass.
        Assert.True(Lightness(night.On(Paint)) < Lightness(dusk.On(Paint)) - 10f);
        Assert.Equal(Tones.LitWindow, night.On(Tones.LitWindow));
        // The lamplight exemption must hold for a translucent lit window too, and its alpha of 200
        // must survive.
        Assert.Equal(Tones.LitWindow.WithAlpha(200), night.On(Tones.LitWindow.WithAlpha(200)));
    }

    private static float Lightness(SKColor c) => ColorMath.Lightness(c.Red, c.Green, c.Blue);
}
