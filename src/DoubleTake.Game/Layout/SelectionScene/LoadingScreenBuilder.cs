using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The loading screen "LoadingScreen" shown the moment a level is picked: the screen dimmed, so no
/// second pick gets through, and a card whose bar "LevelLoadingBar" fills at once; the full loading view
/// follows over it. Hidden, the bar empty.
/// </summary>
internal sealed class LoadingScreenBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>Above the dialogs, under the loading view.</summary>
    public const int SortingOrder = 28;

    private static readonly Vector2 BarSize = new(560f, 56f);

    public (GameObject Screen, Image Bar) Build()
    {
        var layer = engine.CreateObject("LoadingScreenLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screen = Ui.Node(engine, "LoadingScreen", layer.Transform, Vector2.Zero);
        Ui.Dimmer(engine, "LoadingScreenBg", screen.Transform, 0.8f);
        var card = Ui.Image(engine, "LoadingScreenCard", screen.Transform, art.Get(UiArtKind.Panel, 700, 320), LevelLayout.Centre, new Vector2(700f, 320f)).Transform;
        Ui.Label(engine, "LoadingScreenTitle", card, "GET READY!", new Vector2(0f, 60f), new Vector2(640f, 100f), 72f, Colour(UiPalette.Gold));
        Ui.Image(engine, "LevelLoadingBarBack", card, art.Get(UiArtKind.LoadingBarBack, (int)BarSize.X, (int)BarSize.Y), new Vector2(0f, -60f), BarSize);
        var bar = Ui.Image(engine, "LevelLoadingBar", card, art.Get(UiArtKind.LoadingBarFill, (int)BarSize.X - 14, (int)BarSize.Y - 14), new Vector2(0f, -60f), BarSize - new Vector2(14f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        KeyFocusBuilder.Declare(screen, [], []);
        screen.SetActive(false);
        return (screen, bar);
    }
}
