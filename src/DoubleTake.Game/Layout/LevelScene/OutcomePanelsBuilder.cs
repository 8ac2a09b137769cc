using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Flow;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The win effect "Win", the win panel with its stars and buttons, the revive panel with its draining
/// heart and the lose panel "LoosePanel", all hidden, wired to the level scene's controller.
/// </summary>
internal sealed class OutcomePanelsBuilder(LevelSceneContext context)
{
    public OutcomePanels Build(CustomManager manager)
    {
        BuildWinEffect();
        return new OutcomePanels(BuildWinPanel(manager), BuildRevivePanel(manager), BuildLosePanel(manager));
    }

    private void BuildWinEffect()
    {
        var win = Ui.Node(context.Engine, "Win", context.Canvas, LevelLayout.Canvas / 2f);
        Ui.Dimmer(context.Engine, "WinDimmer", win.Transform, 0.6f).Transform.LocalPosition = Vector3.Zero;
        var flare = Ui.Image(context.Engine, "WinFlare", win.Transform, context.Art.Get(UiArtKind.Flare, 512), new Vector2(0f, 260f), new Vector2(1300f), Colour(UiPalette.Gold, 0.35f));
        var spin = flare.GameObject.AddComponent<Animator>();
        spin.Animate = a => a.Transform.LocalAngle = -a.StateTime * 12f;
    }

    private GameObject BuildWinPanel(CustomManager manager)
    {
        var panel = Ui.Node(context.Engine, "WinPanel", context.Canvas, new Vector2(540f, 1000f));
        Card(panel.Transform, new Vector2(900f, 980f), "LEVEL COMPLETE!");
        manager.star = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var lift = i == 1 ? 60f : 0f;
            var size = i == 1 ? 220f : 180f;
            manager.star[i] = Ui.Image(context.Engine, "Star" + (i + 1), panel.Transform, context.Art.Get(UiArtKind.StarEmpty, (int)size), new Vector2((i - 1) * 240f, 150f + lift), new Vector2(size));
        }

        manager.acquiredStar = context.Art.Get(UiArtKind.StarFilled, 220);
        Ui.Label(context.Engine, "WinMessage", panel.Transform, "All five differences found", new Vector2(0f, -60f), new Vector2(800f, 70f), 46f, Colour(UiPalette.Cream));
        manager.nextButton = PillButton(panel.Transform, "btnNext", "NEXT", new Vector2(0f, -220f), UiArtKind.ButtonPillGreen, manager.GoToNextLevel);
        manager.menuButton = PillButton(panel.Transform, "btnMenu", "MENU", new Vector2(0f, -360f), UiArtKind.ButtonPill, manager.ReturnToLevelSelection);
        manager.nextButton.Transform.LocalScale = Vector3.Zero;
        manager.menuButton.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return panel;
    }

    private GameObject BuildRevivePanel(CustomManager manager)
    {
        var panel = Ui.Node(context.Engine, "RevivePanel", context.Canvas, LevelLayout.Canvas / 2f);
        Ui.Dimmer(context.Engine, "ReviveDimmer", panel.Transform, 0.65f).Transform.LocalPosition = Vector3.Zero;
        Card(panel.Transform, new Vector2(860f, 820f), "OUT OF HEALTH");
        var heart = Ui.Image(context.Engine, "RevivePanelHeart", panel.Transform, context.Art.Get(UiArtKind.Heart, 300), new Vector2(0f, 40f), new Vector2(300f));
        heart.FillMethod = FillMethod.Radial360;
        manager.revivePanelHeart = heart;
        Ui.Label(context.Engine, "ReviveMessage", panel.Transform, "Too many wrong taps", new Vector2(0f, -200f), new Vector2(760f, 70f), 46f, Colour(UiPalette.Cream));
        panel.SetActive(false);
        return panel;
    }

    private GameObject BuildLosePanel(CustomManager manager)
    {
        var panel = Ui.Node(context.Engine, "LoosePanel", context.Canvas, LevelLayout.Canvas / 2f);
        Ui.Dimmer(context.Engine, "LoseDimmer", panel.Transform, 0.65f).Transform.LocalPosition = Vector3.Zero;
        Card(panel.Transform, new Vector2(860f, 820f), "LEVEL FAILED");
        Ui.Image(context.Engine, "LoseHeart", panel.Transform, context.Art.Get(UiArtKind.Heart, 220), new Vector2(0f, 110f), new Vector2(220f), new Color(1f, 1f, 1f, 0.35f));
        PillButton(panel.Transform, "btnRetry", "RETRY", new Vector2(0f, -110f), UiArtKind.ButtonPillGreen, manager.RetryOnLevelFail);
        PillButton(panel.Transform, "btnLoseMenu", "MENU", new Vector2(0f, -250f), UiArtKind.ButtonPill, manager.ReturnToMainMenuOnFail);
        panel.SetActive(false);
        return panel;
    }

    private void Card(Transform panel, Vector2 size, string title)
    {
        Ui.Image(context.Engine, "Card", panel, context.Art.Get(UiArtKind.Panel, (int)size.X, (int)size.Y), Vector2.Zero, size, takesTaps: true);
        var header = Ui.Image(context.Engine, "Header", panel, context.Art.Get(UiArtKind.PanelHeader, (int)(size.X * 0.8f), 130), new Vector2(0f, (size.Y / 2f) - 10f), new Vector2(size.X * 0.8f, 130f));
        Ui.Label(context.Engine, "Title", header.Transform, title, Vector2.Zero, new Vector2(size.X * 0.78f, 120f), 64f, Colour(UiPalette.TextLight));
    }

    private GameObject PillButton(Transform parent, string name, string caption, Vector2 at, UiArtKind look, Action onClick)
    {
        var button = Ui.Button(context.Engine, name, parent, context.Art.Get(look, 440, 120), at, new Vector2(440f, 120f), onClick);
        Ui.Label(context.Engine, name + "Caption", button.Transform, caption, Vector2.Zero, new Vector2(420f, 110f), 56f, Colour(UiPalette.White));
        return button.GameObject;
    }
}
