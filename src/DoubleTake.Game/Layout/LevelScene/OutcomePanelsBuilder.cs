/*
 * Builds what the player sees when a level ends: a win effect, then the win, revive and lose
 * panels. Besides returning the three panels, it writes the flares, labels, stars and buttons into
 * the controller's fields, so the controller can drive them later, and binds the buttons' clicks
 * to the controller's methods. The revive and lose panels share one pop-up card recipe, while the
 * win panel has its own card and banner. Cards start at scale zero and inactive, so activating a
 * panel does not by itself show its card.
 */
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The win effect "Win", the win panel with its banner, stars and buttons, the revive panel with its
/// draining heart and revive button, and the lose panel "LoosePanel", all hidden, wired to the level
/// scene's controller. Each panel covers the pictures while it is shown. The panels stand at the canvas's
/// centre in either shape; the win card is shorter in landscape, its two buttons side by side.
/// </summary>
internal sealed class OutcomePanelsBuilder(LevelSceneContext context)
{
    private static readonly Vector2 CardSize = new(860f, 860f);
    /// <summary>
    /// Portrait first, then landscape: 280 units shorter and 220 wider.
    /// </summary>
    private static readonly Shaped<Vector2> WinCardSize = new(new Vector2(880f, 1000f), new Vector2(1100f, 720f));

    public OutcomePanels Build(CustomManager manager)
    {
        BuildWinEffect();
        // Arguments are evaluated left to right, so the panels join the canvas as win, revive,
        // lose, and the revive button enters punchableEntities before the retry button.
        return new OutcomePanels(BuildWinPanel(manager), BuildRevivePanel(manager), BuildLosePanel(manager));
    }

    private void BuildWinEffect()
    {
        var win = Ui.Node(context.Engine, "Win", context.Canvas, LevelLayout.Centre);
        var dimmer = Ui.CentredDimmer(context.Engine, "WinDimmer", win.Transform, 0.72f);

        // The win panel above catches the taps.
        dimmer.RaycastTarget = false;
        Ui.Image(context.Engine, "WinGlow", win.Transform, context.Art.Get(UiArtKind.Glow, 512), new Vector2(0f, 120f), new Vector2(1200f), new Color(1f, 1f, 1f, 0.45f));
    }

    private GameObject BuildWinPanel(CustomManager manager)
    {
        var engine = context.Engine;
        var panel = Ui.Node(engine, "WinPanel", context.Canvas, LevelLayout.Centre);
        // An invisible, canvas-sized image that takes the taps landing beside the card, so they do
        // not reach what lies under the panel. It is created before the card and the banner, which
        // belong over it.
        Ui.Image(engine, "WinPanelBlocker", panel.Transform, null, Vector2.Zero, LevelLayout.CanvasSize, Color.Clear, takesTaps: true);
        panel.AddComponent<StarAnimationSkip>();
        manager.winFlare = Flare("WinFlare", panel.Transform, new Vector2(0f, 140f), 1400f, 0.3f);

        // Must run before the key focus is declared below: WinCard sets manager.nextButton, which
        // that declaration reads as non-null.
        var (card, body) = WinCard(panel.Transform, manager);
        var banner = Banner(panel.Transform, manager);

        // Before the next button has grown in, Enter taps the card or the banner, which shows the stars at once.
        KeyFocusBuilder.Declare(panel, [manager.nextButton!, body, banner.Ribbon], []);
        var handler = panel.AddComponent<CompletionPanelHandler>();
        handler.winPopUp = banner.Node;
        handler.leftWing = banner.Left;
        handler.rightWing = banner.Right;
        handler.subPopUpPanel = card;

        // The star that flies. It starts inactive, which is also how Land tells that its flight
        // has not begun.
        var star = Ui.Image(engine, "WinStar", panel.Transform, context.Art.Get(UiArtKind.StarFilled, 240), new Shaped<Vector2>(new(0f, 330f), new(0f, 200f)), new Vector2(240f)).GameObject;
        star.SetActive(false);
        // An empty node that marks where the flight ends: 310 units above the star's start in
        // portrait (330 to 640), 220 in landscape (200 to 420). It shares the star's parent, so
        // their local positions can be compared and copied directly.
        var destination = Ui.Node(engine, "WinStarDestination", panel.Transform, new Shaped<Vector2>(new(0f, 640f), new(0f, 420f))).Transform;
        manager.winStar = star;
        manager.winStarDestinatioion = destination.GameObject;

        // A star that has flown stays over the card: a turn puts it where the new shape's flight ends.
        context.Layout.Add(_ => Land(star.Transform, destination));
        panel.SetActive(false);
        return panel;
    }

