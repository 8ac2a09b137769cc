using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The two highlights a hint puts on a pair and the dark overlay shown with them.</summary>
internal sealed record HintHighlights(GameObject Upper, GameObject Lower, GameObject Overlay);
