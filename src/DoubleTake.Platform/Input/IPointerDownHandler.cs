namespace DoubleTake.Platform.Input;

/// <summary>Told when a press begins on the object.</summary>
public interface IPointerDownHandler
{
    /// <summary>The press began on this object.</summary>
    void OnPointerDown(PointerEvent e);
}
