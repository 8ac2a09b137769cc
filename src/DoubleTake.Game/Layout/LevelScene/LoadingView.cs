using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The parts of a loading view its controller is wired to: the panel, the percentage label and the bar.</summary>
internal sealed record LoadingView(GameObject Panel, Text Label, Image Bar);
