/*
 * Builds the hidden question asked before one of the player's own levels is deleted, and ties it
 * to the row that asks it. Build puts a dimmer and a card on a canvas layer of their own; the two
 * pill buttons only call back into the row, which does the keeping or deleting. The row must exist
 * first, since it supplies those callbacks and receives the question label and the panel. The
 * caller also gets the panel, to list among the scroll blockers.
 */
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

/// <summary>The question "DeletePanel" asked before a custom level goes: keep "btnDeleteNo" or delete "btnDeleteYes". Hidden; its card pops in when shown.</summary>
internal sealed class CustomDeleteBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    private static readonly Vector2 CardSize = new(800f, 560f);

    /// <summary>Builds the question for <paramref name="row"/> and hands it over; returns the panel.</summary>
    public GameObject Build(CustomLevelsRow row)
    {
        var layer = engine.CreateObject("DeleteLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = LevelScene.SettingsPanelBuilder.SortingOrder;
        var panel = Ui.Node(engine, "DeletePanel", layer.Transform, Vector2.Zero);
        Ui.Dimmer(engine, "DeleteBg", panel.Transform, 0.72f);
        var card = Ui.Node(engine, "DeleteCard", panel.Transform, LevelLayout.Centre);
        Ui.Image(engine, "DeleteBody", card.Transform, art.Get(UiArtKind.Panel, (int)CardSize.X, (int)CardSize.Y), Vector2.Zero, CardSize, takesTaps: true);
        // With y at 560 / 2 - 10 = 270 and a height of 130, the header spans 205 to 335, so it
        // overhangs the card's top edge at 280.
        var header = Ui.Image(engine, "DeleteHeader", card.Transform, art.Get(UiArtKind.PanelHeader, 560, 130), new Vector2(0f, (CardSize.Y / 2f) - 10f), new Vector2(560f, 130f));
        Ui.Label(engine, "DeleteTitle", header.Transform, "DELETE?", Vector2.Zero, new Vector2(540f, 120f), 64f, Colour(UiPalette.Ink));
        // Starts empty because the level in question changes; the row holds the label to fill it
        // in.
        row.deleteQuestion = Ui.Label(engine, "DeleteQuestion", card.Transform, string.Empty, new Vector2(0f, 90f), new Vector2(740f, 80f), 58f, Colour(UiPalette.TextLight));
        Ui.Label(engine, "DeleteNote", card.Transform, "Its two pictures go for good.", new Vector2(0f, 10f), new Vector2(740f, 60f), 42f, Colour(UiPalette.Cream));
        var keep = Pill(card.Transform, "btnDeleteNo", "KEEP", new Vector2(-180f, -150f), UiArtKind.ButtonPillGreen, row.KeepLevel);
        Pill(card.Transform, "btnDeleteYes", "DELETE", new Vector2(180f, -150f), UiArtKind.ButtonPillOrange, row.ConfirmDelete);

        // A stray Enter keeps the level: deleting it takes the ring on DELETE.
        KeyFocusBuilder.Declare(panel, [keep], [keep]);
        panel.AddComponent<PanelAnimation>().subPopUpPanel = card;
        // The card starts at zero scale so that PanelAnimation can grow it when the panel is
        // shown.
        card.Transform.LocalScale = Vector3.Zero;
        // Only the panel is switched off; its layer stays active, so activating the panel is
        // enough to show the question.
        panel.SetActive(false);
        row.deletePanel = panel;
        return panel;
    }

    /// <summary>
    /// At x = -180 and 180, two 320-wide pills leave a gap of 40 and end 60 inside the card's
    /// sides.
    /// </summary>
    private GameObject Pill(Transform parent, string name, string caption, Vector2 at, UiArtKind kind, Action onClick)
    {
        var button = Ui.Button(engine, name, parent, art.Get(kind, 320, 124), at, new Vector2(320f, 124f), onClick);
        Ui.Label(engine, name + "Caption", button.Transform, caption, Vector2.Zero, new Vector2(300f, 110f), 58f, Colour(UiPalette.Ink));
        return button.GameObject;
    }
}
