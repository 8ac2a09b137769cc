using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Catalogue;

/// <summary>
/// All levels of the game. Pictures are drawn when asked for, from the level number alone, into the caller's pool;
/// nothing is cached or shared, so any number of threads may ask at once.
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
    public static IReadOnlyList<DifferenceSpot> Spots(LevelKind kind, int index) => Sketch(kind, index).Spots;

    /// <summary>Draws a level's main and altered pictures into pictures of their own.</summary>
    public static LevelPictures Pictures(LevelKind kind, int index) => Pictures(kind, index, new PicturePool(PictureWidth, PictureHeight));

    /// <summary>Draws a level's main and altered pictures into pictures of <paramref name="pool"/>; see <see cref="LevelSketch.Draw"/>.</summary>
    public static LevelPictures Pictures(LevelKind kind, int index, PicturePool pool) => Sketch(kind, index).Draw(pool);

    /// <summary>A level worked out, its spots known and its pictures not yet drawn.</summary>
    public static LevelSketch Sketch(LevelKind kind, int index) => new(Plan(kind, index));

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