    private (GameObject Card, GameObject Body) WinCard(Transform panel, CustomManager manager)
    {
        var engine = context.Engine;
        var card = Ui.Node(engine, "WinCard", panel, new Shaped<Vector2>(new(0f, -40f), new(0f, -90f)));
        var (body, title) = Card(card.Transform, WinCardSize, "LEVEL COMPLETE!");
        manager.winTitle = title;

        // Landscape lifts what stands under the title by the height the card has lost.
        Shaped<Vector2> Up(float x, float y) => new(new Vector2(x, y), new Vector2(x, y - 65f));
        // In portrait the shelf's centre, at 215, is 285 below the card's top edge at 500. In
        // landscape it drops to 150 but the edge drops to 360, so the distance shrinks to 210.
        Ui.Image(engine, "StarsShelf", card.Transform, context.Art.Get(UiArtKind.RoundedRect, 720, 260), Up(0f, 215f), new Vector2(720f, 260f), Colour(UiPalette.PanelDark, 0.55f));
        manager.star = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var middle = i == 1;
            var size = middle ? 230f : 185f;
            // The middle star is larger and higher: x runs -235, 0, 235 with sizes 185, 230, 185.
            // The row is 655 wide, inside the shelf's 720, with 27.5 between neighbours.
            manager.star[i] = Ui.Image(engine, "Star" + (i + 1), card.Transform, context.Art.Get(UiArtKind.StarEmpty, (int)size), Up((i - 1) * 235f, middle ? 245f : 200f), new Vector2(size));
        }

