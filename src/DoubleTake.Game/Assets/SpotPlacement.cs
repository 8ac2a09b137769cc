using System.Numerics;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Pictures.Differences;

namespace DoubleTake.Game.Assets;

/// <summary>
/// Where the upper picture's spots stand in the world and how large their tap areas are: the layout's sizes, handed
/// to the spot templates so that the assets need not know the layout.
/// </summary>
/// <param name="Upper">Centre of "ImageA" in portrait.</param>
/// <param name="WideUpper">Centre of "ImageA" in landscape.</param>
/// <param name="WorldPerPicturePixel">World units per picture pixel.</param>
/// <param name="PixelsPerUnit">Canvas pixels per world unit at scale 1.</param>
/// <param name="SortingOrder">Sorting order of the spots.</param>
public sealed record SpotPlacement(Vector2 Upper, Vector2 WideUpper, float WorldPerPicturePixel, float PixelsPerUnit, int SortingOrder)
{
    /// <summary>A spot's tap area is never smaller than this across, in canvas pixels at scale 1: a fingertip.</summary>
    public const float MinimumTapDiameter = 120f;

    /// <summary>Where a picture pixel of "ImageA" lies in the world, at its place on a canvas of that shape.</summary>
    public Vector2 UpperWorld(float x, float y, bool landscape)
    {
        var centre = landscape ? WideUpper : Upper;
        return new Vector2(
            centre.X + ((x - (LevelCatalogue.PictureWidth / 2f)) * WorldPerPicturePixel),
            centre.Y + (((LevelCatalogue.PictureHeight / 2f) - y) * WorldPerPicturePixel));
    }

    /// <summary>The radius of a spot's tap area in world units.</summary>
    public float TapRadius(DifferenceSpot spot) => TapRadius(spot.Radius);

    /// <summary>The radius of the tap area of a spot of <paramref name="radius"/> picture pixels, in world units.</summary>
    public float TapRadius(float radius) => MathF.Max(radius * WorldPerPicturePixel, MinimumTapDiameter / 2f / PixelsPerUnit);
}
