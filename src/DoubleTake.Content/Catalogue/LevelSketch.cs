using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using SkiaSharp;

namespace DoubleTake.Content.Catalogue;

/// <summary>A level worked out but not yet drawn: its spots are known at once, its pictures are drawn when asked for.</summary>
public sealed class LevelSketch
{
    private readonly LevelPlan plan;
    private readonly DifferenceSpot[] spots;

    internal LevelSketch(LevelPlan plan)
    {
        this.plan = plan;
        spots = [.. plan.Differences.Select(d => d.Spot)];
    }

    /// <summary>The five difference circles.</summary>
    public IReadOnlyList<DifferenceSpot> Spots => spots;

    /// <summary>
    /// Draws the main and altered pictures into pictures of <paramref name="pool"/>, which must be of the level's size;
    /// give them back to it once they are no longer shown.
    /// </summary>
    public LevelPictures Draw(PicturePool pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        if (pool.Width != LevelCatalogue.PictureWidth || pool.Height != LevelCatalogue.PictureHeight)
        {
            throw new ArgumentException($"level pictures are {LevelCatalogue.PictureWidth}×{LevelCatalogue.PictureHeight}, the pool's {pool.Width}×{pool.Height}", nameof(pool));
        }

        var (main, altered) = SkiaRaster.RenderTwice(
            pool,
            canvas => PictureRenderer.DrawBackdrop(canvas, plan.Main),
            canvas => PictureRenderer.DrawProps(canvas, plan.Main),
            (canvas, backdrop) => DrawAltered(canvas, backdrop, plan.Altered, spots));
        return new LevelPictures(main, altered, spots);
    }

    /// <summary>
    /// Redraws the spots over the main picture: the shared backdrop, then the altered props that reach into them.
    /// Drawn only inside the circles, so outside them the altered picture is the main one by construction; a pixel
    /// narrower, so no pixel on a rim can fall outside its spot however the circle is rasterised.
    /// </summary>
    private static void DrawAltered(SKCanvas canvas, SKImage backdrop, Composition altered, DifferenceSpot[] spots)
    {
        using var circles = new SKPath();
        foreach (var spot in spots)
        {
            circles.AddCircle(spot.X, spot.Y, spot.Radius - 1f);
        }

        canvas.ClipPath(circles, SKClipOperation.Intersect, antialias: false);
        canvas.DrawImage(backdrop, 0f, 0f);
        PictureRenderer.DrawProps(canvas, altered, spots);
    }
}
