/*
 * Builds the dialog that asks whether to leave the game and returns its QuitConfirm component,
 * whose Stay and Quit methods the two buttons call. Build makes a layer with its own Canvas, then
 * the panel, the dimmer and the card, and declares which button answers which key. The component
 * sits on the panel itself, so it goes inactive together with it.
 */
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Flow;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>The quit question "QuitPanel": stay "btnQuitNo" or quit "btnQuitYes". Hidden; its card pops in when shown.</summary>
internal sealed class QuitConfirmBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    private static readonly Vector2 CardSize = new(800f, 560f);

    public QuitConfirm Build()
    {
        var layer = engine.CreateObject("QuitLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = Layout.LevelScene.SettingsPanelBuilder.SortingOrder;
        var panel = Ui.Node(engine, "QuitPanel", layer.Transform, Vector2.Zero);
        // Added before the buttons are made, because they bind to its Stay and Quit methods.
        var confirm = panel.AddComponent<QuitConfirm>();
        confirm.panel = panel;
        Ui.Dimmer(engine, "QuitBg", panel.Transform, 0.72f);
        var card = Ui.Node(engine, "QuitCard", panel.Transform, LevelLayout.Centre);
        Ui.Image(engine, "QuitBody", card.Transform, art.Get(UiArtKind.Panel, (int)CardSize.X, (int)CardSize.Y), Vector2.Zero, CardSize, takesTaps: true);
        // The header is centred 10 below the card's top edge: 560 / 2 - 10 = 270, so with its
        // height of 130 it spans 205 to 335 and stands 55 above the card.
        var header = Ui.Image(engine, "QuitHeader", card.Transform, art.Get(UiArtKind.PanelHeader, 560, 130), new Vector2(0f, (CardSize.Y / 2f) - 10f), new Vector2(560f, 130f));
        Ui.Label(engine, "QuitTitle", header.Transform, "QUIT?", Vector2.Zero, new Vector2(540f, 120f), 64f, Colour(UiPalette.Ink));
        Ui.Label(engine, "QuitQuestion", card.Transform, "Leave Double Take?", new Vector2(0f, 90f), new Vector2(740f, 80f), 58f, Colour(UiPalette.TextLight));
        Ui.Label(engine, "QuitNote", card.Transform, "Your progress is saved.", new Vector2(0f, 10f), new Vector2(740f, 60f), 42f, Colour(UiPalette.Cream));
        // Centres 360 apart with pills 320 wide leave a gap of 40 between the two buttons.
        var stay = Pill(card.Transform, "btnQuitNo", "STAY", new Vector2(-180f, -150f), UiArtKind.ButtonPillGreen, confirm.Stay);
        var quit = Pill(card.Transform, "btnQuitYes", "QUIT", new Vector2(180f, -150f), UiArtKind.ButtonPillOrange, confirm.Quit);

        // Quitting loses nothing, so Enter answers the question Esc asked.
        KeyFocusBuilder.Declare(panel, [quit], [stay]);
        panel.AddComponent<PanelAnimation>().subPopUpPanel = card;
        // The card starts at zero scale so that it can grow from nothing when PanelAnimation,
        // which holds it as its pop-up, shows it.
        card.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return confirm;
    }

    private GameObject Pill(Transform parent, string name, string caption, Vector2 at, UiArtKind kind, Action onClick)
    {
        var button = Ui.Button(engine, name, parent, art.Get(kind, 320, 124), at, new Vector2(320f, 124f), onClick);
        Ui.Label(engine, name + "Caption", button.Transform, caption, Vector2.Zero, new Vector2(300f, 110f), 58f, Colour(UiPalette.Ink));
        return button.GameObject;
    }
}
