namespace DoubleTake.Platform.Input;

/// <summary>Told when the press that began on the object ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The press that began here was released.</summary>
    void OnPointerUp(PointerEvent e);
}
