using System.Numerics;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Drawing;

/// <summary>
/// While enabled, everything below this object is drawn, and can be hit by taps, only inside its
/// rectangle, or only inside the ellipse that fills the rectangle when <see cref="Round"/>.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Size of the clip rectangle in local units, centred on the object.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Clips to the ellipse inscribed in the rectangle (a lens) instead of the rectangle.</summary>
    public bool Round { get; set; }

    /// <summary>The clip rectangle in canvas pixels.</summary>
    public Rect ScreenRect => Graphic.ToScreenRect(Transform, Size, Engine.MainCamera);
}
