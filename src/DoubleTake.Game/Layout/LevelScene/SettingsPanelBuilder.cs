using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// A settings panel: a dimmed background "SettingsPanelBg", and the card "SettingsPanel" with the
/// switches "MusicToggle", "SoundToggle", "VibrationToggle", "LargeTextToggle" and "ReduceMotionToggle" and the
/// close button "btnCloseSettings", on a canvas layer of its own above the screen's panels; both hidden, the card at
/// scale 0 for its pop-up. The switches stand in one column in portrait, in two side by side in landscape. Each
/// switch starts as the store has it, so the panel reads right before the controller has set it up. Any screen can
/// build one; the screen binds the sound switches and the buttons to its controller, and the last two switches keep
/// their settings themselves.
/// </summary>
internal sealed class SettingsPanelBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>The canvas layer of settings panels.</summary>
    public const int SortingOrder = 20;

    private const float RowHeight = 150f;
    private const float ColumnWidth = 860f;
    private const float ColumnGap = 60f;

    // From the card's top edge down to the first row, and under the last one, in a column of three.
    private const float TopRoom = 190f;
    private const float ThreeRowsHeight = 700f;

    /// <summary>
    /// Builds the panel with each sound switch bound to its handler and the close button to
    /// <paramref name="close"/>; <paramref name="extra"/> adds a wide button under the switches.
    /// </summary>
    public SettingsPanel Build(Action musicHandler, Action soundsHandler, Action vibrationsHandler, Action close, (string Name, string Caption, Action OnClick)? extra = null)
    {
        var store = engine.Store;
        var layer = engine.CreateObject("SettingsLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var background = Ui.Dimmer(engine, "SettingsPanelBg", layer.Transform, 0.72f).GameObject;
        var panel = Ui.Node(engine, "SettingsPanel", layer.Transform, LevelLayout.Centre);
        var size = Both.Of(l => CardSize(l, extra is not null));
        var card = Ui.Image(engine, "SettingsCard", panel.Transform, null, Vector2.Zero, size, takesTaps: true);
        LayoutSwitch.Of(canvas).Paint(card, l => art.Get(UiArtKind.Panel, (int)size.In(l).X, (int)size.In(l).Y));
        var header = Ui.Image(engine, "SettingsHeader", panel.Transform, art.Get(UiArtKind.PanelHeader, 620, 130), Both.Of(l => new Vector2(0f, (size.In(l).Y / 2f) - 10f)), new Vector2(620f, 130f));
        Ui.Label(engine, "SettingsTitle", header.Transform, "SETTINGS", Vector2.Zero, new Vector2(600f, 120f), 64f, Colour(UiPalette.Ink));
        Shaped<Vector2> Slot(int slot) => Both.Of(l => SlotAt(slot, l, size.In(l)));
        var music = Row(panel.Transform, "Music", "MUSIC", UiArtKind.IconMusic, Slot(0), StoredOn(store, StoreKeys.isBgEnabled, 1), musicHandler);
        var sound = Row(panel.Transform, "Sound", "SOUND", UiArtKind.IconSound, Slot(1), StoredOn(store, StoreKeys.isSoundMute, 0), soundsHandler);
        var vibration = Row(panel.Transform, "Vibration", "VIBRATION", UiArtKind.IconVibration, Slot(2), StoredOn(store, StoreKeys.IsVibrationEnabled, 1), vibrationsHandler);
        KeepsItsSetting(Row(panel.Transform, "LargeText", "LARGE TEXT", UiArtKind.IconTextSize, Slot(3), store.GetInt(StoreKeys.IsLargeText) == 1, null), StoreKeys.IsLargeText, on => engine.Screen.TextScale = on ? Comfort.LargeTextScale : 1f);
        KeepsItsSetting(Row(panel.Transform, "ReduceMotion", "REDUCE MOTION", UiArtKind.IconMotion, Slot(4), store.GetInt(StoreKeys.IsReduceMotion) == 1, null), StoreKeys.IsReduceMotion, null);
        var closeButton = Ui.Button(engine, "btnCloseSettings", panel.Transform, art.Get(UiArtKind.ButtonRound, 120), Both.Of(l => (size.In(l) / 2f) + new Vector2(-45f, 5f)), new Vector2(120f), close);
        Ui.Image(engine, "btnCloseSettingsIcon", closeButton.Transform, art.Get(UiArtKind.IconClose, 72), Vector2.Zero, new Vector2(72f));
        if (extra is { } wide)
        {
            var button = Ui.Button(engine, wide.Name, panel.Transform, art.Get(UiArtKind.ButtonPillOrange, 460, 124), Slot(5), new Vector2(460f, 124f), wide.OnClick);
            Ui.Image(engine, wide.Name + "Icon", button.Transform, art.Get(UiArtKind.IconHome, 72), new Vector2(-150f, 0f), new Vector2(72f));
            Ui.Label(engine, wide.Name + "Caption", button.Transform, wide.Caption, new Vector2(30f, 0f), new Vector2(320f, 110f), 58f, Colour(UiPalette.Ink));
        }

        KeyFocusBuilder.Declare(panel, [closeButton.GameObject], [closeButton.GameObject]);
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(false);
        background.SetActive(false);
        return new SettingsPanel(background, panel, music, sound, vibration, closeButton);
    }

    // Portrait: one column of five switches, the wide button under them. Landscape: the sound switches on the
    // left, the other two on the right with the wide button under them, three rows high.
    private static Vector2 CardSize(bool landscape, bool extra) => landscape
        ? new Vector2((2f * ColumnWidth) + ColumnGap, ThreeRowsHeight)
        : new Vector2(ColumnWidth, ThreeRowsHeight + (2f * RowHeight) + (extra ? 140f : 0f));

    private static Vector2 SlotAt(int slot, bool landscape, Vector2 card)
    {
        var top = (card.Y / 2f) - TopRoom;
        if (!landscape)
        {
            return new Vector2(0f, top - (slot * RowHeight) - (slot == 5 ? 20f : 0f));
        }

        var right = slot >= 3;
        var row = right ? slot - 3 : slot;
        return new Vector2((right ? 1f : -1f) * ((ColumnWidth + ColumnGap) / 2f), top - (row * RowHeight) - (slot == 5 ? 20f : 0f));
    }

    // As the controller will set it: the stored meaning, the first-run default when the key is missing
    // or odd (an odd value leaves the switch as laid out).
    private static bool StoredOn(IIntStore store, string key, int onWhen)
    {
        var value = store.GetInt(key, onWhen);
        return value is not (0 or 1) || value == onWhen;
    }

    private static void KeepsItsSetting(Toggle toggle, string key, Action<bool>? apply)
    {
        var keeper = toggle.GameObject.AddComponent<ComfortSwitch>();
        keeper.key = key;
        keeper.toggle = toggle;
        keeper.apply = apply;
    }

    private Toggle Row(Transform panel, string name, string caption, UiArtKind icon, Shaped<Vector2> at, bool on, Action? handler)
    {
        var row = Ui.Node(engine, name + "Row", panel, at);
        var badge = Ui.Image(engine, name + "Badge", row.Transform, art.Get(UiArtKind.Circle, 100), new Vector2(-350f, 0f), new Vector2(100f), Colour(UiPalette.PanelDark));
        Ui.Image(engine, name + "Icon", badge.Transform, art.Get(icon, 72), Vector2.Zero, new Vector2(72f));
        Ui.Label(engine, name + "Label", row.Transform, caption, new Vector2(-45f, 0f), new Vector2(480f, 90f), 54f, Colour(UiPalette.TextLight), Platform.Drawing.TextAlignment.Left);
        var track = Ui.Image(engine, name + "Toggle", row.Transform, art.Get(UiArtKind.SwitchOff, 200, 96), new Vector2(320f, 0f), new Vector2(200f, 96f), takesTaps: true);
        var lit = Ui.Image(engine, name + "ToggleOn", track.Transform, art.Get(UiArtKind.SwitchOn, 200, 96), Vector2.Zero, new Vector2(200f, 96f));
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.SetWithoutNotify(on);
        toggle.Graphic = lit;
        if (handler is not null)
        {
            toggle.BindValueChanged(_ => handler());
        }

        return toggle;
    }
}
