using DoubleTake.Content.Art;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.LevelScene;
using DoubleTake.Game.Layout.SelectionScene;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout;

/// <summary>
/// Builds "Level Selection": the header, the bands of rows under it (the daily puzzle, the endless
/// levels, the special levels, the player's own levels), the grid of ordinary levels below them, the settings panel, the
/// rate-us dialog, the quit question, the panels of the player's own levels, the loading screen and
/// view, the scene's sound and the ad service with its toast, and wires the controller across them.
/// A later row is one more band taken from the stack; the grid shrinks to fit. In landscape the bands
/// stand in a column on the left and the grid fills the room beside them, under the endless band.
/// </summary>
internal sealed class LevelSelectionSceneBuilder(GameAssets assets, AdsManagerBuilder ads, string storePageUrl, bool adDebugger)
{
    public void Build(Engine engine)
    {
        assets.ShowNoLevelPictures(LevelChoice.OrdinaryIndex(engine.Store.GetInt(StoreKeys.level)));
        var art = assets.Art;
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>().Transform;
        canvas.GameObject.AddComponent<LayoutSwitch>();
        Ui.Image(engine, "Background", canvas, assets.Backdrop, LevelLayout.Centre, LevelLayout.CanvasSize);
        var controller = engine.CreateObject("LevelSelectionController").AddComponent<LevelSelectionController>();
        new KeyFocusBuilder(engine, canvas, art).Build(navigatesScreen: true, controller.Back).start = controller.KeyboardStart;
        controller.starsText = new HeaderBuilder(engine, canvas, art).Build(controller.PopUpSetingsPanel, controller.OpenRateUs);

        var rows = new RowStack(SelectionLayout.RowsTop);
        new DailyRowBuilder(engine, canvas, art).Build(rows.Take(DailyRowBuilder.Height), assets.Daily);

        // The endless band follows today's puzzle in portrait and stands over the grid in landscape.
        var endlessY = new Shaped<float>(rows.Top.Portrait - (EndlessRowBuilder.Height / 2f), SelectionLayout.RowsTop.Landscape - (EndlessRowBuilder.Height / 2f));
        rows.TakeInPortrait(EndlessRowBuilder.Height);
        controller.endlessEntry = new EndlessRowBuilder(engine, canvas, art).Build(endlessY);
        var (special, specialArea) = new SpecialRowBuilder(engine, canvas, art).Build(rows.Take(SelectionLayout.SpecialRowHeight), CatalogueSize.SpecialLevels, controller.OpenSpecificSpecialLevel);
        var customRow = new CustomRowBuilder(engine, canvas, art);
        var custom = customRow.Build(rows.Take(CustomRowBuilder.Height), assets.CustomLevels);
        var locked = art.Get(UiArtKind.LidLocked, (int)SelectionLayout.Tile);
        var lockedColour = Colour(UiPalette.Ink);
        var (grid, gridArea) = new LevelGridBuilder(engine, canvas, art).Build(new Shaped<float>(rows.Top.Portrait, SelectionLayout.RowsTop.Landscape - EndlessRowBuilder.Height), CatalogueSize.OrdinaryLevels, locked, lockedColour, controller.OpenSpecificLevel);

        var settings = new SettingsPanelBuilder(engine, canvas, art).Build(controller.MusicHandler, controller.SoundsHandler, controller.VibrationsHandler, controller.PopDownSettingsPanel);
        var (rateUs, _) = new RateUsDialogBuilder(engine, canvas, art).Build(controller.CloseRateUs, storePageUrl);
        var quit = new QuitConfirmBuilder(engine, canvas, art).Build();
        var deleteQuestion = new CustomDeleteBuilder(engine, canvas, art).Build(custom);
        var import = new ImportPanelBuilder(engine, canvas, art).Build(assets.Importer, custom);
        var loadingPanels = new LoadingPanelBuilder(engine, canvas, assets);
        var (loadingScreen, loadingBar) = loadingPanels.BuildScreen();
        var loading = loadingPanels.Build();
        GameObject[] blockers = [settings.Background, rateUs, quit.GameObject, deleteQuestion, import.panel!, loadingScreen, loading.Panel];
        foreach (var area in (ReadOnlySpan<ScrollArea>)[specialArea, gridArea])
        {
            area.View.blockers = blockers;
        }

        customRow.Blockers = blockers;

        controller.level = grid;
        controller.specialLevel = special;
        controller.lockedSprite = locked;
        controller.unLockedSprite = art.Get(UiArtKind.LidOpen, (int)SelectionLayout.Tile);
        controller.playedSprite = art.Get(UiArtKind.LidPlayed, (int)SelectionLayout.Tile);
        controller.starredSprite = art.Get(UiArtKind.LidWon, (int)SelectionLayout.Tile);
        controller.tileStar = art.Get(UiArtKind.StarFilled, 44);
        controller.tileStarEmpty = art.Get(UiArtKind.StarEmpty, 44);
        controller.unlockedColor = Colour(UiPalette.Ink);
        controller.lockedColor = lockedColour;
        controller.verticalScrollBar = gridArea.Bar;
        controller.settingsPanel = settings.Panel;
        controller.settingsPanelBg = settings.Background;
        controller.musicToggle = settings.Music;
        controller.soundToggle = settings.Sound;
        controller.vibrationToggle = settings.Vibration;
        controller.rateUsDialog = rateUs;
        controller.quitConfirm = quit;
        controller.loadingScreen = loadingScreen;
        controller.debuggerKey = adDebugger;
        controller.loadingBar = loadingBar;
        controller.loadingPanel = loading.Panel;
        controller.loadingText = loading.Label;
        controller.loadingMeter = loading.Bar;

        AudioBuilder.StartAsStored(engine.Store, new AudioBuilder(new LevelSceneContext(engine, canvas, assets)).Build());
        ads.Build(engine);
    }
}
