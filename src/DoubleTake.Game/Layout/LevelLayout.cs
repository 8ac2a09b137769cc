using System.Numerics;
using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Assets;
using DoubleTake.Game.Layout.Shapes;

namespace DoubleTake.Game.Layout;

/// <summary>
/// Where the level scene's parts stand: world units for the pictures, canvas pixels for the UI. The
/// portrait values keep their plain names; the landscape canvas sets the pictures side by side under a
/// camera that shows more world units, the bars along its top and bottom.
/// </summary>
public static class LevelLayout
{
    /// <summary>Canvas pixels per world unit in portrait (1920 pixels over 16 units), the size UI art of the world is drawn at.</summary>
    public const float PixelsPerUnit = 120f;

    /// <summary>Canvas pixels per world unit in landscape (1080 pixels over 10.8 units).</summary>
    public const float WidePixelsPerUnit = 100f;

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

    /// <summary>Centre of "ImageA" in landscape, the left copy: a narrow gap between the frames, the room under them for the progress row.</summary>
    public static readonly Vector3 WideImageA = new(-4.7f, 0.95f, 5f);

    /// <summary>Centre of "ImageB" in landscape, the right copy.</summary>
    public static readonly Vector3 WideImageB = new(4.7f, 0.95f, 5f);

    /// <summary>Where the spots of "ImageA" stand and how large they are, for the spot templates.</summary>
    public static readonly SpotPlacement Spots = new(new(ImageA.X, ImageA.Y), new(WideImageA.X, WideImageA.Y), WorldPerPicturePixel, PixelsPerUnit, SpotSortingOrder);

    /// <summary>Depth of the tap receivers: behind the spots (found ones move to 1), before the pictures.</summary>
    public const float ReceiverDepth = 2f;

    /// <summary>Canvas size in portrait.</summary>
    public static readonly Vector2 Canvas = new(1080f, 1920f);

    /// <summary>Canvas size in landscape.</summary>
    public static readonly Vector2 WideCanvas = new(1920f, 1080f);

    /// <summary>Height of the top bar, in canvas pixels.</summary>
    public const float TopBarHeight = 150f;

    /// <summary>Height of the bottom bar.</summary>
    public const float BottomBarHeight = 230f;

    /// <summary>Centre height of the progress row.</summary>
    public const float ProgressRowY = 318f;

    /// <summary>Buttons the bottom bar has room for.</summary>
    public const int BottomBarSlots = 7;

    // Landscape keeps the bars slim, the room going to the pictures, and the bottom bar's buttons
    // together about its middle rather than spread along the whole width.
    private const float WideTopBarHeight = 120f;
    private const float WideBottomBarHeight = 180f;
    private const float WideProgressRowY = 250f;
    private const float WideSlotPitch = 240f;

    /// <summary>The canvas size of a shape.</summary>
    public static Vector2 CanvasOf(bool landscape) => landscape ? WideCanvas : Canvas;

    /// <summary>Where "ImageA" stands in a shape.</summary>
    public static Vector3 ImageAOf(bool landscape) => landscape ? WideImageA : ImageA;

    /// <summary>Where "ImageB" stands in a shape.</summary>
    public static Vector3 ImageBOf(bool landscape) => landscape ? WideImageB : ImageB;

    /// <summary>Half the height of the world the level camera shows in a shape.</summary>
    public static float CameraSizeOf(bool landscape) => CanvasOf(landscape).Y / (2f * PixelsPerUnitOf(landscape));

    /// <summary>Canvas pixels per world unit in a shape.</summary>
    public static float PixelsPerUnitOf(bool landscape) => landscape ? WidePixelsPerUnit : PixelsPerUnit;

    /// <summary>Where a world point of the level scene is seen on the canvas of a shape, at the camera's rest.</summary>
    public static Vector2 WorldToCanvas(Vector2 world, bool landscape) => (world * PixelsPerUnitOf(landscape)) + (CanvasOf(landscape) / 2f);

    /// <summary>Height of the top bar in a shape.</summary>
    public static float TopBarHeightOf(bool landscape) => landscape ? WideTopBarHeight : TopBarHeight;

    /// <summary>Height of the bottom bar in a shape.</summary>
    public static float BottomBarHeightOf(bool landscape) => landscape ? WideBottomBarHeight : BottomBarHeight;

    /// <summary>Centre height of the progress row in a shape.</summary>
    public static float ProgressRowYOf(bool landscape) => landscape ? WideProgressRowY : ProgressRowY;

    /// <summary>The centre of bottom bar slot <paramref name="slot"/> (0 to 6, left to right) in portrait.</summary>
    public static Vector2 BottomSlot(int slot) => BottomSlot(slot, landscape: false);

    /// <summary>The centre of bottom bar slot <paramref name="slot"/> in a shape.</summary>
    public static Vector2 BottomSlot(int slot, bool landscape)
    {
        var y = (BottomBarHeightOf(landscape) / 2f) - 6f;
        var x = landscape
            ? (WideCanvas.X / 2f) + ((slot - (BottomBarSlots / 2)) * WideSlotPitch)
            : (Canvas.X / BottomBarSlots * slot) + (Canvas.X / BottomBarSlots / 2f);
        return new Vector2(x, y);
    }

    /// <summary>The canvas centre in either shape.</summary>
    public static Shaped<Vector2> Centre => Both.Of(l => CanvasOf(l) / 2f);

    /// <summary>The canvas size in either shape.</summary>
    public static Shaped<Vector2> CanvasSize => new(Canvas, WideCanvas);
}
