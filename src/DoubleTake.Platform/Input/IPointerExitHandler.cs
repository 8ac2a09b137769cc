namespace DoubleTake.Platform.Input;

/// <summary>Told when the pointer leaves the object.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left.</summary>
    void OnPointerExit(PointerEvent e);
}
