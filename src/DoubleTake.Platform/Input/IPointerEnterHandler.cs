namespace DoubleTake.Platform.Input;

/// <summary>Told when the pointer comes over the object.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer entered.</summary>
    void OnPointerEnter(PointerEvent e);
}
