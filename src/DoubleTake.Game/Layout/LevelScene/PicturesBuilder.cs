using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The backdrop and, per copy, a tap receiver holding the frame that clips the copy ("ImageA" or
/// "ImageB", zoomed by its <see cref="PinchZoom"/>), with the overlay "Differential Image" on the lower
/// one. The spots the level puts into a copy are thus below its receiver: the pointer over a spot is
/// still over the receiver, so a pinch or a pan can start on a difference. A turn of the canvas moves
/// the receivers, and with them everything inside, zoomed as it was; the zoom then takes its start
/// values from where the frames now stand.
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
        var layout = context.Layout;
        var backdrop = context.Engine.CreateObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = context.Assets.Backdrop;
        backdrop.Transform.Position = new Vector3(0f, 0f, 9f);
        layout.Add(l => backdrop.Size = l ? new Vector2(19.6f, 11.2f) : new Vector2(9.4f, 16.4f));

        var placeA = Both.Of(LevelLayout.ImageAOf);
        var placeB = Both.Of(LevelLayout.ImageBOf);
        var receiverA = Receiver("TapReceiverA", placeA);
        var receiverB = Receiver("TapReceiverB", placeB);
        var zoomA = PictureCopy("A", placeA, receiverA.Transform);
        var zoomB = PictureCopy("B", placeB, receiverB.Transform);
        layout.Add(_ =>
        {
            zoomA.FollowFrame();
            zoomB.FollowFrame();
        });
        zoomA.secondImage = zoomB.GameObject;
        zoomB.secondImage = zoomA.GameObject;
        var differential = context.Engine.CreateObject("Differential Image", zoomB.Transform).AddComponent<SpriteRenderer>();
        differential.Size = PictureSize;
        differential.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);

        return new PictureParts(receiverA, receiverB, zoomA, zoomB, differential);
    }

    private PinchZoom PictureCopy(string side, Shaped<Vector3> at, Transform receiver)
    {
        var engine = context.Engine;
        var frame = engine.CreateObject("Frame" + side, receiver);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, at.Portrait.Z - LevelLayout.ReceiverDepth);
        frame.AddComponent<Mask>().Size = PictureSize;
        var image = engine.CreateObject("Image" + side, frame.Transform);
        image.AddComponent<SpriteRenderer>().Size = PictureSize;
        var zoom = image.AddComponent<PinchZoom>();
        zoom.ObjectCenter = engine.CreateObject("ObjectCenter", image.Transform);
        zoom.ObjectTop = engine.CreateObject("ObjectTop", image.Transform);
        zoom.ObjectTop.Transform.LocalPosition = new Vector3(0f, PictureSize.Y / 2f, 0f);

        var border = engine.CreateObject("Border" + side).AddComponent<SpriteRenderer>();
        var (px, py) = FramePixels;
        border.Sprite = context.Art.Get(UiArtKind.PictureFrame, px, py);
        border.Size = new Vector2(px, py) / LevelLayout.PixelsPerUnit;
        border.SortingOrder = 1;
        context.Layout.PlaceInWorld(border.Transform, Both.Of(l => At(at.In(l), 4f)));
        return zoom;
    }

    private static Vector3 At(Vector3 picture, float depth) => new(picture.X, picture.Y, depth);

    private GameObject Receiver(string name, Shaped<Vector3> at)
    {
        var receiver = context.Engine.CreateObject(name);
        context.Layout.PlaceInWorld(receiver.Transform, Both.Of(l => At(at.In(l), LevelLayout.ReceiverDepth)));
        receiver.Layer = context.Engine.Physics.LayerNames.NameToLayer(GameLayers.BottomBoxCollider);
        receiver.AddComponent<BoxCollider>().Size = Vector2.Min(PictureSize, FrameOpening);
        receiver.AddComponent<Wrong>();
        return receiver;
    }
}
