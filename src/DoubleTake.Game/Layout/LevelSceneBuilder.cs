using System.Numerics;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.LevelScene;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout;

/// <summary>
/// Builds the level scene "lvlGame" from its parts (pictures and tap receivers, magnifier, hint
/// highlights, top bar, progress row, bottom bar, first-play tutorial, tap feedback, the keyboard's keys and
/// cursor, outcome panels, settings panel, loading panel, audio, level manager, ad service with its toast) and wires the
/// controllers across them. The level itself (pictures and spots) is put in by the level manager; its
/// pictures are made ready here, at the scene change.
/// </summary>
internal sealed class LevelSceneBuilder(GameAssets assets, GameRandom random, AdsManagerBuilder ads)
{
    public void Build(Engine engine)
    {
        var spots = assets.ShowLevelPictures(LevelChoice.Read(engine.Store, assets.OrdinaryPictures.Levels, assets.SpecialPictures.Levels), engine.Store);

        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>().Transform;
        var layout = canvas.GameObject.AddComponent<LayoutSwitch>();
        var context = new LevelSceneContext(engine, canvas, assets);
        var camera = engine.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        // The pictures keep their size in world units; a landscape camera shows more of the world.
        layout.Add(l => camera.OrthographicSize = LevelLayout.CameraSizeOf(l));

        var world = new PicturesBuilder(context).Build();
        var lens = new MagnifierBuilder(context).Build(world);
        var hints = new HintHighlightsBuilder(context).Build();

        var manager = engine.CreateObject("CustomManager").AddComponent<CustomManager>();
        var keys = new KeyFocusBuilder(engine, canvas, assets.Art).Build(navigatesScreen: false, manager.ToggleSettingsPanel);
        var healthBar = new TopBarBuilder(context).Build();
        var markers = new ProgressRowBuilder(context).Build(spots);
        var bottomBar = new BottomBarBuilder(context, random);
        var hint = bottomBar.Build(manager);
        var magnifier = bottomBar.MagnifierButton(lens);

        // A lens left out where the other shape put it may be off the picture, or off the canvas: it comes home.
        layout.Add(_ => magnifier.ResetMagnifer());
        var tutorial = new TutorialBuilder(context);
        var tutorialParts = tutorial.Build();
        var feedback = new TapFeedbackBuilder(context);
        var wrongMarker = feedback.WrongMarker();
        var token = feedback.Token();
        new LevelKeysBuilder(context).Build(keys, world, bottomBar, hint.GameObject, magnifier.GameObject);
        var panels = new OutcomePanelsBuilder(context).Build(manager);
        var settings = new SettingsPanelBuilder(engine, canvas, assets.Art).Build(
            manager.MusicHandler, manager.SoundsHandler, manager.VibrationsHandler, manager.PopDownSettingsPanel, ("btnSettingsMenu", "MENU", manager.ReturnToLevelSelection));
        var loading = new LoadingPanelBuilder(engine, canvas, assets).Build();
        world.BlockZoomWhile(panels.Win, panels.Revive, panels.Lose, settings.Panel, loading.Panel);

        manager.btnHint = hint;
        manager.hintSpot = hints.Upper;
        manager.hintSpotB = hints.Lower;
        manager.blackOverlay = hints.Overlay;
        manager.strawbery = token;
        manager.strawberyDestination = markers.Select(m => m.Transform).ToArray();
        manager.winPannel = panels.Win;
        manager.loosePanel = panels.Lose;
        manager.settingsPanel = settings.Panel;
        manager.settingsPanelBg = settings.Background;
        manager.musicToggle = settings.Music;
        manager.soundToggle = settings.Sound;
        manager.vibrationToggle = settings.Vibration;
        manager.loadingPanel = loading.Panel;
        manager.loadingText = loading.Label;
        manager.loadingMeter = loading.Bar;

        var upper = world.ReceiverA.AddComponent<DragTile1>();
        upper.pinchZoom = world.ZoomA;
        upper.revivePanel = panels.Revive;
        upper.wrongMarker = wrongMarker;
        upper.healthbar = healthBar;
        var lower = world.ReceiverB.AddComponent<DragTile2>();
        lower.pinchZoom = world.ZoomB;

        // Both receivers end in the one revive panel, which the revive flow closes.
        lower.LoosePanel = panels.Revive;
        lower.hintAnimator = BottomBarBuilder.HintPulse(hint);

        AudioBuilder.StartAsStored(engine.Store, new AudioBuilder(context).Build());
        new LevelManagerBuilder(context).Build();
        ads.Build(engine);
        engine.CreateObject("DropElsewhere").AddComponent<DropElsewhere>();
        tutorial.AddManager(tutorialParts, world);
    }
}
