using System.Numerics;
using DoubleTake.Content.Catalogue;

namespace DoubleTake.Game.Layout;

/// <summary>Where the level scene's parts stand: world units for the pictures, canvas pixels for the UI.</summary>
public static class LevelLayout
{
    /// <summary>Canvas pixels per world unit (1920 pixels over 16 units).</summary>
    public const float PixelsPerUnit = 120f;

    /// <summary>Width of a picture copy in world units.</summary>
    public const float PictureWidth = 8.92f;

    /// <summary>Height of a picture copy in world units; the catalogue's aspect.</summary>
    public const float PictureHeight = PictureWidth * LevelCatalogue.PictureHeight / LevelCatalogue.PictureWidth;

    /// <summary>World units per picture pixel.</summary>
    public const float WorldPerPicturePixel = PictureWidth / LevelCatalogue.PictureWidth;

    /// <summary>Sorting order of the difference spots, above the pictures and the hint overlay.</summary>
    public const int SpotSortingOrder = 2;

    /// <summary>Centre of the upper copy ("ImageA"); z is its depth, behind everything that takes taps.</summary>
    public static readonly Vector3 ImageA = new(0f, 3.85f, 5f);

    /// <summary>Centre of the lower copy ("ImageB").</summary>
    public static readonly Vector3 ImageB = new(0f, -1.85f, 5f);

    /// <summary>Depth of the tap receivers: behind the spots (found ones move to 1), before the pictures.</summary>
    public const float ReceiverDepth = 2f;

    /// <summary>Canvas size.</summary>
    public static readonly Vector2 Canvas = new(1080f, 1920f);

    /// <summary>Height of the top bar, in canvas pixels.</summary>
    public const float TopBarHeight = 150f;

    /// <summary>Height of the bottom bar.</summary>
    public const float BottomBarHeight = 230f;

    /// <summary>Centre height of the progress row.</summary>
    public const float ProgressRowY = 318f;

    /// <summary>Buttons the bottom bar has room for.</summary>
    public const int BottomBarSlots = 7;

    /// <summary>The centre of bottom bar slot <paramref name="slot"/> (0 to 6, left to right).</summary>
    public static Vector2 BottomSlot(int slot) =>
        new((Canvas.X / BottomBarSlots * slot) + (Canvas.X / BottomBarSlots / 2f), BottomBarHeight / 2f - 6f);
}
