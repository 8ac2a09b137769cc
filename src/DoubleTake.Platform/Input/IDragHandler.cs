namespace DoubleTake.Platform.Input;

/// <summary>Told every frame the press that began on the object moves.</summary>
public interface IDragHandler
{
    /// <summary>The pressing pointer moved.</summary>
    void OnDrag(PointerEvent e);
}
