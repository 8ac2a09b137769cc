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
    public Rect ScreenRect => ToScreenRect(Transform, Size, Engine.MainCamera);

    /// <summary>Whether the player can see it: drawn with an area and not fully transparent.</summary>
    public bool IsSeen
    {
        get
        {
            var rect = ScreenRect;
            return IsActiveAndEnabled && Color.A > 0f && rect.Width > 0f && rect.Height > 0f;
        }
    }

    /// <summary>
    /// The rectangle in canvas pixels of a size about an object: as it stands under a canvas, and
    /// through <paramref name="camera"/> for a world object (rotation ignored).
    /// </summary>
    public static Rect ToScreenRect(Transform transform, Vector2 size, Camera? camera)
    {
        var scale = transform.LossyScale;
        var scaled = new Vector2(size.X * scale.X, size.Y * scale.Y);
        var position = transform.Position;
        if (camera is null || transform.GameObject.GetComponentInParent<Canvas>() is not null)
        {
            return Rect.FromCenter(new Vector2(position.X, position.Y), scaled);
        }

        var centre = camera.WorldToScreenPoint(position);
        return Rect.FromCenter(new Vector2(centre.X, centre.Y), scaled * camera.PixelsPerUnit);
    }

    internal abstract void Emit(ref DrawItem item);
}
