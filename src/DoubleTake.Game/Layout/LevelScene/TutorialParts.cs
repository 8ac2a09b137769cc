using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>What the tutorial shows: its container with the selection and zoom steps inside, and the hint pointer outside.</summary>
internal sealed record TutorialParts(
    GameObject Portion,
    GameObject SelectPointer,
    GameObject Overlay,
    GameObject CutOut,
    GameObject ZoomPointer,
    Image ZoomPoint,
    GameObject HintPointer);
