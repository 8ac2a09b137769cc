namespace DoubleTake.Platform.Input;

/// <summary>Told when a press and its release both land on the object.</summary>
public interface IPointerClickHandler
{
    /// <summary>A click (a tap released on the object it pressed).</summary>
    void OnPointerClick(PointerEvent e);
}
