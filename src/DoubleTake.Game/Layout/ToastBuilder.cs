using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Assets;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout;

/// <summary>
/// The toast: a dark pill with one line of text over every panel of the scene, between the two pictures
/// in portrait and over the middle of the pair in landscape. It lives with the ad service, across scenes,
/// so it has a layout switch of its own.
/// </summary>
internal sealed class ToastBuilder(GameAssets assets)
{
    /// <summary>Canvas order of the toast: above the scenes' own canvases, below the ad network's screens.</summary>
    public const int SortingOrder = 100;

    private static readonly Vector2 Size = new(860f, 150f);

    public ToastController Build(Engine engine, Transform parent)
    {
        var holder = engine.CreateObject("ToastCanvas", parent);
        holder.AddComponent<Canvas>().SortingOrder = SortingOrder;
        holder.AddComponent<LayoutSwitch>();
        Shaped<Vector2> at = new(new Vector2(LevelLayout.Canvas.X / 2f, 1080f), new Vector2(LevelLayout.WideCanvas.X / 2f, 600f));
        var toast = Ui.Image(engine, "Toast", holder.Transform, assets.Art.Get(UiArtKind.RoundedRect, (int)Size.X, (int)Size.Y), at, Size, Colour(UiPalette.Ink, 0.94f));
        var text = Ui.Label(engine, "ToastText", toast.Transform, string.Empty, Vector2.Zero, Size - new Vector2(60f, 20f), 56f, Colour(UiPalette.TextLight));

        // The first toast grows from here, as every later one does.
        toast.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        toast.GameObject.SetActive(false);
        var controller = holder.AddComponent<ToastController>();
        controller.videoNotAvailable = toast.GameObject;
        controller.notificationText = text;
        return controller;
    }
}
