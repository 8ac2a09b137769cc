using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.ArtLibrary;

namespace DoubleTake.Game.Layout;

/// <summary>
/// Builds the level scene "lvlGame": the two framed pictures with their tap receivers, the top bar with
/// the title and health, the progress row, the bottom bar, the panels, and the controllers with their
/// fields and bindings. The level itself (pictures and spots) is put in by the level manager.
/// </summary>
internal sealed class LevelSceneBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "lvlGame";

    private static readonly Vector2 PictureSize = new(LevelLayout.PictureWidth, LevelLayout.PictureHeight);

    private readonly GameAssets assets;
    private Engine engine = null!;
    private Transform canvas = null!;

    public LevelSceneBuilder(GameAssets assets) => this.assets = assets;

    private ArtLibrary Art => assets.Art;

    public void Build(Engine target)
    {
        engine = target;
        var camera = engine.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 8f;

        var world = BuildWorld();
        canvas = engine.CreateObject("Canvas").AddComponent<Canvas>().Transform;
        var manager = engine.CreateObject("CustomManager").AddComponent<CustomManager>();
        manager.GameObject.AddComponent<BackKey>().back = manager.ReturnToLevelSelection;
        BuildTopBar(out var healthBar);
        var markers = BuildProgressRow();
        var hint = BuildBottomBar(manager);
        var wrongMarker = Ui.Image(engine, "WrongMarker", canvas, Art.Get(UiArtKind.WrongMarker, 128), Vector2.Zero, new Vector2(128f), Color.Clear);
        wrongMarker.Transform.LocalScale = Vector3.Zero;
        var token = Ui.Image(engine, "Strawbery", canvas, Art.Get(UiArtKind.Strawberry, 110), Vector2.Zero, new Vector2(110f)).GameObject;
        token.SetActive(false);

        BuildWinEffect();
        var win = BuildWinPanel(manager);
        var revive = BuildRevivePanel(manager);
        var lose = BuildLosePanel(manager);
        BuildLoadingPanel(manager);

        manager.btnHint = hint;
        manager.hintSpot = world.HintA;
        manager.hintSpotB = world.HintB;
        manager.blackOverlay = world.Overlay;
        manager.strawbery = token;
        manager.strawberyDestination = markers.Select(m => m.Transform).ToArray();
        manager.winPannel = win;
        manager.loosePanel = lose;

        var upper = world.ReceiverA.AddComponent<DragTile1>();
        upper.pinchZoom = world.ZoomA;
        upper.revivePanel = revive;
        upper.wrongMarker = wrongMarker;
        upper.healthbar = healthBar;
        var lower = world.ReceiverB.AddComponent<DragTile2>();
        lower.pinchZoom = world.ZoomB;

        // Both receivers end in the one revive panel, which the revive flow closes.
        lower.LoosePanel = revive;
        lower.hintAnimator = HintPulse(hint.GameObject);

        BuildAudio();
        engine.CreateObject("Sound").AddComponent<Sound>();
        BuildLevelManager();
    }

    private WorldParts BuildWorld()
    {
        var backdrop = engine.CreateObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = assets.Backdrop;
        backdrop.Size = new Vector2(9.4f, 16.4f);
        backdrop.Transform.Position = new Vector3(0f, 0f, 9f);

        var imageA = PictureCopy("A", LevelLayout.ImageA);
        var imageB = PictureCopy("B", LevelLayout.ImageB);
        var differential = engine.CreateObject("Differential Image", imageB.Transform).AddComponent<SpriteRenderer>();
        differential.Size = PictureSize;
        differential.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);

        var lens = engine.CreateObject("Magnifier");
        ZoomCopy("ZoomImageA", lens.Transform);
        ZoomCopy("ZoomImageB", lens.Transform);
        lens.SetActive(false);

        var overlay = engine.CreateObject("BlackOverlay").AddComponent<SpriteRenderer>();
        overlay.Sprite = assets.Solid;
        overlay.Color = new Color(0.02f, 0.04f, 0.1f, 0.55f);
        overlay.Size = new Vector2(9.2f, 11.6f);
        overlay.SortingOrder = 1;
        overlay.Transform.Position = new Vector3(0f, 1f, 3f);
        overlay.GameObject.SetActive(false);

        return new WorldParts(
            Receiver("TapReceiverA", LevelLayout.ImageA),
            Receiver("TapReceiverB", LevelLayout.ImageB),
            imageA.GetComponent<PinchZoom>()!,
            imageB.GetComponent<PinchZoom>()!,
            HintHighlight("HintSpot"),
            HintHighlight("HintSpotB"),
            overlay.GameObject);
    }

    private GameObject PictureCopy(string side, Vector3 at)
    {
        var frame = engine.CreateObject("Frame" + side);
        frame.Transform.Position = at;
        frame.AddComponent<Mask>().Size = PictureSize;
        var image = engine.CreateObject("Image" + side, frame.Transform);
        var sprite = image.AddComponent<SpriteRenderer>();
        sprite.Size = PictureSize;
        image.AddComponent<PinchZoom>();

        var border = engine.CreateObject("Border" + side).AddComponent<SpriteRenderer>();
        var px = (int)MathF.Round((LevelLayout.PictureWidth + 0.2f) * LevelLayout.PixelsPerUnit);
        var py = (int)MathF.Round((LevelLayout.PictureHeight + 0.2f) * LevelLayout.PixelsPerUnit);
        border.Sprite = Art.Get(UiArtKind.PictureFrame, px, py);
        border.Size = new Vector2(px, py) / LevelLayout.PixelsPerUnit;
        border.SortingOrder = 1;
        border.Transform.Position = new Vector3(at.X, at.Y, 4f);
        return image;
    }

    private void ZoomCopy(string name, Transform parent) =>
        engine.CreateObject(name, parent).AddComponent<SpriteRenderer>().Size = PictureSize;

    private GameObject Receiver(string name, Vector3 at)
    {
        var receiver = engine.CreateObject(name);
        receiver.Transform.Position = new Vector3(at.X, at.Y, LevelLayout.ReceiverDepth);
        receiver.Layer = engine.Physics.LayerNames.NameToLayer(GameLayers.BottomBoxCollider);
        receiver.AddComponent<BoxCollider>().Size = PictureSize;
        receiver.AddComponent<Wrong>();
        return receiver;
    }

    private GameObject HintHighlight(string name)
    {
        var highlight = engine.CreateObject(name);
        highlight.Transform.Position = new Vector3(0f, 0f, -1.5f);
        var sprite = highlight.AddComponent<SpriteRenderer>();
        sprite.Sprite = Art.Get(UiArtKind.Glow, 256);
        sprite.Color = ArtLibrary.Colour(UiPalette.Gold, 0f);
        sprite.Size = new Vector2(2.2f);
        sprite.SortingOrder = 3;
        highlight.AddComponent<Mask>().Size = new Vector2(2.2f);
        highlight.GetComponent<Mask>()!.Enabled = false;
        var animator = highlight.AddComponent<Animator>();
        animator.Animate = a =>
        {
            var shown = a.State == "animFadeIn" && !a.GetBool("FadeOut");
            var alpha = shown ? MathF.Min(1f, a.StateTime / 0.3f) : 0f;
            var pulse = 1f + (0.08f * MathF.Sin(a.StateTime * 5f));
            sprite.Color = sprite.Color.WithAlpha(alpha);
            a.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        };
        return highlight;
    }

    private void BuildTopBar(out Image healthBar)
    {
        const float Y = 1920f - (LevelLayout.TopBarHeight / 2f);
        Ui.Image(engine, "TopBar", canvas, Art.Get(UiArtKind.TopBar, 1080, 150), new Vector2(540f, Y), new Vector2(1080f, 150f));
        Ui.Label(engine, "LevelText", canvas, string.Empty, new Vector2(300f, Y + 4f), new Vector2(440f, 100f), 64f, Colour(UiPalette.TextLight));
        Ui.Image(engine, "HealthBarBack", canvas, Art.Get(UiArtKind.HealthBarBack, 340, 50), new Vector2(865f, Y), new Vector2(340f, 50f));
        healthBar = Ui.Image(engine, "HealthBar", canvas, Art.Get(UiArtKind.HealthBarFill, 328, 38), new Vector2(865f, Y), new Vector2(328f, 38f));
        healthBar.FillMethod = FillMethod.Horizontal;
        healthBar.FillAmount = 1f;
        Ui.Image(engine, "HealthHeart", canvas, Art.Get(UiArtKind.Heart, 96), new Vector2(690f, Y + 2f), new Vector2(96f));
    }

    private Image[] BuildProgressRow()
    {
        Ui.Image(engine, "ProgressRow", canvas, Art.Get(UiArtKind.ButtonPill, 700, 118), new Vector2(540f, LevelLayout.ProgressRowY), new Vector2(700f, 118f), Colour(UiPalette.PanelDark, 0.85f));
        var markers = new Image[5];
        for (var k = 0; k < markers.Length; k++)
        {
            var at = new Vector2(540f + ((k - 2) * 126f), LevelLayout.ProgressRowY);
            markers[k] = Ui.Image(engine, "RemainingMarker" + k, canvas, Art.Get(UiArtKind.MarkerEmpty, 88), at, new Vector2(88f));
        }

        return markers;
    }

    private BtnHint BuildBottomBar(CustomManager manager)
    {
        Ui.Image(engine, "BottomBar", canvas, Art.Get(UiArtKind.BottomBar, 1080, 230), new Vector2(540f, LevelLayout.BottomBarHeight / 2f), new Vector2(1080f, 230f));
        IconButton("btnHome", LevelLayout.BottomSlot(1), UiArtKind.IconHome, 124f, manager.ReturnToLevelSelection);
        IconButton("btnRestart", LevelLayout.BottomSlot(5), UiArtKind.IconRetry, 124f, manager.RestartCurrntLevel);

        var hintImage = Ui.Image(engine, "btnHint", canvas, Art.Get(UiArtKind.ButtonRound, 160), LevelLayout.BottomSlot(3), new Vector2(160f), takesTaps: true);
        Ui.Image(engine, "HintIcon", hintImage.Transform, Art.Get(UiArtKind.IconHint, 96), Vector2.Zero, new Vector2(96f));
        var badge = Ui.Image(engine, "HintBadge", hintImage.Transform, Art.Get(UiArtKind.Circle, 64), new Vector2(52f, 52f), new Vector2(64f), Colour(UiPalette.Heart));
        var count = Ui.Label(engine, "HintCount", badge.Transform, "3", Vector2.Zero, new Vector2(64f), 40f, Colour(UiPalette.White));
        var adIcon = Ui.Image(engine, "HintAdIcon", badge.Transform, Art.Get(UiArtKind.IconPlayVideo, 44), Vector2.Zero, new Vector2(44f), Colour(UiPalette.Heart)).GameObject;
        adIcon.SetActive(false);
        var hint = hintImage.GameObject.AddComponent<BtnHint>();
        hint.remainigHintText = count;
        hint.adIcon = adIcon;
        return hint;
    }

    private Animator HintPulse(GameObject button)
    {
        var animator = button.AddComponent<Animator>();
        animator.Animate = a =>
        {
            var s = 1f + (0.1f * MathF.Max(0f, MathF.Sin(a.StateTime * 6f)));
            a.Transform.LocalScale = new Vector3(s, s, 1f);
        };
        animator.Rest = a => a.Transform.LocalScale = Vector3.One;
        animator.Enabled = false;
        return animator;
    }

    private void IconButton(string name, Vector2 at, UiArtKind icon, float size, Action onClick)
    {
        var button = Ui.Button(engine, name, canvas, Art.Get(UiArtKind.ButtonRound, (int)size), at, new Vector2(size), onClick);
        Ui.Image(engine, name + "Icon", button.Transform, Art.Get(icon, (int)(size * 0.6f)), Vector2.Zero, new Vector2(size * 0.6f));
    }

    private void BuildWinEffect()
    {
        var win = Ui.Node(engine, "Win", canvas, LevelLayout.Canvas / 2f);
        Ui.Dimmer(engine, "WinDimmer", win.Transform, 0.6f).Transform.LocalPosition = Vector3.Zero;
        var flare = Ui.Image(engine, "WinFlare", win.Transform, Art.Get(UiArtKind.Flare, 512), new Vector2(0f, 260f), new Vector2(1300f), Colour(UiPalette.Gold, 0.35f));
        var spin = flare.GameObject.AddComponent<Animator>();
        spin.Animate = a => a.Transform.LocalAngle = -a.StateTime * 12f;
    }

    private GameObject BuildWinPanel(CustomManager manager)
    {
        var panel = Ui.Node(engine, "WinPanel", canvas, new Vector2(540f, 1000f));
        Card(panel.Transform, new Vector2(900f, 980f), "LEVEL COMPLETE!");
        manager.star = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var lift = i == 1 ? 60f : 0f;
            var size = i == 1 ? 220f : 180f;
            manager.star[i] = Ui.Image(engine, "Star" + (i + 1), panel.Transform, Art.Get(UiArtKind.StarEmpty, (int)size), new Vector2((i - 1) * 240f, 150f + lift), new Vector2(size));
        }

        manager.acquiredStar = Art.Get(UiArtKind.StarFilled, 220);
        Ui.Label(engine, "WinMessage", panel.Transform, "All five differences found", new Vector2(0f, -60f), new Vector2(800f, 70f), 46f, Colour(UiPalette.Cream));
        manager.nextButton = PillButton(panel.Transform, "btnNext", "NEXT", new Vector2(0f, -220f), UiArtKind.ButtonPillGreen, manager.GoToNextLevel);
        manager.menuButton = PillButton(panel.Transform, "btnMenu", "MENU", new Vector2(0f, -360f), UiArtKind.ButtonPill, manager.ReturnToLevelSelection);
        manager.nextButton.Transform.LocalScale = Vector3.Zero;
        manager.menuButton.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        return panel;
    }

    private GameObject BuildRevivePanel(CustomManager manager)
    {
        var panel = Ui.Node(engine, "RevivePanel", canvas, LevelLayout.Canvas / 2f);
        Ui.Dimmer(engine, "ReviveDimmer", panel.Transform, 0.65f).Transform.LocalPosition = Vector3.Zero;
        Card(panel.Transform, new Vector2(860f, 820f), "OUT OF HEALTH");
        var heart = Ui.Image(engine, "RevivePanelHeart", panel.Transform, Art.Get(UiArtKind.Heart, 300), new Vector2(0f, 40f), new Vector2(300f));
        heart.FillMethod = FillMethod.Radial360;
        manager.revivePanelHeart = heart;
        Ui.Label(engine, "ReviveMessage", panel.Transform, "Too many wrong taps", new Vector2(0f, -200f), new Vector2(760f, 70f), 46f, Colour(UiPalette.Cream));
        panel.SetActive(false);
        return panel;
    }

    private GameObject BuildLosePanel(CustomManager manager)
    {
        var panel = Ui.Node(engine, "LoosePanel", canvas, LevelLayout.Canvas / 2f);
        Ui.Dimmer(engine, "LoseDimmer", panel.Transform, 0.65f).Transform.LocalPosition = Vector3.Zero;
        Card(panel.Transform, new Vector2(860f, 820f), "LEVEL FAILED");
        Ui.Image(engine, "LoseHeart", panel.Transform, Art.Get(UiArtKind.Heart, 220), new Vector2(0f, 110f), new Vector2(220f), new Color(1f, 1f, 1f, 0.35f));
        PillButton(panel.Transform, "btnRetry", "RETRY", new Vector2(0f, -110f), UiArtKind.ButtonPillGreen, manager.RetryOnLevelFail);
        PillButton(panel.Transform, "btnLoseMenu", "MENU", new Vector2(0f, -250f), UiArtKind.ButtonPill, manager.ReturnToMainMenuOnFail);
        panel.SetActive(false);
        return panel;
    }

    private void BuildLoadingPanel(CustomManager manager)
    {
        var panel = Ui.Node(engine, "LoadingPanel", canvas, LevelLayout.Canvas / 2f);
        Ui.Image(engine, "LoadingBackground", panel.Transform, assets.Backdrop, Vector2.Zero, LevelLayout.Canvas, takesTaps: true);
        Ui.Label(engine, "LoadingTitle", panel.Transform, "Double Take", new Vector2(0f, 180f), new Vector2(900f, 140f), 110f, Colour(UiPalette.TextLight));
        manager.loadingText = Ui.Label(engine, "LoadingText", panel.Transform, string.Empty, new Vector2(0f, -40f), new Vector2(900f, 80f), 50f, Colour(UiPalette.Cream));
        manager.loadingPanel = panel;

        // At full scale from the start: the level manager shows this panel without scaling it.
        panel.SetActive(false);
    }

    private void Card(Transform panel, Vector2 size, string title)
    {
        Ui.Image(engine, "Card", panel, Art.Get(UiArtKind.Panel, (int)size.X, (int)size.Y), Vector2.Zero, size, takesTaps: true);
        var header = Ui.Image(engine, "Header", panel, Art.Get(UiArtKind.PanelHeader, (int)(size.X * 0.8f), 130), new Vector2(0f, (size.Y / 2f) - 10f), new Vector2(size.X * 0.8f, 130f));
        Ui.Label(engine, "Title", header.Transform, title, Vector2.Zero, new Vector2(size.X * 0.78f, 120f), 64f, Colour(UiPalette.TextLight));
    }

    private GameObject PillButton(Transform parent, string name, string caption, Vector2 at, UiArtKind look, Action onClick)
    {
        var button = Ui.Button(engine, name, parent, Art.Get(look, 440, 120), at, new Vector2(440f, 120f), onClick);
        Ui.Label(engine, name + "Caption", button.Transform, caption, Vector2.Zero, new Vector2(420f, 110f), 56f, Colour(UiPalette.White));
        return button.GameObject;
    }

    private void BuildAudio()
    {
        var audio = engine.CreateObject("AudioManager");
        var manager = audio.AddComponent<AudioManager>();
        var music = engine.CreateObject("Music", audio.Transform).AddComponent<AudioSource>();
        music.Clip = assets.Music;
        music.Loop = true;
        music.PlayOnAwake = true;
        manager.BackgroundMusicAudioSource = music;
        manager.SfxAudioSource = engine.CreateObject("Sfx", audio.Transform).AddComponent<AudioSource>();
        manager.allAudioClips = Enum.GetValues<ClipType>()
            .Select(kind => new AudioClips { Name = kind.ToString(), clipType = kind, sfxSoundClip = assets.Effect(kind) })
            .ToArray();
    }

    private void BuildLevelManager()
    {
        var holder = engine.CreateObject("GameManager");
        holder.Transform.LocalScale = Vector3.Zero;
        var manager = holder.AddComponent<GameManager>();
        manager.images = assets.OrdinaryPictures;
        manager.pointsAPanelList = assets.OrdinaryTemplates.Upper;
        manager.pointsBPanelList = assets.OrdinaryTemplates.Lower;
        manager.specialLevelImages = assets.SpecialPictures;
        manager.speciallevelPointsAPanelList = assets.SpecialTemplates.Upper;
        manager.specialLevelPointsBPanelList = assets.SpecialTemplates.Lower;
        manager.spRemainingUICheck = Art.Get(UiArtKind.MarkerFilled, 88);
        manager.debugMod = assets.DebugSpots;
    }

    private readonly record struct WorldParts(GameObject ReceiverA, GameObject ReceiverB, PinchZoom ZoomA, PinchZoom ZoomB, GameObject HintA, GameObject HintB, GameObject Overlay);
}
