using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>A drawn UI element: a rectangle about the object's position with a colour.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Size at scale 1 in canvas pixels.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Whether taps on it stop here (and reach its handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The drawn rectangle in canvas pixels.</summary>
    public Rect ScreenRect => Engine.ToScreenRect(Transform, Size);

    internal abstract void Emit(ref DrawItem item);
}
