using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;

namespace DoubleTake.Content.Catalogue;

/// <summary>A level's two pictures and the five places where they differ.</summary>
public sealed class LevelPictures
{
    internal LevelPictures(RgbaImage main, RgbaImage altered, IReadOnlyList<DifferenceSpot> spots)
    {
        Main = main;
        Altered = altered;
        Spots = spots;
    }

    /// <summary>The picture as it is.</summary>
    public RgbaImage Main { get; }

    /// <summary>The same picture with five differences, each inside one of <see cref="Spots"/>.</summary>
    public RgbaImage Altered { get; }

    /// <summary>The five difference circles.</summary>
    public IReadOnlyList<DifferenceSpot> Spots { get; }
}
