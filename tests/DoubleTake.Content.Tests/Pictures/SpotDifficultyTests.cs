/*
 * Draws small synthetic scenes, measures the difficulty of one changed spot and compares the
 * results. Each test passes Rate a background and a disc to add; Rate renders the pair and returns
 * a figure from 0 to 1, where higher means harder. The tests mostly compare figures, so the
 * measure can be retuned as long as the order holds.
 */
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Pictures;

/// <summary>The difficulty measured from two pictures follows what makes a change hard to spot.</summary>
public sealed class SpotDifficultyTests
{
    private const int Size = 400;
    private static readonly DifferenceSpot Spot = new(200f, 200f, 120f);

    [Fact]
    public void Measure_SmallerFainterChange_IsHarderThanABigBoldOne()
    {
        // Each step alters one thing: bold to small shrinks only the radius, and small to faint
        // changes only the colour.
        var bold = Rate(Plain, c => Disc(c, 90f, new SKColor(230, 40, 40)));
        var small = Rate(Plain, c => Disc(c, 25f, new SKColor(230, 40, 40)));
        var faint = Rate(Plain, c => Disc(c, 25f, new SKColor(150, 160, 120)));
        Assert.True(bold < small && small < faint, $"bold {bold:0.00}, small {small:0.00}, faint {faint:0.00}");
        Assert.InRange(bold, 0f, 0.4f);
    }

    [Fact]
    public void Measure_TheSameChangeAmongClutter_IsHarder()
    {
        var calm = Rate(Plain, c => Disc(c, 40f, new SKColor(230, 40, 40)));
        var busy = Rate(Stripes, c => Disc(c, 40f, new SKColor(230, 40, 40)));
        Assert.True(busy > calm + 0.1f, $"calm {calm:0.00}, busy {busy:0.00}");
    }

    private static float Rate(Action<SKCanvas> scene, Action<SKCanvas> change)
    {
        // The path covers the full 400 by 400 picture, so it takes in even the largest disc.
        using var everywhere = new SKPath();
        everywhere.AddRect(new SKRect(0, 0, Size, Size));
        var (main, altered) = SkiaRaster.RenderTwice(new PicturePool(Size, Size), scene, _ => { }, everywhere, change);
        var difficulty = SpotDifficulty.Measure(main, altered, [Spot])[0];
        Assert.InRange(difficulty, 0f, 1f);
        return difficulty;
    }

    private static void Plain(SKCanvas c) => c.Clear(new SKColor(140, 170, 110));

    private static void Stripes(SKCanvas c)
    {
        Plain(c);
        using var paint = new SKPaint { Color = new SKColor(60, 80, 50) };
        // Fifty stripes, 3 pixels wide and 8 apart, run through the disc's area and supply the
        // clutter.
        for (var x = 0; x < Size; x += 8)
        {
            c.DrawRect(x, 0, 3, Size, paint);
        }
    }

    private static void Disc(SKCanvas c, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(Spot.X, Spot.Y, r, paint);
    }
}
