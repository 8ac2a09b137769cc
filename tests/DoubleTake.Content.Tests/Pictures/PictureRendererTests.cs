/*
 * Checks that leaving out props away from the spots is purely a saving of work. Each level's
 * altered picture is rendered twice through the same clipping circles, once with all props drawn
 * and once with only those the spots call for, and the two must match in every byte.
 */
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Pictures;

public sealed class PictureRendererTests
{
    [Theory]
    [InlineData(LevelKind.Ordinary, 3)]
    [InlineData(LevelKind.Ordinary, 70)]
    [InlineData(LevelKind.Ordinary, 134)]
    [InlineData(LevelKind.Special, 6)]
    public void Draw_SkippingPropsOutsideTheSpots_ChangesNoPixelInsideThem(LevelKind kind, int index)
    {
        var plan = LevelCatalogue.Plan(kind, index);
        var spots = plan.Differences.Select(d => d.Spot).ToArray();
        // The null draws the props without a filter; both calls clip to the same spots, so the
        // filter is the only difference.
        Assert.Equal(Altered(plan.Main, plan.Altered, spots, null).Pixels, Altered(plan.Main, plan.Altered, spots, spots).Pixels);
    }

    private static RgbaImage Altered(Composition main, Composition altered, DifferenceSpot[] spots, DifferenceSpot[]? only)
    {
        using var circles = new SKPath();
        foreach (var s in spots)
        {
            circles.AddCircle(s.X, s.Y, s.Radius);
        }

        // Each call brings its own new pool, so the two results never share pixels. Only the
        // second picture, the altered one, is wanted here.
        return SkiaRaster.RenderTwice(
            new PicturePool(Frame.Width, Frame.Height),
            c => PictureRenderer.DrawBackdrop(c, main),
            c => PictureRenderer.DrawProps(c, main),
            circles,
            c => PictureRenderer.DrawProps(c, altered, only)).Second;
    }
}
