using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures;
using DoubleTake.Content.Pictures.Differences;
using SkiaSharp;

namespace DoubleTake.Content.Catalogue;

/// <summary>A level worked out but not yet drawn: its spots are known at once, its pictures are drawn when asked for.</summary>
public sealed class LevelSketch
{
    private readonly DifferenceSpot[] spots;

    internal LevelSketch(LevelPlan plan)
    {
        Plan = plan;
        spots = [.. plan.Differences.Select(d => d.Spot)];
    }

    /// <summary>What the level was worked out to be, for tools that tell what changed.</summary>
    internal LevelPlan Plan { get; }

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

        // Inside the spots the altered picture is drawn afresh; a pixel narrower, so no pixel on a rim can fall outside its
        // spot however the circle is rasterised. Everywhere else it is the main picture by construction.
        using var circles = new SKPath();
        foreach (var spot in spots)
        {
            circles.AddCircle(spot.X, spot.Y, spot.Radius - 1f);
        }

        var (main, altered) = SkiaRaster.RenderTwice(
            pool,
            canvas => PictureRenderer.DrawBackdrop(canvas, Plan.Main),
            canvas => PictureRenderer.DrawProps(canvas, Plan.Main),
            circles,
            canvas => PictureRenderer.DrawProps(canvas, Plan.Altered, spots));
        return new LevelPictures(main, altered, spots);
    }
}
