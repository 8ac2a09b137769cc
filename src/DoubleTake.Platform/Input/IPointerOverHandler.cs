namespace DoubleTake.Platform.Input;

/// <summary>Told every frame while the pointer is over the object.</summary>
public interface IPointerOverHandler
{
    /// <summary>The pointer is over this object this frame.</summary>
    void OnPointerOver(PointerEvent e);
}
