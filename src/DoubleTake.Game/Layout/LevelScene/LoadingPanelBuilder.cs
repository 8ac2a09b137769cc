using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// A loading view: the game's title art and name over the backdrop, a bar that fills and the
/// percentage, hidden, on a canvas layer of its own above the screen's panels. It starts at scale 0, so
/// a gate tween that scales it grows it over the screen; any screen can build one.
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
        var panel = Ui.Node(engine, "LoadingPanel", layer.Transform, LevelLayout.Canvas / 2f);
        Ui.Image(engine, "LoadingBackground", panel.Transform, assets.Backdrop, Vector2.Zero, LevelLayout.Canvas, takesTaps: true);
        Ui.Image(engine, "LoadingGlow", panel.Transform, art.Get(UiArtKind.Glow, 512), new Vector2(0f, 360f), new Vector2(900f, 760f), new Color(1f, 1f, 1f, 0.3f));
        Ui.Image(engine, "LoadingEmblem", panel.Transform, art.Get(UiArtKind.TitleEmblem, 560), new Vector2(0f, 380f), new Vector2(560f));
        Ui.Label(engine, "LoadingTitle", panel.Transform, "Double Take", new Vector2(0f, 40f), new Vector2(1000f, 170f), 150f, Colour(UiPalette.TextLight));
        Ui.Label(engine, "LoadingTagline", panel.Transform, "Spot the five differences", new Vector2(0f, -80f), new Vector2(900f, 70f), 50f, Colour(UiPalette.Gold));
        Ui.Image(engine, "LoadingBarBack", panel.Transform, art.Get(UiArtKind.LoadingBarBack, (int)BarSize.X, (int)BarSize.Y), new Vector2(0f, -300f), BarSize);
        var bar = Ui.Image(engine, "LoadingBar", panel.Transform, art.Get(UiArtKind.LoadingBarFill, (int)BarSize.X - 16, (int)BarSize.Y - 16), new Vector2(0f, -300f), BarSize - new Vector2(16f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var label = Ui.Label(engine, "LoadingText", panel.Transform, string.Empty, new Vector2(0f, -390f), new Vector2(900f, 70f), 46f, Colour(UiPalette.Cream));
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return new LoadingView(panel, label, bar);
    }
}
