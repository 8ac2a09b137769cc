using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The panel "ImportPanel" that follows an import of the player's pictures: a title, a message of up to four lines,
/// and either the offer of the new level ("btnImportPlay", "btnImportLater") or one button "btnImportClose".
/// Hidden; its card pops in when shown.
/// </summary>
internal sealed class ImportPanelBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    private const int LineLength = 30;
    private static readonly Vector2 CardSize = new(860f, 700f);
    private static readonly Vector2 PillSize = new(320f, 124f);

    /// <summary>The panel for <paramref name="importer"/>, offering new levels through <paramref name="row"/>.</summary>
    public ImportPanel Build(CustomImporter importer, CustomLevelsRow row)
    {
        var layer = engine.CreateObject("ImportLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = LevelScene.SettingsPanelBuilder.SortingOrder;
        var holder = engine.CreateObject("ImportPanelHolder", layer.Transform);
        var panel = Ui.Node(engine, "ImportPanel", holder.Transform, Vector2.Zero);
        Ui.Dimmer(engine, "ImportBg", panel.Transform, 0.72f);
        var card = Ui.Node(engine, "ImportCard", panel.Transform, LevelLayout.Centre);
        Ui.Image(engine, "ImportBody", card.Transform, art.Get(UiArtKind.Panel, (int)CardSize.X, (int)CardSize.Y), Vector2.Zero, CardSize, takesTaps: true);
        var header = Ui.Image(engine, "ImportHeader", card.Transform, art.Get(UiArtKind.PanelHeader, 600, 130), new Vector2(0f, (CardSize.Y / 2f) - 10f), new Vector2(600f, 130f));

        // The component stands outside the panel, so it keeps watching for dropped files while the panel is hidden.
        var controller = holder.AddComponent<ImportPanel>();
        controller.importer = importer;
        controller.row = row;
        controller.panel = panel;
        controller.lineLength = LineLength;
        controller.titleText = Ui.Label(engine, "ImportTitle", header.Transform, string.Empty, Vector2.Zero, new Vector2(580f, 120f), 60f, Colour(UiPalette.Ink));
        controller.messageText = Ui.Label(engine, "ImportMessage", card.Transform, string.Empty, new Vector2(0f, 70f), new Vector2(780f, 280f), 46f, Colour(UiPalette.TextLight));
        var offer = Ui.Node(engine, "ImportOffer", card.Transform, new Vector2(0f, -200f));
        var play = Pill(offer.Transform, "btnImportPlay", "PLAY", new Vector2(-180f, 0f), UiArtKind.ButtonPillGreen, controller.Play);
        var later = Pill(offer.Transform, "btnImportLater", "LATER", new Vector2(180f, 0f), UiArtKind.ButtonPillOrange, controller.Close);
        controller.offer = offer;
        var close = Pill(card.Transform, "btnImportClose", "OK", new Vector2(0f, -200f), UiArtKind.ButtonPillGreen, controller.Close);
        KeyFocusBuilder.Declare(panel, [play.Button, close.Button], [later.Button, close.Button]);
        controller.closeButton = close.Button;
        controller.closeCaption = close.Caption;
        panel.AddComponent<PanelAnimation>().subPopUpPanel = card;
        card.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        row.messages = controller;
        return controller;
    }

    private (GameObject Button, Text Caption) Pill(Transform parent, string name, string caption, Vector2 at, UiArtKind kind, Action onClick)
    {
        var button = Ui.Button(engine, name, parent, art.Get(kind, (int)PillSize.X, (int)PillSize.Y), at, PillSize, onClick);
        var label = Ui.Label(engine, name + "Caption", button.Transform, caption, Vector2.Zero, PillSize - new Vector2(20f, 14f), 58f, Colour(UiPalette.Ink));
        return (button.GameObject, label);
    }
}
