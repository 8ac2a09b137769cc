/*
 * Builds the rating dialog and returns both its panel, for showing and hiding, and the
 * RateUSController that reacts to the stars. Build creates the controller halfway through, because
 * the star and rate buttons call its methods, and hands it the finished parts afterwards. The
 * controller therefore has its references only once Build is near its end. The close button does
 * not go through the controller: it calls the action passed in by the caller.
 */
using System.Globalization;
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

/// <summary>
/// The rate-us dialog "RateUsPanel": a face, the question, five stars "RateStar0" … "RateStar4", and
/// either the message of a low rating or the rate button "btnRate" of a high one, with its close button
/// "btnCloseRateUs". Hidden; its card pops in each time it is shown. It opens with a smile and no star
/// picked, the message and the rate button both away until a star is.
/// </summary>
internal sealed class RateUsDialogBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>
    /// Sizes both arrays and centres the row, so the stars stay in the middle of the card if this
    /// changes.
    /// </summary>
    private const int Stars = 5;
    private const float StarSide = 132f;
    private static readonly Vector2 CardSize = new(880f, 940f);

    /// <summary>Builds the dialog; <paramref name="close"/> is its close button's, <paramref name="storePageUrl"/> the build's store page.</summary>
    public (GameObject Dialog, RateUSController Controller) Build(Action close, string storePageUrl)
    {
        var layer = engine.CreateObject("RateUsLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = Layout.LevelScene.SettingsPanelBuilder.SortingOrder;
        var dialog = Ui.Node(engine, "RateUsPanel", layer.Transform, Vector2.Zero);
        Ui.Dimmer(engine, "RateUsBg", dialog.Transform, 0.72f);
        var card = Ui.Node(engine, "RateUsCard", dialog.Transform, LevelLayout.Centre);
        Ui.Image(engine, "RateUsBody", card.Transform, art.Get(UiArtKind.Panel, (int)CardSize.X, (int)CardSize.Y), Vector2.Zero, CardSize, takesTaps: true);
        var top = CardSize.Y / 2f;
        var header = Ui.Image(engine, "RateUsHeader", card.Transform, art.Get(UiArtKind.PanelHeader, 620, 130), new Vector2(0f, top - 10f), new Vector2(620f, 130f));
        Ui.Label(engine, "RateUsTitle", header.Transform, "RATE US", Vector2.Zero, new Vector2(600f, 120f), 64f, Colour(UiPalette.Ink));
        // With the card's half width at 440, a button 120 wide centred on 395 reaches 455, so it
        // overhangs the right edge by 15; its centre is 5 above the top edge.
        var closeButton = Ui.Button(engine, "btnCloseRateUs", card.Transform, art.Get(UiArtKind.ButtonRound, 120), new Vector2(395f, top + 5f), new Vector2(120f), close);
        Ui.Image(engine, "btnCloseRateUsIcon", closeButton.Transform, art.Get(UiArtKind.IconClose, 72), Vector2.Zero, new Vector2(72f));

        var smile = art.Get(UiArtKind.FaceSmile, 240);
        var face = Ui.Image(engine, "RateUsFace", card.Transform, smile, new Vector2(0f, 205f), new Vector2(240f));
        Ui.Label(engine, "RateUsQuestion", card.Transform, "Enjoying Double Take?", new Vector2(0f, 30f), new Vector2(800f, 80f), 56f, Colour(UiPalette.TextLight));
        // Needed before the loop below, whose click handlers capture it.
        var controller = dialog.AddComponent<RateUSController>();
        var filled = art.Get(UiArtKind.StarFilled, (int)StarSide);
        var empty = art.Get(UiArtKind.StarEmpty, (int)StarSide);
        var buttons = new Button[Stars];
        var stars = new Image[Stars];
        for (var i = 0; i < Stars; i++)
        {
            // A copy for the click handler: the loop variable is shared by all the handlers, so
            // capturing i itself would pass 5 from every star.
            var index = i;
            // Steps of 132 + 14 = 146 around the middle star: index 0 gives (0 - 2) * 146 = -292,
            // index 2 gives 0 and index 4 gives 292.
            var at = new Vector2((i - ((Stars - 1) / 2f)) * (StarSide + 14f), -100f);
            buttons[i] = Ui.Button(engine, "RateStar" + i.ToString(CultureInfo.InvariantCulture), card.Transform, empty, at, new Vector2(StarSide), () => controller.MarkRatrUsStars(index));
            // The star's picture is the button's own Image, so the two arrays describe the same
            // objects and must keep the same order.
            stars[i] = buttons[i].GetComponent<Image>()!;
        }

        // Its box, from -215 down to -355, overlaps the rate button's, from -188 to -312, so the
        // two are meant to be shown one at a time.
        var message = Ui.Label(engine, "RateUsMessage", card.Transform, "Thank you! We will keep making\nthe game better for you.", new Vector2(0f, -285f), new Vector2(800f, 140f), 44f, Colour(UiPalette.Cream)).GameObject;
        var rateButton = Ui.Button(engine, "btnRate", card.Transform, art.Get(UiArtKind.ButtonPillGreen, 460, 124), new Vector2(0f, -250f), new Vector2(460f, 124f), controller.RateUs);
        Ui.Label(engine, "btnRateCaption", rateButton.Transform, "RATE", Vector2.Zero, new Vector2(420f, 110f), 60f, Colour(UiPalette.Ink));
        // Begins at -337, just under the rate button's lower edge at -312, so it can be read while
        // that button is still showing.
        var failed = Ui.Label(engine, "RateUsOpenFailed", card.Transform, "The store page could not be opened.", new Vector2(0f, -365f), new Vector2(800f, 56f), 40f, Colour(UiPalette.Cream)).GameObject;
        message.SetActive(false);
        rateButton.GameObject.SetActive(false);
        failed.SetActive(false);

        controller.RateUsButtons = buttons;
        controller.stars = stars;
        controller.rateUsbutton = rateButton;
        controller.greatingText = message;
        // The same two sprites serve every star, and the stars start out with the empty one, so
        // nothing looks picked at first.
        controller.selectedStarSprite = filled;
        controller.unSelectedStarSprite = empty;
        controller.rateUsEmoji = face;
        controller.smileface = smile;
        controller.sadface = art.Get(UiArtKind.FaceSad, 240);
        controller.storePageUrl = storePageUrl;
        controller.openFailedText = failed;

        // The rate button is declared here although it starts inactive.
        KeyFocusBuilder.Declare(dialog, [rateButton.GameObject], [closeButton.GameObject]);
        dialog.AddComponent<PanelAnimation>().subPopUpPanel = card;
        // Zero scale is the starting point of the pop-in, which PanelAnimation runs on this card.
        card.Transform.LocalScale = Vector3.Zero;
        dialog.SetActive(false);
        return (dialog, controller);
    }
}
