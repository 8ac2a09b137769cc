using DoubleTake.Game.View;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The objects of the two picture copies that other parts of the scene are wired to.</summary>
internal sealed record PictureParts(GameObject ReceiverA, GameObject ReceiverB, PinchZoom ZoomA, PinchZoom ZoomB);
