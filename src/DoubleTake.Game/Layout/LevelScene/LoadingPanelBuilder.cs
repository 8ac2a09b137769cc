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
/// A loading view: the game's title art and name over the backdrop, a bar that fills and the
/// percentage, hidden, on a canvas layer of its own above the screen's panels: one above the other in
/// portrait, the art left of the rest in landscape. It starts at scale 0, so a gate tween that scales
/// it grows it over the screen; any screen can build one.
/// </summary>
internal sealed class LoadingPanelBuilder(Engine engine, Transform canvas, GameAssets assets)
{
    /// <summary>The canvas layer of loading views, above every panel.</summary>
    public const int SortingOrder = 30;

    private static readonly Vector2 BarSize = new(720f, 64f);

    public LoadingView Build()
    {
        var art = assets.Art;
        var layer = engine.CreateObject("LoadingLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var panel = Ui.Node(engine, "LoadingPanel", layer.Transform, LevelLayout.Centre);
        Ui.Image(engine, "LoadingBackground", panel.Transform, assets.Backdrop, Vector2.Zero, LevelLayout.CanvasSize, takesTaps: true);
        Ui.Image(engine, "LoadingGlow", panel.Transform, art.Get(UiArtKind.Glow, 512), Art(360f, -10f), new Vector2(900f, 760f), new Color(1f, 1f, 1f, 0.3f));
        Ui.Image(engine, "LoadingEmblem", panel.Transform, art.Get(UiArtKind.TitleEmblem, 560), Art(380f, 10f), new Vector2(560f));
        Ui.Label(engine, "LoadingTitle", panel.Transform, "Double Take", Words(50f, 160f), new Vector2(1000f, 200f), 150f, Colour(UiPalette.TextLight));
        Ui.Label(engine, "LoadingTagline", panel.Transform, "Spot the five differences", Words(-100f, 10f), new Vector2(900f, 70f), 50f, Colour(UiPalette.Gold));
        Ui.Image(engine, "LoadingBarBack", panel.Transform, art.Get(UiArtKind.LoadingBarBack, (int)BarSize.X, (int)BarSize.Y), Words(-300f, -140f), BarSize);
        var bar = Ui.Image(engine, "LoadingBar", panel.Transform, art.Get(UiArtKind.LoadingBarFill, (int)BarSize.X - 16, (int)BarSize.Y - 16), Words(-300f, -140f), BarSize - new Vector2(16f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var label = Ui.Label(engine, "LoadingText", panel.Transform, string.Empty, Words(-390f, -230f), new Vector2(900f, 70f), 46f, Colour(UiPalette.Cream));
        KeyFocusBuilder.Declare(panel, [], []);
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return new LoadingView(panel, label, bar);
    }

    // The title art: centred above the words in portrait, on the left in landscape.
    private static Shaped<Vector2> Art(float y, float wideY) => new(new Vector2(0f, y), new Vector2(-470f, wideY));

    // The words and the bar: under the art in portrait, right of it in landscape.
    private static Shaped<Vector2> Words(float y, float wideY) => new(new Vector2(0f, y), new Vector2(350f, wideY));
}
