using System.Numerics;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// The lens's enlarged image: it moves against the lens, 0.6 × <see cref="zoomScale"/> times as far,
/// so the lens shows an enlarged part of the pictures.
/// </summary>
public sealed class Zoom : Component, IDragHandler
{
    // The enlarged image rests this far above its start height, as the lens rides above the finger.
    private const float AboveFinger = 3.5f;

    /// <summary>The enlarged image shown in the lens.</summary>
    public GameObject? zoomImage;

    /// <summary>Where <see cref="zoomImage"/> stood at the start, its rest position.</summary>
    public Vector3 o;

    /// <summary>The drag update of the image runs only while true.</summary>
    public bool enable = true;

    private float zoomScale = 1f;
    private Vector2 d;

    /// <summary>Places the enlarged image for the lens's position.</summary>
    public void UpdateZoomImage()
    {
        var lens = Transform.LocalPosition;
        d = new Vector2((lens.X - o.X) * zoomScale * 0.6f, (lens.Y - o.Y) * zoomScale * 0.6f);
        if (zoomImage is not null)
        {
            var image = zoomImage.Transform;
            image.LocalPosition = new Vector3(o.X - d.X, o.Y + AboveFinger - d.Y, image.LocalPosition.Z);
        }
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        if (enable && Engine.Input.PrimaryButton)
        {
            UpdateZoomImage();
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (zoomImage is null)
        {
            Engine.Log.Debug("zoomImage is null");
            return;
        }

        o = zoomImage.Transform.Position;
        zoomScale = zoomImage.Transform.LocalScale.X;
    }
}
