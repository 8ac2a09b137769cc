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
        var main = SkiaRaster.Render(Frame.Width, Frame.Height, c => PictureRenderer.Draw(c, plan.Main));
        var culled = SkiaRaster.RenderOver(main, c => DrawInside(c, plan.Altered, spots, spots));
        var whole = SkiaRaster.RenderOver(main, c => DrawInside(c, plan.Altered, spots, null));
        Assert.Equal(whole.Pixels, culled.Pixels);
    }

    private static void DrawInside(SKCanvas canvas, Composition scene, DifferenceSpot[] spots, DifferenceSpot[]? only)
    {
        using var circles = new SKPath();
        foreach (var s in spots)
        {
            circles.AddCircle(s.X, s.Y, s.Radius);
        }

        canvas.ClipPath(circles, SKClipOperation.Intersect, antialias: false);
        PictureRenderer.Draw(canvas, scene, only);
    }
}
