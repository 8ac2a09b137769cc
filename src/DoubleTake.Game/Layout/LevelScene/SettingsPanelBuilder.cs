using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// A settings panel: a dimmed background "SettingsPanelBg", and the card "SettingsPanel" with the
/// switches "MusicToggle", "SoundToggle" and "VibrationToggle" and the close button "btnCloseSettings",
/// on a canvas layer of its own above the screen's panels; both hidden, the card at scale 0 for its
/// pop-up. Each switch starts as the store has it, so the panel reads right before the controller has
/// set it up. Any screen can build one; the screen binds the switches and buttons to its controller.
/// </summary>
internal sealed class SettingsPanelBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>The canvas layer of settings panels.</summary>
    public const int SortingOrder = 20;

    private const float RowHeight = 150f;

    /// <summary>
    /// Builds the panel with each switch bound to its handler and the close button to
    /// <paramref name="close"/>; <paramref name="extra"/> adds a wide button under the switches.
    /// </summary>
    public SettingsPanel Build(Action musicHandler, Action soundsHandler, Action vibrationsHandler, Action close, (string Name, string Caption, Action OnClick)? extra = null)
    {
        var store = engine.Store;
        var layer = engine.CreateObject("SettingsLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var background = Ui.Dimmer(engine, "SettingsPanelBg", layer.Transform, 0.72f).GameObject;
        var panel = Ui.Node(engine, "SettingsPanel", layer.Transform, LevelLayout.Centre);
        var height = extra is null ? 700f : 840f;
        Ui.Image(engine, "SettingsCard", panel.Transform, art.Get(UiArtKind.Panel, 860, (int)height), Vector2.Zero, new Vector2(860f, height), takesTaps: true);
        var header = Ui.Image(engine, "SettingsHeader", panel.Transform, art.Get(UiArtKind.PanelHeader, 620, 130), new Vector2(0f, (height / 2f) - 10f), new Vector2(620f, 130f));
        Ui.Label(engine, "SettingsTitle", header.Transform, "SETTINGS", Vector2.Zero, new Vector2(600f, 120f), 64f, Colour(UiPalette.Ink));
        var top = (height / 2f) - 190f;
        var music = Row(panel.Transform, "Music", "MUSIC", UiArtKind.IconMusic, top, StoredOn(store, StoreKeys.isBgEnabled, 1), musicHandler);
        var sound = Row(panel.Transform, "Sound", "SOUND", UiArtKind.IconSound, top - RowHeight, StoredOn(store, StoreKeys.isSoundMute, 0), soundsHandler);
        var vibration = Row(panel.Transform, "Vibration", "VIBRATION", UiArtKind.IconVibration, top - (2 * RowHeight), StoredOn(store, StoreKeys.IsVibrationEnabled, 1), vibrationsHandler);
        var closeButton = Ui.Button(engine, "btnCloseSettings", panel.Transform, art.Get(UiArtKind.ButtonRound, 120), new Vector2(385f, (height / 2f) + 5f), new Vector2(120f), close);
        Ui.Image(engine, "btnCloseSettingsIcon", closeButton.Transform, art.Get(UiArtKind.IconClose, 72), Vector2.Zero, new Vector2(72f));
        if (extra is { } wide)
        {
            var button = Ui.Button(engine, wide.Name, panel.Transform, art.Get(UiArtKind.ButtonPillOrange, 460, 124), new Vector2(0f, top - (3 * RowHeight) - 20f), new Vector2(460f, 124f), wide.OnClick);
            Ui.Image(engine, wide.Name + "Icon", button.Transform, art.Get(UiArtKind.IconHome, 72), new Vector2(-150f, 0f), new Vector2(72f));
            Ui.Label(engine, wide.Name + "Caption", button.Transform, wide.Caption, new Vector2(30f, 0f), new Vector2(320f, 110f), 58f, Colour(UiPalette.Ink));
        }

        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        background.SetActive(false);
        return new SettingsPanel(background, panel, music, sound, vibration, closeButton);
    }

    // As the controller will set it: the stored meaning, the first-run default when the key is missing
    // or odd (an odd value leaves the switch as laid out).
    private static bool StoredOn(IIntStore store, string key, int onWhen)
    {
        var value = store.GetInt(key, onWhen);
        return value is not (0 or 1) || value == onWhen;
    }

    private Toggle Row(Transform panel, string name, string caption, UiArtKind icon, float y, bool on, Action handler)
    {
        var badge = Ui.Image(engine, name + "Badge", panel, art.Get(UiArtKind.Circle, 112), new Vector2(-300f, y), new Vector2(112f), Colour(UiPalette.PanelDark));
        Ui.Image(engine, name + "Icon", badge.Transform, art.Get(icon, 80), Vector2.Zero, new Vector2(80f));
        Ui.Label(engine, name + "Label", panel, caption, new Vector2(-10f, y), new Vector2(380f, 90f), 54f, Colour(UiPalette.TextLight), Platform.Drawing.TextAlignment.Left);
        var track = Ui.Image(engine, name + "Toggle", panel, art.Get(UiArtKind.SwitchOff, 200, 96), new Vector2(270f, y), new Vector2(200f, 96f), takesTaps: true);
        var lit = Ui.Image(engine, name + "ToggleOn", track.Transform, art.Get(UiArtKind.SwitchOn, 200, 96), Vector2.Zero, new Vector2(200f, 96f));
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.SetWithoutNotify(on);
        toggle.Graphic = lit;
        toggle.BindValueChanged(_ => handler());
        return toggle;
    }
}
