using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The panel "ImportPanel" that follows an import of the player's pictures: a card with a title, a message of up to
/// four lines, a line for a path ("ImportDetail"), a bar while the pictures are read ("ImportProgress"), and either
/// the offer of the new level ("btnImportPlay", "btnImportLater") or one button "btnImportClose"; and a larger card
/// for checking the circles found, "ImportReviewCard": the second picture with them ("ImportPicture", tapped to take
/// a circle away or add one), their count ("ImportCount"), and "btnImportKeep" and "btnImportCancel". In landscape
/// the check's words and buttons stand beside the picture. Hidden; its card pops in when shown.
/// </summary>
internal sealed class ImportPanelBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    private const int LineLength = 30;
    private static readonly Vector2 CardSize = new(860f, 700f);
    private static readonly Vector2 PillSize = new(320f, 124f);
    private static readonly Vector2 BarSize = new(640f, 56f);
    private static readonly Vector2 ReviewRoom = new(880f, 720f);
    private static readonly Shaped<Vector2> ReviewSize = Both.Of(l => l ? new Vector2(1480f, 940f) : new Vector2(1000f, 1400f));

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
        controller.detailText = Ui.Label(engine, "ImportDetail", card.Transform, string.Empty, new Vector2(0f, -90f), new Vector2(780f, 110f), 30f, Colour(UiPalette.Cream));
        var progress = Ui.Node(engine, "ImportProgress", card.Transform, new Vector2(0f, -200f));
        Ui.Image(engine, "ImportProgressBack", progress.Transform, art.Get(UiArtKind.LoadingBarBack, (int)BarSize.X, (int)BarSize.Y), Vector2.Zero, BarSize);
        controller.progressFill = Ui.Image(engine, "ImportProgressFill", progress.Transform, art.Get(UiArtKind.LoadingBarFill, (int)BarSize.X - 14, (int)BarSize.Y - 14), Vector2.Zero, BarSize - new Vector2(14f));
        controller.progressFill.FillMethod = FillMethod.Horizontal;
        controller.progress = progress;
        controller.card = card;
        var offer = Ui.Node(engine, "ImportOffer", card.Transform, new Vector2(0f, -200f));
        var play = Pill(offer.Transform, "btnImportPlay", "PLAY", new Vector2(-180f, 0f), UiArtKind.ButtonPillGreen, controller.Play);
        var later = Pill(offer.Transform, "btnImportLater", "LATER", new Vector2(180f, 0f), UiArtKind.ButtonPillOrange, controller.Close);
        controller.offer = offer;
        var close = Pill(card.Transform, "btnImportClose", "OK", new Vector2(0f, -200f), UiArtKind.ButtonPillGreen, controller.Close);
        controller.closeButton = close.Button;
        controller.closeCaption = close.Caption;
        var (keep, cancel) = BuildReview(panel.Transform, controller);
        KeyFocusBuilder.Declare(panel, [play.Button, close.Button, keep], [later.Button, close.Button, cancel]);
        panel.AddComponent<PanelAnimation>().subPopUpPanel = card;
        card.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        row.messages = controller;
        return controller;
    }

    /// <summary>The card of the check: the picture on the left in landscape, on top in portrait, the rest beside or under it.</summary>
    private (GameObject Keep, GameObject Cancel) BuildReview(Transform panel, ImportPanel controller)
    {
        var card = Ui.Node(engine, "ImportReviewCard", panel, LevelLayout.Centre);
        Ui.Image(engine, "ImportReviewBody", card.Transform, art.Get(UiArtKind.Panel, 1000, 1000), Vector2.Zero, ReviewSize, takesTaps: true);
        var header = Ui.Image(engine, "ImportReviewHeader", card.Transform, art.Get(UiArtKind.PanelHeader, 640, 130), Both.Of(l => new Vector2(0f, (ReviewSize.In(l).Y / 2f) - 10f)), new Vector2(640f, 130f));
        Ui.Label(engine, "ImportReviewTitle", header.Transform, "CHECK THE DIFFERENCES", Vector2.Zero, new Vector2(620f, 120f), 48f, Colour(UiPalette.Ink));
        var pictureAt = Both.Of(l => l ? new Vector2(-185f, -25f) : new Vector2(0f, 40f));
        controller.reviewFrame = Ui.Image(engine, "ImportPictureFrame", card.Transform, art.Get(UiArtKind.RoundedRect, 200, 200), pictureAt, ReviewRoom + new Vector2(24f), Colour(UiPalette.PanelDark, 0.6f));
        var picture = Ui.Image(engine, "ImportPicture", card.Transform, null, pictureAt, ReviewRoom, takesTaps: true);
        picture.GameObject.AddComponent<ReviewTaps>().panel = controller;
        var column = Both.Of(l => l ? new Vector2(490f, 0f) : new Vector2(0f, -390f));
        var words = Both.Of(l => l ? new Vector2(340f, 300f) : new Vector2(900f, 120f));
        Ui.Label(engine, "ImportReviewMessage", card.Transform, TextLines.Wrap(ImportOutcome.ReviewMessage, 22), Both.Of(l => column.In(l) + (l ? new Vector2(0f, 250f) : new Vector2(0f, 918f))), words, 40f, Colour(UiPalette.TextLight));
        controller.reviewCount = Ui.Label(engine, "ImportCount", card.Transform, string.Empty, Both.Of(l => column.In(l) + (l ? new Vector2(0f, 40f) : new Vector2(0f, -30f))), Both.Of(l => l ? new Vector2(340f, 140f) : new Vector2(900f, 70f)), 40f, Colour(UiPalette.Gold));
        var keep = Pill(card.Transform, "btnImportKeep", "KEEP", Both.Of(l => column.In(l) + (l ? new Vector2(0f, -150f) : new Vector2(-180f, -155f))), UiArtKind.ButtonPillGreen, controller.Keep);
        var cancel = Pill(card.Transform, "btnImportCancel", "CANCEL", Both.Of(l => column.In(l) + (l ? new Vector2(0f, -310f) : new Vector2(180f, -155f))), UiArtKind.ButtonPillOrange, controller.Cancel);
        controller.keepButton = keep.Button.GetComponent<Button>();
        controller.reviewPicture = picture;
        controller.reviewRoom = ReviewRoom;
        controller.reviewCard = card;
        card.SetActive(false);
        return (keep.Button, cancel.Button);
    }

    private (GameObject Button, Text Caption) Pill(Transform parent, string name, string caption, Shaped<Vector2> at, UiArtKind kind, Action onClick)
    {
        var button = Ui.Button(engine, name, parent, art.Get(kind, (int)PillSize.X, (int)PillSize.Y), at, PillSize, onClick);
        var label = Ui.Label(engine, name + "Caption", button.Transform, caption, Vector2.Zero, PillSize - new Vector2(20f, 14f), 58f, Colour(UiPalette.Ink));
        return (button.GameObject, label);
    }
}
