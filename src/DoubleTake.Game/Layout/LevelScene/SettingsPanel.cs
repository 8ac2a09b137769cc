using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The parts of a settings panel its screen's controller is wired to.</summary>
internal sealed record SettingsPanel(GameObject Background, GameObject Panel, Toggle Music, Toggle Sound, Toggle Vibration, Button Close);
