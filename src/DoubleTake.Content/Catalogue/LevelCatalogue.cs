using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// All levels of the game. Pictures are drawn when asked for, from the level number alone; nothing is cached or
/// shared, so any number of threads may ask at once.
/// </summary>
public static class LevelCatalogue
{
    public const int OrdinaryCount = 135;
    public const int SpecialCount = 12;

    /// <summary>Picture width in pixels, the same for every level.</summary>
    public const int PictureWidth = Frame.Width;

    /// <summary>Picture height in pixels, the same for every level.</summary>
    public const int PictureHeight = Frame.Height;

    /// <summary>The five difference circles of a level, without drawing anything.</summary>
    public static IReadOnlyList<DifferenceSpot> Spots(LevelKind kind, int index) => Plan(kind, index).Differences.Select(d => d.Spot).ToArray();

    /// <summary>Draws a level's main and altered pictures.</summary>
    public static LevelPictures Pictures(LevelKind kind, int index) => Draw(Plan(kind, index));

    /// <summary>Draws the main and altered pictures of a plan.</summary>
    internal static LevelPictures Draw(LevelPlan plan)
    {
        var spots = plan.Differences.Select(d => d.Spot).ToArray();
        var (main, altered) = SkiaRaster.RenderTwice(
            PictureWidth,
            PictureHeight,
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

    /// <summary>The plan behind a level, for tools and tests that want to know what changed.</summary>
    internal static LevelPlan Plan(LevelKind kind, int index)
    {
        var count = kind switch
        {
            LevelKind.Ordinary => OrdinaryCount,
            LevelKind.Special => SpecialCount,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown level kind"),
        };
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        return LevelPlan.Generate(LevelLadder.For(kind, index));
    }
}
