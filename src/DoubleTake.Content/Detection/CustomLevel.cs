using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Detection;

/// <summary>A player's two pictures, lined up at one size, and the places where they differ.</summary>
public sealed class CustomLevel
{
    internal CustomLevel(RgbaImage main, RgbaImage altered, IReadOnlyList<SpotCircle> spots)
    {
        Main = main;
        Altered = altered;
        Spots = spots;
    }

    /// <summary>The first picture, opaque, cropped to the part both pictures show.</summary>
    public RgbaImage Main { get; }

    /// <summary>The second picture at the same size, shifted into line with <see cref="Main"/>.</summary>
    public RgbaImage Altered { get; }

    /// <summary>Between one and <see cref="PictureImport.MaxDifferences"/> circles, top to bottom, then left to right.</summary>
    public IReadOnlyList<SpotCircle> Spots { get; }

    /// <summary>The radius of a circle the player adds, in picture pixels: the smallest the detector draws.</summary>
    public float DefaultRadius => PictureImport.MinRadiusShare * Math.Max(Main.Width, Main.Height);

    /// <summary>The same pictures with the circles the player settled on, which must be one to <see cref="PictureImport.MaxDifferences"/>.</summary>
    public CustomLevel WithSpots(IReadOnlyList<SpotCircle> spots)
    {
        ArgumentNullException.ThrowIfNull(spots);
        ArgumentOutOfRangeException.ThrowIfZero(spots.Count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(spots.Count, PictureImport.MaxDifferences);
        return new CustomLevel(Main, Altered, spots);
    }
}