        // Made at the middle star's size, so the smaller outer stars scale it down rather than up.
        manager.acquiredStar = context.Art.Get(UiArtKind.StarFilled, 230);
        manager.winMessage = Ui.Label(engine, "WinMessage", card.Transform, "All five differences found!", new Shaped<Vector2>(new(0f, 40f), new(0f, -20f)), new Vector2(800f, 64f), 46f, Colour(UiPalette.Cream));
        manager.winStats = Ui.Label(engine, "WinStats", card.Transform, string.Empty, new Shaped<Vector2>(new(0f, -30f), new(0f, -80f)), new Vector2(820f, 56f), 38f, Colour(UiPalette.Cream));
        // Pills are 460 by 124. In portrait the two stand 150 apart, leaving a gap of 26; in
        // landscape they are centred at -250 and 250, leaving 40 between them. Check both gaps
        // when moving either button.
        manager.nextButton = PillButton(card.Transform, "btnNext", "NEXT", new Shaped<Vector2>(new(0f, -165f), new(-250f, -190f)), UiArtKind.ButtonPillGreen, manager.GoToNextLevel, UiArtKind.IconNext);
        manager.menuButton = PillButton(card.Transform, "btnMenu", "MENU", new Shaped<Vector2>(new(0f, -315f), new(250f, -190f)), UiArtKind.ButtonPill, manager.ReturnToLevelSelection, UiArtKind.IconHome);
        // The buttons have a zero scale of their own on top of the card's, so growing the card
        // leaves them unseen until each is scaled up too.
        manager.nextButton.Transform.LocalScale = Vector3.Zero;
        manager.menuButton.Transform.LocalScale = Vector3.Zero;
        card.Transform.LocalScale = Vector3.Zero;
        card.SetActive(false);
        return (card, body);
    }

    private (GameObject Node, GameObject Left, GameObject Right, GameObject Ribbon) Banner(Transform panel, CustomManager manager)
    {
        var engine = context.Engine;
        var banner = Ui.Node(engine, "WinBanner", panel, new Vector2(0f, 120f));
        manager.winPopUpFlare = Flare("WinBannerFlare", banner.Transform, new Vector2(0f, 200f), 760f, 0.55f);
        // The wings' inner edges are at 230 from the centre and the ribbon reaches 320, so each
        // wing overlaps it by 90 and looks attached.
        var left = Ui.Image(engine, "LeftWing", banner.Transform, context.Art.Get(UiArtKind.Wing, 200), new Vector2(-330f, -30f), new Vector2(200f)).GameObject;
        var right = Ui.Image(engine, "RightWing", banner.Transform, context.Art.Get(UiArtKind.WingRight, 200), new Vector2(330f, -30f), new Vector2(200f)).GameObject;
        var ribbon = Ui.Image(engine, "BannerRibbon", banner.Transform, context.Art.Get(UiArtKind.PanelHeader, 640, 150), Vector2.Zero, new Vector2(640f, 150f));
        Ui.Label(engine, "BannerText", ribbon.Transform, "WELL DONE!", Vector2.Zero, new Vector2(600f, 130f), 84f, Colour(UiPalette.Ink));
        // Hidden by scale alone: unlike the card, the banner stays active.
        banner.Transform.LocalScale = Vector3.Zero;
        return (banner, left, right, ribbon.GameObject);
    }

    private GameObject BuildRevivePanel(CustomManager manager)
    {
        var engine = context.Engine;
        var panel = Ui.Node(engine, "RevivePanel", context.Canvas, LevelLayout.Centre);
        Ui.CentredDimmer(engine, "ReviveDimmer", panel.Transform, 0.7f);
        var card = PopUpCard(panel, "ReviveCard", "OUT OF HEALTH");
        manager.reviveFlare = Flare("ReviveFlare", card, new Vector2(0f, 130f), 620f, 0.6f);
        var heart = Ui.Image(engine, "RevivePanelHeart", card, context.Art.Get(UiArtKind.Heart, 300), new Vector2(0f, 150f), new Vector2(300f));
        // Lets the heart be drained around its centre by lowering its fill amount. The controller
        // and the panel's Handler receive this same image, so both act on the one heart.
        heart.FillMethod = FillMethod.Radial360;
        manager.revivePanelHeart = heart;
        panel.AddComponent<Handler>().reveHeart = heart;

        // The seconds left stand on a dark disc in the heart, readable however far the heart has drained.
        var disc = Ui.Image(engine, "ReviveSecondsDisc", card, context.Art.Get(UiArtKind.Circle, 128), new Vector2(0f, 138f), new Vector2(128f), Colour(UiPalette.PanelDark));
        manager.reviveSeconds = Ui.Label(engine, "ReviveSeconds", disc.Transform, "8", Vector2.Zero, new Vector2(120f, 100f), 76f, Colour(UiPalette.TextLight));
        Ui.Label(engine, "ReviveMessage", card, "Watch a video before the heart\nruns dry to refill your health", new Vector2(0f, -60f), new Vector2(780f, 130f), 44f, Colour(UiPalette.Cream));
        var revive = PillButton(card, "btnRevive", "REVIVE", new Vector2(0f, -205f), UiArtKind.ButtonPillGreen, manager.ReviveHealth, UiArtKind.IconPlayVideo);
        // manager.Revive is read here, while building, so it must already be set. The button stays
        // bound to that object even if the property later returns another.
        var decline = Ui.Button(engine, "btnNoThanks", card, context.Art.Get(UiArtKind.ButtonPill, 400, 100), new Vector2(0f, -340f), new Vector2(400f, 100f), manager.Revive.Decline);
        Ui.Label(engine, "btnNoThanksCaption", decline.Transform, "NO THANKS", Vector2.Zero, new Vector2(360f, 90f), 48f, Colour(UiPalette.Ink));
        KeyFocusBuilder.Declare(panel, [revive], [decline.GameObject]);
        // Appends by building a new collection, which keeps the entries already there. The
        // existing collection must not be null, since spreading null throws.
        manager.punchableEntities = [.. manager.punchableEntities, revive];
        panel.SetActive(false);
        return panel;
    }

    private GameObject BuildLosePanel(CustomManager manager)
    {
        var engine = context.Engine;
        var panel = Ui.Node(engine, "LoosePanel", context.Canvas, LevelLayout.Centre);
        Ui.CentredDimmer(engine, "LoseDimmer", panel.Transform, 0.7f);
        var card = PopUpCard(panel, "LoseCard", "LEVEL FAILED");
        manager.looseFlare = Flare("LoseFlare", card, new Vector2(0f, 150f), 560f, 0.25f);
        Ui.Image(engine, "LoseHeart", card, context.Art.Get(UiArtKind.Heart, 230), new Vector2(0f, 150f), new Vector2(230f), Colour(UiPalette.Slate));
        Ui.Label(engine, "LoseMessage", card, "Out of health. Try again?", new Vector2(0f, -20f), new Vector2(780f, 70f), 46f, Colour(UiPalette.Cream));
        // Retry is the button given to the key focus and to punchableEntities; the menu button
        // below is wired for clicks alone.
        var retry = PillButton(card, "btnRetry", "RETRY", new Vector2(0f, -160f), UiArtKind.ButtonPillGreen, manager.RetryOnLevelFail, UiArtKind.IconRetry);
        PillButton(card, "btnLoseMenu", "MENU", new Vector2(0f, -305f), UiArtKind.ButtonPill, manager.ReturnToMainMenuOnFail, UiArtKind.IconHome);
        KeyFocusBuilder.Declare(panel, [retry], []);
        manager.punchableEntities = [.. manager.punchableEntities, retry];
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A panel's inner card, which its <see cref="PanelAnimation"/> pops in from nothing.</summary>
    private Transform PopUpCard(GameObject panel, string name, string title)
    {
        var card = Ui.Node(context.Engine, name, panel.Transform, Vector2.Zero);
        Card(card.Transform, CardSize, title);
        card.Transform.LocalScale = Vector3.Zero;
        card.SetActive(false);
        // The animation sits on the panel, not on the card, which is inactive at this point.
        // Callers put their content inside the returned card, so it scales with it.
        panel.AddComponent<PanelAnimation>().subPopUpPanel = card;
        return card.Transform;
    }

    // The title's ribbon keeps the portrait card's width when a landscape card is wider.
    private (GameObject Body, Text Title) Card(Transform parent, Shaped<Vector2> size, string title)
    {
        // Created without a sprite because the art depends on the shape: Paint supplies one of the
        // right pixel size, for the win card 880 by 1000 or 1100 by 720. The pop-up cards pass one
        // size for both shapes.
        var body = Ui.Image(context.Engine, "Card", parent, null, Vector2.Zero, size, takesTaps: true);
        context.Layout.Paint(body, l => context.Art.Get(UiArtKind.Panel, (int)size.In(l).X, (int)size.In(l).Y));
        var width = size.Portrait.X * 0.8f;
        // Centred 10 below the card's top edge, so the 130-high ribbon sticks out 55 above it. On
        // the win card that puts the centre at 490 in portrait and 350 in landscape.
        var header = Ui.Image(context.Engine, "Header", parent, context.Art.Get(UiArtKind.PanelHeader, (int)width, 130), Both.Of(l => new Vector2(0f, (size.In(l).Y / 2f) - 10f)), new Vector2(width, 130f));
        var label = Ui.Label(context.Engine, "Title", header.Transform, title, Vector2.Zero, new Vector2(size.Portrait.X * 0.78f, 120f), 64f, Colour(UiPalette.Ink));
        return (body.GameObject, label);
    }

    // A flown star (or one still flying) ends at its destination; one not yet out waits for its flight.
    private void Land(Transform star, Transform destination)
    {
        // Moving a star that is not yet out would place it at the end of its flight before the
        // flight starts.
        if (!star.GameObject.ActiveSelf)
        {
            return;
        }

        // Running tweens are ended before the position is set; in the other order a tween aimed at
        // the old shape's end could overwrite it. The destination must already stand at its place
        // for the new shape when this runs.
        TweenEnds.Finish(context.Engine, star);
        star.LocalPosition = destination.LocalPosition;
    }

    /// <summary>
    /// Draws one 512-pixel sprite at whatever size is asked for and returns the object, which
    /// callers store in the controller.
    /// </summary>
    private GameObject Flare(string name, Transform parent, Vector2 at, float size, float alpha) =>
        Ui.Image(context.Engine, name, parent, context.Art.Get(UiArtKind.Flare, 512), at, new Vector2(size), Colour(UiPalette.Gold, alpha)).GameObject;

    private GameObject PillButton(Transform parent, string name, string caption, Shaped<Vector2> at, UiArtKind look, Action onClick, UiArtKind icon)
    {
        // The caption is centred 30 right of the middle to leave room for the icon at -150.
        // Children take the button's name plus "Icon" or "Caption", so renaming a button renames
        // them too.
        var button = Ui.Button(context.Engine, name, parent, context.Art.Get(look, 460, 124), at, new Vector2(460f, 124f), onClick);
        Ui.Image(context.Engine, name + "Icon", button.Transform, context.Art.Get(icon, 72), new Vector2(-150f, 0f), new Vector2(72f));
        Ui.Label(context.Engine, name + "Caption", button.Transform, caption, new Vector2(30f, 0f), new Vector2(320f, 110f), 58f, Colour(UiPalette.Ink));
        return button.GameObject;
    }
}
