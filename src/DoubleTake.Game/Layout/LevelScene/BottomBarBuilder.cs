using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The bottom bar: the way home "btnHome", the restart "btnRestart", the hint button "btnHint" with its
/// count, the magnifier button "btnMagnifier" and the settings button "btnSettings", in slots across the
/// bar (spread over its width in portrait, together about its middle in landscape).
/// </summary>
internal sealed class BottomBarBuilder(LevelSceneContext context, GameRandom random)
{
    /// <summary>The canvas layer of the settings button, above the outcome panels and below the settings panel.</summary>
    public const int SettingsButtonLayer = 10;

    /// <summary>The way home, once built.</summary>
    public GameObject? Home { get; private set; }

    /// <summary>The restart, once built.</summary>
    public GameObject? Restart { get; private set; }

    public BtnHint Build(CustomManager manager)
    {
        var (engine, canvas, art) = (context.Engine, context.Canvas, context.Art);
        var bar = Ui.Image(engine, "BottomBar", canvas, null, Both.Of(l => BarSize(l) / 2f), Both.Of(BarSize));
        context.Layout.Paint(bar, l => art.Get(UiArtKind.BottomBar, (int)BarSize(l).X, (int)BarSize(l).Y));
        var home = IconButton(canvas, "btnHome", Slot(0), UiArtKind.IconHome, manager.ReturnToLevelSelection);
        var restart = IconButton(canvas, "btnRestart", Slot(1), UiArtKind.IconRetry, manager.RestartCurrntLevel);
        Home = home.GameObject;
        Restart = restart.GameObject;

        // Above the outcome panels, so the game can be paused while the revive offer runs down.
        var layer = engine.CreateObject("SettingsButtonLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = SettingsButtonLayer;
        var settings = IconButton(layer.Transform, "btnSettings", Slot(6), UiArtKind.IconSettings, manager.PopUpSetingsPanel);
        manager.levelButtons = [home, restart, settings];

        var hintImage = Ui.Image(engine, "btnHint", canvas, art.Get(UiArtKind.ButtonRound, 160), Slot(3), new Vector2(160f), takesTaps: true);
        Ui.Image(engine, "HintIcon", hintImage.Transform, art.Get(UiArtKind.IconHint, 96), Vector2.Zero, new Vector2(96f));
        var badge = Ui.Image(engine, "HintBadge", hintImage.Transform, art.Get(UiArtKind.Circle, 64), new Vector2(52f, 52f), new Vector2(64f), Colour(UiPalette.HeartDark));
        var count = Ui.Label(engine, "HintCount", badge.Transform, "3", Vector2.Zero, new Vector2(64f), 40f, Colour(UiPalette.White));

        // With no hint left, a green disc with a play sign covers the badge and its count.
        var adIcon = Ui.Image(engine, "HintAdIcon", badge.Transform, art.Get(UiArtKind.Circle, 76), Vector2.Zero, new Vector2(76f), Colour(UiPalette.GoodDark)).GameObject;
        Ui.Image(engine, "HintAdIconPlay", adIcon.Transform, art.Get(UiArtKind.IconPlayVideo, 52), Vector2.Zero, new Vector2(52f));
        adIcon.SetActive(false);
        var hint = hintImage.GameObject.AddComponent<BtnHint>();
        hint.remainigHintText = count;
        hint.adIcon = adIcon;
        hint.random = random;
        return hint;
    }

    /// <summary>The magnifier button in slot 5; its first child turns it gold while the lens is out.</summary>
    public BtnZoom MagnifierButton(GameObject lens)
    {
        var (engine, art) = (context.Engine, context.Art);
        var button = Ui.Image(engine, "btnMagnifier", context.Canvas, art.Get(UiArtKind.ButtonRound, 124), Slot(5), new Vector2(124f), takesTaps: true);
        Ui.Image(engine, "MagnifierOn", button.Transform, art.Get(UiArtKind.Circle, 112), Vector2.Zero, new Vector2(112f), Colour(UiPalette.Gold));
        Ui.Image(engine, "btnMagnifierIcon", button.Transform, art.Get(UiArtKind.IconMagnifier, 74), Vector2.Zero, new Vector2(74f));
        var zoom = button.GameObject.AddComponent<BtnZoom>();
        zoom.magnifer = lens;
        return zoom;
    }

    /// <summary>The in-game hint animation: the hint button pulses while the player is idle.</summary>
    public static Animator HintPulse(BtnHint hint)
    {
        var animator = hint.GameObject.AddComponent<Animator>();
        animator.Animate = a =>
        {
            var s = 1f + (0.1f * MathF.Max(0f, MathF.Sin(a.StateTime * 6f)));
            a.Transform.LocalScale = new Vector3(s, s, 1f);
        };
        animator.Rest = a => a.Transform.LocalScale = Vector3.One;
        animator.Enabled = false;
        return animator;
    }

    /// <summary>Where slot <paramref name="slot"/> of the bar stands in either shape.</summary>
    public static Shaped<Vector2> Slot(int slot) => Both.Of(l => LevelLayout.BottomSlot(slot, l));

    // The bar spans the canvas's width along its bottom edge.
    private static Vector2 BarSize(bool landscape) => new(LevelLayout.CanvasOf(landscape).X, LevelLayout.BottomBarHeightOf(landscape));

    private Button IconButton(Transform parent, string name, Shaped<Vector2> at, UiArtKind icon, Action onClick)
    {
        const float Size = 124f;
        var button = Ui.Button(context.Engine, name, parent, context.Art.Get(UiArtKind.ButtonRound, (int)Size), at, new Vector2(Size), onClick);
        Ui.Image(context.Engine, name + "Icon", button.Transform, context.Art.Get(icon, (int)(Size * 0.6f)), Vector2.Zero, new Vector2(Size * 0.6f));
        return button;
    }
}
