using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Flow;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The loading panel every way out of the level shows, with its percentage label.</summary>
internal sealed class LoadingPanelBuilder(LevelSceneContext context)
{
    public void Build(CustomManager manager)
    {
        var engine = context.Engine;
        var panel = Ui.Node(engine, "LoadingPanel", context.Canvas, LevelLayout.Canvas / 2f);
        Ui.Image(engine, "LoadingBackground", panel.Transform, context.Assets.Backdrop, Vector2.Zero, LevelLayout.Canvas, takesTaps: true);
        Ui.Label(engine, "LoadingTitle", panel.Transform, "Double Take", new Vector2(0f, 180f), new Vector2(900f, 140f), 110f, Colour(UiPalette.TextLight));
        manager.loadingText = Ui.Label(engine, "LoadingText", panel.Transform, string.Empty, new Vector2(0f, -40f), new Vector2(900f, 80f), 50f, Colour(UiPalette.Cream));
        manager.loadingPanel = panel;

        // At full scale from the start: the level manager shows this panel without scaling it.
        panel.SetActive(false);
    }
}
