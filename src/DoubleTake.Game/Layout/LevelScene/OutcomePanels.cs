using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The panels a level ends in: won, out of health (the revive offer) and lost.</summary>
internal sealed record OutcomePanels(GameObject Win, GameObject Revive, GameObject Lose);
