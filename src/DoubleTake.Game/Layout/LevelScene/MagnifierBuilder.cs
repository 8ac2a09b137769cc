using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The magnifier lens "Magnifier", parked below the screen: a round framed lens with a handle whose
/// enlarged image holds the copies "ZoomImageA" and "ZoomImageB" (with the altered picture over the
/// lower one) clipped to the glass, each in a copy of its frame and zoomed as its picture is. Taps look
/// through it: one that does not drag the lens lands beneath. It stays shown while parked, so the level
/// set-up finds the copies.
/// </summary>
internal sealed class MagnifierBuilder(LevelSceneContext context)
{
    // Radius of the lens, rim included, in world units.
    private const float LensRadius = 1.5f;

    // How many times the lens enlarges the pictures.
    private const float Magnification = 2.4f;

    // Zoom moves the image 0.6 × its scale as far as the lens; at this scale that is the magnification,
    // so the point under the lens's centre stays under it wherever the lens goes.
    private const float ImageScale = Magnification / 0.6f;

    // The copies inside the image, scaled so that image and copies together enlarge by the magnification.
    private const float CopyScale = 0.6f;

    // How far below the lens's centre the handle reaches: past the finger, which rides 3.5 units below.
    private const float HandleReach = 3.9f;

    // Where the lens stands when the scene starts: parked, as the button's set-up leaves it.
    private static readonly Vector3 Parked = new(0f, -11f, 0f);

    // The holder sits at the world origin, as the lens's rules expect, but nearer than the spots, so a
    // press on the lens moves the lens rather than finding what lies under it.
    private static readonly Vector3 Holder = new(0f, 0f, -3f);

    public GameObject Build(PictureParts pictures)
    {
        var engine = context.Engine;
        var holder = engine.CreateObject("MagnifierHolder");
        holder.Transform.Position = Holder;
        var lens = engine.CreateObject("Magnifier", holder.Transform);
        lens.Layer = engine.Physics.LayerNames.NameToLayer(GameLayers.Lens);
        lens.Transform.LocalPosition = Parked;
        Frame(lens);
        var image = engine.CreateObject("ZoomImage", lens.Transform);

        // At rest the image stands where the point under the lens's centre is the one it shows.
        image.Transform.LocalPosition = new Vector3(0f, -3.5f / (1f + Magnification), 0f) - Parked;
        image.Transform.LocalScale = new Vector3(ImageScale, ImageScale, 1f);
        ZoomCopy("A", image.Transform, LevelLayout.ImageAOf, pictures.ZoomA);
        var lower = ZoomCopy("B", image.Transform, LevelLayout.ImageBOf, pictures.ZoomB);
        var altered = engine.CreateObject("ZoomDifferential", lower.Transform);
        altered.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        Look(altered);
        altered.AddComponent<PictureMirror>().source = pictures.Differential;

        lens.AddComponent<Piece>();
        lens.AddComponent<Zoom>().zoomImage = image;
        lens.AddComponent<LensTap>();
        return lens;
    }

    private void Frame(GameObject lens)
    {
        var size = new Vector2(2f * LensRadius / 0.96f, 2f * HandleReach);
        var sprite = lens.AddComponent<SpriteRenderer>();
        sprite.Sprite = context.Art.Get(UiArtKind.MagnifierLens, (int)(size.X * LevelLayout.PixelsPerUnit), (int)(size.Y * LevelLayout.PixelsPerUnit));
        sprite.Size = size;
        sprite.SortingOrder = LevelLayout.SpotSortingOrder + 5;
        var mask = lens.AddComponent<Mask>();
        mask.Size = new Vector2(2f * LensRadius * 0.92f);
        mask.Round = true;
        lens.AddComponent<CircleCollider>().Radius = LensRadius;
        var handleTop = LensRadius * 0.9f;
        var handle = lens.AddComponent<BoxCollider>();
        handle.Size = new Vector2(LensRadius * 0.5f, HandleReach - handleTop);
        handle.Offset = new Vector2(0f, -(handleTop + HandleReach) / 2f);
    }

    // Each frame's copy stands in the image where its frame stands in the world, so it follows a turn of the
    // canvas, and clips its picture's copy as the frame clips the picture.
    private GameObject ZoomCopy(string side, Transform image, Func<bool, Vector3> picture, PinchZoom source)
    {
        var frame = context.Engine.CreateObject("ZoomFrame" + side, image);
        context.Layout.Add(l => frame.Transform.LocalPosition = new Vector3(picture(l).X * CopyScale, picture(l).Y * CopyScale, 0f));
        frame.Transform.LocalScale = new Vector3(CopyScale, CopyScale, 1f);
        frame.AddComponent<Mask>().Size = PicturesBuilder.PictureSize;
        var copy = context.Engine.CreateObject("ZoomImage" + side, frame.Transform);
        Look(copy);
        copy.AddComponent<LensCopy>().picture = source;
        copy.AddComponent<LensSpots>().picture = source.Transform;
        return copy;
    }

    private static void Look(GameObject copy)
    {
        var sprite = copy.AddComponent<SpriteRenderer>();
        sprite.Size = PicturesBuilder.PictureSize;
        sprite.SortingOrder = LevelLayout.SpotSortingOrder + 4;
    }
}
