using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The backdrop, the two framed picture copies "ImageA" and "ImageB" with the overlay "Differential
/// Image" on the lower one, and a tap receiver behind each copy's spots.
/// </summary>
internal sealed class PicturesBuilder(LevelSceneContext context)
{
    /// <summary>A picture copy's size in world units.</summary>
    public static readonly Vector2 PictureSize = new(LevelLayout.PictureWidth, LevelLayout.PictureHeight);

    // The frame art, in canvas pixels: a little larger than the picture, its band lying over the edge.
    private static (int Width, int Height) FramePixels =>
        ((int)MathF.Round((LevelLayout.PictureWidth + 0.2f) * LevelLayout.PixelsPerUnit), (int)MathF.Round((LevelLayout.PictureHeight + 0.2f) * LevelLayout.PixelsPerUnit));

    // What shows of a picture inside its frame, in world units: only that judges misses, so a tap on
    // the frame is never a wrong tap.
    private static Vector2 FrameOpening
    {
        get
        {
            var (px, py) = FramePixels;
            var band = 2f * UiArt.PictureFrameBand(px, py);
            return new Vector2(px - band, py - band) / LevelLayout.PixelsPerUnit;
        }
    }

    public PictureParts Build()
    {
        var backdrop = context.Engine.CreateObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = context.Assets.Backdrop;
        backdrop.Size = new Vector2(9.4f, 16.4f);
        backdrop.Transform.Position = new Vector3(0f, 0f, 9f);

        var imageA = PictureCopy("A", LevelLayout.ImageA);
        var imageB = PictureCopy("B", LevelLayout.ImageB);
        var differential = context.Engine.CreateObject("Differential Image", imageB.Transform).AddComponent<SpriteRenderer>();
        differential.Size = PictureSize;
        differential.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);

        return new PictureParts(
            Receiver("TapReceiverA", LevelLayout.ImageA),
            Receiver("TapReceiverB", LevelLayout.ImageB),
            imageA.GetComponent<PinchZoom>()!,
            imageB.GetComponent<PinchZoom>()!);
    }

    private GameObject PictureCopy(string side, Vector3 at)
    {
        var engine = context.Engine;
        var frame = engine.CreateObject("Frame" + side);
        frame.Transform.Position = at;
        frame.AddComponent<Mask>().Size = PictureSize;
        var image = engine.CreateObject("Image" + side, frame.Transform);
        var sprite = image.AddComponent<SpriteRenderer>();
        sprite.Size = PictureSize;
        image.AddComponent<PinchZoom>();

        var border = engine.CreateObject("Border" + side).AddComponent<SpriteRenderer>();
        var (px, py) = FramePixels;
        border.Sprite = context.Art.Get(UiArtKind.PictureFrame, px, py);
        border.Size = new Vector2(px, py) / LevelLayout.PixelsPerUnit;
        border.SortingOrder = 1;
        border.Transform.Position = new Vector3(at.X, at.Y, 4f);
        return image;
    }

    private GameObject Receiver(string name, Vector3 at)
    {
        var receiver = context.Engine.CreateObject(name);
        receiver.Transform.Position = new Vector3(at.X, at.Y, LevelLayout.ReceiverDepth);
        receiver.Layer = context.Engine.Physics.LayerNames.NameToLayer(GameLayers.BottomBoxCollider);
        receiver.AddComponent<BoxCollider>().Size = Vector2.Min(PictureSize, FrameOpening);
        receiver.AddComponent<Wrong>();
        return receiver;
    }
}
