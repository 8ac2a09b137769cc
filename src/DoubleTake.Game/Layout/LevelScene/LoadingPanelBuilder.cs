using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The loading panels, each hidden on a canvas layer of its own above the screen's panels, with a bar that fills.
/// The loading view (<see cref="Build"/>): the game's title art and name over the backdrop, the bar and the
/// percentage, one above the other in portrait, the art left of the rest in landscape. It starts at scale 0, so a
/// gate tween that scales it grows it over the screen; any screen can build one. The loading screen
/// "LoadingScreen" (<see cref="BuildScreen"/>), shown the moment a level is picked: the screen dimmed, so no second
/// pick gets through, and a card whose bar "LevelLoadingBar" fills at once; the loading view follows over it.
/// </summary>
internal sealed class LoadingPanelBuilder(Engine engine, Transform canvas, GameAssets assets)
{
    /// <summary>The canvas layer of loading views, above every panel.</summary>
    public const int SortingOrder = 30;

    /// <summary>The loading screen's layer: above the dialogs, under the loading view.</summary>
    public const int ScreenSortingOrder = 28;

    private static readonly Vector2 BarSize = new(720f, 64f);
    private static readonly Vector2 ScreenBarSize = new(560f, 56f);

    public LoadingView Build()
    {
        var art = assets.Art;
        var panel = Ui.Node(engine, "LoadingPanel", Layer("LoadingLayer", SortingOrder), LevelLayout.Centre);
        Ui.Image(engine, "LoadingBackground", panel.Transform, assets.Backdrop, Vector2.Zero, LevelLayout.CanvasSize, takesTaps: true);
        Ui.Image(engine, "LoadingGlow", panel.Transform, art.Get(UiArtKind.Glow, 512), Art(360f, -10f), new Vector2(900f, 760f), new Color(1f, 1f, 1f, 0.3f));
        Ui.Image(engine, "LoadingEmblem", panel.Transform, art.Get(UiArtKind.TitleEmblem, 560), Art(380f, 10f), new Vector2(560f));
        Ui.Label(engine, "LoadingTitle", panel.Transform, "Double Take", Words(50f, 160f), new Vector2(1000f, 200f), 150f, Colour(UiPalette.TextLight));
        Ui.Label(engine, "LoadingTagline", panel.Transform, "Spot the five differences", Words(-100f, 10f), new Vector2(900f, 70f), 50f, Colour(UiPalette.Gold));
        var bar = Bar("LoadingBar", panel.Transform, Words(-300f, -140f), BarSize, 16f);
        var label = Ui.Label(engine, "LoadingText", panel.Transform, string.Empty, Words(-390f, -230f), new Vector2(900f, 70f), 46f, Colour(UiPalette.Cream));
        KeyFocusBuilder.Declare(panel, [], []);
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return new LoadingView(panel, label, bar);
    }

    public (GameObject Screen, Image Bar) BuildScreen()
    {
        var screen = Ui.Node(engine, "LoadingScreen", Layer("LoadingScreenLayer", ScreenSortingOrder), Vector2.Zero);
        Ui.Dimmer(engine, "LoadingScreenBg", screen.Transform, 0.8f);
        var card = Ui.Image(engine, "LoadingScreenCard", screen.Transform, assets.Art.Get(UiArtKind.Panel, 700, 320), LevelLayout.Centre, new Vector2(700f, 320f)).Transform;
        Ui.Label(engine, "LoadingScreenTitle", card, "GET READY!", new Vector2(0f, 60f), new Vector2(640f, 100f), 72f, Colour(UiPalette.Gold));
        var bar = Bar("LevelLoadingBar", card, new Vector2(0f, -60f), ScreenBarSize, 14f);
        KeyFocusBuilder.Declare(screen, [], []);
        screen.SetActive(false);
        return (screen, bar);
    }

    // The title art: centred above the words in portrait, on the left in landscape.
    private static Shaped<Vector2> Art(float y, float wideY) => new(new Vector2(0f, y), new Vector2(-470f, wideY));

    // The words and the bar: under the art in portrait, right of it in landscape.
    private static Shaped<Vector2> Words(float y, float wideY) => new(new Vector2(0f, y), new Vector2(350f, wideY));

    private Transform Layer(string name, int sortingOrder)
    {
        var layer = engine.CreateObject(name, canvas);
        layer.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return layer.Transform;
    }

    // The bar's back "NAMEBack" and, inset by the rim, its fill NAME, empty.
    private Image Bar(string name, Transform parent, Shaped<Vector2> at, Vector2 size, float rim)
    {
        var art = assets.Art;
        Ui.Image(engine, name + "Back", parent, art.Get(UiArtKind.LoadingBarBack, (int)size.X, (int)size.Y), at, size);
        var fill = Ui.Image(engine, name, parent, art.Get(UiArtKind.LoadingBarFill, (int)(size.X - rim), (int)(size.Y - rim)), at, size - new Vector2(rim));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
