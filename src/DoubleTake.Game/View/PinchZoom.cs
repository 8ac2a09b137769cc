using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>The pinch-zoom controller of one picture; here, what its tap receiver tells it.</summary>
public sealed class PinchZoom : Component
{
    /// <summary>True while the pointer is over the picture's tap receiver.</summary>
    public bool isMousePressed;
}
